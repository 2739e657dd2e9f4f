/*
 * Shows one character of the power-up list in a cell whose parts BuildCharacterCell has already
 * wired. UpdateContent keeps the bound item, looks up the player's own record and refreshes each
 * part; UpdatePosition then uses the width stored in that item.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>A character cell of the power-up subject list: icon, selection frame and the dot of a character that can be powered up now.</summary>
public sealed class SubjectListCell : CarouselCell<SubjectListData, object>
{
    internal CharacterIcon _characterIcon = null!;
    internal GameObject _selectedFrame = null!;
    internal GameObject _notificationDot = null!;
    internal AnimationButton _tapReceiver = null!;
    private SubjectListData? _itemData;

    internal SubjectListData? itemData => _itemData;

    public override void UpdateContent(SubjectListData item)
    {
        _itemData = item;
        // Null when the player has no record of this character; the cell then shows neither the
        // dot nor the max-level state.
        var owned = UserData.instance.GetUserCharacterByCharacterId(item.dataId);
        var isSelected = item.isSelected();
        _selectedFrame.SetActive(isSelected);
        _notificationDot.SetActive(owned is not null && owned.canTrain && !isSelected);
        _characterIcon.Setup(item.dataId, item.GetInformationType(), false, false, owned?.isMaxLevel ?? false, false, 0).Forget();
        _tapReceiver.Setup(item.onCellClicked, null, "SE/tamsel_se_04", true);
    }

    public override void UpdatePosition(float position)
    {
        // Before an item is bound the width counts as 0.
        Transform.LocalPosition = new Vector3(CarouselPaging.PlaceAcross(_itemData?.parentWidth ?? 0, position), 0, 0);
    }
}
