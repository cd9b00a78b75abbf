namespace Vistoran.Platform.Navigation;

/// <summary>The navigation mesh of the running scene, and the questions that can be put to it.</summary>
public sealed partial class NavigationWorld : EngineService
{
    // Units to the side of the mesh that an end of a path may lie.
    private const float PathReach = 2f;

    private readonly PathFinder _finder = new();
    private readonly Draping _draping = new();

    public static NavigationWorld Current => Engine.Current.Get<NavigationWorld>();

    internal NavigationMesh? Mesh => _bake?.Mesh;

    /// <summary>Finds the nearest walkable point within a distance. Without one, it hands back the position itself.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        Place? place = Mesh?.Nearest(position, maxDistance);
        nearest = place?.Position ?? position;
        return place is not null;
    }

    /// <summary>Fills in the shortest path, and says whether there is one to walk, be it complete or partial.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavigationPath path)
    {
        Place? start = Mesh?.Meant(from, PathReach), goal = Mesh?.Meant(to, PathReach);
        return CalculatePath(start is null ? null : Mesh!.Favouring(goal?.Patch.Island, start.Value), to, goal, path);
    }

    public Triangulation Triangulate() => Triangulator.Triangulate(Mesh?.Patches ?? []);

    internal bool CalculatePath(Place? from, Vector3 to, NavigationPath path) =>
        CalculatePath(from, to, Mesh?.Meant(to, PathReach), path);

    // The place meant by the destination is looked up by the caller, which may have needed it already.
    private bool CalculatePath(Place? from, Vector3 to, Place? meant, NavigationPath path)
    {
        path.Clear();
        if (Mesh is not { } mesh || from is not { } start || meant is not { } goal)
        {
            return false;
        }

        goal = mesh.Favouring(start.Patch.Island, goal);
        int island = start.Patch.Island;
        bool isCutOff = goal.Patch.Island != island;
        ReadOnlySpan<Place> route = _finder.Find(mesh, start, isCutOff ? mesh.MeantOnIsland(to, island) ?? start : goal);
        if (route.IsEmpty)
        {
            return false;
        }

        _draping.Lay(route, mesh.IsLevel(island), path.Points);
        path.Status = isCutOff ? PathStatus.Partial : PathStatus.Complete;
        return true;
    }
}
