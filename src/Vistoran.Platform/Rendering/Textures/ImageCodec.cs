using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vistoran.Platform.Rendering;

/// <summary>Reads and writes picture files. Any thread may call it.</summary>
public static class ImageCodec
{
    // A few bytes can claim any size, and decoding needs four bytes for each pixel claimed.
    private const long MostPixels = 8192L * 8192;

    /// <summary>Reads the upright size from the header; false when the bytes are no picture, or an absurdly large one.</summary>
    public static bool TryReadSize(byte[] encoded, out int width, out int height)
    {
        using SKCodec? codec = Open(encoded);
        (width, height) = codec is null ? default : Upright(codec, codec.Info.Width, codec.Info.Height);
        return codec is not null;
    }

    /// <summary>Why the bytes cannot be decoded, in words for a log line; null when they can.</summary>
    public static string? Problem(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null)
        {
            return "the file is damaged, or is no picture";
        }

        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        return (long)width * height is > 0 and <= MostPixels
            ? null
            : FormattableString.Invariant(
                $"the picture is {width} by {height} pixels, more than the {MostPixels} that can be decoded");
    }

    /// <summary>
    /// Decodes a picture, upright and in sRGB, shrunk if need be to the longest side given. Null when that fails.
    /// </summary>
    public static PixelTexture? Decode(byte[] encoded, int longestSide = int.MaxValue)
    {
        using SKBitmap? bitmap = DecodeBitmap(encoded, longestSide);
        return bitmap is null ? null : new PixelTexture(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>Like <see cref="Decode"/>, into native memory that is given back the moment the bitmap is disposed.</summary>
    public static SKBitmap? DecodeBitmap(byte[] encoded, int longestSide)
    {
        using SKCodec? codec = Open(encoded);
        if (codec is null)
        {
            return null;
        }

        // Some formats decode much faster at a half, a quarter or an eighth of their size.
        float scale = Math.Min((float)longestSide / Math.Max(codec.Info.Width, codec.Info.Height), 1f);
        SKSizeI size = codec.GetScaledDimensions(Math.Clamp(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale))), 0.125f, 1f));
        using var srgb = SKColorSpace.CreateSrgb();
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul, srgb));
        bitmap.Erase(SKColors.Gray);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            bitmap.Dispose();
            return null;
        }

        return TurnUpright(Shrink(bitmap, Scaled(codec.Info.Width, scale), Scaled(codec.Info.Height, scale)), codec);
    }

    /// <summary>A copy of the pixels at another size.</summary>
    public static PixelTexture Resize(PixelTexture texture, int width, int height)
    {
        var source = new SKBitmap(texture.Info);
        texture.Pixels.CopyTo(source.GetPixelSpan());
        using SKBitmap resized = Shrink(source, Math.Max(width, 1), Math.Max(height, 1));
        return new PixelTexture(resized.Width, resized.Height, resized.Bytes);
    }

    public static byte[] EncodePng(PixelTexture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(PixelTexture texture, int quality = 75) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Encode(PixelTexture texture, SKEncodedImageFormat format, int quality)
    {
        using SKImage image = texture.ToImage();
        using SKData data = image.Encode(format, quality);
        return data.ToArray();
    }

    private static SKCodec? Open(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        SKCodec? codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is > 0 and <= MostPixels)
        {
            return codec;
        }

        codec.Dispose();
        return null;
    }

    private static int Scaled(int side, float scale) => Math.Max((int)MathF.Round(side * scale), 1);

    private static (int Width, int Height) Upright(SKCodec codec, int width, int height) =>
        codec.EncodedOrigin >= SKEncodedOrigin.LeftTop ? (height, width) : (width, height);

    // By halves, so that every pixel counts and fine patterns do not turn into moiré. Disposes the bitmaps it replaces.
    private static SKBitmap Shrink(SKBitmap bitmap, int width, int height)
    {
        while (bitmap.Width != width || bitmap.Height != height)
        {
            using SKBitmap larger = bitmap;
            SKImageInfo info = larger.Info.WithSize(Math.Max(width, larger.Width / 2), Math.Max(height, larger.Height / 2));
            bitmap = larger.Resize(info, new SKSamplingOptions(SKFilterMode.Linear));
        }

        return bitmap;
    }

    // Cameras store a photograph as the sensor saw it, with a note of how it was held.
    private static SKBitmap TurnUpright(SKBitmap bitmap, SKCodec codec)
    {
        if (codec.EncodedOrigin == SKEncodedOrigin.TopLeft)
        {
            return bitmap;
        }

        using SKBitmap stored = bitmap;
        (int width, int height) = Upright(codec, stored.Width, stored.Height);
        var upright = new SKBitmap(stored.Info.WithSize(width, height));
        bool isTransposed = codec.EncodedOrigin >= SKEncodedOrigin.LeftTop;
        int corner = ((int)codec.EncodedOrigin - 1) % 4;
        Span<uint> from = MemoryMarshal.Cast<byte, uint>(stored.GetPixelSpan());
        Span<uint> to = MemoryMarshal.Cast<byte, uint>(upright.GetPixelSpan());
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                (int u, int v) = (corner is 1 or 2 ? width - 1 - x : x, corner is 2 or 3 ? height - 1 - y : y);
                to[y * width + x] = from[isTransposed ? u * stored.Width + v : v * stored.Width + u];
            }
        }

        return upright;
    }
}
