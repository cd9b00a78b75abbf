namespace Vistoran.Platform.Navigation;

/// <summary>The square tiles that cover the baked area. All measures are cells.</summary>
internal readonly record struct TileGrid(int West, int South, int Columns, int Rows, int TileSize)
{
    /// <summary>How far outside a tile something can stand and still narrow the floor inside it.</summary>
    public const int Border = BakeSettings.Clearance + 1;

    // Beyond this a float no longer tells one end of a cell from the other well enough to walk on.
    private const float FarthestCenter = 5000f;

    /// <summary>Covers the given boxes. When they spread too far, it covers the area around the middle of the crowd.</summary>
    public static TileGrid Covering(IEnumerable<Bounds> boxes, int tileSize)
    {
        var sane = new Bounds(new Vector3(-FarthestCenter), new Vector3(FarthestCenter));
        List<Bounds> near = [.. boxes.Where(box => box.Min.IsFinitePoint && box.Max.IsFinitePoint && box.Overlaps(sane))];
        if (near.Count == 0)
        {
            return new TileGrid(0, 0, 0, 0, tileSize);
        }

        Vector3 crowd = sane.ClosestPoint(new Vector3(Median(near, box => box.Center.X), 0f, Median(near, box => box.Center.Z)));
        Bounds window = Bounds.FromCenter(crowd, new Vector3(BakeSettings.LargestArea));
        Bounds all = near.Aggregate((sum, box) => sum.Including(box));
        float tile = tileSize * BakeSettings.CellSize;
        Vector3 first = Vector3.Round(window.ClosestPoint(all.Min) / tile, MidpointRounding.ToNegativeInfinity);
        Vector3 count = Vector3.Round(window.ClosestPoint(all.Max) / tile, MidpointRounding.ToPositiveInfinity) - first;
        return new TileGrid((int)first.X * tileSize, (int)first.Z * tileSize, (int)count.X, (int)count.Z, tileSize);
    }

    /// <summary>The tiles that a triangle has a bearing on. A first lies past its last when there are none.</summary>
    public TileRange TilesUnder(in Triangle triangle)
    {
        Vector3 origin = new(West, 0f, South), border = new(Border);
        Vector3 min = (triangle.Min - origin - border) / TileSize, max = (triangle.Max - origin + border) / TileSize;
        return new TileRange(
            Math.Max((int)MathF.Floor(min.X), 0), Math.Min((int)MathF.Floor(max.X), Columns - 1),
            Math.Max((int)MathF.Floor(min.Z), 0), Math.Min((int)MathF.Floor(max.Z), Rows - 1));
    }

    private static float Median(List<Bounds> boxes, Func<Bounds, float> value) =>
        boxes.Select(value).Order().ElementAt(boxes.Count / 2);
}

internal readonly record struct TileRange(int FirstColumn, int LastColumn, int FirstRow, int LastRow);
