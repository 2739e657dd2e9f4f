using System.Text;
using Engine;
using Engine.Assets;

namespace Tamsel.Tests.Foundation;

/// <summary>A private assets folder for one engine: small text, picture and sound files written by the test.</summary>
internal sealed class TestAssets
{
    private TestAssets(Runtime runtime)
    {
        Root = TestFiles.NewAssetsFolder();
        Catalogue = AssetCatalogue.Install(runtime, Root);
    }

    public string Root { get; }

    public AssetCatalogue Catalogue { get; }

    public static TestAssets Install(TestEngine engine) => new(engine.Runtime);

    public TestAssets Text(string address, string text) => Write(address + ".txt", Encoding.UTF8.GetBytes(text));

    public TestAssets Picture(string address) => Write(address + ".png", TestFiles.Png(1, 1, [255, 255, 255, 255]));

    /// <summary>A silent mono clip of <paramref name="seconds"/> at 1000 samples a second.</summary>
    public TestAssets Sound(string address, double seconds = 0.5) => Write(address + ".wav", TestFiles.Wav(1, 1000, (int)Math.Round(seconds * 1000)));

    public TestAssets Template(string address, Func<Transform?, GameObject>? build = null)
    {
        Catalogue.RegisterTemplate(address, build ?? (parent => new GameObject(address, parent)));
        return this;
    }

    private TestAssets Write(string relativePath, byte[] bytes)
    {
        TestFiles.Write(Root, relativePath, bytes);
        return this;
    }
}
