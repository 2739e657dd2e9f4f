/*
 * Holds which caption mode is chosen and shows it through the background picture and the two text
 * colours. Setup connects both buttons to OnChangeToggle, which updates colours, mode and picture
 * and then calls the listener. The listener gets no argument and reads the mode property instead.
 */
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

/// <summary>A two-sided switch between the summon-cost and the level captions of character icons.</summary>
public sealed partial class ChakraLvToggle : Component
{
    private static readonly Color s_gray = Color.FromBytes(0x45, 0x45, 0x45);

    internal Image _toggleImage = null!;
    internal Sprite? _chakraSprite;
    internal Sprite? _lvSprite;
    internal AnimationButton _chakraButton = null!;
    internal AnimationButton _levelButton = null!;
    internal TextLabel _chakraText = null!;
    internal TextLabel _levelText = null!;
    private Action? _onChangeToggle;

    public CharacterIcon.Mode mode { get; private set; } = CharacterIcon.Mode.Level;

    /// <summary>
    /// Stores the listener without calling it, so the owner must apply the starting mode, Level,
    /// itself.
    /// </summary>
    public void Setup(Action? onChangeToggle)
    {
        _onChangeToggle = onChangeToggle;
        _chakraButton.Setup(() => OnChangeToggle(false), null, "SE/tamsel_se_04", true, false);
        _levelButton.Setup(() => OnChangeToggle(true), null, "SE/tamsel_se_04", true, false);
    }

    /// <summary>
    /// The listener runs last so that it already sees the new mode. Tapping the side that is
    /// already chosen runs all of this again, listener included.
    /// </summary>
    public void OnChangeToggle(bool isChangeToLevel)
    {
        _chakraText.Color = isChangeToLevel ? s_gray : Color.White;
        _levelText.Color = isChangeToLevel ? Color.White : s_gray;
        mode = isChangeToLevel ? CharacterIcon.Mode.Level : CharacterIcon.Mode.Cost;
        ShowSide();
        _onChangeToggle?.Invoke();
    }

    // The side pictures load with the layout and may arrive after the first choice.
    internal void ShowSide() => _toggleImage.Sprite = mode == CharacterIcon.Mode.Level ? _lvSprite : _chakraSprite;
}
