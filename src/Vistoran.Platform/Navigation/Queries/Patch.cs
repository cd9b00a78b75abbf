namespace Vistoran.Platform.Navigation;

/// <summary>
/// A convex piece of the mesh: in plan, a trapezoid whose south and north sides run along x. Only those two sides open
/// onto other patches. Points in plan hold world x and z; the floor inside may rise and fall freely.
/// </summary>
internal sealed class Patch
{
    private const float Cell = BakeSettings.CellSize;

    public Patch(Run[] runs)
    {
        Runs = runs;
        (SouthWest, SouthEast) = Side(runs[0].WestEdge.X, runs[0].EastEdge.X, runs[0].Row);
        (NorthWest, NorthEast) = Side(runs[^1].WestEdge.Y, runs[^1].EastEdge.Y, runs[^1].Row + 1);
        (float lowest, float highest) = HeightRange(runs);

        // At the open sides the floor is blended halfway to that of the neighbours.
        (float lowestNear, float highestNear) = HeightRange([runs[0], .. runs[0].South, .. runs[^1].North]);
        lowest = Math.Clamp(lowestNear, lowest - BakeSettings.Climb / 2f, lowest);
        highest = Math.Clamp(highestNear, highest, highest + BakeSettings.Climb / 2f);
        Bounds = new Bounds(
            new Vector3(MathF.Min(SouthWest.X, NorthWest.X), lowest, SouthWest.Y),
            new Vector3(MathF.Max(SouthEast.X, NorthEast.X), highest, NorthWest.Y));
    }

    public Run[] Runs { get; }
    public Vector2 SouthWest { get; }
    public Vector2 SouthEast { get; }
    public Vector2 NorthWest { get; }
    public Vector2 NorthEast { get; }
    public Bounds Bounds { get; }
    public float Area => (SouthEast.X - SouthWest.X + NorthEast.X - NorthWest.X) / 2f * Bounds.Size.Z;
    public Portal[] SouthPortals { get; private set; } = [];
    public Portal[] NorthPortals { get; private set; } = [];

    /// <summary>The same number, from 1, on all patches that can be reached from one another.</summary>
    public int Island { get; set; }

    /// <summary>Adds an opening on whichever side of this patch it lies.</summary>
    public void Open(Portal portal)
    {
        if (portal.South == this)
        {
            NorthPortals = [.. NorthPortals, portal];
        }
        else
        {
            SouthPortals = [.. SouthPortals, portal];
        }
    }

    public bool Contains(Vector2 point) => Inside(point, 0f) == point;

    /// <summary>The point brought in along z, to a margin from the open sides, and then along x.</summary>
    public Vector2 Inside(Vector2 point, float margin)
    {
        float z = Math.Clamp(point.Y, SouthWest.Y + margin, NorthWest.Y - margin);
        float share = (z - SouthWest.Y) / (NorthWest.Y - SouthWest.Y);
        float west = SouthWest.X + (NorthWest.X - SouthWest.X) * share, east = SouthEast.X + (NorthEast.X - SouthEast.X) * share;
        return new Vector2(MathF.Min(MathF.Max(point.X, west), east), z);
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        Vector2 closest = Nearer(point, SouthWest, SouthWest, NorthWest);
        closest = Nearer(point, closest, NorthWest, NorthEast);
        closest = Nearer(point, closest, NorthEast, SouthEast);
        return Nearer(point, closest, SouthEast, SouthWest);
    }

    /// <summary>The floor at a point, blended between the four nearest cell centres so that ramps come out true.</summary>
    public float HeightAt(Vector2 point)
    {
        Vector2 cells = point / Cell;
        Run run = Runs[Math.Clamp((int)MathF.Floor(cells.Y) - Runs[0].Row, 0, Runs.Length - 1)];
        float offCenter = cells.Y - run.Row - 0.5f, height = HeightAlong(run, cells.X);
        foreach (Run neighbour in offCenter > 0f ? run.North : run.South)
        {
            if (neighbour.West - 0.5f <= cells.X && cells.X <= neighbour.East + 0.5f)
            {
                return Scalar.Lerp(height, HeightAlong(neighbour, cells.X), MathF.Abs(offCenter));
            }
        }

        return height;
    }

    private static Vector2 Nearer(Vector2 point, Vector2 closest, Vector2 from, Vector2 to)
    {
        Vector2 onSide = Polyline.ClosestOnSegment(point, from, to);
        return Vector2.DistanceSquared(point, onSide) < Vector2.DistanceSquared(point, closest) ? onSide : closest;
    }

    private static (float Lowest, float Highest) HeightRange(Run[] runs) => runs.Select(run => run.HeightRange())
        .Aggregate((a, b) => (MathF.Min(a.Lowest, b.Lowest), MathF.Max(a.Highest, b.Highest)));

    private static float HeightAlong(Run run, float x)
    {
        int cell = (int)MathF.Floor(x - 0.5f);
        return Scalar.Lerp(run.HeightAt(cell), run.HeightAt(cell + 1), x - 0.5f - cell);
    }

    // In a passage one cell wide the two smoothed sides may have crossed.
    private static (Vector2 West, Vector2 East) Side(float west, float east, int row)
    {
        float middle = (west + east) / 2f;
        return (new Vector2(MathF.Min(west, middle), row) * Cell, new Vector2(MathF.Max(east, middle), row) * Cell);
    }
}
