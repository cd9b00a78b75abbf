/*
 * Feeds ImageCodec and ImageTexture with variants of one small JPEG made in memory. Broken or
 * oversized data must give null instead of an exception, and a picture with an orientation note
 * must come out upright and within the size asked for.
 */
using System.Buffers.Binary;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Tests.Rendering;

public class ImageCodecTests
{
    // Red in the top left quarter.
    private static readonly byte[] Jpeg = ImageCodec.EncodeJpeg(
        PixelTexture.Generate(64, 32, uv => uv is { X: < 0.5f, Y: > 0.5f } ? new Color(1f, 0f, 0f) : Color.Black), 95);

    [Fact]
    public void WhatIsNoPictureOrClaimsAnAbsurdSizeIsRefused()
    {
        byte[] huge = [.. Jpeg];
        int frameHeader = huge.AsSpan().IndexOf((ReadOnlySpan<byte>)[0xFF, 0xC0]);
        // Height and width follow the two marker bytes, two length bytes and one precision byte,
        // hence offset 5. Only the claimed size changes, not the data.
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(frameHeader + 5), 60_000u << 16 | 60_000u);

        Assert.All([[], "<html>"u8.ToArray(), Jpeg[..20], huge], (byte[] bytes) =>
        {
            Assert.Null(ImageTexture.TryCreate(bytes));
            Assert.Null(ImageCodec.Decode(bytes));
        });
    }

    [Theory]
    [InlineData(1, 16, "top left")]
    [InlineData(2, 16, "top right")]
    [InlineData(3, 16, "bottom right")]
    [InlineData(4, 16, "bottom left")]
    [InlineData(5, 8, "top left")]
    [InlineData(6, 8, "top right")]
    [InlineData(7, 8, "bottom right")]
    [InlineData(8, 8, "bottom left")]
    public void APhotographIsShrunkAndTurnedTheWayItWasHeld(byte orientation, int width, string redCorner)
    {
        byte[] note = [.. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0, 0, 0, 0, 0];
        // The note goes in right after the two opening bytes. Its length field counts itself,
        // hence the 2 added.
        byte[] file = [.. Jpeg[..2], 0xFF, 0xE1, 0, (byte)(note.Length + 2), .. note, .. Jpeg[2..]];

        PixelTexture picture = ImageCodec.Decode(file, longestSide: 16)!;

        // Shrinking 64 by 32 to 16 gives 16 by 8, or 8 by 16 when turned, so the sides add up to
        // 24.
        Assert.Equal((width, 24 - width, width * 4), (picture.Width, picture.Height, ImageTexture.TryCreate(file)!.Width));
        (bool isLeft, bool isTop) = (redCorner.Contains("left"), redCorner.Contains("top"));
        // Row 0 is the bottom of the picture.
        Assert.InRange(picture.GetPixel(isLeft ? 0 : width - 1, isTop ? picture.Height - 1 : 0).R, 0.9f, 1f);
    }
}
