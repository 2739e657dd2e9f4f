/*
 * Drives two arrow buttons sideways along mirrored curves read from a shared normalized time.
 * Setup wires the clicks, records the rest positions and builds the curves; the start hook waits
 * for that, then runs a loop that places both arrows once a frame until destruction cancels it. A
 * press on either arrow sets one shared flag, which stops the placing while the loop goes on
 * tracking the curves.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>
/// The pair of paging arrows of a carousel: they move apart and back over one period, in step
/// with every other pair of the game, stand still while one is held and glide back after it.
/// </summary>
public sealed class Arrows : Synced
{
    private const string SE_ARROW = "SE/tamsel_se_04";

    internal string _groupName = "Arrows";
    internal int _groupInterval = 1000;
    internal float _animationWidth = 10f;
    internal AnimationButton _leftArrow = null!;
    internal AnimationButton _rightArrow = null!;
    private bool _isInitialized;
    private Vector3 _leftDefaultPosition;
    private Vector3 _rightDefaultPosition;
    private bool _isPointerDown;
    private BounceCurve _leftBounceCurve;
    private BounceCurve _rightBounceCurve;
    /// <summary>
    /// Curve value of the previous frame, updated even during a hold, so its distance from the
    /// arrow's real position shows how far the arrow has fallen behind.
    /// </summary>
    private float _leftOriginalPositionX;
    private float _rightOriginalPositionX;
    private CancellationTokenSource? _cts;

    protected override string _name => _groupName;

    protected override int _interval => _groupInterval;

    /// <summary>
    /// The arrows must already stand at their rest positions, because the curves are built around
    /// where they are now. Later changes to the interval or width fields do not reach these curves.
    /// </summary>
    public void Setup(Action? onLeftArrowClicked, Action? onRightArrowClicked)
    {
        // UnmarkPressed serves both release and drag-out, since a press dragged out of its
        // rectangle gets no release callback afterwards.
        _leftArrow.SetupAdvance(onLeftArrowClicked, null, MarkPressed, UnmarkPressed, UnmarkPressed, SE_ARROW, true, false);
        _rightArrow.SetupAdvance(onRightArrowClicked, null, MarkPressed, UnmarkPressed, UnmarkPressed, SE_ARROW, true, false);
        _leftDefaultPosition = _leftArrow.Transform.LocalPosition;
        _rightDefaultPosition = _rightArrow.Transform.LocalPosition;
        var half = _groupInterval / 1000f * 0.5f;
        _leftBounceCurve = new BounceCurve(half, _leftDefaultPosition.X, _leftDefaultPosition.X - _animationWidth);
        _rightBounceCurve = new BounceCurve(half, _rightDefaultPosition.X, _rightDefaultPosition.X + _animationWidth);
        // Set last, because the waiting motion reads the curves as soon as this is true.
        _isInitialized = true;
    }

    protected override void OnStart() => StartMotion().Forget();

    protected override void OnObjectDestroy()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    private void MarkPressed() => _isPointerDown = true;

    private void UnmarkPressed() => _isPointerDown = false;

    private async Task StartMotion()
    {
        await GameTask.WaitUntil(() => _isInitialized, DestroyCancellationToken);
        _cts = new CancellationTokenSource();
        MotionLoop(_cts.Token).Forget();
    }

    private async Task MotionLoop(CancellationToken cancellationToken)
    {
        var t = _normalizedTime * _interval;
        _leftOriginalPositionX = _leftBounceCurve.Evaluate(t);
        _rightOriginalPositionX = _rightBounceCurve.Evaluate(t);
        while (!cancellationToken.IsCancellationRequested)
        {
            t = _normalizedTime * _interval;
            var left = _leftBounceCurve.Evaluate(t);
            var right = _rightBounceCurve.Evaluate(t);
            if (!_isPointerDown)
            {
                var leftTransform = _leftArrow.Transform;
                var rightTransform = _rightArrow.Transform;
                var x = leftTransform.LocalPosition.X;
                var d = x - _leftOriginalPositionX;
                if (MathF.Abs(d) > 1)
                {
                    // After a hold, close a tenth of the gap each frame before following the motion again.
                    leftTransform.LocalPosition = new Vector3(x - (d / 10), _leftDefaultPosition.Y, _leftDefaultPosition.Z);
                    // The right arrow mirrors the left, so the left gap is applied with the
                    // opposite sign.
                    rightTransform.LocalPosition = new Vector3(rightTransform.LocalPosition.X + (d / 10), _rightDefaultPosition.Y, _rightDefaultPosition.Z);
                }
                else
                {
                    leftTransform.LocalPosition = new Vector3(left, _leftDefaultPosition.Y, _leftDefaultPosition.Z);
                    rightTransform.LocalPosition = new Vector3(right, _rightDefaultPosition.Y, _rightDefaultPosition.Z);
                }
            }

            _leftOriginalPositionX = left;
            _rightOriginalPositionX = right;
            // Cancellation comes back as true instead of an exception, so the loop ends quietly.
            if (await GameTask.NextFrame(cancellationToken).SuppressCancellationThrow())
            {
                return;
            }
        }
    }

    /// <summary>A smooth step from a to b over <c>half</c> seconds, repeated as ping-pong on both sides.</summary>
    private readonly struct BounceCurve(float half, float from, float to)
    {
        public float Evaluate(float time)
        {
            // A zero half would make the remainder and division below yield NaN positions.
            if (half <= 0)
            {
                return from;
            }

            var period = half * 2;
            var t = time % period;
            if (t < 0)
            {
                // The remainder keeps the sign of the time: with a period of 1, -0.25 becomes
                // 0.75.
                t += period;
            }

            // Folds the second half back: with half 0.5, times 0.25 and 0.75 both give 0.5, the
            // midpoint between the ends.
            var s = (t <= half ? t : period - t) / half;
            return from + ((to - from) * ((3 * s * s) - (2 * s * s * s)));
        }
    }
}
