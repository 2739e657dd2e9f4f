/*
 * Runs particle systems in fixed steps of a sixtieth of a second and checks bursts, stopping,
 * freezing, curves and steady emission. NewBurst builds the one-shot system used by the tests
 * about stopping, replaying and freezing. Expected states are tied to frame counts, so a change to
 * a duration, a lifetime or the frame length means working those counts out again.
 */
using System.Numerics;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private const float Frame = 1f / 60;

    private static Runtime NewRuntime() => new(new ManualClock(new DateTime(2026, 1, 1)));

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(Frame, InputState.Idle);
        }
    }

    private sealed class StopRecorder : Component, IParticleSystemStoppedHandler
    {
        public int Calls { get; private set; }

        public void OnParticleSystemStopped(ParticleSystem system) => Calls++;
    }

    /// <summary>
    /// Twelve particles at time 0 live 0.5 s, longer than the 0.2 s duration. The system therefore
    /// ends when the last particle dies, around frame 30, and not when its duration runs out at
    /// frame 12.
    /// </summary>
    private static ParticleSystem NewBurst(GameObject go, ParticleStopAction action)
    {
        var system = go.AddComponent<ParticleSystem>();
        system.Duration = 0.2f;
        system.StartLifetime = 0.5f;
        system.Bursts.Add(new ParticleBurst(0, 12));
        system.StopAction = action;
        return system;
    }

    [Theory]
    [InlineData(ParticleStopAction.None, true, false)]
    [InlineData(ParticleStopAction.Callback, true, false)]
    [InlineData(ParticleStopAction.Disable, false, false)]
    [InlineData(ParticleStopAction.Destroy, false, true)]
    public void OneShot_StopsOnceWhenTheLastParticleDies(ParticleStopAction action, bool stillActive, bool destroyed)
    {
        var runtime = NewRuntime();
        var go = new GameObject("tap");
        // Sits on the same object as the system to receive the handler call. Only the Callback
        // action reaches it, while the Stopped event is raised once for each of the actions.
        var recorder = go.AddComponent<StopRecorder>();
        var system = NewBurst(go, action);
        var stops = 0;
        system.Stopped += _ => stops++;

        Step(runtime);
        Assert.Equal(12, system.ParticleCount);
        Step(runtime, 25); // 26 frames, past the burst's 0.5 s life? not yet
        // 26 frames are 0.43 s: the duration is over, but the particles are still alive and hold
        // back the stop.
        Assert.True(system.IsRunning);
        Assert.Equal(0, stops);

        // 36 frames in all are 0.6 s, past the 0.5 s life.
        Step(runtime, 10);
        Assert.Equal(1, stops);
        Assert.False(system.IsPlaying);
        Assert.Equal(action == ParticleStopAction.Callback ? 1 : 0, recorder.Calls);
        Assert.Equal(stillActive, go.ActiveSelf && !go.IsDestroyed);
        Assert.Equal(destroyed, go.IsDestroyed);

        Step(runtime, 30);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Reactivation_PlaysAgain()
    {
        var runtime = NewRuntime();
        var go = new GameObject("tap");
        var system = NewBurst(go, ParticleStopAction.Disable);
        // 40 frames are 0.67 s, enough for the burst to die and the Disable action to switch the
        // object off.
        Step(runtime, 40);
        Assert.False(go.ActiveSelf);

        go.SetActive(true);
        Step(runtime);
        Assert.True(system.IsPlaying);
        // The full burst comes again, so enabling restarts the system from time 0.
        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void SimulationSpeedZero_FreezesParticlesAndTheStop()
    {
        var runtime = NewRuntime();
        var go = new GameObject("hit");
        var system = NewBurst(go, ParticleStopAction.None);
        // At 60 units a second in one fixed direction a particle moves one unit a frame, so a
        // failed freeze would show in its position.
        system.StartSpeed = 60;
        system.Spread = 0;
        system.Direction = 0;
        Step(runtime, 3);
        var before = system.Particles[0].Position;
        system.SimulationSpeed = 0;
        // Two seconds, four times the particle life: a stop that ignored the simulation speed
        // would have happened by now.
        Step(runtime, 120);
        Assert.True(system.IsPlaying);
        Assert.Equal(before, system.Particles[0].Position);
        system.SimulationSpeed = 1;
        Step(runtime, 60);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Particles_FallWithGravityAndFollowTheirCurves()
    {
        var runtime = NewRuntime();
        var go = new GameObject("smoke");
        var system = go.AddComponent<ParticleSystem>();
        // Keeps the system from emitting by itself, so the particle from Emit is the only one.
        system.PlayOnEnable = false;
        system.StartSpeed = 0;
        system.StartLifetime = 1;
        system.StartSize = 10;
        system.Gravity = new Vector2(0, -100);
        system.SizeOverLifetime = Engine.Animation.AnimationCurve.Linear(0, 1, 1, 3);
        system.ColorOverLifetime = ColorGradient.Between(Engine.Rendering.Color.White, Engine.Rendering.Color.White.WithAlpha(0));
        system.Emit(1);
        // 30 frames are half of the 1 s life. The size curve then stands at 2, which turns the
        // start size 10 into 20, and alpha has fallen from 1 to 0.5.
        Step(runtime, 30);

        var p = system.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        // The exact fall is 100 x 0.25 / 2 = 12.5; the range leaves room for the error of moving
        // in whole frames.
        Assert.InRange(p.Position.Y, -13.5f, -11.5f); // about g t^2 / 2
        Assert.Equal(20f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 2);
    }

    [Fact]
    public void Looping_RateEmission_KeepsPlaying()
    {
        var runtime = NewRuntime();
        var go = new GameObject("loading");
        var system = go.AddComponent<ParticleSystem>();
        system.Loop = true;
        system.Duration = 0.5f;
        system.RateOverTime = 30;
        system.StartLifetime = 0.4f;
        // Three seconds, or six times the duration, so the system must have looped.
        Step(runtime, 180);
        Assert.True(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 10, 14); // 30/s living 0.4 s
    }
}
