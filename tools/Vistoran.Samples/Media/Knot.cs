/*
 * Computes a closed tube around a knotted curve, scales it to stand on a round plinth and writes
 * both as one model. Curve gives the centre line, Tube the surface around it, and Write samples
 * Tube twice: first to measure it, then to build the shape.
 */
namespace Vistoran.Samples;

/// <summary>A trefoil knot on its plinth, written as a GLB model.</summary>
internal static class Knot
{
    public static readonly Sculpture Whirlwind = new(
        "models/whirlwind.glb",
        "Whirlwind",
        "Oskar Benedek. One closed line that passes over itself three times and cannot be undone. No two sides of it agree.",
        Height);

    private const float Height = 2.25f, PlinthHeight = 0.8f, PlinthRadius = 0.45f, Size = 0.23f, Thickness = 0.11f;

    public static void Write(SampleFolder folder)
    {
        using var patina = new Sheet(512, 64);
        // The first and last colours are the same, so the picture's left and right edges match
        // where the tube closes.
        patina.Shade((p, _) => Ramp([0xF4C15D, 0xE9823F, 0xC8402F, 0x7A3A6E, 0x1F6F8B, 0x5FB5A8, 0xF4C15D], p.X));

        // The knot is scaled to fill the room between the plinth and the top, so that it just rests on the plinth.
        float[] heights = [.. Shape.Sample(200, 20, Tube).Positions.Select(point => point.Y)];
        // The origin is halfway up, so the model reaches from -1.125 to 1.125 and the plinth ends
        // at -0.325. The knot gets the 1.45 between. Measuring on the same 200 by 20 grid as the
        // final shape makes it touch both ends exactly.
        float scale = (Height - PlinthHeight) / (heights.Max() - heights.Min()), lift = Height / 2f - heights.Max() * scale;

        var file = new GlbFile();
        file.Add(Shape.Sample(200, 20, (u, v) => Tube(u, v) * scale + Vector3.Up * lift), Vector3.One, patina.ToJpeg(92));
        file.Add(Shape.Turn(1, v => new(PlinthRadius, v * PlinthHeight - Height / 2f)), new(0.85f, 0.83f, 0.79f));
        // Closes the plinth on top: the height stays fixed while the radius shrinks from 0.45 to
        // 0.
        file.Add(Shape.Turn(1, v => new(PlinthRadius * (1f - v), PlinthHeight - Height / 2f)), new(0.85f, 0.83f, 0.79f));
        folder.Write(Whirlwind.Path, file.ToBytes());
    }

    private static Vector3 Tube(float u, float v)
    {
        float t = u * MathF.Tau;
        Vector3 along = Vector3.Normalize(Curve(t + 0.01f) - Curve(t - 0.01f));
        // This needs a direction that is not parallel to Z. Curve keeps to that, since before
        // scaling its speed in x and y, squared, is 17 + 8 * cos(3t) and so at least 9.
        Vector3 across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ));
        // The radius swings between 0.0825 and 0.1375. It is smallest where cos(3t) is 1, which is
        // also where the curve passes closest to the centre.
        Vector2 around = Heading(-v * MathF.Tau) * Thickness * (1f - 0.25f * MathF.Cos(3f * t));
        return Curve(t) + across * around.X + Vector3.Cross(along, across) * around.Y;
    }

    private static Vector3 Curve(float t) => new Vector3(
        MathF.Sin(t) + 2f * MathF.Sin(2f * t), MathF.Cos(t) - 2f * MathF.Cos(2f * t), -1.1f * MathF.Sin(3f * t)) * Size;
}
