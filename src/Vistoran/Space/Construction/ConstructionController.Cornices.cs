namespace Vistoran.Space;

/// <summary>A side of an outline.</summary>
public enum StructSide
{
    Inner,
    Outer,
    Both,
}

public sealed partial class ConstructionController
{
    /// <summary>The band between the wall tops and the ceiling.</summary>
    public const float CorniceHeight = 0.3f;

    private const float CorniceOverhang = 0.1f;

    // The band sinks a little into the walls, so no crack shows between them.
    private static Vector3 CorniceLow => Vector3.Up * (Structure.WallHeight - 0.01f);

    private static void AddCornice(Room room, Mesh band)
    {
        room.WallCornice = SpawnCornice(band);
        room.UpdateCorniceColor();

        // A building that counts as a room has a cornice in the very place of its outer rooms', and theirs must win.
        if (!Structure.Buildings.Exists(building => building.Room == room.Points))
        {
            room.WallCornice.Require<Renderer>().Material.RenderQueue = Material.OpaqueQueue + 1;
        }
    }

    /// <summary>The band along the top of a room's walls. Only the inner side has one.</summary>
    public SceneObject? CreateWallCornice(IReadOnlyList<Vector3> outline, StructSide side) =>
        outline.Count < 3 || side != StructSide.Inner ? null : CreateWallCorniceMesh(CorniceEdges(outline, WallThickness));

    /// <summary>A corner of the band for each corner of the outline that is not straight.</summary>
    internal static List<InnerPolygonEdge> CorniceEdges(IReadOnlyList<Vector3> outline, float wallThickness)
    {
        List<InnerPolygonEdge> edges = [];
        for (int i = 0; i < outline.Count; i++)
        {
            Vector3 corner = outline[(i + 1) % outline.Count];
            Vector3 back = corner.MovedTowards(outline[i], 0.1f) - corner;
            Vector3 ahead = corner.MovedTowards(outline[(i + 2) % outline.Count], 0.1f) - corner;
            float angle = back.AngleTo(ahead);
            if (angle is >= 1f and <= 179f)
            {
                Vector3 inward = (back + ahead).Normalized * (Math3d.IsPointInPolygon(corner + back + ahead, outline) ? 1f : -1f);
                float reach = (wallThickness + CorniceOverhang) / MathF.Sin(angle / 2f * Scalar.DegreesToRadians);
                edges.Add(new InnerPolygonEdge(corner - inward * wallThickness / 2f, corner + inward * reach, angle));
            }
        }

        return edges;
    }

    public SceneObject CreateWallCorniceMesh(IReadOnlyList<InnerPolygonEdge> edges) =>
        SpawnCornice(CorniceMesh(edges, CorniceLow, CorniceLow + Vector3.Up * CorniceHeight));

    private static SceneObject SpawnCornice(Mesh mesh) =>
        new SceneObject("Ceiling_Inner")
        {
            Tag = Tags.WallCornice,
            Layer = Layers.Ceiling,
            Components = { new MeshRenderer(mesh, Pool.MaterialController.CeilingInner), new MeshCollider { Mesh = mesh } },
        }.Spawn();

    /// <summary>
    /// The band's underside, its inner face and its outer face, each quad seen from both sides. Plain data: a room's band
    /// costs no scene objects, and it may be made on any thread.
    /// </summary>
    internal static Mesh CorniceMesh(IReadOnlyList<InnerPolygonEdge> edges, Vector3 low, Vector3 high)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < edges.Count; i++)
        {
            InnerPolygonEdge from = edges[i], to = edges[(i + 1) % edges.Count];
            Add(from.Point1 + low, from.Point2 + low, to.Point2 + low, to.Point1 + low);
            Add(from.Point2 + low, from.Point2 + high, to.Point2 + high, to.Point2 + low);
            Add(from.Point1 + low, from.Point1 + high, to.Point1 + high, to.Point1 + low);
        }

        return builder.Build("Ceiling_Inner");

        void Add(params Vector3[] corners) =>
            builder.Append(PolygonMesh.Create(corners, PolygonMesh.NormalOf(corners), isTwoSided: true), Matrix4x4.Identity);
    }
}
