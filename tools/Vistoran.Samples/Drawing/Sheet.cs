/*
 * Draws shapes, text and image files into one bitmap, which callers take out as JPEG bytes or raw
 * pixels. Drawing goes through a canvas scaled in the constructor, while Shade rewrites the
 * bitmap's bytes in place, so the two can alternate and each works on what the last one left.
 * Shapes and text share one paint, which Ink sets up just before it is used; Blend stays on that
 * paint until it is set again. Random and Noise start from the seed, so the order of the random
 * calls is part of the picture.
 */
namespace Vistoran.Samples;

/// <summary>A picture in the making. Shapes are drawn in units of a thousandth of its height, with y pointing down.</summary>
internal sealed class Sheet : IDisposable
{
    public const float Height = 1000f;

    private readonly SKBitmap _bitmap;
    private readonly SKPaint _paint =
        new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public Sheet(int pixelWidth, int pixelHeight, int seed = 1)
    {
        _bitmap = new SKBitmap(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.White);
        // One factor serves both axes, so circles stay round. At 768 by 432 pixels it is 0.432,
        // and the sheet is 1000 units high and about 1778 wide.
        Canvas.Scale(pixelHeight / Height);
        Aspect = pixelWidth / (float)pixelHeight;
        Random = new Random(seed);
        Noise = new Noise(seed);
    }

    public SKCanvas Canvas { get; }
    public Random Random { get; }
    public Noise Noise { get; }
    public float Aspect { get; }
    public float Width => Height * Aspect;
    public Vector2 Size => new(Width, Height);
    public Span<byte> Pixels => _bitmap.GetPixelSpan();

    /// <summary>How the shapes that follow mix with what is under them.</summary>
    public SKBlendMode Blend { set => _paint.BlendMode = value; }

    public float Between(float low, float high) => float.Lerp(low, high, Random.NextSingle());

    public Vector2 AnyPoint() => new Vector2(Random.NextSingle(), Random.NextSingle()) * Size;

    /// <summary>
    /// An empty palette throws, since Next(0) gives 0 and there is no first colour to take.
    /// </summary>
    public Vector3 AnyOf(uint[] palette) => Rgb(palette[Random.Next(palette.Length)]);

    /// <summary>
    /// A colour such as 0x1F4A5C has zero in its top byte, which SKColor reads as alpha, so it is
    /// made opaque here.
    /// </summary>
    public void Clear(uint ground) => Canvas.Clear(new SKColor(ground).WithAlpha(255));

    /// <summary>Recolours every pixel from its place, 0 to 1 both ways, and the colour it has.</summary>
    public void Shade(Func<Vector2, Vector3, Vector3> colorAt)
    {
        Span<byte> pixels = Pixels;
        int width = _bitmap.Width;
        var size = new Vector2(width, _bitmap.Height);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // At width 768, byte 3076 belongs to pixel 769, which is column 1 of row 1. The added
            // half takes the middle of the pixel, so place stays between 0 and 1 and reaches
            // neither.
            Vector2 place = new Vector2(i / 4 % width + 0.5f, i / 4 / width + 0.5f) / size;
            Vector3 color = colorAt(place, new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]) / 255f);
            // The cast to byte drops fractions, so rounding has to come first, and clamping keeps
            // the values within what a byte can hold. Alpha is left as it was.
            color = Vector3.Round(Vector3.Clamp(color, Vector3.Zero, Vector3.One) * 255f);
            (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)color.X, (byte)color.Y, (byte)color.Z);
        }
    }

    /// <summary>The unevenness of paper, which also hides the steps in slow gradients.</summary>
    public void AddGrain(float strength) => Shade((p, color) => color + new Vector3(strength)
        * (Noise.At(p.X * Aspect * 420f, p.Y * 420f) + 0.5f * Noise.Layered(p.X * Aspect * 7f, p.Y * 7f, 3)));

    public void Stroke(IEnumerable<Vector2> points, float width, Vector3 color, float alpha = 1f) =>
        DrawPath(points, isClosed: false, Ink(color, alpha, width));

    public void Fill(IEnumerable<Vector2> points, Vector3 color, float alpha = 1f) =>
        DrawPath(points, isClosed: true, Ink(color, alpha));

    public void Disc(Vector2 centre, float radius, Vector3 color, float alpha = 1f) =>
        Canvas.DrawCircle(centre.X, centre.Y, radius, Ink(color, alpha));

    public void Box(Vector2 corner, Vector2 size, Vector3 color) =>
        Canvas.DrawRect(corner.X, corner.Y, size.X, size.Y, Ink(color, 1f));

    public void Write(string text, Vector2 start, float size, Vector3 color, SKFontStyleWeight weight = SKFontStyleWeight.Normal)
    {
        using var face = SKTypeface.FromFamilyName("Inter", weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        using var font = new SKFont(face, size) { Subpixel = true, Hinting = SKFontHinting.None };
        Canvas.DrawText(text, start.X, start.Y, SKTextAlign.Left, font, Ink(color, 1f));
    }

    /// <summary>Fills a rectangle with the middle of an image file.</summary>
    public void Paste(string file, Vector2 corner, Vector2 size)
    {
        using SKImage image = SKImage.FromEncodedData(file);
        // The source is the largest centred part of the image with the shape of the target, so
        // nothing is stretched: for a square target, an image of 1600 by 900 gives its middle 900
        // by 900.
        SKRect source = SKRect.Create(image.Width, image.Height).AspectFit(new SKSize(size.X, size.Y));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        Canvas.DrawImage(image, source, SKRect.Create(corner.X, corner.Y, size.X, size.Y), sampling);
    }

    public byte[] ToJpeg(int quality = 84)
    {
        using SKData data = _bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap's memory, so it goes before the bitmap.
        _paint.Dispose();
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    private void DrawPath(IEnumerable<Vector2> points, bool isClosed, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), isClosed);
        using SKPath path = builder.Detach();
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Hands out the shared paint, so the result must be used before the next call. A stroke width
    /// of zero selects filling, which Fill, Disc, Box and Write rely on.
    /// </summary>
    private SKPaint Ink(Vector3 color, float alpha, float strokeWidth = 0f)
    {
        _paint.ColorF = new SKColorF(color.X, color.Y, color.Z, alpha).Clamp();
        _paint.IsStroke = strokeWidth > 0f;
        _paint.StrokeWidth = strokeWidth;
        return _paint;
    }
}
