/*
 * Shows the party's special attack, or an empty slot, and forwards taps and removals with the
 * slot's index. Setup compares the stored data with the new data for the flip before replacing it,
 * then redraws the icon, frames and buttons.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The special-attack slot of the party panel.</summary>
public sealed class PartyTopSpecialAttackCell : Component
{
    internal SpecialAttackIcon _specialAttackIcon = null!;
    internal AnimationButton _button = null!;
    internal Transform _flipTarget = null!;
    internal List<GameObject> _selectedFrame = new();
    internal AnimationButton _removeButton = null!;
    internal Action<bool>? onAnimating;
    private readonly HomeSlotFlip _flip = new();

    /// <summary>
    /// Starts as a new record and not as null, so the first animated Setup has an id to compare
    /// with.
    /// </summary>
    public UserSpecialAttackData data { get; private set; } = new();

    internal bool _isAnimating => _flip.isAnimating;

    public void Setup(UserSpecialAttackData data, bool isSelected, int index, Action<int>? onSelect, Action<int>? onRemoveButtonClicked, bool usingAnimation, Action<bool>? onAnimating)
    {
        this.onAnimating = onAnimating;
        if (usingAnimation)
        {
            // Must come before the assignment below, or the old and new ids would be equal and no
            // change could be seen.
            DoAnimationIfChanged(this.data, data).Forget();
        }

        this.data = data;
        if (data.isNull)
        {
            _specialAttackIcon.SetupAsEmptySlot();
        }
        else
        {
            _specialAttackIcon.Setup(data.specialAttackId, false, false, false).Forget();
        }

        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(isSelected);
        }

        // A tap is reported even from an empty slot, so an attack can be chosen for it; the detail
        // on a long press needs an attack to show.
        Action? longPress = data.isNull ? null : () => UserSpecialAttackDetailPopup.Show(data).Forget();
        _button.Setup(() => onSelect?.Invoke(index), longPress, "SE/tamsel_se_04", true, false);
        // Removal is offered when the slot is selected and holds something.
        _removeButton.GameObject.SetActive(isSelected && !data.isNull);
        _removeButton.SetupAsBackwardButton(() => onRemoveButtonClicked?.Invoke(index));
    }

    public Task DoAnimationIfChanged(UserSpecialAttackData old, UserSpecialAttackData next)
    {
        _flip.FlipIfChanged(_flipTarget, old.specialAttackId, next.specialAttackId, onAnimating);
        return Task.CompletedTask;
    }
}
