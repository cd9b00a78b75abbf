/*
 * Turns patches into one indexed triangle list by recursive halving. Triangulate hands each
 * patch's four corners to Cover, which either emits two triangles or splits the piece and calls
 * itself on both halves. Fits decides whether the corners alone describe the floor closely enough.
 * The vertex table is shared by all patches of a run, so corners at equal positions get one index.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>Two triangles for a level patch, and more where the floor inside it is uneven.</summary>
internal sealed class Triangulator
{
    private const float Tolerance = 0.1f, SmallestSide = 0.4f, ProbeSpacing = 0.5f;

    private readonly Dictionary<Vector3, int> _vertices = [];
    private readonly List<int> _indices = [];

    public static Triangulation Triangulate(Patch[] patches)
    {
        var triangulator = new Triangulator();
        foreach (Patch patch in patches)
        {
            triangulator.Cover(patch, patch.SouthWest, patch.SouthEast, patch.NorthWest, patch.NorthEast);
        }

        return new Triangulation([.. triangulator._vertices.Keys], [.. triangulator._indices]);
    }

    private void Cover(Patch patch, Vector2 southWest, Vector2 southEast, Vector2 northWest, Vector2 northEast)
    {
        Vector3 a = new Place(patch, southWest).Position, b = new Place(patch, southEast).Position;
        Vector3 c = new Place(patch, northWest).Position, d = new Place(patch, northEast).Position;
        float width = MathF.Max(b.X - a.X, d.X - c.X), depth = c.Z - a.Z;
        // Halving the longer side makes this end even on rough floor: 1.2 by 0.5 becomes 0.6 by
        // 0.5, 0.3 by 0.5, then 0.3 by 0.25, which is accepted unprobed.
        if (patch.Bounds.Size.Y <= Tolerance || MathF.Max(width, depth) <= SmallestSide || Fits(patch, a, b, c, d, width, depth))
        {
            Add(a, c, d);
            Add(a, d, b);
        }
        else if (width > depth)
        {
            Vector2 south = (southWest + southEast) / 2f, north = (northWest + northEast) / 2f;
            Cover(patch, southWest, south, northWest, north);
            Cover(patch, south, southEast, north, northEast);
        }
        else
        {
            Vector2 west = (southWest + northWest) / 2f, east = (southEast + northEast) / 2f;
            Cover(patch, southWest, southEast, west, east);
            Cover(patch, west, east, northWest, northEast);
        }
    }

    /// <summary>
    /// Compares the floor with heights blended from all four corners, edges included. A width of
    /// 1.2 gives 4 columns, so 5 probes 0.3 apart.
    /// </summary>
    private static bool Fits(Patch patch, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float width, float depth)
    {
        int columns = (int)(width / ProbeSpacing) + 2, rows = (int)(depth / ProbeSpacing) + 2;
        for (int row = 0; row <= rows; row++)
        {
            Vector3 west = Vector3.Lerp(a, c, (float)row / rows), east = Vector3.Lerp(b, d, (float)row / rows);
            for (int column = 0; column <= columns; column++)
            {
                Vector3 probe = Vector3.Lerp(west, east, (float)column / columns);
                if (MathF.Abs(patch.HeightAt(Place.InPlan(probe)) - probe.Y) > Tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        // A piece that narrows to a point has two equal corners, and one of its triangles
        // collapses.
        if (a != b && b != c && c != a)
        {
            _indices.AddRange(IndexOf(a), IndexOf(b), IndexOf(c));
        }
    }

    /// <summary>
    /// The count before adding becomes the new index. Triangulate copies the keys out in that same
    /// order, so entries must not be removed.
    /// </summary>
    private int IndexOf(Vector3 vertex) => _vertices.TryAdd(vertex, _vertices.Count) ? _vertices.Count - 1 : _vertices[vertex];
}
