using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;

namespace Vistoran.Space;

/// <summary>
/// Fills outlines with triangles. One that crosses itself is filled as well as it can be; a hopeless one stays empty.
/// </summary>
public static class Triangulator
{
    /// <summary>Untangling may find a crossing for every pair of edges, so only outlines up to this size are tried.</summary>
    private const int MostPointsToUntangle = 200;

    /// <returns>Three corners for each triangle, clockwise with x to the right and y up.</returns>
    public static List<Vector2> Fill(IReadOnlyList<Vector2> outline)
    {
        List<Vector2> corners = TrueCorners(outline);
        List<Vector2> triangles = corners switch
        {
            { Count: < 3 } => [],
            [var a, var b, var c] => [a, b, c],
            [var a, var b, var c, var d] when AreOpposite(a, c, b, d) && AreOpposite(b, d, a, c) => [a, b, c, a, c, d],
            _ => FillAnyShape(corners),
        };
        for (int i = 0; i < triangles.Count; i += 3)
        {
            if (Turn(triangles[i], triangles[i + 1], triangles[i + 2]) > 0d)
            {
                triangles.Reverse(i + 1, 2);
            }
        }

        return triangles;
    }

    // Most points of a building's outline are only joints and jambs in a straight wall.
    private static List<Vector2> TrueCorners(IReadOnlyList<Vector2> outline)
    {
        List<Vector2> points = [.. outline.Where((point, i) => point != outline[(i + 1) % outline.Count])];
        int count = points.Count;
        return [.. points.Where((point, i) => Turn(points[(i + count - 1) % count], point, points[(i + 1) % count]) != 0d)];
    }

    private static List<Vector2> FillAnyShape(List<Vector2> corners)
    {
        try
        {
            Geometry shape = new Polygon(new LinearRing([.. corners.Append(corners[0]).Select(p => new Coordinate(p.X, p.Y))]));
            if (!shape.IsValid)
            {
                shape = corners.Count <= MostPointsToUntangle
                    ? GeometryFixer.Fix(shape)
                    : throw new TopologyException("It is tangled.");
            }

            // An outline that only retraces itself untangles to nothing, on which the triangulation fails.
            if (shape.IsEmpty)
            {
                return [];
            }

            Geometry triangles = ConstrainedDelaunayTriangulator.Triangulate(shape);
            return
            [
                .. from i in Enumerable.Range(0, triangles.NumGeometries)
                   from corner in triangles.GetGeometryN(i).Coordinates.Take(3)
                   select new Vector2((float)corner.X, (float)corner.Y),
            ];
        }
        catch (Exception exception) when (exception is ApplicationException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"An outline of {corners.Count} points could not be filled: {exception.Message}");
            return [];
        }
    }

    private static bool AreOpposite(Vector2 from, Vector2 to, Vector2 p, Vector2 q) => Turn(from, to, p) * Turn(from, to, q) < 0d;

    /// <summary>Positive when the way through three points bends left.</summary>
    private static double Turn(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
}
