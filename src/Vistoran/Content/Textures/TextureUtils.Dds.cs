/*
 * Decodes DDS files compressed as DXT1 or DXT5 into plain pixels of four bytes. One overload takes
 * the format from the header and hands over to the other, which checks format, header and length
 * before it makes the texture, then walks the blocks of 4 by 4 pixels row by row. DecodeBlock
 * builds a block's palette of four colours and writes its pixels, clipped at the right and bottom
 * edges.
 */
using System.Buffers.Binary;

namespace Vistoran.Content;

public enum DxtFormat
{
    Other,
    DXT1,
    DXT5,
}

public static partial class TextureUtils
{
    private const int DdsHeaderLength = 128;
    private const int DdsFormatOffset = 84;

    /// <summary>Decodes a DDS file as the compression that its header states.</summary>
    public static PixelTexture LoadTextureDXT(ReadOnlySpan<byte> file)
    {
        CheckLength(file.Length, DdsHeaderLength);
        ReadOnlySpan<byte> stated = file.Slice(DdsFormatOffset, 4);
        DxtFormat format = stated.SequenceEqual("DXT1"u8) ? DxtFormat.DXT1
            : stated.SequenceEqual("DXT5"u8) ? DxtFormat.DXT5
            : DxtFormat.Other;
        return LoadTextureDXT(file, format);
    }

    /// <summary>Decodes the largest picture of a DDS file, without its alpha. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">It is no such file.</exception>
    public static PixelTexture LoadTextureDXT(ReadOnlySpan<byte> file, DxtFormat format)
    {
        if (format is not (DxtFormat.DXT1 or DxtFormat.DXT5))
        {
            throw new InvalidDataException("Invalid TextureFormat. Only DXT1 and DXT5 formats are supported by this method.");
        }

        CheckLength(file.Length, DdsHeaderLength);
        // The header states its own size here, which is 124 in a DDS file; only the low byte is
        // compared.
        if (file[4] != 124)
        {
            throw new InvalidDataException("Invalid DDS DXTn texture. Unable to read");
        }

        int height = BinaryPrimitives.ReadUInt16LittleEndian(file[12..]);
        int width = BinaryPrimitives.ReadUInt16LittleEndian(file[16..]);
        // Sizes round up to whole blocks: 5 by 5 pixels take 2 by 2 blocks, which is 32 bytes in
        // DXT1 and 64 in DXT5.
        int blockSize = format == DxtFormat.DXT1 ? 8 : 16, across = (width + 3) / 4, blocks = across * ((height + 3) / 4);
        CheckSize(width, height);
        CheckLength(file.Length, DdsHeaderLength + (long)blocks * blockSize);
        var texture = new PixelTexture(width, height);
        for (int block = 0; block < blocks; block++)
        {
            // The colours are the last eight bytes of a block; in DXT5 the alpha comes before them.
            ReadOnlySpan<byte> colors = file.Slice(DdsHeaderLength + (block + 1) * blockSize - 8, 8);
            DecodeBlock(colors, format, texture, left: block % across * 4, top: block / across * 4);
        }

        return texture;
    }

    private static void DecodeBlock(ReadOnlySpan<byte> block, DxtFormat format, PixelTexture texture, int left, int top)
    {
        ushort first = BinaryPrimitives.ReadUInt16LittleEndian(block);
        ushort second = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
        (Vector3 a, Vector3 b) = (FromRgb565(first), FromRgb565(second));
        // In DXT1 the order of the two stored colours picks the mode: a larger first one gives two
        // blends, otherwise there is one blend and black. DXT5 always has two blends.
        ReadOnlySpan<Vector3> palette = first > second || format == DxtFormat.DXT5
            ? [a, b, (2f * a + b) / 3f, (a + 2f * b) / 3f]
            : [a, b, (a + b) / 2f, Vector3.Zero];
        for (int y = 0; y < Math.Min(4, texture.Height - top); y++)
        {
            for (int x = 0; x < Math.Min(4, texture.Width - left); x++)
            {
                // Each row is one byte with two bits a pixel, the lowest for the leftmost: 0xE4
                // picks entries 0, 1, 2, 3. Adding a half makes the cast round, and 255.5 still
                // ends as 255.
                Vector3 color = palette[block[4 + y] >> 2 * x & 3] * 255f + new Vector3(0.5f);
                Span<byte> pixel = texture.Pixels.AsSpan(((top + y) * texture.Width + left + x) * 4, 4);
                (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)color.X, (byte)color.Y, (byte)color.Z, 255);
            }
        }
    }

    private static Vector3 FromRgb565(ushort color) => new((color >> 11) / 31f, (color >> 5 & 63) / 63f, (color & 31) / 31f);
}
