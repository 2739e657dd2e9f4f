namespace Tamsel.View;

/// <summary>The horizontal squeeze of a laid-out text that is wider than the space it has.</summary>
internal static class TextWidthSqueeze
{
    public enum Anchor
    {
        Left,
        Right,
        Centre,
    }

    /// <summary>
    /// The fixed point and factor that make the span from <paramref name="left"/> to
    /// <paramref name="right"/> exactly <paramref name="available"/> wide; null when it fits.
    /// </summary>
    public static (float Fixed, float Factor)? Calculate(float available, float left, float right, Anchor anchor, float leftMargin, float rightMargin)
    {
        var span = right - left;
        if (available >= span)
        {
            return null;
        }

        var fixedPoint = anchor switch
        {
            Anchor.Left => left,
            Anchor.Right => right,
            _ => (leftMargin - rightMargin) / 2,
        };
        return (fixedPoint, available / span);
    }

    public static float Apply(float x, float fixedPoint, float factor) => fixedPoint + factor * (x - fixedPoint);
}
