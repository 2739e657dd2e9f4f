/*
 * Draws one entry of the character carousel and reports clicks on it. UpdateContent binds the cell
 * to a new Param, resets the picture, mask and frames, and starts an icon load that finishes
 * later; UpdatePosition places the cell, and OnCellClicked passes its index to the shared context.
 * The stored Param links them, giving the width for placing and the used flag for clicks.
 */
using Engine;
using Engine.Graphics;
using Engine.Tasks;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One owned character in the home settings' carousel; masked when it stands in another slot.</summary>
public sealed class HomeCharacterCell : CarouselCell<HomeCharacterCell.Param, HomeCharacterScrollContext>
{
    internal Image _image = null!;
    internal GameObject _mask = null!;
    internal Image _background = null!;
    internal Sprite? _backgroundForCharacter;
    internal AnimationButton _button = null!;
    internal List<GameObject> _selectedFrame = new();
    private Param? _param;
    private int _binding;

    public sealed record Param(UserCharacterData data, bool isUsed, float parentWidth);

    internal Param? param => _param;

    public override void UpdateContent(Param item)
    {
        _param = item;
        _button.Setup(OnCellClicked, null, Index == 0 ? "SE/tamsel_se_03" : "SE/tamsel_se_04", true, false);
        // Hides the previous character's picture at once; LoadIcon enables the image again only
        // when a sprite arrives.
        _image.Enabled = false;
        if (_backgroundForCharacter is not null)
        {
            _background.Sprite = _backgroundForCharacter;
        }

        LoadIcon(++_binding, IconAddress.Character(item.data.character?.AssetId)).Forget();
        _mask.SetActive(item.isUsed);
        var selected = Context.SelectedIndex == Index;
        foreach (var frame in _selectedFrame)
        {
            frame.SetActive(selected);
        }
    }

    public override void UpdatePosition(float position)
    {
        // Before the first UpdateContent there is no Param, so the width falls back to 0.
        var width = _param?.parentWidth ?? 0;
        Transform.LocalPosition = new System.Numerics.Vector3(CarouselPaging.PlaceAcross(width, position), 0, 0);
    }

    public void OnCellClicked()
    {
        // A masked cell still has its button set up, so the click on a character used in another
        // slot is dropped here.
        if (_param is null || _param.isUsed)
        {
            return;
        }

        Context.OnCellClicked?.Invoke(Index);
    }

    // A recycled cell may show another character by the time the picture arrives.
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
