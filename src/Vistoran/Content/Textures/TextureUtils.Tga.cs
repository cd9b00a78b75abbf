/*
 * Turns TGA bytes into a PixelTexture of four bytes a pixel. The stream overload buffers the rest
 * of the stream for the span overload, which checks the header, finds where the pixels start,
 * unpacks them with ExpandRuns if needed and leaves channel and row order to LoadTexture. Sizes
 * are checked before the slices and allocations that rely on them, so truncated or oversized input
 * ends in InvalidDataException.
 */
using System.Buffers.Binary;

namespace Vistoran.Content;

public static partial class TextureUtils
{
    private const int TgaHeaderLength = 18;
    private const byte TgaTrueColor = 2;
    private const byte TgaRunLengthTrueColor = 10;
    private const int TgaLongestRun = 128;

    public static PixelTexture LoadTGA(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return LoadTGA(bytes.ToArray());
    }

    /// <summary>
    /// Decodes a true-colour TGA file, plain or run-length encoded, without its alpha. Any thread may call this.
    /// </summary>
    /// <exception cref="InvalidDataException">It is no such file.</exception>
    public static PixelTexture LoadTGA(ReadOnlySpan<byte> file)
    {
        CheckLength(file.Length, TgaHeaderLength);
        (byte imageType, byte depth) = (file[2], file[16]);
        if (depth is not (24 or 32))
        {
            throw new InvalidDataException("Texture had non 32/24 bit depth.");
        }

        if (imageType is not (TgaTrueColor or TgaRunLengthTrueColor))
        {
            throw new InvalidDataException($"TGA images of type {imageType} are not supported.");
        }

        // Read as signed, so a stored size above 32767 turns negative and CheckSize rejects it.
        int width = BinaryPrimitives.ReadInt16LittleEndian(file[12..]);
        int height = BinaryPrimitives.ReadInt16LittleEndian(file[14..]);
        // Entry bits round up to whole bytes: 15-bit entries take (15 + 7) / 8 = 2 bytes each.
        int colorMapLength = file[1] == 0 ? 0 : BinaryPrimitives.ReadUInt16LittleEndian(file[5..]) * ((file[7] + 7) / 8);
        int start = TgaHeaderLength + file[0] + colorMapLength;
        // Must precede the multiplication below, which could otherwise overflow an int.
        CheckSize(width, height);
        CheckLength(file.Length, start);
        ReadOnlySpan<byte> pixels = imageType == TgaTrueColor
            ? file[start..]
            : ExpandRuns(file[start..], width * height, depth / 8);
        return LoadTexture(pixels, width, height, depth, reverse: (file[17] & 0x20) != 0);
    }

    /// <summary>Reads pixels stored blue first, and the bottom row first unless they are reversed.</summary>
    public static PixelTexture LoadTexture(ReadOnlySpan<byte> pixels, int width, int height, int bitDepth, bool reverse)
    {
        int pixelSize = bitDepth / 8;
        CheckSize(width, height);
        CheckLength(pixels.Length, (long)width * height * pixelSize);
        var texture = new PixelTexture(width, height);
        for (int row = 0, from = 0; row < height; row++)
        {
            // Without reverse, the first stored row lands last: with height 4, row 0 fills target
            // row 3.
            Span<byte> target = texture.Pixels.AsSpan((reverse ? row : height - 1 - row) * width * 4, width * 4);
            for (int to = 0; to < target.Length; to += 4, from += pixelSize)
            {
                (target[to], target[to + 1], target[to + 2], target[to + 3]) =
                    (pixels[from + 2], pixels[from + 1], pixels[from], 255);
            }
        }

        return texture;
    }

    private static byte[] ExpandRuns(ReadOnlySpan<byte> packets, int pixelCount, int pixelSize)
    {
        // The fewest bytes that could encode this many pixels, checked before allocating so that a
        // tiny file cannot claim a huge buffer.
        CheckLength(packets.Length, (pixelCount + TgaLongestRun - 1) / TgaLongestRun * (1 + pixelSize));
        byte[] pixels = new byte[pixelCount * pixelSize];
        for (Span<byte> rest = pixels; !rest.IsEmpty;)
        {
            CheckLength(packets.Length, 1);
            // A packet reaching past the last pixel is cut off there.
            int length = Math.Min(((packets[0] & 0x7F) + 1) * pixelSize, rest.Length);
            // At 24 bits, 0x82 stores 3 bytes and repeats them to fill 9, while 0x02 stores all 9
            // and the loop copies once.
            int stored = packets[0] >= 0x80 ? pixelSize : length;
            CheckLength(packets.Length, 1 + stored);
            for (int at = 0; at < length; at += stored)
            {
                packets.Slice(1, stored).CopyTo(rest[at..]);
            }

            packets = packets[(1 + stored)..];
            rest = rest[length..];
        }

        return pixels;
    }
}
