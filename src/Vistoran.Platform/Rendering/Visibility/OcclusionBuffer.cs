namespace Vistoran.Platform.Rendering;

/// <summary>
/// A coarse picture of how near the walls are, for ruling out what is behind them. It errs on one side only: a cell counts
/// as covered when a single face covers all of it, and holds the farthest that face gets within it.
/// Nearness is a measure that is linear across the picture: one over the distance, or the distance to the far plane in an
/// orthographic view. Zero is nothing.
/// </summary>
internal sealed partial class OcclusionBuffer
{
    private const int Width = 256;
    private const int Height = 128;

    // What hangs on a wall must not be hidden by rounding, nor by the wall's losing a depth test it nearly ties.
    private const float Slack = 0.03f;
    private const float RelativeSlack = 0.003f;

    private readonly float[] _nearness = new float[Width * Height];

    // To (x * w, y * w, w, distance ahead), with x and y in cells.
    private Matrix4x4 _worldToCells;
    private View _view;

    public void Begin(in View view)
    {
        _view = view;
        Array.Clear(_nearness);
        (float x, float y) = (Width / 2f / (view.HalfHeight * view.Aspect), Height / 2f / view.HalfHeight);
        var center = new Vector4(Width / 2f, Height / 2f, 1f, 0f);
        _worldToCells = view.WorldToView * Matrix4x4.Create(
            Vector4.UnitX * x,
            Vector4.UnitY * y,
            view.IsOrthographic ? Vector4.UnitW : center + Vector4.UnitW,
            view.IsOrthographic ? center : Vector4.Zero);
    }

    public bool Hides(in Bounds bounds)
    {
        Vector4 origin = Vector4.Transform(bounds.Min, _worldToCells);
        Vector3 size = bounds.Size;
        (Vector4 x, Vector4 y, Vector4 z) = (_worldToCells.X * size.X, _worldToCells.Y * size.Y, _worldToCells.Z * size.Z);
        float distance = origin.W + Math.Min(x.W, 0f) + Math.Min(y.W, 0f) + Math.Min(z.W, 0f);
        distance -= Slack + distance * RelativeSlack;
        if (distance <= _view.Near)
        {
            return false;
        }

        (Vector4 min, Vector4 max) = (Vector4.PositiveInfinity, Vector4.NegativeInfinity);
        foreach (Vector4 corner in (ReadOnlySpan<Vector4>)[default, x, y, x + y, z, x + z, y + z, x + y + z])
        {
            Vector4 point = (origin + corner) / (origin.Z + corner.Z);
            (min, max) = (Vector4.MinNative(min, point), Vector4.MaxNative(max, point));
        }

        (int left, int right) = ((int)Math.Clamp(min.X, 0f, Width), (int)Math.Clamp(max.X + 1f, 0f, Width));
        (int bottom, int top) = ((int)Math.Clamp(min.Y, 0f, Height), (int)Math.Clamp(max.Y + 1f, 0f, Height));
        float nearness = NearnessAt(distance);
        for (int row = bottom; row < top; row++)
        {
            if (!AreAllNearer(_nearness.AsSpan(row * Width + left, right - left), nearness))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The smallest part of the picture, in shares of its width and height from the lower left, outside which faces short
    /// of a distance cover everything. Empty when they cover it all.
    /// </summary>
    public Rect Uncovered(float distance)
    {
        float nearness = NearnessAt(distance);
        (int left, int right, int bottom, int top) = (Width, 0, Height, 0);
        for (int row = 0; row < Height; row++)
        {
            ReadOnlySpan<float> cells = _nearness.AsSpan(row * Width, Width);
            if (AreAllNearer(cells, nearness))
            {
                continue;
            }

            (bottom, top) = (Math.Min(bottom, row), row + 1);

            // Only what lies outside the columns found so far can widen them.
            for (int x = 0; x < left; x++)
            {
                left = cells[x] <= nearness ? x : left;
            }

            for (int x = Width - 1; x >= right; x--)
            {
                right = cells[x] <= nearness ? x + 1 : right;
            }
        }

        return top == 0 ? default : new Rect(
            left / (float)Width, bottom / (float)Height, (right - left) / (float)Width, (top - bottom) / (float)Height);
    }

    private static bool AreAllNearer(ReadOnlySpan<float> cells, float nearness)
    {
        for (; cells.Length >= Vector<float>.Count; cells = cells[Vector<float>.Count..])
        {
            if (Vector.LessThanOrEqualAny(new Vector<float>(cells), new Vector<float>(nearness)))
            {
                return false;
            }
        }

        foreach (float cell in cells)
        {
            if (cell <= nearness)
            {
                return false;
            }
        }

        return true;
    }

    private float NearnessAt(float distance) => _view.IsOrthographic ? _view.Far - distance : 1f / distance;
}
