/*
 * Shows the chosen background in its slot, driven wholly by SetupBackground. Each call can flip
 * the slot, then stores the data, requests the stage's icon and renews the frames and the button.
 * The icon arrives later through LoadIcon, and _binding tells a current request from one that a
 * newer call has replaced.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The background slot of the home settings panel: the chosen stage's area icon.</summary>
public sealed class HomeBackgroundTopCell : Component
{
    internal Transform _parent = null!;
    internal Image _image = null!;
    internal List<GameObject> _selectedFrame = new();
    internal AnimationButton _button = null!;
    private Action<bool>? onAnimating;
    private readonly HomeSlotFlip _flip = new();
    private int _binding;

    public UserBackgroundData? data { get; private set; }

    public void SetupBackground(UserBackgroundData? data, bool isSelected, int index, Action<int> onSelect, bool usingAnimation, Action<bool>? onAnimating)
    {
        this.onAnimating = onAnimating;
        if (usingAnimation)
        {
            // Must run before data is overwritten, since it compares the old id with the new one;
            // a missing background counts as 0.
            _flip.FlipIfChanged(_parent, this.data?.backgroundId ?? 0, data?.backgroundId ?? 0, this.onAnimating);
        }

        this.data = data;
        var stage = data is null ? null : StageData.GetDataById(data.backgroundId);
        // Raising the number first makes the check of any load still under way false.
        LoadIcon(++_binding, "AreaIcons/icon_area_" + stage?.TimeId).Forget();
        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(isSelected);
        }

        _button.Setup(() => onSelect(index), null, "SE/tamsel_se_04", true, false);
    }

    // The old icon stays visible until the new one arrives.
    private async Task LoadIcon(int binding, string address)
    {
        var sprite = await UIBuild.LoadSpriteFor(GameObject, address, () => binding == _binding);
        if (sprite is not null)
        {
            _image.Sprite = sprite;
            _image.Enabled = true;
        }
    }
}
