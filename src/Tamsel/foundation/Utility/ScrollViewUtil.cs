namespace Tamsel.Utility;

/// <summary>Paging maths of the carousels' previous and next arrows.</summary>
public static class ScrollViewUtil
{
    /// <summary>
    /// The index of the first visible item one page away from <paramref name="currentIndex"/>.
    /// Only a carousel standing exactly on its first or last page pages past the end (answers
    /// <paramref name="totalCount"/> or a negative index); otherwise it clamps to the first or
    /// last full page.
    /// </summary>
    public static int CalculateNextIndex(int currentIndex, int totalCount, int numOfItemPerView, bool isForward)
    {
        var n = numOfItemPerView;
        var b = currentIndex % totalCount;
        if (b < 0)
        {
            b += totalCount;
        }

        if (isForward)
        {
            var e = b + n - 1;
            if (e == totalCount - 1)
            {
                return b + n;
            }

            return IsInRange(e + n, totalCount) ? b + n : totalCount - n;
        }

        if (b == 0)
        {
            return -n;
        }

        return IsInRange(b - n, totalCount) ? b - n : 0;
    }

    private static bool IsInRange(int index, int totalCount) => index >= 0 && index <= totalCount - 1;
}
