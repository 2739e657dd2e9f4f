/*
 * Checks that a time scope slows or pauses what lies beneath it: tweens, animation clips,
 * particles and awaited delays. A scope's speed applies to its object and descendants, and nested
 * scopes multiply. Tweens made from plain values have no object of their own, so they follow a
 * scope only when tied to one. Tests step a headless host by whole frames of 1/60 s and compare
 * either state snapshots or the frame numbers at which waits ended.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Particles;
using Engine.Tasks;
using Engine.Tweens;

namespace Engine.Tests.Core;

public sealed class TimeScopeTests
{
    private const float Frame = HeadlessHost.FrameTime;

    // One side of a field: a unit that moves by tween, plays a clip and emits particles.
    private sealed class Side
    {
        /// <summary>
        /// The rates make every frame visible: the tween moves 100 units in 60 frames, and 60
        /// particles a second is one a frame. The 10 s particle lifetime exceeds the whole test, so
        /// the count does not fall as particles expire.
        /// </summary>
        public Side(string name)
        {
            Root = new GameObject(name);
            Unit = new GameObject("unit", Root.Transform);
            Tween = Unit.Transform.DOLocalMoveX(100, 1).SetEase(Ease.Linear);
            Clip = Unit.AddComponent<ClipPlayer>();
            Clip.Clip = new AnimationClip("walk", loop: true).SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 10));
            Clip.Play();
            var fx = new GameObject("fx", Unit.Transform);
            Particles = fx.AddComponent<ParticleSystem>();
            Particles.Loop = true;
            Particles.RateOverTime = 60;
            Particles.StartLifetime = 10;
        }

        public GameObject Root { get; }

        public GameObject Unit { get; }

        public Tweener<float> Tween { get; }

        public ClipPlayer Clip { get; }

        public ParticleSystem Particles { get; }

        /// <summary>
        /// A tuple compares by value, so one assertion covers all four readings exactly.
        /// </summary>
        public (float X, float ClipTime, float ParticleTime, int Particles) Snapshot() =>
            (Unit.Transform.LocalPosition.X, Clip.Time, Particles.Time, Particles.ParticleCount);
    }

    /// <summary>
    /// Both sides run 15 frames, then only the sibling runs 30 more and reaches 45. After resuming,
    /// the paused side also reaches 45 and must match that earlier snapshot, while the sibling is
    /// at 75 and past its 60-frame tween. Another 14 frames bring the paused side to 59, still
    /// active, and one more completes it.
    /// </summary>
    [Fact]
    public void PausedSubtree_HoldsItsTweenAnimationAndParticles_WhileASiblingRuns_AndResumesWhereItStopped()
    {
        var host = new HeadlessHost();
        var paused = new Side("paused");
        var running = new Side("running");
        var scope = paused.Root.AddComponent<TimeScope>();
        host.Step(15);
        var atPause = paused.Snapshot();
        var siblingAtPause = running.Snapshot();
        Assert.Equal(atPause, siblingAtPause);

        scope.Speed = 0;
        host.Step(30);
        Assert.Equal(atPause, paused.Snapshot());
        Assert.True(scope.IsPaused);
        var sibling = running.Snapshot();
        Assert.True(sibling.X > siblingAtPause.X && sibling.ClipTime > siblingAtPause.ClipTime);
        Assert.True(sibling.ParticleTime > siblingAtPause.ParticleTime && sibling.Particles > siblingAtPause.Particles);

        // Resumed, the paused side is where the running one was 30 frames ago, and its tween ends 30 frames late.
        scope.Speed = 1;
        host.Step(30);
        Assert.Equal(sibling, paused.Snapshot());
        Assert.True(running.Tween.IsComplete);
        host.Step(14);
        Assert.True(paused.Tween.IsActive);
        host.Step();
        Assert.True(paused.Tween.IsComplete);
        Assert.Equal(100, paused.Unit.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// For example, 0.5 x 2 gives 1, and an outer 0 keeps the product at 0 whatever the inner
    /// speed. With the outer scope disabled, only the inner 1 counts.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true, 0.5f)]
    [InlineData(0.5f, 2f, true, 1f)]
    [InlineData(1f, 0f, true, 0f)]
    [InlineData(0f, 3f, true, 0f)]
    [InlineData(0f, 1f, false, 1f)] // a disabled scope does not count
    public void Speed_IsTheProductOfTheEnabledScopesAbove(float outer, float inner, bool outerEnabled, float expected)
    {
        var host = new HeadlessHost();
        var field = new GameObject("field");
        var lane = new GameObject("lane", field.Transform);
        var unit = new GameObject("unit", lane.Transform);
        var outerScope = field.AddComponent<TimeScope>();
        outerScope.Speed = outer;
        outerScope.Enabled = outerEnabled;
        lane.AddComponent<TimeScope>().Speed = inner;
        var clip = unit.AddComponent<ClipPlayer>();
        // The curve lasts 10 s, so 60 frames stay well inside one loop and the clip's time can be
        // compared with the scaled time directly.
        clip.Clip = new AnimationClip("idle", loop: true).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 10, 10));
        clip.Play();

        host.Step(60);

        Assert.Equal(expected, TimeScope.SpeedOf(unit));
        Assert.Equal(Frame * expected, TimeScope.DeltaTimeOf(unit), 6);
        Assert.Equal(60 * Frame * expected, clip.Time, 4);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Speed_RejectsValuesThatAreNotASpeed(float speed)
    {
        _ = new HeadlessHost();
        var scope = new GameObject("field").AddComponent<TimeScope>();
        Assert.Throws<ArgumentOutOfRangeException>(() => scope.Speed = speed);
        // A rejected value must leave the previous speed in place, here the default of 1.
        Assert.Equal(1, scope.Speed);
    }

    public static TheoryData<string, bool> PlainTweens => new()
    {
        // How a tween made from a getter and setter is tied to the paused field, and whether it holds.
        { "none", false },
        { "scope", true },
        { "link", true },
        { "scope ignored", false },
        { "sequence of a field tween", true },
        { "sequence ignoring scopes", false },
    };

    /// <summary>
    /// 90 frames are 1.5 s, longer than the 0.5 s tween and the 1 s sequences. A tween that is not
    /// held has therefore finished with value 1, and a held one is still active at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainTweens))]
    public void PlainTween_KeepsToTheScopeItIsGiven(string tie, bool holds)
    {
        var host = new HeadlessHost();
        var field = new GameObject("field");
        field.AddComponent<TimeScope>().Speed = 0;
        var value = 0f;
        Tween tween = Tween.Value(0, 1, 0.5f, v => value = v);
        // The sequences replace the variable, so the later check looks at the whole sequence. Its
        // first part animates the paused field, which holds the plain tween queued behind it too,
        // unless the sequence ignores scopes.
        tween = tie switch
        {
            "scope" => tween.SetTimeScope(field),
            "link" => tween.SetLink(field),
            "scope ignored" => tween.SetTimeScope(field).SetIgnoreTimeScope(),
            "sequence of a field tween" => Tween.Sequence().Append(field.Transform.DOScaleX(2, 0.5f)).Append(tween),
            "sequence ignoring scopes" => Tween.Sequence().Append(field.Transform.DOScaleX(2, 0.5f)).Append(tween).SetIgnoreTimeScope(),
            _ => tween,
        };

        host.Step(90);

        Assert.Equal(holds, tween.IsActive);
        Assert.Equal(holds ? 0 : 1, value);
    }

    /// <summary>
    /// A speed of 0 stops a tween's progress but not the check on its link. Otherwise a tween of a
    /// destroyed object in a paused field would linger, and code awaiting it would never resume.
    /// </summary>
    [Fact]
    public void PausedTween_IsStillKilledWhenItsLinkIsDestroyed()
    {
        var host = new HeadlessHost();
        var field = new GameObject("field");
        field.AddComponent<TimeScope>().Speed = 0;
        var unit = new GameObject("unit", field.Transform);
        var tween = unit.Transform.DOLocalMoveX(5, 1).SetLink(unit);
        var ended = false;
        // Started before the destruction so that it is already awaiting the tween when the kill
        // comes.
        Ended().Forget();
        host.Step(2);

        EngineObject.Destroy(unit);
        host.Step(2);

        Assert.True(tween.IsKilled);
        Assert.True(ended);

        async Task Ended()
        {
            await tween;
            ended = true;
        }
    }

    [Fact]
    public void ScopedWaits_HoldWhileTheScopeIsPaused_AndCountItsSpeed()
    {
        var host = new HeadlessHost();
        var field = new GameObject("field");
        var scope = field.AddComponent<TimeScope>();
        // Each holds the host's frame number when its wait ended, and null means it is still
        // waiting.
        long? delayEnded = null, framesEnded = null, plainEnded = null;
        Wait().Forget();

        host.Step(10);
        scope.Speed = 0;
        host.Step(60);
        // The unscoped half-second ends at frame 30, in the middle of the pause, so the scope has
        // no hold on it.
        Assert.Equal(30L, plainEnded);
        Assert.Null(delayEnded);
        Assert.Null(framesEnded);

        // 10 frames at full speed are behind; the other 20 of the half-second take 40 at half speed.
        scope.Speed = 0.5f;
        host.Step(40);
        // The delay counts scaled time: 10 frames at full speed, 60 paused, then 40 at half speed,
        // 110 in all.
        Assert.Equal(110L, delayEnded);
        // The frame wait counts frames, not time, so half speed does not stretch it. After 10 + 60
        // frames it needs 20 more, which makes 90.
        Assert.Equal(90L, framesEnded);

        async Task Wait()
        {
            // All three waits start before the first await, so they count from the same frame.
            // They are awaited in the order they end, 30, 90 and 110; awaiting the longest first
            // would record the others too late.
            var delay = GameTask.DelaySeconds(0.5, field).AsTask();
            var frames = GameTask.DelayFrames(30, field).AsTask();
            var plain = GameTask.DelaySeconds(0.5).AsTask();
            await plain;
            plainEnded = host.FrameCount;
            await frames;
            framesEnded = host.FrameCount;
            await delay;
            delayEnded = host.FrameCount;
        }
    }
}
