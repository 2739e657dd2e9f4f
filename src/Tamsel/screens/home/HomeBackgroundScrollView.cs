namespace Tamsel.View;

/// <summary>The owned backgrounds to choose for the home, five to a page.</summary>
public sealed class HomeBackgroundScrollView : SelectionCarouselView<HomeBackgroundCell.Param, HomeBackgroundScrollContext>
{
    public const int NUM_OF_ITEM_PER_VIEW = 5;

    protected override int itemsPerView => NUM_OF_ITEM_PER_VIEW;
}
