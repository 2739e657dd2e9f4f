/*
 * Builds small PNG and WAV files in memory, byte by byte, and writes test files below a fresh
 * temporary folder. A test asks for the folder first, then passes that root and a relative path to
 * the write methods. The PNG builder compresses its rows before wrapping them, because a chunk
 * states its length ahead of its data. The builders touch no disk and keep no state between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TestSupport;

/// <summary>Small asset files written by tests into a temporary assets folder; compiled into each test project.</summary>
internal static class TestFiles
{
    /// <summary>
    /// The GUID gives each call its own folder, so tests running side by side do not collide.
    /// Nothing here deletes the folder afterwards.
    /// </summary>
    public static string NewAssetsFolder()
    {
        var root = Path.Combine(Path.GetTempPath(), "tamsel-tests", Guid.NewGuid().ToString("N"), "assets");
        Directory.CreateDirectory(root);
        return root;
    }

    public static void Write(string root, string relativePath, byte[] bytes)
    {
        var path = Path.Combine(root, relativePath);
        // WriteAllBytes does not create missing folders, so a nested relative path needs this
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public static void WriteText(string root, string relativePath, string text) =>
        Write(root, relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>An RGBA PNG; <paramref name="rgba"/> rows from the top.</summary>
    public static byte[] Png(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // A PNG row starts with a filter byte, and 0 means unfiltered. A 2 x 2 picture gives 2
            // * (1 + 8) = 18 raw bytes.
            raw.WriteByte(0);
            raw.Write(rgba, y * width * 4, width * 4);
        }

        using var compressed = new MemoryStream();
        // This using must end before the compressed bytes are read, since disposing writes the
        // final block and checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits per channel and colour type 6, RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A 16-bit PCM WAV of <paramref name="frames"/> silent sample frames.</summary>
    public static byte[] Wav(int channels, int sampleRate, int frames, int bits = 16, ushort format = 1)
    {
        // Two channels, 100 frames and 16 bits give 400 data bytes, a 444-byte array and a RIFF
        // size of 436, which leaves out the first 8 bytes.
        var dataLength = frames * channels * bits / 8;
        var bytes = new byte[44 + dataLength];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataLength);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), (ushort)bits);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataLength);
        return bytes;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length.
        var crc = Crc32(typeBytes, data);
        BinaryPrimitives.WriteUInt32BigEndian(length, crc);
        png.Write(length);
    }

    /// <summary>
    /// The bit-reversed CRC-32 that PNG uses; "IEND" without data gives 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] type, byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in type.Concat(data))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
