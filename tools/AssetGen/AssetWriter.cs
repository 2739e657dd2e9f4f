using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// Writes generated files under their addresses and keeps the manifest. Files are written to a
/// temporary name and renamed, so a reader never sees half a file.
/// </summary>
internal sealed class AssetWriter
{
    public const string ManifestName = "manifest.txt";
    public const string StampName = ".generated";

    private readonly string _root;
    private readonly ConcurrentDictionary<string, string> _files = new(StringComparer.Ordinal);

    public AssetWriter(string root)
    {
        _root = root;
    }

    public string Root => _root;

    public int Count => _files.Count;

    /// <summary>Encodes a picture as PNG at "Folder/name".</summary>
    public void Png(string address, SKBitmap bitmap)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Write(address, ".png", data.ToArray(), isAddress: true);
    }

    public void Wav(string address, byte[] bytes) => Write(address, ".wav", bytes, isAddress: true);

    /// <summary>A data file that sits beside an asset (rig, clip or frame description).</summary>
    public void Json(string relativePathWithoutExtension, string text) =>
        Write(relativePathWithoutExtension, ".json", Encoding.UTF8.GetBytes(text), isAddress: false);

    public void Write(string relative, string extension, byte[] bytes, bool isAddress)
    {
        string path = Path.Combine(_root, relative + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            string temp = path + ".tmp" + Environment.ProcessId;
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }

        if (!_files.TryAdd(relative + extension, isAddress ? relative : string.Empty))
        {
            throw new InvalidOperationException($"generated twice: {relative}{extension}");
        }
    }

    /// <summary>Removes files an earlier run made that this run no longer makes, then writes the manifest and the stamp.</summary>
    public void Finish()
    {
        string manifestPath = Path.Combine(_root, ManifestName);
        string filesPath = Path.Combine(_root, ".files");
        if (File.Exists(filesPath))
        {
            foreach (string old in File.ReadAllLines(filesPath))
            {
                if (old.Length > 0 && !_files.ContainsKey(old) && !old.Contains("..", StringComparison.Ordinal))
                {
                    File.Delete(Path.Combine(_root, old));
                }
            }
        }

        string[] files = _files.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        string[] addresses = _files.Values.Where(v => v.Length > 0).Distinct().OrderBy(k => k, StringComparer.Ordinal).ToArray();
        File.WriteAllText(filesPath, string.Join('\n', files) + "\n");
        File.WriteAllText(manifestPath, string.Join('\n', addresses) + "\n");
        File.WriteAllText(Path.Combine(_root, StampName), $"{files.Length} files\n");
    }
}
