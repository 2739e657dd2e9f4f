using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>
/// Makes the battle's effect pictures templates: the strips of "HitEffect/" and "SpecialEffect/"
/// (a PNG of frames left to right with a JSON of frame size, rate and pivot beside it) and the
/// cut-in pictures of "SpecialCutin/". Frames are cut once per template and shared by every copy.
/// </summary>
[TemplateRegistrar]
public static class EffectTemplates
{
    public const string HitEffectFolder = "HitEffect/";
    public const string SpecialEffectFolder = "SpecialEffect/";
    public const string SpecialCutinFolder = "SpecialCutin/";
    public const string AttackEffectFolder = "AttackEffect/";

    // A unit's attack effect lives in the unit's own space, one strip pixel to a figure pixel,
    // held out in front of the body at chest height.
    private static readonly Vector3 AttackEffectOffset = new(34, 46, 0);

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplateSource(HitEffectFolder, (name, dependencies) => PrepareStrip(HitEffectFolder + name, dependencies));
        catalogue.RegisterTemplateSource(SpecialEffectFolder, (name, dependencies) => PrepareStrip(SpecialEffectFolder + name, dependencies));
        catalogue.RegisterTemplateSource(SpecialCutinFolder, PrepareCutin);
        catalogue.RegisterTemplateSource(AttackEffectFolder, (name, dependencies) => PrepareStrip(AttackEffectFolder + name, dependencies, 1, AttackEffectOffset));
    }

    private static Task<Func<Transform?, GameObject>?> PrepareStrip(string address, AssetDependencies dependencies) =>
        PrepareStrip(address, dependencies, FieldSpace.PictureScale, Vector3.Zero);

    private static async Task<Func<Transform?, GameObject>?> PrepareStrip(string address, AssetDependencies dependencies, float pictureScale, Vector3 offset)
    {
        var infoLoad = dependencies.LoadAsync<TextAsset>(address);
        var sheetLoad = dependencies.LoadAsync<Texture2D>(address);
        var info = await infoLoad;
        var sheet = await sheetLoad;
        if (info is null || sheet is null)
        {
            return null;
        }

        using var json = JsonDocument.Parse(info.Text);
        var root = json.RootElement;
        var count = root.GetProperty("frames").GetInt32();
        var width = root.GetProperty("frameWidth").GetInt32();
        var height = root.GetProperty("frameHeight").GetInt32();
        var fps = root.GetProperty("fps").GetSingle();
        var loop = root.GetProperty("loop").GetBoolean();
        var pivot = root.GetProperty("pivot");
        var pivotFraction = new Vector2(pivot[0].GetSingle() / width, 1 - pivot[1].GetSingle() / height);
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            // Sprite rects count from the texture's bottom; the strip is one row.
            frames[i] = new Sprite(sheet, new RectangleF(i * width, sheet.Height - height, width, height), pivotFraction, 1, default, address + "#" + i);
        }

        var name = address[(address.LastIndexOf('/') + 1)..];
        return parent =>
        {
            var go = new GameObject(name, parent);
            var picture = new GameObject("Picture", go.Transform);
            picture.Transform.LocalScale = new Vector3(pictureScale, pictureScale, 1);
            picture.Transform.LocalPosition = offset;
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = frames[0];
            var strip = picture.AddComponent<StripAnimation>();
            strip._renderer = renderer;
            strip._frames = frames;
            strip._fps = fps;
            strip._loop = loop;
            return go;
        };
    }

    private static async Task<Func<Transform?, GameObject>?> PrepareCutin(string name, AssetDependencies dependencies)
    {
        var picture = await dependencies.LoadAsync<Sprite>(SpecialCutinFolder + name);
        var white = await dependencies.LoadAsync<Sprite>("UI/white");
        if (picture is null || white is null)
        {
            return null;
        }

        return parent =>
        {
            var go = new GameObject(name, parent);
            var motion = go.AddComponent<CutinMotion>();

            // A dark veil over the field so the band reads on any stage.
            var veil = new GameObject("Veil", go.Transform);
            veil.Transform.LocalScale = new Vector3(1600 / white.Size.X * FieldSpace.PictureScale, 900 / white.Size.Y * FieldSpace.PictureScale, 1);
            var veilRenderer = veil.AddComponent<SpriteRenderer>();
            veilRenderer.Sprite = white;
            veilRenderer.Color = new Color(0.04f, 0.03f, 0.08f, 0.55f);
            motion._veil = veilRenderer;

            var band = new GameObject("Band", go.Transform);
            band.Transform.LocalScale = new Vector3(FieldSpace.PictureScale, FieldSpace.PictureScale, 1);
            var bandRenderer = band.AddComponent<SpriteRenderer>();
            bandRenderer.Sprite = picture;
            bandRenderer.SortingOrder = 1;
            motion._band = band.Transform;
            return go;
        };
    }
}
