/*
 * Checks that character figures are built correctly from a rig, a set of clips and a sprite sheet.
 * The first class parses small JSON texts, builds a clip or an animator controller from them and
 * samples the result, then does the same for the rigs in the asset folder. The second class loads
 * whole figures through the asset catalogue and follows the reference counts of their ingredients
 * until the last handle is released. Loads advance only while the host is stepped, so results are
 * read after StepUntil.
 */
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Rendering;
using Tamsel.View;

namespace Tamsel.Tests.View.Character;

public sealed class CharacterAnimationTests
{
    /// <summary>
    /// The head has a rest rotation of 5 and the clip scale is 2, so adding to the rest pose and
    /// scaling the offsets both show up in the sampled numbers.
    /// </summary>
    private const string RigJson = """
        {
          "id": "chara_0101", "sheet": "CharacterParts/chara_0101", "clips": "01", "height": 150, "clipScale": 2,
          "parts": [
            { "name": "body", "parent": null, "rect": [0, 0, 40, 50], "pivot": [20, 40], "position": [0, 30], "rotation": 0, "order": 2 },
            { "name": "head", "parent": "body", "rect": [40, 0, 30, 30], "pivot": [15, 25], "position": [0, 20], "rotation": 5, "order": 3 }
          ]
        }
        """;

    /// <summary>
    /// Only the head has a track and only "attack" exists, which lets the tests see what happens to
    /// an untracked part and to states without a clip.
    /// </summary>
    private const string ClipsJson = """
        { "groups": { "01": {
            "attack": { "length": 0.5, "loop": false, "tracks": {
                "head": [ { "t": 0, "x": 0, "y": 0, "r": 0 }, { "t": 0.5, "x": 5, "y": -5, "r": 30, "sx": 1.2, "sy": 1 } ] } }
        } } }
        """;

    [Fact]
    public void ClipsAddOffsetsToTheRestPoseAndPinUntrackedParts()
    {
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var rig = CharacterRig.Parse(RigJson);
        var root = new GameObject("chara_0101");
        // The objects are named and nested like the rig's parts, because the clip finds them by
        // path, such as "body/head".
        var body = new GameObject("body", root.Transform);
        var head = new GameObject("head", body.Transform);
        var clip = CharacterAnimation.BuildClip(rig, "attack", CharacterClipSet.Parse(ClipsJson).Groups["01"]["attack"]);
        // Pushed off its rest place on purpose: the clip has no track for the body, yet sampling
        // must put it back at (0, 30).
        body.Transform.LocalPosition = new(9, 9, 0);

        clip.SampleAnimation(root.Transform, 0.5f);

        // head: rest (0, 20) px + offset (5, -5) reference units x clipScale 2, a pixel to a unit
        Assert.Equal(10f, head.Transform.LocalPosition.X, 5);
        Assert.Equal(10f, head.Transform.LocalPosition.Y, 5);
        // Rest rotation 5 plus the last key's 30.
        Assert.Equal(35, head.Transform.LocalRotation, 3);
        Assert.Equal(1.2f, head.Transform.LocalScale.X, 5);
        Assert.Equal(new System.Numerics.Vector3(0, 30f, 0), body.Transform.LocalPosition);
        Assert.Equal("body/head", rig.PathOf(rig.Parts[1]));
    }

    [Fact]
    public void ControllerHasEveryStateEnteredByItsTriggerAndTheSpeedParameter()
    {
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var controller = CharacterAnimation.BuildController(CharacterRig.Parse(RigJson), CharacterClipSet.Parse(ClipsJson));

        // The states come from the fixed list, in its order, and not from the clips: the JSON
        // holds just one motion, yet each state is present.
        Assert.Equal(CharacterAnimation.States, controller.States.Select(s => s.Name));
        Assert.All(controller.States, s => Assert.Equal("Speed", s.SpeedParameter));
        // A transition without a source state can start from any state, so a trigger works
        // whatever the figure is doing.
        Assert.All(CharacterAnimation.States, s => Assert.Contains(controller.Transitions, t => t.From is null && t.Trigger == s && t.To == s));
        Assert.Equal("idle", controller.DefaultState);
        Assert.False(controller.FindState("attack")!.Loop);
    }

    [Fact]
    public void EveryGeneratedRigBuildsWithAllSevenMotions()
    {
        var root = RepoPaths.Assets;
        var clips = CharacterClipSet.Parse(File.ReadAllText(Path.Combine(root, "CharacterRig", "clips.json")));
        var rigs = Directory.GetFiles(Path.Combine(root, "CharacterRig"), "chara_*.json");
        // The exact count keeps the loop from passing on an empty or partly filled folder; it must
        // change when rigs are added or removed.
        Assert.Equal(70, rigs.Length);
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        foreach (var file in rigs)
        {
            var rig = CharacterRig.Parse(File.ReadAllText(file));
            var controller = CharacterAnimation.BuildController(rig, clips);
            // Looks in the clip data itself, since the controller has its states even when a
            // motion is missing from the rig's group.
            Assert.All(CharacterAnimation.States, s => Assert.True(clips.Groups[rig.Clips].ContainsKey(s), $"{rig.Id} lacks {s}"));
            Assert.All(controller.States, s => Assert.True(s.Length > 0, $"{rig.Id} {s.Name}"));
        }
    }
}

public sealed class CharacterTemplatesTests
{
    /// <summary>
    /// Throws instead of waiting: the load moves on only when this thread steps the host, so
    /// blocking on it here could hang the test.
    /// </summary>
    private static AssetHandle<Template> Done(Task<AssetHandle<Template>> load) =>
        load.IsCompletedSuccessfully ? load.GetAwaiter().GetResult() : throw new InvalidOperationException("The load has not finished.");

    [Theory]
    [InlineData("Character/chara_0302", "chara_0302")]
    [InlineData("Character/chara_0705_e", "chara_0705_e")]
    public void AFigureIsMadeFromItsRigClipsAndSheetWhichGoWithItsLastRelease(string address, string name)
    {
        var host = new HeadlessHost(assetsRoot: RepoPaths.Assets);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        CharacterTemplates.Register(catalogue);

        // Both loads start before the host is stepped, so the second joins one still under way and
        // must end with the same template object.
        var first = catalogue.LoadAsync<Template>(address);
        var second = catalogue.LoadAsync<Template>(address);
        Assert.True(host.StepUntil(() => first.IsCompleted && second.IsCompleted, 30));
        Assert.True(Done(first).Succeeded, Done(first).Error);
        Assert.Same(Done(first).Asset, Done(second).Asset);

        var figure = Done(first).Asset!.Instantiate();
        Assert.NotNull(figure.GetComponent<Animator>());
        var renderers = figure.GetComponentsInChildren<SpriteRenderer>(true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(name, r.Sprite!.Texture.Name));
        // Two handles are out, but the sheet is counted once: the shared template holds it, not
        // each caller. It therefore stays after the first release and goes with the second.
        Assert.Equal(1, catalogue.ReferenceCount<Texture2D>("CharacterParts/" + name));

        catalogue.Release(Done(first));
        Assert.Equal(1, catalogue.ReferenceCount<Texture2D>("CharacterParts/" + name));
        catalogue.Release(Done(second));
        Assert.Equal(0, catalogue.ReferenceCount<Texture2D>("CharacterParts/" + name));
        Assert.Equal(0, catalogue.ReferenceCount<CharacterRig>("CharacterRig/" + name));
        Assert.Equal(0, catalogue.ReferenceCount<CharacterClipSet>("CharacterRig/clips"));
    }

    /// <summary>
    /// One address names a figure with no rig; the other uses ".." to leave the Character folder
    /// and must fail in the same way.
    /// </summary>
    [Theory]
    [InlineData("Character/chara_9999")]
    [InlineData("Character/../CharacterRig/chara_0101")]
    public void AFigureWithoutARigFailsAndHoldsNothing(string address)
    {
        var host = new HeadlessHost(assetsRoot: RepoPaths.Assets);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        CharacterTemplates.Register(catalogue);

        var load = catalogue.LoadAsync<Template>(address);
        Assert.True(host.StepUntil(() => load.IsCompleted, 30));

        // The failure arrives as a finished load whose handle reports it, not as an exception;
        // Done would throw on a faulted task.
        Assert.False(Done(load).Succeeded);
        // The clips are shared by the figures, so a failed load that kept its reference would hold
        // them in memory for good.
        Assert.Equal(0, catalogue.ReferenceCount<CharacterClipSet>("CharacterRig/clips"));
    }
}
