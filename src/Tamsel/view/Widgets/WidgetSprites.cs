using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Graphics;
using StbImageSharp;

namespace Tamsel.View;

/// <summary>
/// The fixed pictures of the widget layouts (frames, plates, digits), read once per process when a
/// layout is first built, with the nine-slice borders the art lists. Pictures that change with
/// what a widget shows are loaded through the asset manager instead.
/// </summary>
internal static class WidgetSprites
{
    private static readonly ConcurrentDictionary<string, Sprite?> s_sprites = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Dictionary<string, float[]>> s_slices = new(StringComparer.Ordinal);

    /// <summary>The picture at <paramref name="address"/> ("UI/panel"), or null when the file is missing.</summary>
    public static Sprite? Get(string address)
    {
        var root = AssetCatalogue.Current.RootDirectory;
        return s_sprites.GetOrAdd(root + "|" + address, _ => Read(root, address));
    }

    private static Sprite? Read(string root, string address)
    {
        var path = Path.Combine(root, address + ".png");
        if (!File.Exists(path))
        {
            return null;
        }

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture2D(image.Width, image.Height, image.Data, address);
        var border = Slices(root).TryGetValue(address, out var b) && b.Length == 4 ? new Vector4(b[0], b[1], b[2], b[3]) : default;
        return Sprite.FromTexture(texture, border);
    }

    private static Dictionary<string, float[]> Slices(string root) => s_slices.GetOrAdd(root, static folder =>
    {
        var path = Path.Combine(folder, "UI", "slices.json");
        return File.Exists(path)
            ? JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(path)) ?? new Dictionary<string, float[]>()
            : new Dictionary<string, float[]>();
    });
}
