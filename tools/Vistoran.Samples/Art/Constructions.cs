/*
 * Draws geometric pictures straight onto a Sheet, each method covering the whole of it. Tiles and
 * Weave pass a drawing delegate to ForEachCell, which moves, scales, clips and turns the canvas so
 * that the delegate can work in a fixed square of 100. Overprint and Swell place their shapes in
 * sheet coordinates instead. The grid pictures draw on the sheet's random numbers in a fixed
 * order, first the turn of a cell and then its contents, so an added or moved draw changes every
 * later cell.
 */
namespace Vistoran.Samples;

/// <summary>Pictures made with ruler and compass.</summary>
internal static class Constructions
{
    private const uint Paper = 0xF2EADA;
    private const float Margin = 60f;

    /// <summary>A grid of squares, each holding one simple figure.</summary>
    public static void Tiles(Sheet sheet, uint[] palette, int rows) => ForEachCell(sheet, rows, () =>
    {
        // Shuffle works in place, so it gets a copy and the caller's palette keeps its order. The
        // palette needs at least three colours.
        uint[] colors = [.. palette];
        sheet.Random.Shuffle(colors);
        (Vector3 ground, Vector3 figure, Vector3 accent) = (Rgb(colors[0]), Rgb(colors[1]), Rgb(colors[2]));
        sheet.Box(Vector2.Zero, new(100f), ground);
        // Seven outcomes share six figures: 5 and 6 both reach the default, so the quarter disc
        // turns up twice as often as any other.
        switch (sheet.Random.Next(7))
        {
            case 0:
                sheet.Disc(new(50f), 50f, figure);
                sheet.Disc(new(50f), 22f, accent);
                break;
            // The centres lie on the cell's edges, and the clip set by ForEachCell cuts both discs
            // to halves that touch in the middle.
            case 1:
                sheet.Disc(new(50f, 0f), 50f, figure);
                sheet.Disc(new(50f, 100f), 50f, accent);
                break;
            case 2:
                sheet.Fill([new(0f, 0f), new(100f, 0f), new(0f, 100f)], figure);
                break;
            // The first arc runs from (100, 0) to (0, 100) and the second returns from there to
            // (100, 0), so together they close into a leaf.
            case 3:
                sheet.Fill([.. Quarter(Vector2.Zero, 100f, 0f), .. Quarter(new(100f), 100f, MathF.PI)], figure);
                break;
            case 4:
                Rings(sheet, Vector2.Zero, [figure, ground, figure, ground, figure]);
                break;
            default:
                sheet.Disc(Vector2.Zero, 100f, figure);
                break;
        }
    });

    /// <summary>Striped quarter circles that join up across the grid into knots, as the stripes read alike both ways.</summary>
    public static void Weave(Sheet sheet, uint[] stripes, int rows) => ForEachCell(sheet, rows, () =>
    {
        // Skip(1) keeps the middle stripe from doubling: a b c becomes a b c b a. Each side of a
        // cell meets rings from one of its two corners, so the mirrored order makes neighbours
        // match however they are turned.
        Vector3[] colors = [.. stripes.Concat(Enumerable.Reverse(stripes).Skip(1)).Select(Rgb)];
        sheet.Box(Vector2.Zero, new(100f), colors[0]);
        Rings(sheet, Vector2.Zero, colors);
        // Drawn second, these rings pass over the first set inside the cell, like a bridge.
        Rings(sheet, new(100f), colors);
    });

    /// <summary>Transparent discs printed over each other along a few ruled lines.</summary>
    public static void Overprint(Sheet sheet, uint[] inks)
    {
        sheet.Clear(Paper);
        // Multiply darkens whatever is already there, so the overlaps get colours that are in no
        // ink. It needs the pale paper beneath it.
        sheet.Blend = SKBlendMode.Multiply;
        // Two perpendicular directions, tilted by -0.9 radians. The discs and the ruled lines are
        // all placed along them, measured from the centre.
        Vector2 centre = sheet.Size / 2f, along = Heading(-0.9f), across = Heading(-0.9f + MathF.PI / 2f);
        (float Along, float Across, float Radius)[] discs =
            [(40, -30, 250), (-170, 50, 165), (215, 55, 125), (-40, 175, 85), (10, -215, 100), (-345, -25, 52), (375, -20, 30)];
        foreach ((int i, (float u, float v, float radius)) in discs.Index())
        {
            Vector2 middle = centre + along * u + across * v;
            sheet.Disc(middle, radius, Rgb(inks[i % inks.Length]), 0.88f);
            sheet.Stroke(Steps(120).Select(t => middle + Heading(t * MathF.Tau) * (radius + 14f)), 1f, Rgb(0x4A4540));
        }

        for (int i = 0; i < 5; i++)
        {
            // The rails lie an even 13 apart, while i * i spreads the rungs ever wider: -150,
            // -143, -122, -87, -38.
            Vector2 rail = centre + across * (i * 13f - 50f), rung = centre + along * (i * i * 7f - 150f);
            sheet.Stroke([rail - along * (450f - i * 22f), rail + along * (350f + i * 24f)], i == 2 ? 7f : 1.4f, Rgb(0x26221F));
            sheet.Stroke([rung - across * (250f - i * 25f), rung + across * (170f + i * 26f)], 1.4f, Rgb(0x26221F));
        }

        sheet.AddGrain(0.018f);
    }

    /// <summary>Level lines that swell where a sphere would lie under them.</summary>
    public static void Swell(Sheet sheet, uint ground, uint[] colors)
    {
        sheet.Clear(ground);
        foreach (float row in Steps(46))
        {
            Vector2[] line =
                [.. Steps(400).Select(t => new Vector2(Margin) + new Vector2(t, row) * (sheet.Size - new Vector2(2f * Margin)))];
            // The upper edge runs forward and the lower edge backward, so the outline goes round
            // the line without crossing itself.
            sheet.Fill([.. line.Select(point => Edge(point, -1f)), .. line.Select(point => Edge(point, 1f)).Reverse()],
                Ramp(colors, row));
        }

        sheet.AddGrain(0.012f);

        // Moves a point of a level line to its upper (-1) or lower (1) edge. At the centre of the
        // sphere rise is 1 and light 0.9, so the line is 2 × 7.84 thick and lifted by 44; outside
        // the sphere both are 0 and it stays 2 thick.
        Vector2 Edge(Vector2 point, float side)
        {
            Vector2 onSphere = (point - sheet.Size / 2f) / 350f;
            float rise = MathF.Sqrt(MathF.Max(0f, 1f - onSphere.LengthSquared()));
            // The light comes from the upper left. The last factor fades it out at the rim;
            // without it lines beyond the sphere would swell as well.
            float light = Scalar.Clamp01(0.25f + 0.65f * rise - 0.42f * (onSphere.X + onSphere.Y)) * Smooth(0f, 0.25f, rise);
            return point + new Vector2(0f, side * (1f + 7.6f * light) - 44f * rise * Smooth(0f, 0.5f, rise));
        }
    }

    // Each cell is drawn in a square of 100, turned one of four ways.
    private static void ForEachCell(Sheet sheet, int rows, Action draw)
    {
        sheet.Clear(Paper);
        float size = (Sheet.Height - 2f * Margin) / rows;
        // Rounds down to whole columns. At least one Margin of width is left over, and centring
        // the grid shares it between the two sides.
        int columns = (int)((sheet.Width - Margin) / size);
        for (int cell = 0; cell < rows * columns; cell++)
        {
            // Save and Restore enclose each cell, or its shift, scale, clip and turn would carry
            // over into the next.
            sheet.Canvas.Save();
            sheet.Canvas.Translate((sheet.Width - columns * size) / 2f + cell % columns * size, Margin + cell / columns * size);
            sheet.Canvas.Scale(size / 100f);
            sheet.Canvas.ClipRect(SKRect.Create(100f, 100f));
            sheet.Canvas.RotateDegrees(90f * sheet.Random.Next(4), 50f, 50f);
            draw();
            sheet.Canvas.Restore();
        }

        sheet.AddGrain(0.016f);
    }

    /// <summary>
    /// Paints from the outside in, so that each disc leaves a ring of the one before. Five colours
    /// give radii of 100, 80, 60, 40 and 20, the first colour outermost.
    /// </summary>
    private static void Rings(Sheet sheet, Vector2 centre, Vector3[] colors)
    {
        foreach ((int i, Vector3 color) in colors.Index())
        {
            sheet.Disc(centre, 100f - 100f * i / colors.Length, color);
        }
    }

    private static IEnumerable<Vector2> Quarter(Vector2 centre, float radius, float from) =>
        Steps(40).Select(t => centre + Heading(from + t * MathF.PI / 2f) * radius);
}
