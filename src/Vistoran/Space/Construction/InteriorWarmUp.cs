namespace Vistoran.Space;

/// <summary>
/// Finds the rooms of a small building and makes its floors and cornices in the background, so that the code for it is compiled there
/// and not in the one frame in which an imported exhibition's interior is built, where compiling took most of the time.
/// </summary>
internal static class InteriorWarmUp
{
    public static void Run()
    {
        // Two rooms side by side, with a door between them.
        Vector3[] ring = [new(0, 0, 0), new(4, 0, 0), new(8, 0, 0), new(8, 0, 4), new(4, 0, 4), new(0, 0, 4)];
        List<Line> walls = [.. ring.Select((corner, i) => new Line(corner, ring[(i + 1) % ring.Length]))];
        walls.AddRange([new Line(new(4, 0, 0), new(4, 0, 1.5f)), new Line(new(4, 0, 2.5f), new(4, 0, 4))]);
        List<Line> doors = [new Line(new(4, 0, 1.5f), new(4, 0, 2.5f))];

        InteriorPlan plan = InteriorPlan.Of(walls, doors, new CorniceShape(0.2f, Vector3.Up * 4f, Vector3.Up * 4.3f));
        foreach (Vector3[] outline in plan.Buildings.Concat(plan.Rooms))
        {
            MeshCollider.Prepare(PolygonMesh.Create(outline, Vector3.Up, isTwoSided: true));
        }
    }
}
