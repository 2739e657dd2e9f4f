using Engine;
using Engine.Graphics;
using StbImageSharp;

namespace Tamsel.View;

/// <summary>
/// Registers the 70 character figures ("Character/chara_TTVV" and the enemy "_e" looks) as
/// templates. Each figure's sheet and rig are read on its first build and kept for later copies.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>
    /// Registers every rig found under <paramref name="assetsRoot"/>/CharacterRig through
    /// <paramref name="registerTemplate"/> (the asset catalogue's template registration).
    /// </summary>
    public static void Register(Action<string, Func<Transform?, GameObject>> registerTemplate, string assetsRoot)
    {
        var rigFolder = Path.Combine(assetsRoot, "CharacterRig");
        var clipsPath = Path.Combine(rigFolder, "clips.json");
        if (!File.Exists(clipsPath))
        {
            return;
        }

        var clips = new Lazy<CharacterClipSet>(() => CharacterClipSet.Parse(File.ReadAllText(clipsPath)));
        foreach (var rigPath in Directory.GetFiles(rigFolder, "chara_*.json").Order(StringComparer.Ordinal))
        {
            var builder = new Lazy<CharacterTemplateBuilder>(() =>
            {
                var rig = CharacterRig.Parse(File.ReadAllText(rigPath));
                return new CharacterTemplateBuilder(rig, clips.Value, LoadSheet(Path.Combine(assetsRoot, rig.Sheet + ".png")));
            });
            registerTemplate("Character/" + Path.GetFileNameWithoutExtension(rigPath), parent => builder.Value.Build(parent));
        }
    }

    private static Texture2D LoadSheet(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, Path.GetFileNameWithoutExtension(path));
    }
}
