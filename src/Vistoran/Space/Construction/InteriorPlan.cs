namespace Vistoran.Space;

/// <summary>
/// What an interior is made of, worked out from the floor plan alone: the buildings and rooms, and the bands of the
/// rooms' cornices. Plain data, so that any thread may make it while the main thread goes on drawing.
/// </summary>
/// <param name="Cornices">One for each room; none for a room of fewer than three corners, nor where wall tops are hidden.</param>
public sealed record InteriorPlan(List<Vector3[]> Buildings, List<Vector3[]> Rooms, Mesh?[] Cornices)
{
    public static InteriorPlan Of(IReadOnlyList<Line> walls, IReadOnlyList<Line> doors, CorniceShape? cornice)
    {
        (List<Vector3[]> buildings, List<Vector3[]> rooms) = ConstructionController.GroupOutlines(RoomFinder.GetRooms(walls, doors));
        // A large hall has a thousand quads of band, made side by side on other cores. Its triangles are sorted here too,
        // or a pointer's first ray into a band would sort them on the main thread.
        Mesh?[] cornices = [.. rooms.AsParallel().AsOrdered().Select(outline => outline.Length < 3 ? null : cornice?.Along(outline))];
        foreach (Mesh mesh in cornices.OfType<Mesh>())
        {
            MeshCollider.Prepare(mesh);
        }

        return new InteriorPlan(buildings, rooms, cornices);
    }
}

/// <summary>How thick the walls are under a cornice, and the heights of the band's bottom and top.</summary>
public readonly record struct CorniceShape(float WallThickness, Vector3 Low, Vector3 High)
{
    public Mesh Along(IReadOnlyList<Vector3> outline) =>
        ConstructionController.CorniceMesh(ConstructionController.CorniceEdges(outline, WallThickness), Low, High);
}
