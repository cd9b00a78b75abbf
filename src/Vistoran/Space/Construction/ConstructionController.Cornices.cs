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

    public void AddRoomDetails(IEnumerable<Room> rooms)
    {
        foreach (Room room in rooms)
        {
            room.WallCornice = room.HideWallCornice ? null : CreateWallCornice(room.Points, StructSide.Inner);
            room.UpdateCorniceColor();

            // A building that counts as a room has a cornice in the very place of its outer rooms', and theirs must win.
            if (!Structure.Buildings.Exists(building => building.Room == room.Points))
            {
                room.WallCornice?.Require<Renderer>().Material.RenderQueue = Material.OpaqueQueue + 1;
            }
        }
    }

    /// <summary>The band along the top of a room's walls. Only the inner side has one.</summary>
    public SceneObject? CreateWallCornice(IReadOnlyList<Vector3> outline, StructSide side)
    {
        if (outline.Count < 3 || side != StructSide.Inner)
        {
            return null;
        }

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
                float reach = (WallThickness + CorniceOverhang) / MathF.Sin(angle / 2f * Scalar.DegreesToRadians);
                edges.Add(new InnerPolygonEdge(corner - inward * WallThickness / 2f, corner + inward * reach, angle));
            }
        }

        return CreateWallCorniceMesh(edges);
    }

    public SceneObject CreateWallCorniceMesh(IReadOnlyList<InnerPolygonEdge> edges)
    {
        // The band sinks a little into the walls, so no crack shows between them.
        Vector3 low = Vector3.Up * (Structure.WallHeight - 0.01f), high = low + Vector3.Up * CorniceHeight;
        var quads = new SceneObject();
        for (int i = 0; i < edges.Count; i++)
        {
            InnerPolygonEdge from = edges[i], to = edges[(i + 1) % edges.Count];
            Add(from.Point1 + low, from.Point2 + low, to.Point2 + low, to.Point1 + low);
            Add(from.Point2 + low, from.Point2 + high, to.Point2 + high, to.Point2 + low);
            Add(from.Point1 + low, from.Point1 + high, to.Point1 + high, to.Point1 + low);
        }

        SceneObject cornice = Structure.CombineMeshes(quads, "Ceiling_Inner", Tags.WallCornice, Layers.Ceiling);
        cornice.Add(new MeshCollider { Mesh = cornice.Require<MeshRenderer>().Mesh });
        return cornice.Spawn();

        void Add(params Vector3[] corners) => quads.Children.Add(Structure.CreateDoubleSidedPolygon(corners));
    }
}
