/*
 * Shows a character slot as locked, empty or filled, with an optional flip and a warning when the
 * new character costs too much to summon. SetupCore is the entry: it compares the previous Param
 * with the new one for the flip and the warning, sets frames and buttons, then picks the slot's
 * state. _param also marks the latest set-up, so that a slow icon load cannot colour the caption
 * of a newer one.
 */
using Engine;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>One character slot of the party panel (and of the reorder popup).</summary>
public sealed partial class PartyTopCharacterCell : Component
{
    public static readonly Color COLOR_DEFAULT = new(1, 1, 1, 1);
    public static readonly Color COLOR_NOT_ENOUGH = new(1, 0, 0, 1);

    internal CharacterIcon _characterIcon = null!;
    internal List<GameObject> _selectedFrame = new();
    internal AnimationButton _button = null!;
    internal Transform _flipTarget = null!;
    internal AnimationButton _removeButton = null!;
    internal TextLabel _text = null!;
    internal Action<bool>? onAnimating;
    private Param? _param;
    private UserCharacterData _data = new();
    private readonly HomeSlotFlip _flip = new();

    public sealed record Param(int index, UserCharacterData data, CharacterIcon.Mode mode);

    public bool isUnused => _data.isNull;

    internal Param? param => _param;

    internal bool _isAnimating => _flip.isAnimating;

    /// <summary>
    /// The index is zero-based: with three unlocked slots, 0 to 2 are open and 3 is locked. Before
    /// the first set-up the slot does not count as locked.
    /// </summary>
    private bool _isLocked => _param is not null && _param.index >= UserData.instance.point.GetUnlockedCharacterSlot();

    /// <summary>Whether the character can be summoned at the fort's highest in-battle level.</summary>
    public bool isAbleToSummon => IsAbleToSummon(_param?.data);

    /// <summary>Shares the battle's limit lookup, so a character shown as summonable can be summoned there.</summary>
    public static bool IsAbleToSummon(UserCharacterData? data)
    {
        var row = data?.character;
        // Without a character row the answer is true, so an empty slot raises no warning. A cost
        // equal to the limit can still be summoned.
        return row is null || LevelPointData.GetCostLimitForFortMaxLevel(UserData.instance.point.fortMaxLevel) >= row.SummonCost;
    }

    public async Task SetupCore(Param data, bool isSelected, bool canRemove, int index, Action<int>? onSelect, Action<int>? onLongPress,
        Action<int>? onRemoveButtonClicked, bool usingAnimation, Action<bool>? onAnimating, bool needWarning, string seName)
    {
        this.onAnimating = onAnimating;
        // Kept before _param is replaced, because the flip and the warning both need the character
        // that was here before.
        var old = _param;
        if (usingAnimation)
        {
            DoAnimationIfChanged(old, data).Forget();
        }

        _param = data;
        _data = data.data;
        // The warning goes with animated set-ups, so a plain redraw does not open a popup.
        if (usingAnimation && needWarning)
        {
            ShowWarningIfNeeded(old, data);
        }

        // Frames and taps first: the icon's picture may arrive after a newer set-up began.
        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(isSelected);
        }

        // A missing callback stays null instead of becoming an empty action, so the button can be
        // told below whether it has anything to do.
        Action? click = onSelect is null ? null : () => onSelect(index);
        Action? longPress = onLongPress is null ? null : () => onLongPress(index);
        _button.Setup(click, longPress, seName, click is not null || longPress is not null, false);
        _removeButton.GameObject.SetActive(canRemove);
        _removeButton.SetupAsBackwardButton(() => onRemoveButtonClicked?.Invoke(index));

        // Locked is tested before empty, so a slot beyond the unlocked count shows as locked
        // whatever its data holds.
        if (_isLocked)
        {
            SetupAsLocked();
        }
        else if (isUnused)
        {
            SetupAsEmpty();
        }
        else
        {
            await SetupAsCharacter(_param);
        }
    }

    public async Task SetupAsCharacter(Param param)
    {
        await _characterIcon.Setup(param.data.characterId, param.mode, false, false, false, false, 0);
        // Compared by reference because Param is a record: two set-ups with equal values would
        // count as the same under ==, yet the later one must win.
        if (!ReferenceEquals(param, _param))
        {
            // A newer set-up owns the caption now.
            return;
        }

        // In level mode the caption keeps the default colour; in the other modes it turns red when
        // the summon cost is above the limit for the fort's highest level.
        _text.Color = param.mode == CharacterIcon.Mode.Level || IsAbleToSummon(param.data) ? COLOR_DEFAULT : COLOR_NOT_ENOUGH;
    }

    public void SetupAsEmpty() => _characterIcon.SetupAsEmptySlot();

    public void SetupAsLocked() => _characterIcon.SetupAsLockedSlot();

    public Task DoAnimationIfChanged(Param? old, Param next)
    {
        // No earlier set-up counts as character id 0, so the first character placed is compared
        // with 0.
        _flip.FlipIfChanged(_flipTarget, old?.data.characterId ?? 0, next.data.characterId, onAnimating);
        return Task.CompletedTask;
    }

    public void ShowWarningIfNeeded(Param? old, Param next)
    {
        // Warns only when a known earlier state is replaced by a different character that cannot
        // be summoned. The first set-up, an unchanged character and an emptied slot stay silent.
        if (old is null || old.data.characterId == next.data.characterId || next.data.isNull || IsAbleToSummon(next.data))
        {
            return;
        }

        // The character row is not null here, since IsAbleToSummon answers true for a missing row
        // and the method would have returned.
        MessagePopup.Show(LocalizeUtil.GetLocalizedString("cannot_summon_title"), WarningText(next.data.character!.SummonCost), TextAlignment.MiddleLeft);
    }

    /// <summary>The notice for a character of <paramref name="summonCost"/>, naming the lowest level whose limit covers it when one does.</summary>
    public static string WarningText(int summonCost)
    {
        var text = LocalizeUtil.GetLocalizedString("cannot_summon_text_1");
        int level;
        try
        {
            // For a cost that some level covers, the second line names that level; otherwise the
            // lookup throws and the first line stands alone.
            level = LevelPointData.GetNearestCostCeil(summonCost).Level;
        }
        catch (ArgumentOutOfRangeException)
        {
            // No level reaches the cost: there is no level to name.
            return text;
        }

        return text + "\n" + string.Format(LocalizeUtil.GetLocalizedString("cannot_summon_text_2"), string.Format("<#00AFFD>{0}</color>", level));
    }
}
