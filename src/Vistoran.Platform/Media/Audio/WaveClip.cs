/*
 * Finds the format and data chunks of a WAV file and turns its samples into floats as they are
 * played. Parse checks the format and keeps a view into the file's bytes rather than a copy. Each
 * reader from OpenAt then holds its own remaining slice of that view and shortens it with every
 * call.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vistoran.Platform.Media;

/// <summary>A WAV file of whole numbers from 8 to 32 bits, or of 32-bit floats.</summary>
internal sealed class WaveClip(ReadOnlyMemory<byte> data, int sampleRate, int channels, int sampleSize, bool isFloat)
    : AudioClip(sampleRate, channels, data.Length / sampleSize / Math.Max(channels, 1))
{
    private const int WholeNumbers = 1;
    private const int Floats = 3;
    private const int NamedInExtension = 0xFFFE;

    public static WaveClip Parse(byte[] file)
    {
        ReadOnlySpan<byte> format = FindChunk(file, "fmt "u8).Span;
        if (format.Length < 16)
        {
            throw new InvalidDataException("The WAV file does not state its format.");
        }

        int kind = ReadUInt16LittleEndian(format), bits = ReadUInt16LittleEndian(format[14..]);
        // The extensible format keeps the real kind at the start of a later field, at byte 24,
        // hence the 26 bytes needed.
        kind = kind == NamedInExtension && format.Length >= 26 ? ReadUInt16LittleEndian(format[24..]) : kind;
        return (kind, bits) is (WholeNumbers, 8 or 16 or 24 or 32) or (Floats, 32)
            ? new WaveClip(
                FindChunk(file, "data"u8), ReadInt32LittleEndian(format[4..]), ReadUInt16LittleEndian(format[2..]),
                bits / 8, kind == Floats)
            : throw new InvalidDataException("The WAV file is compressed in a way that cannot be played.");
    }

    internal override SampleReader OpenAt(long frame)
    {
        ReadOnlyMemory<byte> rest = data[(int)Math.Min(frame * Channels * sampleSize, data.Length)..];
        return samples =>
        {
            // Only whole frames are written, so channels stay aligned: room for 7 samples in
            // stereo yields 6.
            int count = Math.Min(samples.Length, rest.Length / sampleSize) / Channels * Channels;
            for (int i = 0; i < count; i++)
            {
                samples[i] = ReadSample(rest.Span[(i * sampleSize)..]);
            }

            rest = rest[(count * sampleSize)..];
            return count;
        };
    }

    // A recorder that could not go back to fill in a chunk's size states too much, so the file's end limits it.
    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> name)
    {
        // Chunks follow the 12-byte RIFF header, each with an 8-byte header and padded to an even
        // length: a size of 5 advances by 8 + 5 + 1 = 14.
        for (int at = 12, size; at + 8 <= file.Length; at += 8 + size + size % 2)
        {
            size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - at - 8);
            if (file.AsSpan(at).StartsWith(name))
            {
                return file.AsMemory(at + 8, size);
            }
        }

        // An empty result fails Parse's length check for the format, and as data it makes zero
        // frames, which the base constructor refuses.
        return default;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128; wider whole numbers use only their top 16 bits, so
    /// 24-bit skips one low byte.
    /// </summary>
    private float ReadSample(ReadOnlySpan<byte> bytes) => sampleSize switch
    {
        1 => (bytes[0] - 128) / 128f,
        _ when isFloat => ReadSingleLittleEndian(bytes),
        _ => ReadInt16LittleEndian(bytes[(sampleSize - 2)..]) / 32768f,
    };
}
