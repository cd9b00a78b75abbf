namespace Vistoran.Samples;

/// <summary>Gradient noise, roughly -1 to 1. With a period it repeats after that many units, which makes it seamless.</summary>
internal sealed class Noise(int seed)
{
    private const int Endless = 1 << 20;

    private static readonly Vector2[] Gradients = [.. Enumerable.Range(0, 64).Select(i => Heading(i * MathF.Tau / 64f) * 1.5f)];

    /// <summary>A number from 0 to 1 that belongs to a cell.</summary>
    public float Cell(int x, int y)
    {
        uint hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return ((hash ^ hash >> 15) >> 8) / 16777216f;
    }

    public float At(float x, float y, int period = Endless)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Fade(x - column);
        return float.Lerp(
            float.Lerp(Slope(column, row), Slope(column + 1, row), across),
            float.Lerp(Slope(column, row + 1), Slope(column + 1, row + 1), across),
            Fade(y - row));

        float Slope(int i, int j) =>
            Vector2.Dot(Gradients[(int)(Cell(Wrap(i, period), Wrap(j, period)) * 64f)], new(x - i, y - j));
    }

    /// <summary>Several layers, each twice as fine and half as strong as the one before.</summary>
    public float Layered(float x, float y, int layers = 4, int period = Endless) =>
        At(x, y, period) + (layers > 1 ? 0.5f * Layered(x * 2f + 17.3f, y * 2f + 5.7f, layers - 1, period * 2) : 0f);

    /// <summary>Layers over the unit square that meet themselves at its edges.</summary>
    public float Seamless(Vector2 point, int cells, int layers = 4) => Layered(point.X * cells, point.Y * cells, layers, cells);

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
