using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.View.Character;

public sealed class OutgameCharacterTests
{
    private sealed class Masters : IMasterDataSource
    {
        public Task<string?> LoadTextAsync(string address) => Task.FromResult<string?>(address == "Masters/character_data"
            ? """{ "Characters": [ { "Id": 1, "AssetId": "chara_0101" }, { "Id": 6, "AssetId": "chara_0201" }, { "Id": 11, "AssetId": "chara_0301" } ] }"""
            : null);
    }

    /// <summary>Builds figures from the generated rigs on a blank sheet and counts loads and releases.</summary>
    private sealed class FigureLoader : IWidgetAssetLoader
    {
        private readonly CharacterClipSet _clips = CharacterClipSet.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "CharacterRig", "clips.json")));
        private int _next;

        public List<string> Loaded { get; } = new();

        public List<string> Released { get; } = new();

        public Task<T?> Load<T>(string address, Transform holderParent)
            where T : class => Task.FromResult<T?>(null);

        public Task<(GameObject? instance, string? loadId)> InstantiateWithManuallyUnload(string address, Transform parent)
        {
            var rig = CharacterRig.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "CharacterRig", address["Character/".Length..] + ".json")));
            var sheet = new Texture2D(512, 512, new byte[512 * 512 * 4], rig.Sheet);
            var figure = new CharacterTemplateBuilder(rig, _clips, sheet).Build(parent);
            var id = $"{address}_{++_next:000000}";
            Loaded.Add(id);
            return Task.FromResult<(GameObject?, string?)>((figure, id));
        }

        public void Unload(string loadId) => Released.Add(loadId);
    }

    private static readonly SemaphoreSlim s_tables = new(1, 1);

    private static (Runtime Runtime, OutgameCharacter Display, FigureLoader Loader, Transform Shadow, Transform Scaler) NewDisplay()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        runtime.MakeCurrent();
        MasterDataLoader.source = new Masters();
        Completed(CharacterData.WarmUp());
        var loader = new FigureLoader();
        WidgetAssets.Install(runtime, loader);
        var root = new GameObject("OutgameCharacter");
        var scaler = new GameObject("Scaler", root.Transform);
        var container = new GameObject("Container", scaler.Transform);
        var shadow = new GameObject("Shadow", scaler.Transform);
        var display = root.AddComponent<OutgameCharacter>();
        display.Bind(scaler.Transform, container.Transform, shadow.Transform);
        return (runtime, display, loader, shadow.Transform, scaler.Transform);
    }

    // The fake loads finish at once, so a set-up without a character change completes synchronously.
    private static void Completed(Task task) => Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }
    }

    [Theory]
    [InlineData(OutgameCharacter.Mode.DetailPopup, 0, "Popup", 100, 55f, true)]
    [InlineData(OutgameCharacter.Mode.Home, 3, "Object", 3000, 30f, true)]
    [InlineData(OutgameCharacter.Mode.PowerUp, 0, "Object", 0, 31f, false)]
    [InlineData(OutgameCharacter.Mode.Collection, 1, "Object", 1000, 66.3f, true)]
    public void ModesSetLayerOrderScaleAndShadow(OutgameCharacter.Mode mode, int offset, string layer, int addedOrder, float scale, bool shadow)
    {
        s_tables.Wait();
        try
        {
            var (_, display, _, shadowObject, scaler) = NewDisplay();

            Completed(display.Setup(mode, 1, "Object", offset));

            var renderers = display.characterObject!.GetComponentsInChildren<SpriteRenderer>(true);
            var rig = CharacterRig.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "CharacterRig", "chara_0101.json")));
            Assert.Equal(rig.Parts.Count, renderers.Count);
            Assert.All(renderers, r => Assert.Equal(layer, r.SortingLayerName));
            Assert.All(renderers, r => Assert.Equal(rig.Parts.Single(p => p.Name == r.GameObject.Name).Order + addedOrder, r.SortingOrder));
            Assert.Equal(new Vector3(scale, scale, 1), scaler.LocalScale);
            Assert.Equal(shadow, shadowObject.GameObject.ActiveSelf);
            Assert.Equal(Vector3.Zero, shadowObject.LocalPosition);
        }
        finally
        {
            s_tables.Release();
        }
    }

    [Theory]
    [InlineData(6, 0.9f, 0.65f, -0.72f, -0.3f)] // a Selvit
    [InlineData(11, 1f, 0f, -0.53f, 0.18f)] // a Faddon
    public void GroupsDrawnDifferentlyAreCorrected(int id, float scale, float raise, float shadowX, float shadowY)
    {
        s_tables.Wait();
        try
        {
            var (_, display, _, shadow, _) = NewDisplay();

            Completed(display.Setup(OutgameCharacter.Mode.Collection, id));

            Assert.Equal(new Vector3(scale, scale, 1), display.characterObject!.Transform.LocalScale);
            Assert.Equal(new Vector3(0, raise, 0), display.characterObject.Transform.LocalPosition);
            Assert.Equal(new Vector3(shadowX, shadowY, 0), shadow.LocalPosition);
        }
        finally
        {
            s_tables.Release();
        }
    }

    [Fact]
    public void SettingUpTheShownCharacterAgainChangesNothingAndAnotherReleasesTheFirst()
    {
        s_tables.Wait();
        try
        {
            var (runtime, display, loader, _, scaler) = NewDisplay();
            Completed(display.Setup(OutgameCharacter.Mode.Home, 1));

            Assert.True(display.Setup(OutgameCharacter.Mode.DetailPopup, 1).IsCompleted);
            Assert.Equal(new Vector3(30, 30, 1), scaler.LocalScale);

            var next = display.Setup(OutgameCharacter.Mode.Home, 6);
            Step(runtime, 2);
            Assert.True(next.IsCompletedSuccessfully);
            Assert.Equal(loader.Loaded.Take(1), loader.Released);

            // The figure's template goes back when the display itself is destroyed.
            EngineObject.Destroy(display.GameObject);
            Step(runtime);
            Assert.Equal(loader.Loaded, loader.Released);
        }
        finally
        {
            s_tables.Release();
        }
    }

    [Fact]
    public void AMotionPlaysThroughOnceAndReturnsToIdle()
    {
        s_tables.Wait();
        try
        {
            var (runtime, display, _, _, _) = NewDisplay();
            Completed(display.Setup(OutgameCharacter.Mode.Home, 1));
            Step(runtime);
            display.DoMoving();
            Step(runtime, 2);
            Assert.Equal("move", display.animator!.CurrentStateName);

            var seen = new HashSet<string>();
            var play = display.DoAttacking(false, CancellationToken.None);
            for (var i = 0; i < 240 && !play.IsCompleted; i++)
            {
                Step(runtime);
                seen.Add(display.animator.CurrentStateName);
            }

            Assert.True(play.IsCompletedSuccessfully);
            Assert.Contains("attack", seen);
            Step(runtime, 2);
            Assert.Equal("idle", display.animator.CurrentStateName);
        }
        finally
        {
            s_tables.Release();
        }
    }

    [Fact]
    public void CancellingAMotionEndsItCancelledAndBackInIdle()
    {
        s_tables.Wait();
        try
        {
            var (runtime, display, _, _, _) = NewDisplay();
            Completed(display.Setup(OutgameCharacter.Mode.Home, 1));
            Step(runtime);
            using var cancel = new CancellationTokenSource();

            var play = display.DoAppeal(true, cancel.Token);
            Step(runtime, 5);
            Assert.Equal("appeal", display.animator!.CurrentStateName);
            cancel.Cancel();
            Step(runtime, 3);

            Assert.True(play.IsCanceled);
            Assert.Equal("idle", display.animator.CurrentStateName);
            Assert.True(display.DoKnockingBack(true, cancel.Token).IsCompletedSuccessfully);
        }
        finally
        {
            s_tables.Release();
        }
    }
}
