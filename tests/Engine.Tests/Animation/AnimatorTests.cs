/*
 * Drives animators and clip players by hand, in frames of 1/60 s, and checks the state, the
 * playing time and the animated transform after a chosen number of frames. NewRuntime comes first
 * in each test, then the objects, which are built without being handed a runtime, and then Step.
 * The frame that enters a state shows it at time 0, so n frames from there play only n - 1 frames
 * of the clip.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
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

    // idle loops for 1 s moving x 0 -> 10; attack plays once in 0.5 s moving y 0 -> 100 and goes back to idle only when asked.
    private static (GameObject Go, Animator Animator) NewCharacter(bool attackReturnsToIdle = false)
    {
        var idle = new AnimationClip("idle", loop: true).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 10));
        var attack = new AnimationClip("attack").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, 100));
        var controller = new AnimatorController();
        // Both states scale their playback by this parameter, so its starting value of 1 keeps
        // clip time equal to frame time.
        controller.AddFloat("Speed", 1);
        controller.AddState("idle", idle, speedParameter: "Speed");
        controller.AddState("attack", attack, speedParameter: "Speed");
        // Attack can be entered from whichever state is current, whereas the next line offers
        // "idle" only from attack.
        controller.AddAnyStateTransition("attack", "attack");
        controller.AddTransition("attack", "idle", "idle");
        if (attackReturnsToIdle)
        {
            controller.AddExitTransition("attack", "idle");
        }

        var go = new GameObject("unit");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (go, animator);
    }

    [Fact]
    public void Trigger_WithoutTransition_IsHeldUntilAStateUsesIt()
    {
        var runtime = NewRuntime();
        var (_, animator) = NewCharacter();
        animator.SetTrigger("idle"); // idle has no transition out of idle on "idle"
        Step(runtime, 3);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("idle"));

        // One frame takes one transition: "idle" is already waiting, yet the state after this step
        // is attack.
        animator.SetTrigger("attack");
        Step(runtime);
        Assert.Equal("attack", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("attack"));

        // The held trigger is used as soon as the attack state offers its transition.
        Step(runtime);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("idle"));
    }

    [Fact]
    public void NonLoopingClip_ReachesOneAndHoldsItsLastFrame()
    {
        var runtime = NewRuntime();
        var (go, animator) = NewCharacter();
        animator.SetTrigger("attack");
        Step(runtime);
        Assert.Equal(0, animator.NormalizedTime);

        // 15 frames are 0.25 s, half of the 0.5 s clip, so y is half of 100.
        Step(runtime, 15);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(50f, go.Transform.LocalPosition.Y, 3);

        // 45 frames are 0.75 s, past the clip's end: the time may read above 1, but y stays at the
        // last key.
        Step(runtime, 30);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("attack"));
        Assert.True(info.NormalizedTime >= 1);
        Assert.Equal(100f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal("attack", animator.CurrentStateName); // no exit transition: stays
    }

    [Fact]
    public void ExitTransition_ReturnsWhenThePlayEnds()
    {
        var runtime = NewRuntime();
        var (_, animator) = NewCharacter(attackReturnsToIdle: true);
        animator.SetTrigger("attack");
        // One frame at time 0 and 29 more reach 0.483 s, just short of the 0.5 s end; two further
        // frames pass it.
        Step(runtime, 30);
        Assert.Equal("attack", animator.CurrentStateName);
        Step(runtime, 2);
        Assert.Equal("idle", animator.CurrentStateName);
        // Idle starts from its own beginning; a time carried over from attack would read about 1.
        Assert.True(animator.NormalizedTime < 0.1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void SpeedParameter_ScalesPlayback(float speed, float expectedNormalized)
    {
        var runtime = NewRuntime();
        var (go, animator) = NewCharacter();
        animator.Play("attack", 0);
        animator.SetFloat("Speed", speed);
        Step(runtime, 16); // the first frame shows time 0, then 15 frames = 0.25 s
        // 0.25 s at speed 2 is the whole 0.5 s clip. The cap is needed because a finished clip's
        // time is not bound to stop at 1.
        Assert.Equal(expectedNormalized, Math.Min(1, animator.NormalizedTime), 3);
        Assert.Equal(expectedNormalized * 100, go.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void PlayAtNormalizedTime_WithSpeedZero_HoldsThatPose()
    {
        var runtime = NewRuntime();
        var (go, animator) = NewCharacter();
        // Speed 0 stops time but not posing: 0.3 of the 1 s loop still has to put x at 3.
        animator.Speed = 0;
        animator.Play("idle", 0.3f);
        Step(runtime, 10);
        Assert.Equal(3f, go.Transform.LocalPosition.X, 3);
        Assert.Equal(0.3f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void ActiveAndScaleCurves_DriveChildrenByPath()
    {
        var runtime = NewRuntime();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var grandChild = new GameObject("spark", child.Transform);
        // Curve paths start at the object holding the player, so "child/spark" reaches the
        // grandchild.
        var clip = new AnimationClip("pop")
            .SetActiveCurve("child/spark", (0, false), (0.5f, true))
            .SetCurve("child", AnimatedProperty.ScaleX, AnimationCurve.Linear(0, 1, 1, 3));
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.Play();

        Step(runtime, 2);
        Assert.False(grandChild.ActiveSelf);
        // 62 frames in all outlast the 1 s clip, which leaves scale x at 3; y and z have no curve
        // and stay at 1.
        Step(runtime, 60);
        Assert.True(grandChild.ActiveSelf);
        Assert.Equal(new Vector3(3, 1, 1), child.Transform.LocalScale);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ClipPlayer_RestartsWhenItsObjectIsActivatedAgain()
    {
        var runtime = NewRuntime();
        var go = new GameObject("fx");
        var player = go.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("fade").SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 0.25f, 1));
        // Play is not called here: activation alone has to start the clip.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(player.IsPlaying);

        Step(runtime, 20);
        Assert.False(player.IsPlaying);

        go.SetActive(false);
        Assert.False(player.IsPlaying);
        go.SetActive(true);
        Assert.True(player.IsPlaying);
        // The first frame after activation shows time 0, so an x of 0 proves a restart and not a
        // resume.
        Step(runtime);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
    }
}
