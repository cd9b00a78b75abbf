/*
 * Paints a full panorama, pixel by pixel, and returns it as a JPEG. Paint turns a pixel into a
 * heading and a height in radians, and Above gives the colour of sky, sun and hills in that
 * direction. Below the horizon Paint asks Above for the mirrored height and tints the answer as
 * water. Noise is sampled along circles of the heading, so the left and right edges of the picture
 * meet.
 */
namespace Vistoran.Samples;

/// <summary>A panorama of a lake among hills, shortly before sunset.</summary>
internal static class EveningSky
{
    private static readonly Noise Noise = new(19);
    /// <summary>
    /// About 6 degrees above the horizon and 38 degrees to the left of the picture's centre.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.62f, 0.11f, 0.78f));

    public static byte[] Paint()
    {
        using var sheet = new Sheet(3072, 1536);
        sheet.Shade((p, _) =>
        {
            (float heading, float height) = ((p.X - 0.5f) * MathF.Tau, (0.5f - p.Y) * MathF.PI);
            if (height >= 0f)
            {
                return Above(heading, height);
            }

            // The water shows the same, trembling, and more of its own colour the steeper one looks into it.
            float distance = 1f / (0.03f - height);
            // The distance grows from about 0.6 straight down to 33 at the horizon, which packs
            // the ripples closer there. The 0.03 avoids a division by zero, and adding 200 keeps
            // the coordinates positive.
            float ripple = Noise.Layered(MathF.Sin(heading) * distance * 3f + 200f, MathF.Cos(heading) * distance * 3f + 200f, 3);
            return Mix(Above(heading, MathF.Abs(height * (1f + 0.25f * ripple))), Rgb(0x2F5468), 0.22f - height * 1.1f);
        });
        return sheet.ToJpeg(88);
    }

    /// <summary>
    /// Height must not be negative: the power that gives the rise would yield NaN.
    /// </summary>
    private static Vector3 Above(float heading, float height)
    {
        Vector2 way = new(MathF.Sin(heading), MathF.Cos(heading));
        var direction = new Vector3(way.X * MathF.Cos(height), MathF.Sin(height), way.Y * MathF.Cos(height));
        float toSun = Vector3.Distance(direction, Sun), warmth = Smooth(2f, 0f, toSun), rise = MathF.Pow(direction.Y, 0.6f);
        Vector3 color = Mix(
            Ramp([0xE9C9C0, 0xB9B6D2, 0x7E9BCB, 0x5479B5, 0x41639F], rise),
            Ramp([0xFFC48A, 0xF7CBA8, 0xA9B2CE, 0x5F83BB, 0x41639F], rise),
            warmth);

        // Projects the view onto a flat ceiling of cloud. The 0.14 keeps the divisor above zero at
        // the horizon.
        Vector2 overhead = way * MathF.Cos(height) / (direction.Y + 0.14f);
        float cloud = Smooth(0.02f, 0.5f, Noise.Layered(overhead.X * 0.7f + 50f, overhead.Y * 1.7f + 50f, 6));
        color = Mix(color, Mix(Rgb(0xEBCBCB), Rgb(0xFFDDB4), warmth), 0.8f * cloud * Smooth(0.02f, 0.16f, direction.Y));
        color = Mix(color, Rgb(0xFFF6DC), 0.8f * MathF.Exp(-toSun * 7f) + Smooth(0.026f, 0.018f, toSun));

        uint[] ridges = [0xB3A2B8, 0x8A84A4, 0x5E6784];
        // From the farthest ridge to the nearest, each painted over the last. Base heights fall
        // from 0.058 through 0.039 to 0.020, so the farther ones show above.
        for (int i = 0; i < ridges.Length; i++)
        {
            Vector2 along = way * (2f + i) + new Vector2(20f + 13f * i);
            float crest = (0.058f - 0.019f * i) * (1f + 1.1f * Noise.Layered(along.X, along.Y, 6));
            Vector3 hill = Mix(Rgb(ridges[i]), Rgb(0xF3C39E), 0.5f * MathF.Exp(-toSun * 2.5f) + 0.2f * Smooth(crest, 0f, height));
            // The edge is 0.003 radians wide, about one and a half pixels, which smooths the
            // outline.
            color = Mix(color, hill, Smooth(crest + 0.0015f, crest - 0.0015f, height));
        }

        return color;
    }
}
