/*
 * Draw moves a triangle into the field's own coordinates, where a cell is one unit wide in X and Z
 * while heights stay as they are, and cuts it into one band per row. A floor's band takes one
 * height per cell from the plane; a wall's band is cut again per cell to find the heights it
 * spans. Both end in HeightField.Add, which merges them with what the cell already holds.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>First stage: every triangle fills, in each cell that it touches, the heights that it passes through.</summary>
internal static class Rasterizer
{
    /// <summary>
    /// Each of the four cuts that bound a cell adds at most one corner to a triangle, which makes
    /// seven.
    /// </summary>
    private const int X = 0, Z = 2, MostCorners = 8;

    // The share of a cell that may be touched without counting.
    private const float Graze = 0.01f;

    public static void Draw(in Triangle triangle, HeightField field)
    {
        var origin = new Vector3(field.West, 0f, field.South);
        ReadOnlySpan<Vector3> corners = [triangle.A - origin, triangle.B - origin, triangle.C - origin];
        Span<Vector3> band = stackalloc Vector3[MostCorners], scratch = stackalloc Vector3[MostCorners];
        Vector3 normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        (int firstRow, int lastRow) = Cells(triangle.Min.Z - origin.Z, triangle.Max.Z - origin.Z, field);
        for (int row = firstRow; row <= lastRow; row++)
        {
            ReadOnlySpan<Vector3> part = Slice(corners, Z, row, scratch, band);
            if (part.IsEmpty)
            {
                continue;
            }

            if (triangle.IsFloor)
            {
                DrawFloor(part, normal, row, triangle.Solid, field);
            }
            else
            {
                DrawWall(part, row, triangle.Solid, field);
            }
        }
    }

    // Floors cover most cells by far, and are level enough to read their heights from their plane.
    private static void DrawFloor(ReadOnlySpan<Vector3> part, Vector3 normal, int row, int solid, HeightField field)
    {
        (Vector3 min, Vector3 max) = Extent(part);
        (int first, int last) = Cells(min.X, max.X, field);
        // Only ratios of the normal are used, so its length and the triangle's winding cancel out.
        float riseX = -normal.X / normal.Y, riseZ = -normal.Z / normal.Y;
        // The plane's height at the centre of column 0. With a rise of 0.5 and a corner at X 2,
        // height 1, in mid-row, this is 0.25, and column 3 gets 1.75.
        float atWest = part[0].Y + (0.5f - part[0].X) * riseX + (row + 0.5f - part[0].Z) * riseZ;
        for (int x = first; x <= last; x++)
        {
            // A cell's centre may lie outside the part that touches it, where the plane would run
            // past the triangle's real heights.
            float height = float.ClampNative(atWest + x * riseX, min.Y, max.Y);
            field.Add(row * field.Size + x, height, height, height, solid);
        }
    }

    private static void DrawWall(ReadOnlySpan<Vector3> part, int row, int solid, HeightField field)
    {
        Span<Vector3> piece = stackalloc Vector3[MostCorners], scratch = stackalloc Vector3[MostCorners];
        (Vector3 min, Vector3 max) = Extent(part);
        (int first, int last) = Cells(min.X, max.X, field);
        for (int x = first; x <= last; x++)
        {
            if (Slice(part, X, x, scratch, piece) is { IsEmpty: false } inCell)
            {
                (min, max) = Extent(inCell);
                // Without a floor of its own, a wall is not walkable. Merged with a floor at 0 it
                // takes that floor: a top of 0.2 can still be stepped over, a top of 1 cannot.
                field.Add(row * field.Size + x, min.Y, max.Y, float.NegativeInfinity, solid);
            }
        }
    }

    private static (int First, int Last) Cells(float from, float to, HeightField field)
    {
        // From 2.995 to 5.005 this yields cells 3 to 4, not 2 to 5. Extents of 0.04 or less are
        // not trimmed, so thin walls do not vanish. A range outside the field comes out with its
        // first cell after its last, and the loops skip it.
        float graze = to - from > Graze * 4f ? Graze : 0f;
        return (Math.Max((int)MathF.Floor(from + graze), 0), Math.Min((int)MathF.Floor(to - graze), field.Size - 1));
    }

    private static (Vector3 Min, Vector3 Max) Extent(ReadOnlySpan<Vector3> polygon)
    {
        Vector3 min = polygon[0], max = min;
        foreach (Vector3 corner in polygon)
        {
            (min, max) = (Vector3.MinNative(min, corner), Vector3.MaxNative(max, corner));
        }

        return (min, max);
    }

    /// <summary>
    /// Keeps what lies between cell and cell + 1 on the axis. The second cut reads scratch while it
    /// writes, so the two buffers must differ.
    /// </summary>
    private static Span<Vector3> Slice(
        ReadOnlySpan<Vector3> polygon, int axis, int cell, Span<Vector3> scratch, Span<Vector3> into) =>
        Clip(Clip(polygon, axis, cell, 1f, scratch), axis, cell + 1, -1f, into);

    /// <summary>
    /// Walks the edges and keeps the corners at or beyond the line: a keptSide of 1 keeps larger
    /// coordinates, -1 smaller ones. The result is a view of the given buffer, valid until that is
    /// filled again.
    /// </summary>
    private static Span<Vector3> Clip(ReadOnlySpan<Vector3> polygon, int axis, float at, float keptSide, Span<Vector3> into)
    {
        int count = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length && count + 2 <= into.Length; previous = i++)
        {
            Vector3 from = polygon[previous], to = polygon[i];
            float fromDepth = ((axis == X ? from.X : from.Z) - at) * keptSide;
            float toDepth = ((axis == X ? to.X : to.Z) - at) * keptSide;
            if (fromDepth < 0f != toDepth < 0f)
            {
                // Always from the kept end, so that two triangles agree on their shared edge to the last bit.
                Vector3 cut = toDepth < 0f
                    ? from + (to - from) * (fromDepth / (fromDepth - toDepth))
                    : to + (from - to) * (toDepth / (toDepth - fromDepth));
                // Set outright, since the interpolated coordinate may be off by a rounding error.
                into[count++] = axis == X ? cut with { X = at } : cut with { Z = at };
            }

            if (toDepth >= 0f)
            {
                into[count++] = to;
            }
        }

        return into[..count];
    }
}
