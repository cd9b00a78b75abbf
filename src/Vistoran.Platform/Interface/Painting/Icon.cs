using SkiaSharp;

namespace Vistoran.Platform.Interface;

/// <summary>A drawing on a grid of 24 by 24, given as SVG path data: lines with round ends, and filled shapes.</summary>
public sealed class Icon(string? lines, string? shapes = null)
{
    internal const float Grid = 24f;
    internal const float LineWidth = 1.75f;

    internal SKPath? Lines { get; } = Parse(lines);
    internal SKPath? Shapes { get; } = Parse(shapes);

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
