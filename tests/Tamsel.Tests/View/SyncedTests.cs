/*
 * Checks that Synced components tick together as a group and that NotificationDot pulses only
 * while it is active. Probe writes its name and the current frame into a static list, so the tests
 * that use it lock that list and clear it before building an engine. Ticks with the same frame
 * number belong to the same group tick.
 */
using Engine;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class SyncedTests
{
    private sealed class Probe : Synced
    {
        public static readonly List<(string who, long frame)> Ticks = new();

        public string who = "";
        public int interval = 1000;

        protected override string _name => "Probe";

        protected override int _interval => interval;

        protected override void OnTime() => Ticks.Add((who, Runtime.Time.FrameCount));
    }

    private static Probe Add(string who, int interval = 1000)
    {
        // The fields are set only after AddComponent returns, so code that runs inside it sees the
        // defaults: an empty name and 1000.
        var probe = new GameObject(who).AddComponent<Probe>();
        probe.who = who;
        probe.interval = interval;
        return probe;
    }

    [Fact]
    public void MembersCreatedApartTickInTheSameFramesInRegistrationOrder()
    {
        lock (Probe.Ticks)
        {
            Probe.Ticks.Clear();
            var engine = new TestEngine();
            Add("first");
            engine.StepSeconds(1.5);
            Add("second", interval: 300); // joins after a tick and follows the group's period
            engine.StepSeconds(1.6);

            var frames = Probe.Ticks.GroupBy(t => t.frame).ToList();
            // The steps cover 3.1 s, which gives ticks near 1, 2 and 3 s. The second member joins
            // at 1.5 s and misses only the first.
            Assert.Equal(3, frames.Count);
            Assert.Equal(new[] { "first" }, frames[0].Select(t => t.who));
            Assert.All(frames.Skip(1), f => Assert.Equal(new[] { "first", "second" }, f.Select(t => t.who)));
            Assert.Equal(60, frames[1].Key - frames[0].Key);
        }
    }

    [Fact]
    public void TheLastMemberGoingEndsTheGroupAndANewMemberStartsAFreshPeriod()
    {
        lock (Probe.Ticks)
        {
            Probe.Ticks.Clear();
            var engine = new TestEngine();
            var only = Add("old");
            engine.StepSeconds(0.7);
            // Destroyed at 0.7 s, before its first tick, so "old" never enters the list. The step
            // that follows lets the group end before it is counted.
            EngineObject.Destroy(only.GameObject);
            engine.Step();
            Assert.Equal(0, Synced.GroupCount(engine.Runtime));

            Add("new");
            var created = engine.Runtime.Time.FrameCount;
            engine.StepSeconds(1.2);

            var tick = Assert.Single(Probe.Ticks);
            Assert.Equal("new", tick.who);
            // Had the old period carried on, the tick would come some 18 frames after creation
            // instead of a full second.
            Assert.InRange(tick.frame - created, 60, 61);
        }
    }

    [Fact]
    public void AHiddenDotDoesNotPulseAndPulsesAgainWhenShown()
    {
        var engine = new TestEngine();
        var shown = new GameObject("a").AddComponent<NotificationDot>();
        var hidden = new GameObject("b").AddComponent<NotificationDot>();
        engine.Step();
        hidden.GameObject.SetActive(false);
        engine.StepSeconds(1.6);
        Assert.Equal((1, 0), (shown.pulseCount, hidden.pulseCount));

        hidden.GameObject.SetActive(true);
        engine.StepSeconds(1.5);
        // The hidden dot ends at 1, not 2: the pulse it missed is not made up when it is shown
        // again.
        Assert.Equal((2, 1), (shown.pulseCount, hidden.pulseCount));
    }
}
