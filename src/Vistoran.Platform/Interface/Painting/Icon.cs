using SkiaSharp;
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>A drawing on a grid of 24 by 24, given as SVG path data: lines with round ends, and filled shapes.</summary>
public sealed class Icon(string? lines, string? shapes = null)
{
    internal const float Grid = 24f;
    internal const float LineWidth = 1.75f;

    internal SKPath? Lines { get; } = Parse(lines);
    internal SKPath? Shapes { get; } = Parse(shapes);

    /// <summary>The drawing as a pointer, edged in white so that it shows anywhere. The tip is a point of the grid.</summary>
    public CursorImage ToCursor(Vector2 tip, Color color)
    {
        const int Size = 32, Inset = 4, Pixels = Size * CursorImage.PixelsPerUnit;
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Scale(CursorImage.PixelsPerUnit);
        canvas.Translate(Inset, Inset);
        Draw(SKColors.White, edge: 3f);
        Draw((SKColor)new SKColorF(color.R, color.G, color.B), edge: 0f);
        return new CursorImage(Size, bitmap.Bytes, (int)tip.X + Inset, (int)tip.Y + Inset);

        void Draw(SKColor ink, float edge)
        {
            (paint.Color, paint.Style, paint.StrokeWidth) = (ink, SKPaintStyle.Stroke, LineWidth + edge);
            canvas.DrawPath(Lines ?? Shapes!, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, edge);
            if (Shapes is not null)
            {
                canvas.DrawPath(Shapes, paint);
            }
        }
    }

    private static SKPath? Parse(string? data)
    {
        if (data is null)
        {
            return null;
        }

        // Reading the bounds fills the one cache a path has, after which any thread may draw it.
        SKPath? path = SKPath.ParseSvgPathData(data);
        return path is { Bounds.IsEmpty: false } ? path : throw new ArgumentException($"Not a drawing: {data}");
    }
}
