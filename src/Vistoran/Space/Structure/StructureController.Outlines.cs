using Clipper2Lib;

namespace Vistoran.Space;

public sealed partial class StructureController
{
    /// <summary>Whether two outlines share some area, once their points have lost their fractions.</summary>
    public static bool Overlaps(Vector3[] shape1, Vector3[] shape2) =>
        Clipper.Intersect([Vector3ArrayToListIntPoint(shape1)], [Vector3ArrayToListIntPoint(shape2)], FillRule.NonZero).Count > 0;

    /// <returns>-1 for one and the same array, 1 when a point of either lies in the other, else 0.</returns>
    public static int CheckForOverLaps(Vector3[] shape1, Vector3[] shape2)
    {
        return shape1 == shape2 ? -1 : Enters(shape1, shape2) || Enters(shape2, shape1) ? 1 : 0;

        static bool Enters(Vector3[] points, Vector3[] outline) => points.Any(point => Math3d.IsPointInPolygon(point, outline));
    }

    /// <summary>The area on the floor plan, whichever way round the outline runs.</summary>
    public static float PolygonArea(Vector3[] points) => (float)Math.Abs(
        points.Zip([.. points.Skip(1), points[0]], (a, b) => ((double)b.X - a.X) * ((double)b.Z + a.Z)).Sum() / 2d);

    public static Vector2 Vector3ToVector2(Vector3 point) => point.ToVector2();

    public static Vector2[] Vector3ArrayToVector2Array(Vector3[] points) => Array.ConvertAll(points, Vector3ToVector2);

    public static Path64 Vector3ArrayToListIntPoint(Vector3[] points) =>
        [.. points.Select(point => new Point64(Truncate(point.X), Truncate(point.Z)))];

    // The clipper multiplies coordinates, so they must stay far below the range of its integers.
    private static long Truncate(float value) => (long)Math.Clamp(value, -BuildingSite.Reach, BuildingSite.Reach);
}
