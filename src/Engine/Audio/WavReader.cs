/*
 * Turns the bytes of a WAVE file into an AudioClip in one forward pass. After the twelve-byte
 * header is checked, the loop steps from chunk to chunk, skipping ids it does not use. The format
 * chunk has to come first, since its channel count decides how the data chunk is cut into frames.
 * The first data chunk ends the walk, and nothing behind it is read.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads RIFF/WAVE files of 16-bit PCM, mono or stereo.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a WAVE file.");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        var sawFormat = false;
        var offset = 12;
        // A chunk header takes eight bytes, so a shorter tail ends the loop without an error.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            // The loop condition keeps the right side from going negative, and passing this check
            // means size fits an int for the casts below.
            if (size > (uint)(bytes.Length - body))
            {
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            }

            var chunk = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                {
                    throw new InvalidDataException($"{name}: format chunk too short.");
                }

                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                // An extensible chunk under 26 bytes keeps its own code and is rejected by the
                // next check.
                if (format == FormatExtensible && chunk.Length >= 26)
                {
                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk.Slice(24, 2));
                }

                if (format != FormatPcm)
                {
                    throw new InvalidDataException($"{name}: only PCM is supported (format {format}).");
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk.Slice(2, 2));
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk.Slice(4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk.Slice(14, 2));
                if (bits != 16 || channels is < 1 or > 2 || sampleRate <= 0)
                {
                    throw new InvalidDataException($"{name}: only 16-bit mono or stereo is supported ({bits} bits, {channels} channels).");
                }

                sawFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Without a format, channels would still be zero and the remainder below would
                // divide by zero.
                if (!sawFormat)
                {
                    throw new InvalidDataException($"{name}: data before format.");
                }

                var frameBytes = 2 * channels;
                // Drops an incomplete last frame: 10 bytes of stereo, at 4 bytes a frame, leave 8
                // usable bytes, so 4 samples.
                var usable = chunk.Length - chunk.Length % frameBytes;
                var samples = new short[usable / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk.Slice(i * 2, 2));
                }

                return new AudioClip(name, samples, channels, sampleRate);
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        // Reached when the chunks run out before any data chunk, even if a valid format was read.
        throw new InvalidDataException($"{name}: no audio data.");
    }
}
