/*
 * Checks what the battle shows over its simulation: camera, pooled effects, unit overlays, the
 * special attack's area band, the hit-sound limiter and the end banner. Tests that need the engine
 * run inside BattleScene.RunAsync, which gives each a new player's game and a seeded headless
 * scene, so no state passes from one test to another. Nothing moves until a test calls Host.Step,
 * so durations are asserted as step counts at 60 steps a second. Overlay builds a condition
 * display without a unit for the tests that drive it by direct calls; two plain tests check
 * calculations without a scene.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Asset;
using Tamsel.Battle;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Tests.Battle;

/// <summary>The field's presentation: camera, effect pool, unit overlays, area band, hit-sound limiter and end banner.</summary>
public sealed class FieldPresentationTests
{
    /// <summary>
    /// Visible width is 720 times the screen's aspect, and the limit is half of what the stage has
    /// beyond it, at 9/640 local units per stage unit. On 1280 x 960 the camera sees 960, so a
    /// stage of 1280 leaves 320, half of that is 160, and 160 x 9/640 = 2.25. A stage no wider than
    /// the view gives 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 1280, 0f)] // 16:9, a stage that fits
    [InlineData(1280, 720, 2560, 1280, 9f)] // 16:9, the widest stage
    [InlineData(1280, 960, 1280, 960, 2.25f)] // 4:3 shows less: a short stage scrolls
    [InlineData(960, 960, 1280, 720, 3.9375f)] // narrower than 4:3
    [InlineData(1680, 720, 1680, 1680, 0f)] // 21:9
    [InlineData(1680, 720, 2560, 1680, 6.1875f)]
    public Task TheCameraShowsTheFieldHeightAndScrollsOverWhatTheScreenCannotShow(int width, int height, int stage, float visible, float limit) => BattleScene.RunAsync(90, scene =>
    {
        // The new size is set and stepped before Setup, which works out the visible width and the
        // limits from it.
        scene.Host.SetScreenSize(width, height);
        scene.Host.Step();
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        var controller = go.AddComponent<FieldCameraController>();
        controller._fieldCamera = camera;
        var reports = new List<float>();

        // Setup puts the camera at the left end, -limit, and reports through the callback once, or
        // not at all when there is nothing to scroll.
        controller.Setup(reports.Add, stage);

        Assert.Equal(visible, controller.VisibleWidth, 3);
        Assert.Equal(limit, controller.ScrollWidthMax, 4);
        Assert.Equal(BattleDefine.FieldBaseHeight / 2, camera.OrthographicSize);
        Assert.Equal(-limit, go.Transform.LocalPosition.X, 4);
        Assert.Equal(limit == 0 ? 0 : 1, reports.Count);

        // The target of 5000 lies far outside every stage, so the move must end clamped at the
        // right limit. Its 0.2 s take 12 steps; without a scroll range the task is complete at
        // once and the loop never runs.
        var move = controller.MoveCameraPosition(5000, 0.2f);
        var frames = 0;
        while (!move.IsCompleted && frames < 100)
        {
            scene.Host.Step();
            frames++;
        }

        Assert.Equal(limit, go.Transform.LocalPosition.X, 4);
        Assert.Equal(limit == 0 ? 0 : 12, frames);
    });

    /// <summary>
    /// The setter clamps to 1280 to 2560: 900 reads back as 1280, 3000 as 2560, and 1700 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(900f, 1280f)]
    [InlineData(1700f, 1700f)]
    [InlineData(3000f, 2560f)]
    public void TheBackgroundsStageWidthStaysWithinTheFieldsWidths(float set, float read)
    {
        var background = new BgController { StageWidth = set };
        Assert.Equal(read, background.StageWidth);
    }

    /// <summary>
    /// With a limit of 0, placing the far layer by the camera's share of its range would divide
    /// zero by zero. The exact comparisons with 0 would fail on a NaN as well as on any drift.
    /// </summary>
    [Fact]
    public Task WithoutAScrollRangeTheFarLayerStaysPut() => BattleScene.RunAsync(103, scene =>
    {
        // Stage 1 on a 21:9 screen shows the whole field.
        scene.Host.SetScreenSize(1680, 720);
        // The screen must be wide before the battle opens, because the field camera is set up for
        // the stage during the opening.
        scene.Host.Step();
        var manager = scene.Open(1);
        var camera = manager.GetFieldCamera()!;
        var back = manager.FieldObject!.Transform.Find("Background")!.Find("BgBack")!;
        Assert.Equal(0, camera.ActualMoveWidth);

        // Both ways of scrolling are tried, the player's drag and a move from code. The 15 steps
        // outlast the 12 that a 0.2 s move takes where there is room.
        scene.Host.Drag(new Vector2(1400, 360), new Vector2(200, 360), 20);
        manager.GetFieldCamera()!.MoveCameraPosition(5000, 0.2f);
        scene.Host.Step(15);

        Assert.Equal(0, camera.Transform.LocalPosition.X);
        Assert.Equal(0, back.LocalPosition.X);
    });

    /// <summary>
    /// Offsets are random within a shrinking width, so the test bounds them instead of expecting
    /// exact values. The second half starts a shake over a running one and checks which pattern
    /// remains.
    /// </summary>
    [Fact]
    public Task AShakeFadesOverItsDurationAndAFortCrushReplacesARunningShake() => BattleScene.RunAsync(91, scene =>
    {
        var manager = scene.Open(1);
        var camera = manager.GetFieldCamera()!;
        manager.SetCameraShake(ShakePattern.SpUbaro, 0);
        var offsets = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            scene.Host.Step();
            offsets.Add(camera.Transform.LocalPosition.Y);
        }

        // 0.6 s of shake: 36 frames, each within the width scaled by the time left, then still.
        for (var i = 0; i < 35; i++)
        {
            // The bound is the full width of 1.0 times the share of time left. At i = 17, 18
            // frames or 0.3 s have passed, so the offset may reach 0.5; 1e-4 allows for float
            // error.
            Assert.InRange(MathF.Abs(offsets[i]), 0, 1.0f * (0.6f - (i + 1) / 60f) / 0.6f + 1e-4f);
        }

        // Without this check a camera that never shook would pass the bounds above.
        Assert.Contains(offsets.Take(35), o => MathF.Abs(o) > 0.05f);
        // Frame 36, where the time runs out, is in neither check: the bounds cover frames 1 to 35
        // and the stillness frames 37 to 40.
        Assert.All(offsets.Skip(36), o => Assert.Equal(0, o));
        Assert.Equal(ShakePattern.None, camera.CurrentShake);

        manager.SetCameraShake(ShakePattern.SpUbaro, 0);
        scene.Host.Step(5);
        manager.SetCameraShake(ShakePattern.FortCrush, 0);
        scene.Host.Step(170);
        // After 170 steps the first shake's 36 frames are long over, so the pattern still running
        // is the fort crush with its own full duration. It must end within the next 15 steps, so
        // it lasts between 170 and 185.
        Assert.Equal(ShakePattern.FortCrush, camera.CurrentShake);
        Assert.InRange(MathF.Abs(camera.ShakeOffset), 0, 0.15f);
        scene.Host.Step(15);
        Assert.Equal(ShakePattern.None, camera.CurrentShake);
    });

    /// <summary>
    /// The view is 1280 wide, so the limit is 200 x 9/640 = 2.8125 to either side, and the camera
    /// starts at the left one.
    /// </summary>
    [Fact]
    public Task ADragScrollsTheViewWithinItsLimitsAndTheFarLayerFollowsSlower() => BattleScene.RunAsync(92, scene =>
    {
        // Stage 1 is 1680 wide: 400 more than a 16:9 screen shows.
        var manager = scene.Open(1);
        var camera = manager.GetFieldCamera()!;
        var back = manager.FieldObject!.Transform.Find("Background")!.Find("BgBack")!;
        Assert.Equal(-camera.ScrollWidthMax, camera.Transform.LocalPosition.X, 4);

        // A press held for ten steps without moving must not scroll.
        scene.Host.Drag(new Vector2(1000, 360), new Vector2(1000, 360), 10);
        Assert.Equal(-camera.ScrollWidthMax, camera.Transform.LocalPosition.X, 4);

        // Dragging the finger left moves the camera right, away from the left limit where it
        // starts.
        scene.Host.Drag(new Vector2(1100, 360), new Vector2(200, 360), 20);
        var x = camera.Transform.LocalPosition.X;
        Assert.True(x > -camera.ScrollWidthMax, x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.InRange(x, -camera.ScrollWidthMax, camera.ScrollWidthMax);
        // The far layer moves in proportion to the camera: it is at 0 when the camera is centred
        // and at plus or minus travel when the camera is at a limit. A wider scroll range gives it
        // a longer travel.
        var travel = 6 * camera.ActualMoveWidth / BattleDefine.FieldBaseWidth;
        Assert.Equal(travel * x / camera.ScrollWidthMax, back.LocalPosition.X, 4);

        for (var i = 0; i < 5; i++)
        {
            // Each drag pulls 1100 points to the left, and five of them together ask for far more
            // than the range, so the camera has to stop exactly at the right limit.
            scene.Host.Drag(new Vector2(1200, 360), new Vector2(100, 360), 10);
        }

        Assert.Equal(camera.ScrollWidthMax, camera.Transform.LocalPosition.X, 4);
    });

    /// <summary>
    /// The pool creates its instances up front and never grows. A request takes the first free
    /// instance of its kind, and an instance is free again when its play time runs out.
    /// </summary>
    [Fact]
    public Task ThePoolHoldsEveryInstanceFromTheStartAndDropsARequestWhenAKindIsBusy() => BattleScene.RunAsync(93, scene =>
    {
        var manager = scene.Open(1);
        var pool = manager._effectController;
        Assert.Equal(244, pool.Effects.Count);
        // Compares the configured count of each kind, in table order, with the instances that
        // exist, so a changed count or a missing instance shows up by kind.
        Assert.Equal(pool.Params.Select(p => p.count), pool.Params.Select(p => pool.Effects.Count(e => e.Type == p.type)));
        Assert.All(pool.Effects, e => Assert.Equal(EffectObject.OutPosition, e.FieldPosition));

        // Every instance's pictures sit in the effects' band, above every lane and below the special attack.
        Assert.All(pool.Effects, e => Assert.All(e.GameObject.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(BattleDefine.FieldOrderEffectTop, r.SortingOrder)));
        var draw = DrawSystem.Of(scene.Host.Runtime);
        scene.Host.Step();
        // Taken after a step, so that the rebuild caused by opening the scene is not counted
        // against the effects.
        var rebuilds = draw.RebuildCount;

        // No step runs between the requests, so no instance can become free. That all are in use
        // afterwards means the kind has at most 26, and hits[24] below needs at least 25.
        for (var i = 0; i < 26; i++)
        {
            manager.PlayEffect(EffectType.Hit01, new Vector3(i * 10, -100, 0), 0.9f, i % 2 == 1);
        }

        var hits = pool.Effects.Where(e => e.Type == EffectType.Hit01).ToList();
        Assert.All(hits, e => Assert.True(e.IsUse));
        // The last argument mirrors the effect by negating its x scale; request 1 is odd and so
        // mirrored, request 0 is not.
        Assert.Equal(-0.9f, hits[1].Transform.LocalScale.X);
        Assert.Equal(0.9f, hits[0].Transform.LocalScale.X);
        // Request 24 asked for x = 240 and instance 24 still stands there, so requests fill the
        // instances in order and the last one did not take this one over.
        Assert.Equal(240 * FieldSpace.LocalPerVirtual, hits[24].Transform.LocalPosition.X, 4);

        // A second's play, counted in frames; then the instances are free and play again.
        var frames = 0;
        while (hits[0].IsUse && frames < 100)
        {
            scene.Host.Step();
            frames++;
        }

        // One step of slack, because a float time counted down by 1/60 may fall just short of zero
        // at step 60.
        Assert.InRange(frames, 60, 61);
        Assert.All(hits, e => Assert.False(e.GameObject.ActiveSelf));
        manager.PlayEffect(EffectType.Hit01, Vector3.Zero, 1, false);
        Assert.True(hits[0].IsUse);

        // Recycling toggles the instances without walking the scene again.
        Assert.Equal(rebuilds, draw.RebuildCount);
    });

    /// <summary>
    /// Effects start often during a battle, and allocating for each would bring garbage collections
    /// in the middle of play. The test measures a whole cycle of starting effects and stepping
    /// them.
    /// </summary>
    [Fact]
    public Task RecyclingPooledEffectsAllocatesNothing() => BattleScene.RunAsync(102, scene =>
    {
        // Paused, so the stage's own summons stay out of the count; effects started now still play.
        var manager = scene.Open(1);
        manager.PauseBattle();
        void Cycle()
        {
            for (var i = 0; i < 5; i++)
            {
                manager.PlayEffect(EffectType.Hit02, new Vector3(i * 20, -100, 0), 0.9f, false);
                manager.PlayEffect(EffectType.Eliminate, new Vector3(i * 20, -100, 0), 0.6f, true);
            }

            // Stepping inside the cycle puts the per-frame update and drawing of the effects under
            // the same zero as their start.
            scene.Host.Step(100);
        }

        // The first cycle warms up the code and the engine's lists.
        Cycle();
        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    /// <summary>
    /// Unlike an effect started during a pause, one already playing is frozen by PauseBattle and
    /// continued by RestartBattle.
    /// </summary>
    [Fact]
    public Task AnEffectPlayingThroughAPauseStaysAndResumesItsRemainingTime() => BattleScene.RunAsync(94, scene =>
    {
        var manager = scene.Open(1);
        manager.PlayEffect(EffectType.Kuchiyose, Vector3.Zero, 0.6f, false);
        var effect = manager._effectController.Effects.First(e => e.Type == EffectType.Kuchiyose && e.IsUse);
        scene.Host.Step(30);
        var left = effect.PlayTimeLeft;

        manager.PauseBattle();
        // The pause is longer than the effect's whole play of about 90 steps, so a countdown that
        // kept running would have ended it.
        scene.Host.Step(200);
        Assert.True(effect.IsUse && effect.IsPause && effect.GameObject.ActiveSelf);
        Assert.Equal(left, effect.PlayTimeLeft);

        manager.RestartBattle();
        var frames = 0;
        while (effect.IsUse && frames < 200)
        {
            scene.Host.Step();
            frames++;
        }

        // 30 steps ran before the pause and about 60 remain, however long the pause was.
        Assert.InRange(frames, 59, 61);
    });

    /// <summary>
    /// Each row holds a name for the failure message, the maximum, the hit points now and the
    /// expected fill in thousandths. Values outside the range are clamped, so 130 of 100 gives 1000
    /// and -20 gives 0, and a maximum of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    public static TheoryData<string, int, int, int?> BarFills => new()
    {
        { "full", 100, 100, 1000 },
        { "half", 100, 50, 500 },
        { "down", 100, 0, 0 },
        { "over", 100, 130, 1000 },
        { "below", 100, -20, 0 },
        { "no maximum", 0, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(BarFills))]
    public Task TheBarShowsTheShareOfHitPointsLeftWithinEmptyAndFull(string name, int max, int now, int? permille) => BattleScene.RunAsync(95, scene =>
    {
        var (disp, _) = Overlay(scene, max);
        disp.UpdateConditionDisp(false, now);
        // Rounding to whole thousandths keeps float error out of the comparison.
        Assert.True(permille == (int)MathF.Round(disp.BarFill * 1000), name);
        // The picture is drawn from the material's value, so BarFill alone would not prove that
        // the bar shows it.
        Assert.Equal(disp.BarFill, disp._hpGuage!.Material!.GetFloat("_FillAmount"));
    });

    /// <summary>
    /// The first argument of UpdateConditionDisp asks for a turn to the next active condition. No
    /// step runs here, so the hold passes by the calls themselves, one sixtieth of a second each.
    /// </summary>
    [Fact]
    public Task ANewConditionShowsAtOnceHoldsHalfASecondAndActiveOnesTakeTurns() => BattleScene.RunAsync(96, scene =>
    {
        var (disp, condition) = Overlay(scene, 100);
        condition.SetCondition(ExtraType.Poison, 0);
        disp.UpdateConditionDisp(false, 100);
        Assert.Equal(ExtraType.Poison, disp.ShownType);

        condition.SetCondition(ExtraType.Paralysis, 0);
        disp.UpdateConditionDisp(false, 100);
        Assert.Equal(ExtraType.Paralysis, disp.ShownType);

        // A rotation within the half-second hold is ignored.
        for (var i = 0; i < 29; i++)
        {
            disp.UpdateConditionDisp(true, 100);
            Assert.Equal(ExtraType.Paralysis, disp.ShownType);
        }

        // This is the 30th call since paralysis appeared and completes the half second, so the
        // rotation asked for in the next call is obeyed.
        disp.UpdateConditionDisp(false, 100);
        disp.UpdateConditionDisp(true, 100);
        Assert.Equal(ExtraType.Poison, disp.ShownType);
        disp.UpdateConditionDisp(false, 100);
        Assert.Equal(ExtraType.Poison, disp.ShownType);
        // A rotation is obeyed again just two calls after the previous one: the hold belongs to a
        // newly set condition, not to one that comes up by rotation.
        disp.UpdateConditionDisp(true, 100);
        Assert.Equal(ExtraType.Paralysis, disp.ShownType);

        condition.ResetCondition();
        disp.UpdateConditionDisp(false, 100);
        Assert.Equal(ExtraType.None, disp.ShownType);
        // With no condition left the icon's whole object is switched off, not just its picture.
        Assert.False(disp._conditionBase!.ActiveSelf);
    });

    /// <summary>
    /// The y offset is divided by the boss scale while x is left alone: for id 11 at scale 2, y
    /// goes from 0.2 to 0.1 and x stays at -0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(6, 1f, 0f, -4.6f)] // the flying group's shadow stays on the ground
    [InlineData(6, 1.5f, 0f, -4.6f / 1.5f)]
    [InlineData(11, 1f, -0.5f, 0.2f)]
    [InlineData(11, 2f, -0.5f, 0.1f)]
    [InlineData(31, 1.5f, 0f, 0f)]
    public void AShadowSitsUnderItsGroupsFeet(int charaId, float bossScale, float x, float y)
    {
        var offset = CharaKageDisp.Offset(charaId, bossScale);
        Assert.Equal(x, offset.X, 5);
        Assert.Equal(y, offset.Y, 5);
    }

    [Fact]
    public Task EveryUnitCarriesItsBarShadowAndNoIconUntilAConditionIsSet() => BattleScene.RunAsync(97, scene =>
    {
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        manager.SummonCharacter((int)Side.Enemy, 1, 1, 1f);
        // Summoned units need a few steps before they are in the character list with their
        // overlays attached.
        scene.Host.Step(3);
        foreach (var unit in manager.GetCharacterList(-1, true))
        {
            var disp = unit.GameObject.GetComponentInChildren<CharaConditionDisp>()!;
            var kage = unit.GameObject.GetComponentInChildren<CharaKageDisp>()!;
            // The enemy's bar is mirrored by a negative x scale, and its picture is chosen by
            // using the side as an index.
            Assert.Equal(unit.IsPlayerSide ? 3 : -3, disp._hpBase!.LocalScale.X);
            Assert.Same(disp._hpSprite[unit.Side], disp._hpImage!.Sprite);
            Assert.Equal(ExtraType.None, disp.ShownType);
            Assert.Equal(BattleDefine.FieldOrderCharaKage, kage._kageImage!.SortingOrder);
            Assert.True(kage._kageImage.Enabled);
        }
    });

    /// <summary>
    /// Width and offset are in field units, with the offset counted from the enemy front. Rows with
    /// a width of 0 are kinds without a band, for which StartAreaDisp must leave everything off.
    /// </summary>
    [Theory]
    [InlineData(1, 408f, 110.5f)]
    [InlineData(3, 728f, 260.5f)]
    [InlineData(6, 1058f, 410.5f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(7, 0f, 0f)]
    public Task TheAreaBandTakesItsKindsSizeAndStartsAtTheEnemyFront(int kind, float width, float offset) => BattleScene.RunAsync(98, scene =>
    {
        // The special attack has to be in the party before Open, since the battle takes the band's
        // kind from it.
        BattleSetup.UseSpecial(kind);
        var manager = scene.Open(1);
        var area = manager.FieldObject!.GetComponent<FieldController>()!.SpecialArea!;
        area.StartAreaDisp();
        scene.Host.Step();
        Assert.Equal(width != 0, area.IsAreaUse);
        Assert.Equal(width != 0, area.IsAreaDisp);
        Assert.Equal(width != 0, area._areaImage!.Enabled);
        if (width == 0)
        {
            return;
        }

        // No enemy unit is out yet, so the fort is the front.
        var fortX = manager.GetFortObject(Side.Enemy)!.FieldPos.X;
        Assert.Equal((fortX + offset) * FieldSpace.LocalPerVirtual, area._areaPosition!.LocalPosition.X, 4);
        Assert.Equal(-110 * FieldSpace.LocalPerVirtual, area._areaPosition.LocalPosition.Y, 4);
        var sprite = area._areaImage.Sprite!;
        // The drawn width is scale times sprite size, so the check holds whatever picture is used:
        // a band of 408 must come out 4.08 wide.
        Assert.Equal(width / 100, area._areaImage.Transform.LocalScale.X * sprite.Size.X, 3);

        // A unit going down still marks the front.
        manager.SummonCharacter((int)Side.Enemy, 1, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Enemy, false));
        unit.FieldPos.X = 100;
        unit.HitPointNow = 0;
        // The pause keeps the battle from moving or removing the unit with no hit points, while
        // the band still follows the front. For kind 1 it moves to 100 + 110.5 = 210.5 field
        // units.
        manager.PauseBattle();
        scene.Host.Step();
        Assert.Equal((100 + offset) * FieldSpace.LocalPerVirtual, area._areaPosition.LocalPosition.X, 4);

        area.StopAreaDisp();
        Assert.False(area._areaImage.Enabled);
    });

    /// <summary>
    /// One pulse takes 120 steps, so 260 steps hold two full pulses and both restarts.
    /// </summary>
    [Fact]
    public Task TheBandPulsesFromFaintToFullAndBackEveryTwoSecondsAlsoWhilePaused() => BattleScene.RunAsync(99, scene =>
    {
        BattleSetup.UseSpecial(1);
        var manager = scene.Open(1);
        var area = manager.FieldObject!.GetComponent<FieldController>()!.SpecialArea!;
        manager.PauseBattle();
        area.StartAreaDisp();
        Assert.Equal(0.3f, area.Alpha, 4);
        var alphas = new List<float>();
        for (var i = 0; i < 260; i++)
        {
            scene.Host.Step();
            alphas.Add(area.Alpha);
        }

        // Two decimals suffice because the peak may fall between two steps. The window for the
        // minimum, steps 101 to 140, lies around the first restart.
        Assert.Equal(1.0f, alphas.Take(120).Max(), 2);
        Assert.Equal(0.3f, alphas.Skip(100).Take(40).Min(), 2);
        // A restart puts the faintest alpha back exactly.
        var restarts = alphas.Select((a, i) => (a, i)).Where(p => p.a == 0.3f).Select(p => p.i).ToList();
        // Indexes start at 0 for the first step, so index 119 is step 120. The starting alpha was
        // read before the loop and is not among the two.
        Assert.Equal(2, restarts.Count);
        Assert.InRange(restarts[0], 119, 120);
        Assert.InRange(restarts[1] - restarts[0], 120, 121);
    });

    /// <summary>
    /// Each case lists requests and then expected plays, both as step and name. Plays of one name
    /// that have to wait are spaced five steps apart, and of ten requests in one step three are
    /// played and the rest dropped.
    /// </summary>
    public static TheoryData<string, (int step, string name)[], (int step, string name)[]> LimiterCases => new()
    {
        {
            "ten hits in one step: three plays, five steps apart",
            Enumerable.Repeat((1, "SE/a"), 10).ToArray(),
            new[] { (1, "SE/a"), (6, "SE/a"), (11, "SE/a") }
        },
        {
            "a new burst two steps after the last play is not held back",
            new[] { (1, "SE/a"), (3, "SE/a") },
            new[] { (1, "SE/a"), (3, "SE/a") }
        },
        {
            "a second request while one waits keeps the spacing",
            new[] { (1, "SE/a"), (1, "SE/a"), (2, "SE/a") },
            new[] { (1, "SE/a"), (6, "SE/a"), (11, "SE/a") }
        },
        {
            "two names in one step both play",
            new[] { (1, "SE/a"), (1, "SE/b") },
            new[] { (1, "SE/a"), (1, "SE/b") }
        },
    };

    [Theory]
    [MemberData(nameof(LimiterCases))]
    public Task TheLimiterReleasesAtMostOnePlayPerNameAndStep(string name, (int step, string name)[] requests, (int step, string name)[] plays) => BattleScene.RunAsync(100, scene =>
    {
        var limiter = new GameObject("Limiter").AddComponent<InGameSoundUtility>();
        var released = new List<(int, string)>();
        // The event gives the name first and the limiter's own step second; they are swapped here
        // to match the expected pairs. The limiter must count its steps from 1, one for each
        // UpdateMashSE.
        limiter.Released += (se, step) => released.Add((step, se));
        // Twenty steps leave room for a wrong fourth play, which at this spacing would come in
        // step 16.
        for (var step = 1; step <= 20; step++)
        {
            foreach (var request in requests.Where(r => r.step == step))
            {
                limiter.PlayMashSE(request.name);
            }

            // The update follows the step's requests, as a request can then be released in the
            // step it was made.
            limiter.UpdateMashSE();
        }

        Assert.True(plays.SequenceEqual(released), name + ": " + string.Join(", ", released));
    });

    [Theory]
    [InlineData(true, "Win")]
    [InlineData(false, "Lose")]
    public Task TheBannerShowsItsSideAndHolds120FramesAfterItsEntrance(bool isWin, string shown) => BattleScene.RunAsync(101, scene =>
    {
        // The load finishes only while the host steps, so it is waited for with StepUntil and not
        // with await.
        var load = AssetManager.instance!.Load<Template>(BattleTemplates.WinLoseAddress, new GameObject("Holder"));
        Assert.True(scene.Host.StepUntil(() => load.IsCompleted));
        var banner = load.Result!.Instantiate(scene.Views.Transform).GetComponent<InGameWinLose>()!;

        var play = banner.PlayWinLose(isWin);
        var animation = isWin ? banner._winAnimation! : banner._loseAnimation!;
        var entrance = 0;
        var frames = 0;
        while (!play.IsCompleted && frames < 600)
        {
            scene.Host.Step();
            frames++;
            // Counts the frames in which the entrance still plays, so that the rest of the frames
            // is the hold, whatever the animation's length.
            entrance += animation.IsPlaying ? 1 : 0;
        }

        Assert.True(play.IsCompleted);
        Assert.InRange(entrance, 30, 60);
        // Up to two frames more are allowed for passing from the animation to the hold and from
        // the hold to the task's completion.
        Assert.InRange(frames - entrance, InGameWinLose.HoldFrames, InGameWinLose.HoldFrames + 2);
        Assert.True(scene.Host.IsActive(shown));
        Assert.False(scene.Host.IsActive(isWin ? "Lose" : "Win"));
    });

    /// <summary>
    /// Loads the display's template and sets it up for a condition with no unit behind it. It is
    /// instantiated after the last step of the load, so only the test's own calls update it.
    /// </summary>
    private static (CharaConditionDisp disp, CharaCondition condition) Overlay(BattleScene scene, int maxHp)
    {
        var load = AssetManager.instance!.Load<Template>(UnitOverlayTemplates.ConditionDispAddress, new GameObject("Holder"));
        Assert.True(scene.Host.StepUntil(() => load.IsCompleted));
        var disp = load.Result!.Instantiate(null).GetComponent<CharaConditionDisp>()!;
        var condition = new CharaCondition(1, null, new RandomSource(1));
        var icon = Sprite.FromTexture(Texture2D.White);
        // One white sprite serves all condition types, so tests have to tell them apart by
        // ShownType and not by the picture.
        var icons = CharaCondition.ConditionTypes.ToDictionary(t => t, _ => icon);
        disp.Setup(condition, 1, 0, maxHp, icons);
        return (disp, condition);
    }
}
