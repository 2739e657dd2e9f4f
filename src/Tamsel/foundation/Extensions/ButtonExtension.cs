using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Sound;

namespace Tamsel.Extensions;

/// <summary>A click handler with a sound effect for the plain buttons that are not the game's animated ones.</summary>
public static class ButtonExtension
{
    public const string SE_POSITIVE = "SE/tamsel_se_02";
    public const string SE_NEGATIVE = "SE/tamsel_se_03";
    public const string SE_DISABLED = "SE/tamsel_se_05";

    private static readonly Color s_disabledTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Adds a listener that plays <paramref name="seAssetName"/> and then runs <paramref name="onClick"/>; earlier listeners stay.</summary>
    public static void SetupWithSE(this Button button, string seAssetName, Action? onClick)
    {
        button.OnClick.AddListener(() =>
        {
            SoundManager.instance?.PlaySeAsync(seAssetName, playForcibly: false).Forget();
            onClick?.Invoke();
        });
    }

    public static void SetupAsPositiveButton(this Button button, Action? onClick)
    {
        button.SetupWithSE(SE_POSITIVE, onClick);
        SetTint(button, Color.White);
    }

    public static void SetupAsNegativeButton(this Button button, Action? onClick)
    {
        button.SetupWithSE(SE_NEGATIVE, onClick);
        SetTint(button, Color.White);
    }

    public static void SetupAsDisabledButton(this Button button, Action? onClick)
    {
        button.SetupWithSE(SE_DISABLED, onClick);
        SetTint(button, s_disabledTint);
    }

    public static TextLabel? GetText(this Button button) => button.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);

    private static void SetTint(Button button, Color tint)
    {
        // The button's own picture; the tint multiplies its colours.
        var graphic = button.GetComponent<Graphic>();
        if (graphic is not null)
        {
            graphic.Color = tint;
        }
    }
}
