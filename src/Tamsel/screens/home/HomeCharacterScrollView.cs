namespace Tamsel.View;

/// <summary>The owned characters to choose for a home slot, eight to a page.</summary>
public sealed class HomeCharacterScrollView : SelectionCarouselView<HomeCharacterCell.Param, HomeCharacterScrollContext>
{
    public const int NUM_OF_ITEM_PER_VIEW = 8;

    protected override int itemsPerView => NUM_OF_ITEM_PER_VIEW;

    public void ResetSelection() => UpdateSelection(-1);
}
