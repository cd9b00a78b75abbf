/*
 * Paints hazy ridges under a sky with a sun, mirrored in water below the shore. Paint first has
 * Crest work out each ridge's skyline, one height per column, then asks Above for the colour of
 * each point. Above starts from SkyAt and lays the ridges over it from far to near, so nearer ones
 * cover farther ones. Heights grow downward, so a smaller number is a higher crest. There must be
 * at least two ridges, because nearness divides by their number less one.
 */
namespace Vistoran.Samples;

/// <summary>Ridges one behind the other in haze. Places are fractions of the picture, from the top left.</summary>
/// <param name="Sky">From the top down to the farthest ridge.</param>
/// <param name="Land">From the farthest ridge to the nearest.</param>
internal sealed record Landscape(uint[] Sky, uint[] Land, Vector2 Sun)
{
    private const int Columns = 3000;

    public int Ridges { get; init; } = 7;
    public float Farthest { get; init; } = 0.5f;
    public float Nearest { get; init; } = 0.93f;
    public float Relief { get; init; } = 0.12f;

    /// <summary>Layers of detail in a ridge: 1 makes dunes, 6 makes rock.</summary>
    public int Roughness { get; init; } = 6;

    /// <summary>How many of the nearest ridges are wooded.</summary>
    public int Wooded { get; init; }

    /// <summary>Below this line, water mirrors the rest.</summary>
    public float Shore { get; init; } = 1f;

    public bool HasStars { get; init; }

    public void Paint(Sheet sheet)
    {
        float[][] crests = [.. Enumerable.Range(0, Ridges).Select(ridge => Crest(sheet, ridge))];
        sheet.Shade((p, _) =>
        {
            if (p.Y < Shore)
            {
                return Above(sheet, crests, p);
            }

            float depth = p.Y - Shore;
            // Dividing by the depth packs the ripples tightly at the shore and widens them toward
            // the viewer: 22 units of noise span the picture at depth 0, and 4.4 at depth 0.4.
            float ripple = sheet.Noise.Layered(p.X * 2.2f / (depth + 0.1f) - 1.1f / (depth + 0.1f), 26f / (depth + 0.16f), 3);
            var mirrored = new Vector2(p.X + ripple * 0.03f * depth, Shore - depth * (1.1f + 0.11f * ripple));
            return Mix(Above(sheet, crests, mirrored), Rgb(Land[^2]), 0.14f + depth * 0.7f)
                + new Vector3(0.16f * MathF.Exp(-depth * 260f));
        });
        sheet.AddGrain(0.011f);
    }

    private float[] Crest(Sheet sheet, int ridge)
    {
        float nearness = ridge / (Ridges - 1f);
        float level = float.Lerp(Farthest, Nearest, MathF.Pow(nearness, 1.25f));
        float[] ground = [.. Steps(Columns).Select(x => level - Relief * (1f - 0.35f * nearness)
            * sheet.Noise.Layered(x * sheet.Aspect * (2.1f - 0.9f * nearness) + ridge * 7.31f, ridge * 3.7f + 0.4f, Roughness))];
        // Trees go into a copy, so that each stands on the bare ground and not on a tree drawn
        // before it.
        float[] crest = [.. ground];
        for (int tree = 0; ridge >= Ridges - Wooded && tree < 210 * sheet.Aspect; tree++)
        {
            int foot = sheet.Random.Next(Columns);
            float height = sheet.Between(0.4f, 1f) * (0.012f + 0.06f * MathF.Pow(nearness, 4f));
            // Half a tree's width in columns; the 1 keeps the division below from meeting zero. A
            // height of 0.072 at an aspect of 1.5 gives 29.
            int reach = (int)(height * 0.2f * Columns / sheet.Aspect) + 1;
            for (int x = Math.Max(0, foot - reach); x < Math.Min(Columns, foot + reach); x++)
            {
                float boughs = 1f - Math.Abs(x - foot) / (float)reach + sheet.Between(-0.07f, 0.07f);
                crest[x] = MathF.Min(crest[x], ground[foot] - height * boughs);
            }
        }

        return crest;
    }

    private Vector3 Above(Sheet sheet, float[][] crests, Vector2 p)
    {
        // Leaves a neighbour on both sides, even for reflected points that ripple past the
        // picture's edge.
        int column = Math.Clamp((int)(p.X * Columns), 1, Columns - 2);
        float toSun = ((p - Sun) * new Vector2(sheet.Aspect, 1f)).Length();
        Vector3 color = SkyAt(sheet, p, toSun);
        for (int ridge = 0; ridge < Ridges; ridge++)
        {
            float[] crest = crests[ridge];
            float cover = (Cover(crest[column - 1]) + Cover(crest[column]) + Cover(crest[column + 1])) / 3f;
            if (cover > 0f)
            {
                float nearness = ridge / (Ridges - 1f);
                // The same curve as the level in Crest; the two must change together, or the mist
                // leaves its ridge.
                float valley = float.Lerp(Farthest, Nearest, MathF.Pow(nearness, 1.25f));
                float mist =
                    Smooth(-0.08f, 0.16f, p.Y - valley + 0.035f * sheet.Noise.Layered(p.X * 4f + ridge * 9f, p.Y * 13f, 3));
                float haze = mist * (0.72f - 0.62f * nearness) + 0.35f * (1f - nearness) * MathF.Exp(-toSun * 3.5f);
                color = Mix(color, Mix(Ramp(Land, nearness), Rgb(Sky[^1]), haze), cover);
            }
        }

        return color;

        float Cover(float edge) => Smooth(-0.0007f, 0.0007f, p.Y - edge);
    }

    private Vector3 SkyAt(Sheet sheet, Vector2 p, float toSun)
    {
        float clouds = sheet.Noise.Layered(p.X * sheet.Aspect * 1.4f + 50f, p.Y * 11f + p.X, 5);
        Vector3 color = Ramp(Sky, p.Y / Farthest + 0.075f * clouds);
        if (HasStars)
        {
            Vector2 cell = p * new Vector2(sheet.Aspect, 1f) * 90f;
            (int x, int y) = ((int)cell.X, (int)cell.Y);
            // The star keeps 0.15 away from the sides of its cell, about its own radius, so that
            // they hardly cut it.
            var star =
                new Vector2(x + 0.15f + 0.7f * sheet.Noise.Cell(x, y + 200), y + 0.15f + 0.7f * sheet.Noise.Cell(x, y + 400));
            // The power leaves few stars bright: 0.9 becomes 0.28, and 0.5 almost nothing.
            float brightness = MathF.Pow(sheet.Noise.Cell(x, y), 12f) * Smooth(Farthest, 0f, p.Y);
            color += new Vector3(brightness * Smooth(0.16f, 0.03f, Vector2.Distance(cell, star)));
        }

        color = Mix(color, Rgb(Sky[^1]) * 1.08f, 0.6f * MathF.Exp(-toSun * 7f));
        return Mix(color, Rgb(0xFFF8E6), Smooth(0.0465f, 0.044f, toSun));
    }
}
