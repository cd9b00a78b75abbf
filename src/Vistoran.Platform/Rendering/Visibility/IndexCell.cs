namespace Vistoran.Platform.Rendering;

/// <summary>Renderers of like size that lie near each other, so that one test can rule them all out.</summary>
internal sealed class IndexCell(IndexCell.Address address)
{
    private const float SmallestSide = 5f;

    private Bounds? _bounds;
    private int _showingThroughWalls;

    public Address Key => address;
    public List<IndexEntry> Entries { get; } = [];

    /// <summary>Those entries that may hide others, so that a view finds them without looking at the many that cannot.</summary>
    public List<IndexEntry> Occluders { get; } = [];

    public Bounds Bounds => _bounds ??= Enclose();
    public bool ShowsThroughWalls => _showingThroughWalls > 0;

    /// <summary>The cell that holds a box's centre, in the finest grid whose cells are as large as the box.</summary>
    public static Address AddressOf(Bounds bounds)
    {
        Vector3 size = bounds.Size;
        int grid = (int)MathF.Ceiling(MathF.Log2(Math.Max(Math.Max(size.X, size.Z) / SmallestSide, 1f)));
        Vector3 place = bounds.Center / MathF.ScaleB(SmallestSide, grid);
        return new Address(grid, (int)MathF.Floor(place.X), (int)MathF.Floor(place.Y + 0.1f), (int)MathF.Floor(place.Z));
    }

    public void Add(IndexEntry entry)
    {
        (entry.Cell, entry.PlaceInCell, _bounds) = (this, Entries.Count, null);
        Entries.Add(entry);
        _showingThroughWalls += entry.ShowsThroughWalls ? 1 : 0;
        if (entry.MayOcclude)
        {
            entry.PlaceAmongOccluders = Occluders.Count;
            Occluders.Add(entry);
        }
    }

    public void Remove(IndexEntry entry)
    {
        (Entries[entry.PlaceInCell] = Entries[^1]).PlaceInCell = entry.PlaceInCell;
        Entries.RemoveAt(Entries.Count - 1);
        (entry.Cell, _bounds) = (null, null);
        _showingThroughWalls -= entry.ShowsThroughWalls ? 1 : 0;
        if (entry.MayOcclude)
        {
            (Occluders[entry.PlaceAmongOccluders] = Occluders[^1]).PlaceAmongOccluders = entry.PlaceAmongOccluders;
            Occluders.RemoveAt(Occluders.Count - 1);
        }
    }

    private Bounds Enclose()
    {
        Bounds bounds = Entries[0].Bounds;
        foreach (IndexEntry entry in Entries)
        {
            bounds = bounds.Including(entry.Bounds);
        }

        return bounds;
    }

    public readonly record struct Address(int Grid, int X, int Y, int Z);
}
