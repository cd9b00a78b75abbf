/*
 * Draws two textures in code: a view through a row of archways and a framed placeholder. Galleries
 * moves the origin to the vanishing point, so that depth is only a scale factor, and paints from
 * back to front because nearer shapes must cover farther ones. Wall cuts an arch out of a
 * rectangle, while Hang and Visitor pass SVG outlines to Fill. The helpers share one canvas, so a
 * transform that one of them leaves behind also moves what is drawn next.
 */
using SkiaSharp;

namespace Vistoran.Composition;

/// <summary>The shell's own pictures. They are drawn, so that they are sharp in any window.</summary>
internal static class ShellPictures
{
    // A wall measures from the vanishing point, at the scale of the nearest.
    private const float FloorLine = 250f, Far = 4000f;
    /// <summary>
    /// The outline ends at 251, one below FloorLine, so that the clip leaves no sliver of wall
    /// across the threshold.
    /// </summary>
    private const string Archway = "M-215 251V-130a215 215 0 0 1 430 0V251z";

    // From the farthest to the nearest, each darker than the one behind it.
    private static readonly (float Scale, uint Face, uint Reveal, uint Floor)[] Walls =
    [
        (0.47f, 0xF3CF9E, 0xFDEBC9, 0xF0D3A8),
        (0.61f, 0xE8A771, 0xF8D3A0, 0xDDA877),
        (0.78f, 0xD3784A, 0xEEAE76, 0xB9724A),
        (1f, 0xA9452A, 0xDB8452, 0x6E2E1E),
    ];

    /// <summary>A suite of rooms seen through their archways, with a visitor before the picture at its end.</summary>
    public static PaintedTexture Galleries() => new(1000, 1000, canvas =>
    {
        canvas.Translate(500f, 545f);
        canvas.Clear(Opaque(0xFFF6E3));
        Fill(canvas, Floor(0.38f), Opaque(0xF7E4C2));
        Hang(canvas, new SKRect(-62f, -58f, 62f, 30f), 0x27406B, 0xF6C667, 0x6F7FB0, 0x141F3D);
        foreach ((float scale, uint face, uint reveal, uint floor) in Walls)
        {
            Fill(canvas, Floor(scale), Opaque(floor));
            // The same arch at 94 percent of the scale seems a little farther off, and the strip
            // of it that shows inside the face's opening gives the wall its thickness.
            Wall(canvas, scale * 0.94f, reveal, reveal);
            Wall(canvas, scale, face, Darker(face));
        }

        // The light starts at the foot of the farthest arch: 215 * 0.47 is about 101 and 250 *
        // 0.47 is 117.5. Another scale for that wall needs new numbers here.
        Fill(canvas, "M-101 117H101L430 500H-430z", Opaque(0xFFE2AE).WithAlpha(70));
        Hang(canvas, new SKRect(-408f, -105f, -272f, 75f), 0xF1E4CB, 0xD9612F, 0x5C8A80, 0x1F4A4C);
        Hang(canvas, new SKRect(272f, -105f, 408f, 75f), 0xF2B64B, 0xFFF4DC, 0xC9672F, 0x5B2433);
        Visitor(canvas);
    });

    /// <summary>An empty frame on a wall, for an exhibition that has no thumbnail.</summary>
    public static PaintedTexture Placeholder() => new(800, 500, canvas =>
    {
        canvas.Clear(Opaque(0xE9E4DA));
        Hang(canvas, new SKRect(270f, 150f, 530f, 340f), 0xF6F4EF, 0xDDD5C6, 0xD2C9B8, 0xBDB3A0, frame: 0xBDB3A0);
    });

    /// <summary>
    /// Invariant formatting keeps the decimal point. A scale of 0.47 gives a height of 117.5, which
    /// a decimal comma would split into two path numbers.
    /// </summary>
    private static string Floor(float scale) => FormattableString.Invariant($"M{-Far} {FloorLine * scale}H{Far}V{Far}H{-Far}z");

    private static void Wall(SKCanvas canvas, float scale, uint lit, uint shaded)
    {
        using SKPath opening = SKPath.ParseSvgPathData(Archway);
        using SKShader light = lit == shaded ? SKShader.CreateColor(Opaque(lit)) : SKShader.CreateRadialGradient(
            new SKPoint(0f, 20f), 760f, [Opaque(lit), Opaque(shaded)], [0.35f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, IsAntialias = true };
        canvas.Save();
        canvas.Scale(scale);
        canvas.ClipPath(opening, SKClipOperation.Difference, antialias: true);

        // Only the nearest wall shows beyond the archway before it.
        canvas.DrawRect(scale < 1f ? new SKRect(-300f, -480f, 300f, FloorLine) : new SKRect(-Far, -Far, Far, FloorLine), paint);
        canvas.Restore();
    }

    private static void Hang(SKCanvas canvas, SKRect box, uint sky, uint sun, uint far, uint near, uint frame = 0x2A1712)
    {
        float edge = box.Width * 0.035f;
        using var paint = new SKPaint { IsAntialias = true };
        foreach ((float grown, float drop, SKColor color) in (ReadOnlySpan<(float, float, SKColor)>)
            [(edge, edge * 1.5f, SKColors.Black.WithAlpha(40)), (edge, 0f, Opaque(frame)), (0f, 0f, Opaque(sky))])
        {
            paint.Color = color;
            canvas.DrawRect(box.Left - grown, box.Top - grown + drop, box.Width + 2f * grown, box.Height + 2f * grown, paint);
        }

        // The sun is drawn before the hills' 100 by 100 grid is stretched to the box, so it stays
        // round and the hills can cover its lower edge.
        paint.Color = Opaque(sun);
        float radius = Math.Min(box.Width, box.Height) * 0.2f;
        canvas.DrawCircle(box.Left + box.Width * 0.62f, box.Top + box.Height * 0.38f, radius, paint);
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / 100f, box.Height / 100f);
        Fill(canvas, "M0 62Q22 42 48 60T100 58V100H0z", Opaque(far));
        Fill(canvas, "M0 84Q30 88 54 76T100 74V100H0z", Opaque(near));
        canvas.Restore();
    }

    private static void Visitor(SKCanvas canvas)
    {
        // This shift is not undone, so the visitor has to be the last thing drawn.
        canvas.Translate(66f, 176f);
        Fill(canvas, "M-13 -1H13L74 118Q50 130 22 118z", Opaque(0x3A160E).WithAlpha(56));
        Fill(canvas, "M-13 -62h11l-2 62h-8zM2 -62h11l-1 62h-8z", Opaque(0x24140F));
        Fill(canvas, "M-5 -148h10l1 5q13 2 15 14l6 72q-27 7-54 0l6-72q2-12 15-14z", Opaque(0x1F3B45));
        Fill(canvas, "M0 -172q12 0 12 14q0 8 2 13q-14 5-28 0q2-5 2-13q0-14 12-14z", Opaque(0x24140F));
    }

    private static void Fill(SKCanvas canvas, string outline, SKColor color)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Takes a quarter off each channel; the mask drops the bits that the shift brings in from the
    /// channel above. 0xA9452A becomes 0x7F3420.
    /// </summary>
    private static uint Darker(uint rgb) => rgb - ((rgb >> 2) & 0x3F3F3F);
}
