namespace Vistoran.Samples;

/// <summary>The small arithmetic of painting. A colour is a vector of red, green and blue, each 0 to 1.</summary>
internal static class Shading
{
    public static Vector3 Rgb(uint rgb) => new Vector3(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF) / 255f;

    public static Vector3 Mix(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, Scalar.Clamp01(fraction));

    /// <summary>The colour at a fraction of the way through evenly spaced stops.</summary>
    public static Vector3 Ramp(uint[] stops, float fraction)
    {
        float place = Scalar.Clamp01(fraction) * (stops.Length - 1);
        int index = Math.Min((int)place, stops.Length - 2);
        return Mix(Rgb(stops[index]), Rgb(stops[index + 1]), place - index);
    }

    /// <summary>0 at one value and 1 at the other, eased in between.</summary>
    public static float Smooth(float from, float to, float value)
    {
        float t = Scalar.InverseLerp(from, to, value);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The unit vector at an angle in radians.</summary>
    public static Vector2 Heading(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>Evenly spaced numbers from 0 to 1, both included.</summary>
    public static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count).Select(i => i / (count - 1f));

    public static int Wrap(int value, int period) => (value % period + period) % period;
}
