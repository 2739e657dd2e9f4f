using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;
using Engine.Assets;

namespace Tamsel.Tests.Foundation;

/// <summary>A private assets folder for one engine: small text, picture and sound files written by the test.</summary>
internal sealed class TestAssets
{
    private TestAssets(Runtime runtime)
    {
        Root = Path.Combine(Path.GetTempPath(), "tamsel-tests", Guid.NewGuid().ToString("N"), "assets");
        Directory.CreateDirectory(Root);
        Catalogue = AssetCatalogue.Install(runtime, Root);
    }

    public string Root { get; }

    public AssetCatalogue Catalogue { get; }

    public static TestAssets Install(TestEngine engine) => new(engine.Runtime);

    public TestAssets Text(string address, string text) => Write(address + ".txt", Encoding.UTF8.GetBytes(text));

    public TestAssets Picture(string address) => Write(address + ".png", Png1x1());

    /// <summary>A silent mono clip of <paramref name="seconds"/> at 1000 samples a second.</summary>
    public TestAssets Sound(string address, double seconds = 0.5) => Write(address + ".wav", Wav((int)Math.Round(seconds * 1000)));

    public TestAssets Template(string address, Func<Transform?, GameObject>? build = null)
    {
        Catalogue.RegisterTemplate(address, build ?? (parent => new GameObject(address, parent)));
        return this;
    }

    private TestAssets Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    private static byte[] Wav(int frames)
    {
        const int SampleRate = 1000;
        var dataLength = frames * 2;
        var bytes = new byte[44 + dataLength];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataLength);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataLength);
        return bytes;
    }

    private static byte[] Png1x1()
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write([0, 255, 255, 255, 255]);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 1);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 1);
        header[8] = 8;
        header[9] = 6;

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        BinaryPrimitives.WriteUInt32BigEndian(word, ~crc);
        png.Write(word);
    }
}
