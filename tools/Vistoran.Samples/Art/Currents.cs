/*
 * Paints pictures out of many lines whose course is read from the sheet's noise. Ribbons steps
 * along a flow and keeps a map of the space already taken, so that its bands stay apart. Veil and
 * Eddies want overlap: Veil adds up hundreds of faint threads, and Eddies covers a shaded ground
 * with strokes along the contours of a height field. Each method lays its ground first and adds
 * the grain last.
 */
namespace Vistoran.Samples;

/// <summary>Pictures made of lines that follow an invisible flow.</summary>
internal static class Currents
{
    /// <summary>Bands that run with the flow until they would touch, the broadest first.</summary>
    public static void Ribbons(Sheet sheet, uint ground, uint[] palette, float drift)
    {
        const float Margin = 55f, Gap = 3.5f;
        // The greatest distance that the map can tell. It must exceed half the widest band plus
        // Gap (21 + 3.5 = 24.5), or that band could not start even on an empty sheet. It must also
        // stay below Margin, which keeps Take inside the array.
        const int Reach = 26;
        sheet.Clear(ground);
        float[,] taken = new float[(int)sheet.Width + 1, (int)Sheet.Height + 1];
        foreach ((float width, int tries) in new[] { (42f, 9), (24f, 70), (13f, 500), (6f, 4000), (3f, 9000) })
        {
            for (int i = 0; i < tries; i++)
            {
                Vector2 start = sheet.AnyPoint();
                int length = (int)(sheet.Between(20f, 90f) + width);
                // Both halves begin at start, and the backward one is reversed to make a single
                // line. The list is complete before Take marks anything, so a band cannot be
                // stopped by itself.
                List<Vector2> line = [.. Follow(start, -4f, length, width).Reverse(), .. Follow(start, 4f, length, width)];
                // Drops stubs, and the empty lines that come from a start on taken ground. A band
                // 42 wide needs at least 49 points.
                if (line.Count > 6 + width)
                {
                    // Tone is read once, at the start, so a band has one colour. The slow noise
                    // gives neighbours related colours, and the result can leave 0 to 1, hence the
                    // clamp on the index.
                    float tone = 0.5f + 0.6f * sheet.Noise.At(start.X / 700f + 9f, start.Y / 420f) + sheet.Between(-0.28f, 0.28f);
                    sheet.Stroke(line, width, Rgb(palette[Math.Clamp((int)(tone * palette.Length), 0, palette.Length - 1)]));
                    line.ForEach(point => Take(point, width));
                }
            }
        }

        sheet.AddGrain(0.012f);

        IEnumerable<Vector2> Follow(Vector2 point, float step, int count, float width)
        {
            for (int i = 0; i < count && IsFree(point, width); i++)
            {
                yield return point;
                point += step * Heading(drift + 1.5f * sheet.Noise.At(point.X / 640f, point.Y / 640f));
            }
        }

        // The bounds are tested first, which also keeps the array index valid. Reach minus the
        // stored value is the distance to the nearest band's edge: 10 away from a band, 16 is
        // stored, so a band 3 wide (needs more than 5) fits and one 13 wide (needs more than 10)
        // does not.
        bool IsFree(Vector2 point, float width) =>
            Vector2.Clamp(point, new(Margin + width / 2f), sheet.Size - new Vector2(Margin + width / 2f)) == point
            && Reach - taken[(int)point.X, (int)point.Y] > width / 2f + Gap;

        // Each cell keeps how far it lies within reach of a band's edge.
        void Take(Vector2 point, float width)
        {
            int radius = Reach + (int)width / 2;
            for (int x = (int)point.X - radius; x <= point.X + radius; x++)
            {
                for (int y = (int)point.Y - radius; y <= point.Y + radius; y++)
                {
                    // Max keeps the nearest band where several reach the same cell.
                    taken[x, y] = MathF.Max(taken[x, y], Reach + width / 2f - Vector2.Distance(point, new(x + 0.5f, y + 0.5f)));
                }
            }
        }
    }

    /// <summary>One thread drawn over and over as it drifts, so that it shines where it lingers.</summary>
    public static void Veil(Sheet sheet, uint ground, uint[] colors, bool isRing)
    {
        sheet.Shade((p, _) => Rgb(ground) * (1.5f - 1.2f * Vector2.Distance(p, new(0.5f))));
        // Screen brightens with every pass, so the faint threads add up to light where they lie
        // close together. The ground is shaded before this is set.
        sheet.Blend = SKBlendMode.Screen;
        foreach (float time in Steps(620))
        {
            // Fades the first and last threads to nothing. In float the sine of π comes out just
            // below zero, and Max keeps the root from giving NaN.
            float fading = MathF.Sqrt(MathF.Max(0f, MathF.Sin(time * MathF.PI)));
            sheet.Stroke(Steps(420).Select(along => Place(along, time)), 1f, Ramp(colors, time), 0.24f * fading);
        }

        sheet.AddGrain(0.008f);

        Vector2 Place(float along, float time)
        {
            // The ring grows in radius from 190 to 380. The open thread runs from -0.15 to 1.15 of
            // the width, so its ends stay off the sheet.
            Vector2 rest = isRing
                ? sheet.Size / 2f + Heading(along * MathF.Tau) * (190f + 190f * time)
                : new Vector2((along * 1.3f - 0.15f) * sheet.Width, 690f - 170f * along - 210f * time);
            Vector2 at = rest / 430f;
            // Time slides through the noise, so each thread differs a little from the last. The
            // offsets 20 and 40 keep the two components from reading the same place.
            var drift = new Vector2(
                sheet.Noise.Layered(at.X + time * 1.3f, at.Y + 20f, 2), sheet.Noise.Layered(at.X + 40f, at.Y + time * 1.7f, 2));
            return rest + drift * (isRing ? new Vector2(125f) : new Vector2(150f, 270f));
        }
    }

    /// <summary>Short brush strokes that circle the hills and hollows of a field, coloured by its height.</summary>
    public static void Eddies(Sheet sheet, uint[] colors)
    {
        sheet.Shade((p, _) => Ramp(colors, Level(p * sheet.Size)) * 0.8f);
        for (int i = 0; i < 17_000 * sheet.Aspect; i++)
        {
            Vector2 point = sheet.AnyPoint();
            float stray = sheet.Random.Next(14) == 0 ? 0.3f : 0.09f;
            Vector3 color = Ramp(colors, Level(point) + sheet.Between(-stray, stray)) * sheet.Between(0.92f, 1.07f);
            List<Vector2> stroke = [point];
            for (int steps = sheet.Random.Next(8, 26); steps > 0; steps--)
            {
                // Measures the slope over one unit to the right and one down. The step below goes
                // at right angles to it and so keeps to one height, and the 1e-9 prevents a
                // division by zero on level ground.
                var slope = new Vector2(Level(point + Vector2.UnitX), Level(point + Vector2.UnitY)) - new Vector2(Level(point));
                stroke.Add(point += Vector2.Normalize(new Vector2(-slope.Y, slope.X + 1e-9f)) * 3f);
            }

            sheet.Stroke(stroke, sheet.Between(2f, 6.5f), color, 0.9f);
        }

        float Level(Vector2 point) =>
            0.72f - point.Y / 1900f + 0.5f * sheet.Noise.At(point.X / 400f + 0.4f, point.Y / 330f + 0.3f);
    }
}
