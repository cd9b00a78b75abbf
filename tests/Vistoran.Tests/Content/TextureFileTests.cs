/*
 * Builds small TGA and DDS files byte by byte and checks the pixels that TextureUtils reads from
 * them, or the InvalidDataException for those it must refuse. Tga writes the header and puts the
 * given pixel data behind it; the DDS test fills in its header itself.
 */
namespace Vistoran.Tests.Content;

public sealed class TextureFileTests
{
    private static readonly Color Red = new(1f, 0f, 0f), Blue = new(0f, 0f, 1f);

    // Each is 2 by 2, with a red row above a blue one.
    public static TheoryData<byte[]> SoundTgaFiles =>
    [
        Tga(2, 24, 0, [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255]),
        Tga(2, 32, 0x20, [0, 0, 255, 9, 0, 0, 255, 9, 255, 0, 0, 9, 255, 0, 0, 9]),
        Tga(10, 24, 0, [0x81, 255, 0, 0, 0x01, 0, 0, 255, 0, 0, 255]),
        Tga(10, 24, 0, [0x81, 255, 0, 0, 0xFF, 0, 0, 255], idAndColorMap: true),
    ];

    /// <summary>
    /// The first two have complete data, so only depth or type can be at fault. A packet byte holds
    /// its pixel count less one in the low seven bits: 0x02 promises three pixels and gets one
    /// byte, and 0xFF yields 128 of the 64 million that a side of 8000 needs.
    /// </summary>
    public static TheoryData<byte[], string> BrokenTgaFiles => new()
    {
        { Tga(2, 16, 0, new byte[8]), "Texture had non 32/24 bit depth." },
        { Tga(3, 24, 0, new byte[12]), "type 3" },
        { Tga(2, 24, 0, new byte[11]), "ends too early" },
        { Tga(10, 24, 0, [0x80, 1, 2, 3, 0x02, 1]), "ends too early" },
        { Tga(10, 24, 0, [0xFF, 1, 2, 3], side: 8000), "ends too early" },
        { Tga(2, 24, 0, [], side: -1), "cannot be" },
        { new byte[5], "ends too early" },
    };

    [Theory]
    [MemberData(nameof(SoundTgaFiles))]
    public void ATgaFileIsUprightAndOpaque(byte[] file)
    {
        PixelTexture texture = TextureUtils.LoadTGA(file);

        // Row 0 is the bottom one, so blue is expected first.
        Assert.Equal(
            (Blue, Blue, Red, Red),
            (texture.GetPixel(0, 0), texture.GetPixel(1, 0), texture.GetPixel(0, 1), texture.GetPixel(1, 1)));
    }

    [Theory]
    [MemberData(nameof(BrokenTgaFiles))]
    public void ABrokenTgaFileIsRefused(byte[] file, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => TextureUtils.LoadTGA(file)).Message);

    [Theory]
    [InlineData("DXT1", 0)]
    [InlineData("DXT5", 8)]
    public void ADdsFileIsDecodedAsItsHeaderSays(string format, int alphaBytes)
    {
        // The block's two colors are 0xF800, red, and 0x001F, blue, with the low byte first. Index
        // byte 0x00 makes the top row red and each 0x55 makes a row blue. DXT5 has eight alpha
        // bytes before them.
        byte[] file = [.. new byte[128 + alphaBytes], 0x00, 0xF8, 0x1F, 0x00, 0x00, 0x55, 0x55, 0x55];
        (file[4], file[12], file[16]) = (124, 2, 3);
        System.Text.Encoding.ASCII.GetBytes(format).CopyTo(file, 84);

        PixelTexture texture = TextureUtils.LoadTextureDXT(file);

        Assert.Equal((3, Red, Blue), (texture.Width, texture.GetPixel(2, 1), texture.GetPixel(0, 0)));
        Assert.Throws<InvalidDataException>(() => TextureUtils.LoadTextureDXT(file.AsSpan(..^1)));
        // Byte 87 is the last letter of the format, which now reads DXT3.
        file[87] = (byte)'3';
        Assert.Throws<InvalidDataException>(() => TextureUtils.LoadTextureDXT(file));
    }

    private static byte[] Tga(byte type, byte depth, byte descriptor, byte[] data, short side = 2, bool idAndColorMap = false)
    {
        // With the flag, the header announces an id of 2 bytes and a color map of one 24-bit
        // entry. Those 5 bytes must be skipped before the pixels.
        byte[] start = idAndColorMap ? [2, 1, type, 0, 0, 1, 0, 24] : [0, 0, type, 0, 0, 0, 0, 0];
        byte[] size = BitConverter.GetBytes(side);
        return [.. start, 0, 0, 0, 0, .. size, .. size, depth, descriptor, .. new byte[idAndColorMap ? 5 : 0], .. data];
    }
}
