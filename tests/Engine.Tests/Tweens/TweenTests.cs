/*
 * Covers EaseCurve and the tweens built on it: single tweens, sequences, loops, links to objects,
 * rotation, punches and awaiting. A tween created by a test is driven by the HeadlessHost's steps
 * of 1/60 s, so durations translate into frames: 0.1 s is 6 and 1 s is 60. Tests step to a chosen
 * frame and compare the value written there with one worked out by hand. Most set a linear ease to
 * keep that sum simple, since a tween without one uses OutQuad.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tasks;
using Engine.Tweens;
using Engine.Tests.Hosting;

namespace Engine.Tests.Tweens;

[Collection(LogCollection.Name)]
public sealed class TweenTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    /// <summary>
    /// Points worked out from the curves: OutQuad at 0.5 is 1 - 0.5 x 0.5 = 0.75, and InOutCubic at
    /// 0.25 is 4 x 0.25 cubed = 0.0625. The Back curves leave the range 0 to 1, and OutBack mirrors
    /// InBack: 1 + 0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    public void Ease_HasTheExpectedValueAtAPoint(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t), 4);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Ease_StartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        // Compared without a tolerance: a tween must land on its exact end value, whatever its
        // ease.
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f));
    }

    [Fact]
    public void ATween_WithoutAnEase_UsesOutQuad_AndEndsExactlyInItsLastFrame()
    {
        var host = new HeadlessHost();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.2f);

        // 0.2 s is 12 frames. Frame 6 is half time, where OutQuad gives 0.75; after frame 11 the
        // tween is still active, and frame 12 finishes it.
        host.Step(6);
        Assert.Equal(0.75f, value, 4);
        host.Step(5);
        Assert.True(tween.IsActive);
        host.Step();

        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Sequence_AppendJoinIntervalCallback_RunOnTheirTimeline()
    {
        var host = new HeadlessHost();
        var transform = new GameObject("icon").Transform;
        var calls = new List<long>();
        // Join starts together with the tween appended before it and adds no length. The timeline
        // is: scale and move in frames 1 to 6, a pause to frame 12, the callback there, then the
        // second scale to frame 24, 0.4 s in all.
        var sequence = Tween.Sequence()
            .Append(transform.DOScaleX(0.1f, 0.1f).SetEase(Ease.Linear))
            .Join(transform.DOLocalMoveY(30f, 0.1f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .AppendCallback(() => calls.Add(host.FrameCount))
            .Append(transform.DOScaleX(1f, 0.2f).SetEase(Ease.Linear));

        host.Step(3);
        Assert.Equal(0.55f, transform.LocalScale.X, 4);
        Assert.Equal(15f, transform.LocalPosition.Y, 3);
        host.Step(3);
        Assert.Equal(0.1f, transform.LocalScale.X, 4);
        Assert.Equal(30f, transform.LocalPosition.Y);
        host.Step(6);
        Assert.Equal(0.1f, transform.LocalScale.X, 4);
        Assert.Equal(new long[] { 12 }, calls);
        host.Step(6);
        // Frame 18 is halfway from 0.1 to 1. The second scale took its start when its turn came; a
        // start read at creation would have been 1.
        Assert.Equal(0.55f, transform.LocalScale.X, 4);
        host.Step(6);

        Assert.Equal(1f, transform.LocalScale.X);
        Assert.True(sequence.IsComplete);
        Assert.Equal(0.4f, sequence.Duration, 5);
    }

    [Fact]
    public void Sequence_EasedAsAWhole_BendsItsTimeline()
    {
        var host = new HeadlessHost();
        var transform = new GameObject("icon").Transform;
        Tween.Sequence()
            .Append(transform.DOScaleX(0f, 0.5f).SetEase(Ease.Linear))
            .Append(transform.DOScaleX(1f, 0.5f).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);

        // At half time the eased timeline is at 0.25 s: half way through the first tween.
        host.Step(30);

        // Without the ease on the whole sequence, frame 30 would be the end of the first tween,
        // with a scale of 0.
        Assert.Equal(0.5f, transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Frame 45 of 60 is 0.75 on a linear ease. A plain kill leaves the value there and skips
    /// OnComplete; killing with complete set jumps to 1 and fires it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, false)]
    [InlineData(true, 1f, true)]
    public void KillAndComplete_EndTheTween_OnlyCompleteFiresAndJumpsToTheEnd(bool complete, float expectedValue, bool expectOnComplete)
    {
        var host = new HeadlessHost();
        var value = 0f;
        var completed = false;
        var resumed = false;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Await().Forget();

        host.Step(45);
        tween.Kill(complete);
        host.Step(30);

        Assert.Equal(expectedValue, value, 4);
        Assert.Equal(expectOnComplete, completed);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(!complete, tween.IsKilled);
        // The awaiter resumes in both cases, so a killed tween neither leaves it hanging nor
        // throws into it.
        Assert.True(resumed);

        async Task Await()
        {
            await tween;
            resumed = true;
        }
    }

    [Fact]
    public void Complete_OnASequence_FiresTheCallbacksPassedOnTheWay()
    {
        _ = new HeadlessHost();
        var calls = new List<string>();
        var value = 0f;
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 5f, 1f))
            .AppendCallback(() => calls.Add("callback"))
            .OnComplete(() => calls.Add("complete"));

        // No frame is stepped: the end value, the callback and OnComplete must all happen inside
        // this call, in timeline order.
        sequence.Complete();

        Assert.Equal(5f, value);
        Assert.Equal(new[] { "callback", "complete" }, calls);
    }

    [Fact]
    public void ATweenLinkedToADestroyedObject_StopsQuietly()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var button = new GameObject("button");
        var completed = false;
        var resumed = false;
        var tween = button.Transform.DOScale(2f, 1f).SetLink(button).OnComplete(() => completed = true);
        Await().Forget();

        host.Step(10);
        EngineObject.Destroy(button);
        host.Step();
        // Read one step after Destroy, so the comparison below catches any write in the 60 frames
        // that follow, which would have been enough to finish the tween.
        var scaleAtDestroy = button.Transform.LocalScale;
        host.Step(60);

        Assert.True(button.IsDestroyed);
        Assert.Equal(scaleAtDestroy, button.Transform.LocalScale);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.True(resumed);
        Assert.Empty(log.Errors);

        async Task Await()
        {
            await tween;
            resumed = true;
        }
    }

    /// <summary>
    /// One run is 30 frames, so frame 45 is halfway through the second. There both loop types read
    /// 0.5; only the end tells them apart, as Yoyo has come back to 0 and Restart is at 1 again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 45, 0.5f)]
    [InlineData(LoopType.Yoyo, 60, 0f)]
    [InlineData(LoopType.Restart, 45, 0.5f)]
    [InlineData(LoopType.Restart, 60, 1f)]
    public void Loops_RestartOrPingPong(LoopType loopType, int frames, float expected)
    {
        var host = new HeadlessHost();
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, loopType);

        host.Step(frames);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void InfiniteLoops_KeepRunning()
    {
        var host = new HeadlessHost();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 600 frames are 20 runs of 30. An even number brings Yoyo back to 0 and heading up, so 15
        // frames more give 0.5.
        host.Step(600 + 15);

        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, value, 3);
    }

    /// <summary>
    /// FastBeyond360 covers the plain difference, so 270 to 0 passes 135 and 0 to 720 makes two
    /// turns. Fast takes the shorter way: 270 is reached by turning -90, and the result reads as
    /// -90, not wrapped to 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f, 720f)]
    [InlineData(270f, 0f, RotateMode.FastBeyond360, 135f, 0f)]
    [InlineData(0f, 270f, RotateMode.Fast, -45f, -90f)]
    public void Rotate_FullTurnModeTurnsThroughTheWholeAngle(float start, float end, RotateMode mode, float half, float final)
    {
        var host = new HeadlessHost();
        var transform = new GameObject("shuriken").Transform;
        transform.LocalRotation = start;
        transform.DOLocalRotate(new Vector3(0, 0, end), 1f, mode).SetEase(Ease.Linear);

        host.Step(30);
        Assert.Equal(half, transform.LocalRotation, 2);
        host.Step(30);

        Assert.Equal(final, transform.LocalRotation, 3);
    }

    [Fact]
    public void TwoTweensOnOneProperty_BothRun_TheLaterWritesLast()
    {
        var host = new HeadlessHost();
        var value = 0f;
        var first = Tween.To(() => value, v => value = v, 10f, 1f);
        var second = Tween.To(() => value, v => value = v, -10f, 0.5f).SetEase(Ease.Linear);

        host.Step(15);

        // The second read its start after the first had written its first step.
        Assert.Equal(10f * EaseCurve.Evaluate(Ease.OutQuad, 1f / 60), second.StartValue, 4);
        // Frame 15 is half of the second tween's 0.5 s. The shared value matches it because its
        // write comes after the first tween's.
        Assert.Equal(second.StartValue + (-10f - second.StartValue) * 0.5f, value, 3);
        host.Step(45);

        Assert.True(first.IsComplete);
        Assert.True(second.IsComplete);
        // The second tween ended in frame 30 at -10; from then on the first writes alone and
        // reaches its own end in frame 60.
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Value_CallsItsStepWithEveryFrame_FromTheGivenStart()
    {
        var host = new HeadlessHost();
        var steps = new List<float>();
        Tween.Value(1f, 0f, 0.05f, steps.Add).SetEase(Ease.Linear);

        host.Step(5);

        // 0.05 s is 3 frames, so the last two steps bring no further call. The start value 1 is
        // not reported either: the first call already has 2/3.
        Assert.Equal(3, steps.Count);
        Assert.Equal(new[] { 2f / 3, 1f / 3, 0f }, steps.Select(s => MathF.Round(s, 4)).ToArray(), new ToleranceComparer(1e-3f));
    }

    [Fact]
    public void Punch_SwingsAwayAndEndsWhereItStarted()
    {
        var host = new HeadlessHost();
        var transform = new GameObject("fort").Transform;
        transform.LocalPosition = new Vector3(3, 4, 0);
        var maxOffset = 0f;
        // OnUpdate samples the swing after each update, because the position is back at its start
        // by the time the test looks.
        var tween = transform.DOPunchPosition(new Vector3(0.2f, 0, 0), 0.5f, 10, -0.2f)
            .OnUpdate(() => maxOffset = MathF.Max(maxOffset, MathF.Abs(transform.LocalPosition.X - 3)));

        host.Step(30);

        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(3, 4, 0), transform.LocalPosition);
        // The lower bound shows that it moved at all; the upper one allows the full punch of 0.2
        // and a little rounding.
        Assert.InRange(maxOffset, 0.05f, 0.2001f);
    }

    [Fact]
    public void AwaitCompletion_CancelledToken_KillsTheTweenAndCancelsTheTask()
    {
        var host = new HeadlessHost();
        var value = 0f;
        using var source = new CancellationTokenSource();
        var tween = Tween.To(() => value, v => value = v, 1f, 1f);
        var task = tween.AwaitCompletion(source.Token);

        host.Step(10);
        source.Cancel();

        // No step comes after the cancel, so both the task and the tween must have ended within
        // that call.
        Assert.True(task.IsCanceled);
        Assert.True(tween.IsKilled);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
