namespace Tamsel.View;

/// <summary>
/// The swipe rule on one axis: a drag reports once, as soon as the pointer is strictly more than
/// the minimum distance from where the drag began, with the signed distance at that moment.
/// </summary>
internal struct SwipeTracker
{
    private float _startPos;

    public bool isDragging { get; private set; }

    public void Begin(float position)
    {
        isDragging = true;
        _startPos = position;
    }

    /// <summary>The swipe distance when this move completes a swipe, else null.</summary>
    public float? Move(float position, float minDelta)
    {
        if (!isDragging)
        {
            return null;
        }

        var delta = position - _startPos;
        if (MathF.Abs(delta) > minDelta)
        {
            isDragging = false;
            return delta;
        }

        return null;
    }
}
