/*
 * Shows one owned character and reports taps to the carousel by index. UpdateContent stores the
 * new item, rewires the button and starts the asynchronous icon setup; the caption colour is
 * applied only when that ends. Because a cell can be given another item in the meantime, _param
 * serves as the mark of which setup is still current.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One owned character in the party edit carousel; its cost caption turns red when the fort cannot summon it.</summary>
public sealed class PartyCharacterCell : CarouselCell<PartyCharacterCell.Param, PartyCharacterScrollContext>
{
    public static readonly Color COLOR_DEFAULT = new(1, 1, 1, 1);
    public static readonly Color COLOR_NOT_ENOUGH = new(1, 0, 0, 1);

    internal CharacterIcon _characterIcon = null!;
    internal AnimationButton _button = null!;
    internal TextLabel _text = null!;
    private Param? _param;

    public sealed record Param(UserCharacterData data, CharacterIcon.Mode mode, bool isUsed, float parentWidth);

    internal Param? param => _param;

    public bool isAbleToSummon => PartyTopCharacterCell.IsAbleToSummon(_param?.data);

    public override void UpdateContent(Param item)
    {
        _param = item;
        var characterId = item.data.characterId;
        // A tap selects the cell and the second callback opens the detail. The id is captured in a
        // local, so the detail matches the item wired here.
        _button.Setup(OnCellClicked, () => UserCharacterDetailPopup.Show(characterId).Forget(), "SE/tamsel_se_04", true, false);
        SetupIcon(item, item.isUsed || Index == Context.SelectedIndex).Forget();
    }

    /// <summary>
    /// Before the first item arrives there is no parent width, and 0 is used.
    /// </summary>
    public override void UpdatePosition(float position) =>
        Transform.LocalPosition = new Vector3(CarouselPaging.PlaceAcross(_param?.parentWidth ?? 0, position), 0, 0);

    public void OnCellClicked() => Context.OnCellClicked?.Invoke(Index);

    private async Task SetupIcon(Param item, bool isSelected)
    {
        await _characterIcon.Setup(item.data.characterId, item.mode, isSelected, false, false, false, 0);
        // Compares references because records are equal by value: a newer item with the same
        // contents would otherwise pass for this one. An outdated setup leaves the colour to the
        // newer call.
        if (!ReferenceEquals(item, _param))
        {
            return;
        }

        // Level captions are white regardless; a cost caption is white only if the character can
        // be summoned, otherwise red.
        _text.Color = item.mode == CharacterIcon.Mode.Level || isAbleToSummon ? COLOR_DEFAULT : COLOR_NOT_ENOUGH;
    }
}
