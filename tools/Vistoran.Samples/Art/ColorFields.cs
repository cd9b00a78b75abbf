namespace Vistoran.Samples;

/// <summary>Pictures of colour and almost nothing else.</summary>
internal static class ColorFields
{
    /// <summary>Thin washes brushed over a ground, each between two fractions of the height.</summary>
    public static void Washes(Sheet sheet, uint ground, params (float Top, float Bottom, uint From, uint To)[] washes)
    {
        Noise noise = sheet.Noise;
        sheet.Shade((p, _) =>
        {
            float x = p.X * sheet.Aspect;
            float across = noise.Layered(x * 5f, p.Y * 70f, 3), down = noise.Layered(x * 70f + 30f, p.Y * 5f, 3);
            float cloud = noise.Layered(x * 2.6f + 11f, p.Y * 3.4f, 6);
            Vector3 color = Rgb(ground) * (1f + 0.06f * cloud + 0.018f * down);
            foreach ((float top, float bottom, uint from, uint to) in washes)
            {
                float inside = MathF.Min(
                    MathF.Min(x, sheet.Aspect - x) - 0.055f + 0.006f * across,
                    MathF.Min(p.Y - top, bottom - p.Y) + 0.003f * down);
                float cover = Smooth(-0.014f, 0.02f, inside + 0.008f * noise.Layered(x * 9f, p.Y * 9f + top * 40f, 5));
                Vector3 wash = Mix(Rgb(from), Rgb(to), Scalar.InverseLerp(top, bottom, p.Y) + 0.22f * cloud);
                color = Mix(color, wash, cover * (0.9f + 0.06f * cloud + 0.03f * across));
            }

            return color;
        });
        sheet.AddGrain(0.012f);
    }

    /// <summary>Rings of light that melt into each other, from the middle outward.</summary>
    public static void Halo(Sheet sheet, uint[] colors)
    {
        sheet.Shade((p, _) =>
        {
            float radius = ((p - new Vector2(0.5f)) * new Vector2(sheet.Aspect, 1f)).Length() / 0.56f;
            Vector3 blurred = Vector3.Zero;
            for (int i = -4; i <= 4; i++)
            {
                blurred += Ramp(colors, radius + i * 0.014f) / 9f;
            }

            return blurred;
        });
        sheet.AddGrain(0.012f);
    }

    /// <summary>Upright stripes that each pass through the same colours, a little out of step with their neighbours.</summary>
    public static void Chord(Sheet sheet, uint[] colors, int stripes)
    {
        sheet.Shade((p, _) =>
        {
            float stripe = MathF.Floor(p.X * stripes);
            float offset = 0.17f * MathF.Cos((stripe + 0.5f) / stripes * MathF.Tau) + (stripe % 2f - 0.5f) * 0.075f;
            return Ramp(colors, 0.08f + p.Y * 0.84f + offset * MathF.Sin(0.35f + p.Y * 2.4f));
        });
        sheet.AddGrain(0.012f);
    }
}
