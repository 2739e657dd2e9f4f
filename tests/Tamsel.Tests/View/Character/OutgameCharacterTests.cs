/*
 * Drives an OutgameCharacter on a test canvas and checks the figure it loads: drawing layer and
 * order, scale, shadow, template references and motions. A test enters a WidgetScene, builds the
 * display through NewDisplay and hands the task from Setup to SetUp, which steps frames until the
 * load ends; characterObject and animator are read after that. The last test leaves the setup out
 * on purpose, to see a motion fail without a figure. Motion tests go on stepping the scene
 * themselves, since a motion advances with the stepped frames.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Data;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.View.Character;

public sealed class OutgameCharacterTests
{
    /// <summary>
    /// Finds the scaler and shadow by their node paths, so renaming Units, Scaler or Shadow in the
    /// built display breaks these tests. The scene is handed back unchanged.
    /// </summary>
    private static (WidgetScene Scene, OutgameCharacter Display, Transform Shadow, Transform Scaler) NewDisplay(WidgetScene scene)
    {
        var display = OutgameCharacter.Build(scene.Canvas);
        var scaler = display.Transform.Find("Units/Scaler")!;
        return (scene, display, scaler.Find("Shadow")!, scaler);
    }

    // Templates are loaded through the catalogue, which completes loads in a later frame.
    private static void SetUp(WidgetScene scene, Task setup)
    {
        // Waiting for completion rather than success lets a faulted or cancelled setup leave the
        // wait too, and the assertion then prints its exception.
        scene.StepUntil(() => setup.IsCompleted);
        Assert.True(setup.IsCompletedSuccessfully, setup.Exception?.ToString());
    }

    /// <summary>
    /// The caller's layer and offset don't always decide the result. "Object" is passed in each
    /// case, yet DetailPopup expects "Popup" and 100 added to the order. In Home and Collection one
    /// step of offset is worth 1000, so offset 3 adds 3000.
    /// </summary>
    [Theory]
    [InlineData(OutgameCharacter.Mode.DetailPopup, 0, "Popup", 100, 55f, true)]
    [InlineData(OutgameCharacter.Mode.Home, 3, "Object", 3000, 30f, true)]
    [InlineData(OutgameCharacter.Mode.PowerUp, 0, "Object", 0, 31f, false)]
    [InlineData(OutgameCharacter.Mode.Collection, 1, "Object", 1000, 66.3f, true)]
    public void ModesSetLayerOrderScaleAndShadow(OutgameCharacter.Mode mode, int offset, string layer, int addedOrder, float scale, bool shadow)
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, shadowObject, scaler) = NewDisplay(scene);

            SetUp(scene, display.Setup(mode, 1, "Object", offset));

            var renderers = display.characterObject!.GetComponentsInChildren<SpriteRenderer>(true);
            // The expected orders come from the rig file, not from fixed numbers: a part of order
            // 4 shown in Home with offset 3 must draw at 3004. Single also demands that each
            // renderer's name matches exactly one part.
            var rig = CharacterRig.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "CharacterRig", "chara_0101.json")));
            Assert.Equal(rig.Parts.Count, renderers.Count);
            Assert.All(renderers, r => Assert.Equal(layer, r.SortingLayerName));
            Assert.All(renderers, r => Assert.Equal(rig.Parts.Single(p => p.Name == r.GameObject.Name).Order + addedOrder, r.SortingOrder));
            Assert.Equal(new Vector3(scale, scale, 1), scaler.LocalScale);
            // PowerUp hides the shadow, but its position, layer and order are still checked below,
            // because the hidden node stays findable.
            Assert.Equal(shadow, shadowObject.GameObject.ActiveSelf);
            Assert.Equal(Vector3.Zero, shadowObject.LocalPosition);

            // The shadow draws on the figure's layer, under every part of it.
            var shadowRenderer = shadowObject.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(layer, shadowRenderer.SortingLayerName);
            Assert.True(shadowRenderer.SortingOrder < renderers.Min(r => r.SortingOrder));
        }
    }

    [Theory]
    [InlineData(1, 110)]
    [InlineData(5, 190)]
    public void AFigureInADetailPopupStandsAboutItsRigHeightInDesignPixels(int id, float rigHeight)
    {
        using var scene = WidgetScene.Enter();
        var (_, display, _, _) = NewDisplay(scene);

        SetUp(scene, display.Setup(OutgameCharacter.Mode.DetailPopup, id));

        // The head's pivot sits below the top of the figure, above its middle.
        var feet = display.Transform.Position.Y;
        // A rig without a body/head path falls back to the renderer named "head"; Single throws if
        // there is none or more than one.
        var head = display.characterObject!.Transform.Find("body/head")?.Position.Y
            ?? display.characterObject.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.GameObject.Name == "head").Transform.Position.Y;
        var scale = 55 / OutgameCharacter.MODE_SCALE_UNIT;
        // For id 1 the head pivot must stand between 55 and 110 rig units above the feet,
        // multiplied by the popup scale. A wrong mode scale or feet position falls outside that
        // band.
        Assert.InRange(head - feet, rigHeight * scale * 0.5f, rigHeight * scale);
    }

    /// <summary>
    /// The correction is read from the figure's own local scale and position, apart from the mode
    /// scale, which sits on Scaler. Id 6 is shrunk to 0.9 and raised by 0.65, while id 11 keeps its
    /// size and height and only has its shadow moved.
    /// </summary>
    [Theory]
    [InlineData(6, 0.9f, 0.65f, -0.72f, -0.3f)] // a Selvit
    [InlineData(11, 1f, 0f, -0.53f, 0.18f)] // a Faddon
    public void GroupsDrawnDifferentlyAreCorrected(int id, float scale, float raise, float shadowX, float shadowY)
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, shadow, _) = NewDisplay(scene);

            SetUp(scene, display.Setup(OutgameCharacter.Mode.Collection, id));

            Assert.Equal(new Vector3(scale, scale, 1), display.characterObject!.Transform.LocalScale);
            Assert.Equal(new Vector3(0, raise, 0), display.characterObject.Transform.LocalPosition);
            Assert.Equal(new Vector3(shadowX, shadowY, 0), shadow.LocalPosition);
        }
    }

    [Fact]
    public void SettingUpTheShownCharacterAgainChangesNothingAndAnotherReleasesTheFirst()
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, _, scaler) = NewDisplay(scene);
            SetUp(scene, display.Setup(OutgameCharacter.Mode.Home, 1));

            // Asking for the shown id again returns a finished task and ignores even the new mode:
            // the scale stays at Home's 30 instead of DetailPopup's 55.
            Assert.True(display.Setup(OutgameCharacter.Mode.DetailPopup, 1).IsCompleted);
            Assert.Equal(new Vector3(30, 30, 1), scaler.LocalScale);

            // Still 1, so the repeated setup took no second reference that nobody would release.
            Assert.Equal(1, scene.Catalogue.ReferenceCount<Template>("Character/chara_0101"));
            SetUp(scene, display.Setup(OutgameCharacter.Mode.Home, 6));
            Assert.Equal(0, scene.Catalogue.ReferenceCount<Template>("Character/chara_0101"));
            Assert.Equal(1, scene.Catalogue.ReferenceCount<Template>("Character/chara_0201"));

            // The figure's template goes back when the display itself is destroyed.
            EngineObject.Destroy(display.GameObject);
            scene.Step();
            Assert.Equal(0, scene.Catalogue.ReferenceCount<Template>("Character/chara_0201"));
        }
    }

    [Fact]
    public void AMotionPlaysThroughOnceAndReturnsToIdle()
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, _, _) = NewDisplay(scene);
            SetUp(scene, display.Setup(OutgameCharacter.Mode.Home, 1));
            scene.Step();
            // Starting from "move" shows that the attack ends in "idle" and does not go back to
            // the state it interrupted.
            display.DoMoving();
            scene.Step(2);
            Assert.Equal("move", display.animator!.CurrentStateName);

            var seen = new HashSet<string>();
            var play = display.DoAttacking(false, CancellationToken.None);
            // States are collected frame by frame because "attack" is over by the time the task
            // completes. The limit of 240 frames turns a motion that never ends into a failed
            // assertion instead of a hang.
            for (var i = 0; i < 240 && !play.IsCompleted; i++)
            {
                scene.Step();
                seen.Add(display.animator.CurrentStateName);
            }

            Assert.True(play.IsCompletedSuccessfully);
            Assert.Contains("attack", seen);
            scene.Step(2);
            Assert.Equal("idle", display.animator.CurrentStateName);
        }
    }

    [Fact]
    public void CancellingAMotionEndsItCancelledAndBackInIdle()
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, _, _) = NewDisplay(scene);
            SetUp(scene, display.Setup(OutgameCharacter.Mode.Home, 1));
            scene.Step();
            using var cancel = new CancellationTokenSource();

            // This motion loops, so it does not end by playing through; the token has to stop it.
            var play = display.DoAppeal(true, cancel.Token);
            scene.Step(5);
            Assert.Equal("appeal", display.animator!.CurrentStateName);
            cancel.Cancel();
            scene.Step(3);

            Assert.True(play.IsCanceled);
            Assert.Equal("idle", display.animator.CurrentStateName);
            // A token cancelled beforehand gives a successful task, unlike one cancelled midway,
            // which ends the task as cancelled.
            Assert.True(display.DoKnockingBack(true, cancel.Token).IsCompletedSuccessfully);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMotionBeforeAnyFigureIsShownFailsInsteadOfWaitingForever(bool isLooping)
    {
        using var scene = WidgetScene.Enter();
        {
            var (_, display, _, _) = NewDisplay(scene);

            var play = display.DoAttacking(isLooping, CancellationToken.None);
            scene.Step();

            Assert.True(play.IsFaulted);
            // The task wraps its failure in an AggregateException, so the type is checked on the
            // inner exception.
            Assert.IsType<InvalidOperationException>(play.Exception!.InnerException);
        }
    }
}
