namespace Vistoran.Core;

public static partial class Math3d
{
    /// <summary>Loosely: within about 26 degrees, either way round. A segment without length is never parallel.</summary>
    public static bool AreLineSegmentsParallel(Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2)
    {
        Vector2 a = Plan(a2 - a1), b = Plan(b2 - b1);
        double cosine = Vector2.Dot(a, b) / Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        return 1d - Math.Abs(cosine) < 0.1;
    }

    /// <summary>Within about 6 degrees, in three dimensions.</summary>
    public static bool AreLinesParallel(Vector3 l1a, Vector3 l1b, Vector3 l2a, Vector3 l2b) =>
        Vector3.Cross((l1b - l1a).Normalized, (l2b - l2a).Normalized).LengthSquared() <= 0.01f;

    /// <summary>Segments that only touch cross too; parallel ones never do, even where they overlap.</summary>
    public static bool AreLineSegmentsCrossing(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        Vector3 a = p2 - p1, b = p3 - p4, c = p1 - p3;
        float whole = PlanCross(b, a), alongFirst = PlanCross(c, b), alongSecond = PlanCross(a, c);
        float low = MathF.Min(whole, 0f), high = MathF.Max(whole, 0f);
        return whole != 0f && alongFirst >= low && alongFirst <= high && alongSecond >= low && alongSecond <= high;
    }

    /// <summary>
    /// Whether a point lies on the segment from a to b. Sideways the tolerance bounds an area, not a distance, so a
    /// long segment is stricter than a short one.
    /// </summary>
    public static bool PointLineIntersection(Vector3 a, Vector3 b, Vector3 point, float tolerance, bool includeEndPoints)
    {
        if (includeEndPoints && (point.IsCloseTo(a) || point.IsCloseTo(b)))
        {
            return true;
        }

        if (Plan(point) == Plan(a) || Plan(point) == Plan(b) || MathF.Abs(PlanCross(b - a, point - a)) > tolerance)
        {
            return false;
        }

        return MathF.Abs(a.X - b.X) > tolerance ? IsBetween(point.X, a.X, b.X) : IsBetween(point.Z, a.Z, b.Z);

        bool IsBetween(float value, float one, float other) =>
            value + tolerance > MathF.Min(one, other) && value - tolerance < MathF.Max(one, other);
    }

    /// <summary>In three dimensions; the direction has length 1.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineDirection, Vector3 point) =>
        linePoint + lineDirection * Vector3.Dot(point - linePoint, lineDirection);

    /// <summary>The point of a segment nearest to the grid point nearest to the given one.</summary>
    public static Vector3 ProjectPointOnLineSegment(Vector3 p1, Vector3 p2, Vector3 point) =>
        ProjectPointOnLineSegmentDefault(p1, p2, RoundVector(point));

    /// <summary>The point of a segment nearest to the given one, in three dimensions.</summary>
    public static Vector3 ProjectPointOnLineSegmentDefault(Vector3 p1, Vector3 p2, Vector3 point)
    {
        Vector3 projected = ProjectPointOnLine(p1, (p2 - p1).Normalized, point);
        return PointOnWhichSideOfLineSegment(p1, p2, projected) switch
        {
            0 => projected,
            1 => p1,
            _ => p2,
        };
    }

    /// <summary>For a point on the segment's line: 0 on the segment, 1 at or before p1, 2 beyond p2.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 p1, Vector3 p2, Vector3 point)
    {
        Vector3 toPoint = point - p1, segment = p2 - p1;
        if (Vector3.Dot(toPoint, segment) > 0f)
        {
            return toPoint.Length() <= segment.Length() ? 0 : 2;
        }

        return 1;
    }

    private static float PlanCross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
