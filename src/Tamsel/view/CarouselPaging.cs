namespace Tamsel.View;

/// <summary>The arithmetic behind <see cref="CarouselPager{TItem, TContext}"/>, for cells and tests.</summary>
public static class CarouselPaging
{
    /// <summary>The whole position nearest <paramref name="position"/>, halves going to the even one.</summary>
    public static int NearestIndex(float position) => (int)MathF.Round(position, MidpointRounding.ToEven);

    /// <summary>
    /// The scroll offset that centres <paramref name="count"/> cells spaced
    /// <paramref name="cellInterval"/> apart in the view (the first cell's view position).
    /// </summary>
    public static float CentredOffset(float cellInterval, int count) => (cellInterval * 0.5f) + (0.5f - (cellInterval * count * 0.5f));

    /// <summary>
    /// A cell's local x for its view position <paramref name="position"/> (0 left, 0.5 centre,
    /// 1 right) spread across <paramref name="parentWidth"/>.
    /// </summary>
    public static float PlaceAcross(float parentWidth, float position) => (parentWidth * position) - (parentWidth * 0.5f);
}
