using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The owned special attacks to give the shown party, nine to a page.</summary>
public sealed class PartySpecialAttackScrollView : SelectionCarouselView<PartySpecialAttackCell.Param, PartySpecialAttackScrollContext>
{
    public const int NUM_OF_ITEM_PER_VIEW = 9;

    /// <summary>The selected item's special attack; read only while one is selected.</summary>
    public UserSpecialAttackData selectedSpecialAttack => dataList[selectedIndex].data;

    protected override int itemsPerView => NUM_OF_ITEM_PER_VIEW;

    public void ResetSelection() => UpdateSelection(-1);

    // The item already selected is reported again.
    protected override bool IsIgnoredSelection(int index) => index < 0 || index >= dataList.Count;
}
