/*
 * Shows one character slot, either filled with an icon or empty with the placeholder.
 * SetupCharacter drives it: it starts a flip if asked, stores the data, switches picture and
 * placeholder, and rewires both buttons with the slot's index. LoadIcon may end after
 * SetupCharacter has returned, so _binding guards the picture against late results.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One of the six character slots of the home settings panel.</summary>
public sealed class HomeCharacterTopCell : Component
{
    internal Transform _parent = null!;
    internal Image _image = null!;
    internal GameObject _noImage = null!;
    internal List<GameObject> _selectedFrame = new();
    internal AnimationButton _button = null!;
    internal AnimationButton _removeButton = null!;
    /// <summary>
    /// Starts with id 0 rather than null, so the first flip comparison has an old id to read.
    /// </summary>
    private UserCharacterData _data = new(0, 0);
    private Action<bool>? onAnimating;
    private readonly HomeSlotFlip _flip = new();
    private int _binding;

    internal UserCharacterData data => _data;

    internal bool isAnimating => _flip.isAnimating;

    public void SetupCharacter(UserCharacterData data, bool isSelected, int index, Action<int> onSelect, Action<int>? onRemoveButtonClicked, bool usingAnimation, Action<bool>? onAnimating)
    {
        this.onAnimating = onAnimating;
        if (usingAnimation)
        {
            // Compares the old id with the new one, so it must come before _data takes the new
            // value.
            _flip.FlipIfChanged(_parent, _data.characterId, data.characterId, this.onAnimating);
        }

        _data = data;
        // Raised for an empty slot too, so an icon still loading for the removed character can't
        // switch the picture back on.
        var binding = ++_binding;
        if (data.isNull)
        {
            _noImage.SetActive(true);
            _image.GameObject.SetActive(false);
        }
        else
        {
            _noImage.SetActive(false);
            _image.GameObject.SetActive(false);
            LoadIcon(binding, IconAddress.Character(data.character?.AssetId)).Forget();
        }

        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(isSelected);
        }

        _button.Setup(() => onSelect(index), null, "SE/tamsel_se_04", true, false);
        _removeButton.GameObject.SetActive(isSelected && !data.isNull);
        _removeButton.SetupAsBackwardButton(() => onRemoveButtonClicked?.Invoke(index));
    }

    private async Task LoadIcon(int binding, string address)
    {
        var sprite = await UIBuild.LoadSpriteFor(GameObject, address, () => binding == _binding);
        if (sprite is not null)
        {
            _image.Sprite = sprite;
            _image.GameObject.SetActive(true);
        }
    }
}
