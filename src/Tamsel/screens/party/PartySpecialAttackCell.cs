/*
 * Shows one special attack in the carousel and reports taps through the shared context.
 * UpdateContent stores the item, and UpdatePosition then needs its parentWidth to place the cell.
 */
using System.Numerics;
using Engine.Tasks;
using Engine.UI.Carousel;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One owned special attack in the party edit carousel.</summary>
public sealed class PartySpecialAttackCell : CarouselCell<PartySpecialAttackCell.Param, PartySpecialAttackScrollContext>
{
    internal SpecialAttackIcon _specialAttackIcon = null!;
    internal AnimationButton _button = null!;
    private Param? _param;

    public sealed record Param(UserSpecialAttackData data, float parentWidth);

    internal Param? param => _param;

    public override void UpdateContent(Param item)
    {
        _param = item;
        var data = item.data;
        _button.Setup(OnCellClicked, () => UserSpecialAttackDetailPopup.Show(data).Forget(), "SE/tamsel_se_04", true, false);
        // The highlight is worked out by comparing this cell's Index with the context's
        // SelectedIndex, so a changed selection appears once the content is updated again.
        _specialAttackIcon.Setup(data.specialAttackId, Index == Context.SelectedIndex, false, false).Forget();
    }

    /// <summary>
    /// Before the first UpdateContent there is no item, and the width counts as 0.
    /// </summary>
    public override void UpdatePosition(float position) =>
        Transform.LocalPosition = new Vector3(CarouselPaging.PlaceAcross(_param?.parentWidth ?? 0, position), 0, 0);

    public void OnCellClicked() => Context.OnCellClicked?.Invoke(Index);
}
