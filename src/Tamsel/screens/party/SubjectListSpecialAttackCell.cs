/*
 * Shows one special attack of the power-up list, using the same item type and binding steps as the
 * character cell. UpdateContent stores the item and refreshes the parts from the player's record;
 * UpdatePosition reads the width from the stored item.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>A special-attack cell of the power-up subject list.</summary>
public sealed class SubjectListSpecialAttackCell : CarouselCell<SubjectListData, object>
{
    internal SpecialAttackIcon _specialAttackIcon = null!;
    internal GameObject _selectedFrame = null!;
    internal GameObject _notificationDot = null!;
    internal AnimationButton _tapReceiver = null!;
    private SubjectListData? _itemData;

    internal SubjectListData? itemData => _itemData;

    public override void UpdateContent(SubjectListData item)
    {
        _itemData = item;
        var owned = UserData.instance.GetUserSpecialAttackBySpecialAttackId(item.dataId);
        var isSelected = item.isSelected();
        _selectedFrame.SetActive(isSelected);
        // The dot needs an owned, trainable special attack that is not the selected one, so
        // selecting a cell hides its dot at the next update.
        _notificationDot.SetActive(owned is not null && owned.canTrain && !isSelected);
        _specialAttackIcon.Setup(item.dataId, false, false, owned?.isMaxLevel ?? false).Forget();
        _tapReceiver.Setup(item.onCellClicked, null, "SE/tamsel_se_04", true);
    }

    public override void UpdatePosition(float position)
    {
        // Width 0 stands in until the first item is bound.
        Transform.LocalPosition = new Vector3(CarouselPaging.PlaceAcross(_itemData?.parentWidth ?? 0, position), 0, 0);
    }
}
