using SkiaSharp;

namespace Vistoran.Composition;

/// <summary>The small pictures on the templates of exhibits. Unless said otherwise each is one unit across.</summary>
internal static class ContentSprites
{
    private const int Side = 256;

    /// <summary>An open ring that fades towards its tail, in white.</summary>
    public static Sprite Spinner() => Painted((canvas, paint) =>
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, 7f);
        using var fade = SKShader.CreateSweepGradient(new SKPoint(50f, 50f), [SKColors.White.WithAlpha(0), SKColors.White]);
        paint.Shader = fade;
        canvas.DrawCircle(50f, 50f, 42f, paint);
    });

    public static Sprite Play() => Painted((canvas, paint) =>
    {
        paint.Color = new SKColor(16, 16, 18, 170);
        canvas.DrawCircle(50f, 50f, 47f, paint);
        paint.Color = SKColors.White;
        using var triangle = SKPath.ParseSvgPathData("M40 31 L72 50 L40 69 Z");
        canvas.DrawPath(triangle, paint);
        (paint.IsStroke, paint.StrokeWidth) = (true, 2.5f);
        canvas.DrawCircle(50f, 50f, 47f, paint);
    });

    /// <summary>A strip of film.</summary>
    public static Sprite Film() => Painted((canvas, paint) =>
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (SKColors.White.WithAlpha(200), true, 6f);
        using var strip = SKPath.ParseSvgPathData("M8 16H92V84H8Z M27 16V84 M73 16V84 M8 39H27 M8 61H27 M73 39H92 M73 61H92");
        canvas.DrawPath(strip, paint);
    });

    /// <summary>
    /// The shadow of a rectangle that lies a margin inside the sprite's edge, whatever size the sprite is stretched to.
    /// </summary>
    /// <param name="drop">How far the shadow falls below the rectangle, as a share of the margin.</param>
    public static Sprite Shadow(float margin, float drop, float opacity)
    {
        // The border is two margins wide, so that all of the blur lies in it; the middle is a few even pixels.
        const int MarginPixels = 24, Border = 2 * MarginPixels, Size = 2 * Border + 8;
        var texture = PixelTexture.Generate(Size, Size, uv =>
        {
            Vector2 at = (uv - new Vector2(0.5f)) * Size / MarginPixels;
            float soft = Cover(at + Vector2.UnitY * drop, 1f - drop), contact = Cover(at, 0.3f);
            return Color.Black with { A = opacity * (0.72f * soft + 0.28f * contact) };
        });
        texture.Repeats = false;
        return new Sprite(texture, MarginPixels / margin, Border);

        static float Cover(Vector2 at, float blur)
        {
            Vector2 inside = new Vector2(Size * 0.5f / MarginPixels - 1f) - Vector2.Abs(at);
            return Eased(inside.X, blur) * Eased(inside.Y, blur);
        }

        static float Eased(float inside, float blur) => 0.5f - 0.5f * float.CosPi(Scalar.InverseLerp(-blur, blur, inside));
    }

    // The painter draws on a square of 100 by 100.
    private static Sprite Painted(Action<SKCanvas, SKPaint> draw) => new(
        new PaintedTexture(Side, Side, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
            canvas.Scale(Side / 100f);
            draw(canvas, paint);
        }),
        PixelsPerUnit: Side);
}
