/*
 * Finds how far points stray from a segment, and thins a polyline by splitting it at its farthest
 * point until each stretch keeps within the tolerance.
 */
namespace Vistoran.Platform.Navigation;

internal static class Polyline
{
    public static Vector2 ClosestOnSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float lengthSquared = along.LengthSquared();
        // A segment without length would divide by zero, so its start is the answer.
        return lengthSquared == 0f ? from : from + along * Scalar.Clamp01(Vector2.Dot(point - from, along) / lengthSquared);
    }

    /// <summary>Reports in order the points after the first that are needed to stay within a tolerance of them all.</summary>
    public static void Thin(List<Vector2> points, int first, int last, float tolerance, Action<int> keep)
    {
        int farthest = -1;
        float greatest = tolerance;
        for (int i = first + 1; i < last; i++)
        {
            float distance = Vector2.Distance(points[i], ClosestOnSegment(points[i], points[first], points[last]));
            (farthest, greatest) = distance > greatest ? (i, distance) : (farthest, greatest);
        }

        if (farthest < 0)
        {
            keep(last);
            return;
        }

        // The nearer half goes first, so indices are reported in rising order, the split point as
        // the end of that half.
        Thin(points, first, farthest, tolerance, keep);
        Thin(points, farthest, last, tolerance, keep);
    }
}
