namespace Vistoran.Core;

/// <summary>The geometry of floor plans. Unless an operation says otherwise it reads x and z and ignores heights.</summary>
public static partial class Math3d
{
    /// <summary>Whether two points round to the same tenths, heights included.</summary>
    public static bool VectorEquals(Vector3 a, Vector3 b) => a.TextEquals(b);

    /// <summary>Whether two lists hold the same points, to a hundredth and equally often, in any order.</summary>
    public static bool ArraysEqual(IReadOnlyList<Vector3>? a, IReadOnlyList<Vector3>? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null || a.Count != b.Count)
        {
            return false;
        }

        for (int i = 0; i < a.Count; i++)
        {
            if (Occurrences(a[i], b) != Occurrences(a[i], a))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>By the even-odd rule. No point is in a missing polygon.</summary>
    public static bool IsPointInPolygon(Vector3 point, IReadOnlyList<Vector3>? polygon) =>
        polygon is not null && IsInside(Plan(point), polygon, Plan);

    public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon) =>
        IsInside(point, polygon, static corner => corner);

    /// <summary>The nearest point of the whole-unit grid, height included; halves go to the even neighbour.</summary>
    public static Vector3 RoundVector(Vector3 point) => Vector3.Round(point);

    /// <summary>Whether x and z are whole numbers, to three decimals.</summary>
    public static bool IsVectorOnGrid(Vector3 point) =>
        double.IsInteger(Math.Round((double)point.X, 3)) && double.IsInteger(Math.Round((double)point.Z, 3));

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    private static int Occurrences(Vector3 point, IReadOnlyList<Vector3> points)
    {
        int count = 0;
        for (int i = 0; i < points.Count; i++)
        {
            count += points[i].TextEquals(point, decimals: 2) ? 1 : 0;
        }

        return count;
    }

    private static bool IsInside<T>(Vector2 point, IReadOnlyList<T> polygon, Func<T, Vector2> flatten)
    {
        bool isInside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 a = flatten(polygon[i]), b = flatten(polygon[j]);
            if (point.Y < a.Y != point.Y < b.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
            {
                isInside = !isInside;
            }
        }

        return isInside;
    }
}
