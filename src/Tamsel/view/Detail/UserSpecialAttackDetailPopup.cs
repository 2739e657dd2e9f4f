/*
 * Fills the popup for one special attack with its picture, level, charge times and effect text.
 * The static Show overloads resolve an id or a data object and hand it to DetailPopups with a
 * localized title; the data arrives again as the parameter of OnCreate. Bind must have run before
 * that, because filling the popup writes straight to the bound widgets.
 */
using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>One special attack: picture, level, charge times and the description with the level's effect value.</summary>
public sealed partial class UserSpecialAttackDetailPopup : Component, IPopupContent
{
    private Image _icon = null!;
    private TextLabel _level = null!;
    private TextLabel _cooldown = null!;
    private TextLabel _desc = null!;

    public void Bind(Image icon, TextLabel level, TextLabel cooldown, TextLabel desc)
    {
        _icon = icon;
        _level = level;
        _cooldown = cooldown;
        _desc = desc;
    }

    /// <summary>The owned special attack of that id; one the player does not own opens nothing.</summary>
    public static Task Show(int specialAttackId)
    {
        var data = UserData.instance.GetUserSpecialAttackBySpecialAttackId(specialAttackId);
        return data is null ? Task.CompletedTask : Show(data);
    }

    /// <summary>
    /// Builds temporary data at level 1 instead of looking up the player's own, so a reward can be
    /// shown whether or not it is owned.
    /// </summary>
    public static Task ShowAsReward(int specialAttackId) => Show(new UserSpecialAttackData(specialAttackId, 1));

    public static Task Show(UserSpecialAttackData data)
    {
        if (data.isNull)
        {
            return Task.CompletedTask;
        }

        // The id is padded to at least two digits to form the text key: 7 gives special_name_07,
        // 123 gives special_name_123.
        var title = LocalizeUtil.GetLocalizedString("special_name_" + data.specialAttackId.ToString("00"));
        return DetailPopups.ShowWithCloseButton<UserSpecialAttackDetailPopup>(title, data);
    }

    public async Task OnCreate(object? parameter)
    {
        if (parameter is UserSpecialAttackData data)
        {
            UpdateContents(data);
        }

        await GameTask.NextFrame();
    }

    public Task OnShow() => GameTask.NextFrame().AsTask();

    private void UpdateContents(UserSpecialAttackData data)
    {
        // Not awaited, so the texts below are filled in while the picture is still loading.
        SetIcon(data).Forget();
        var row = data.specialAttack;
        _level.Text = data.level.ToString();
        // Argument 0 is the normal charge time and argument 1 the first; without a master row both
        // show 0.
        _cooldown.Text = string.Format(LocalizeUtil.GetLocalizedString("common_text_ct"), row?.NormalCt ?? 0, row?.FirstCt ?? 0);
        _desc.Text = string.Format(LocalizeUtil.GetLocalizedString(row?.DescriptionId ?? string.Empty), data.effectValue);
    }

    private async Task SetIcon(UserSpecialAttackData data)
    {
        _icon.GameObject.SetActive(false);
        var sprite = await AssetManager.instance!.Load<Sprite>(IconAddress.SpecialAttack(data.specialAttack?.AssetId), GameObject);
        // The popup may have been closed during the load, and its widgets must not be touched
        // then.
        if (IsDestroyed)
        {
            return;
        }

        _icon.Sprite = sprite;
        _icon.GameObject.SetActive(true);
    }
}
