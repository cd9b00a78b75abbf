namespace Vistoran.Core;

/// <summary>Measures objects, the floor beneath them and the view of them.</summary>
public static class WorldSpaceUtils
{
    public const float DEFAULT_DISTANCE = 1f;
    public const float MAX_DISTANCE = 30f;
    public const float MIN_DISTANCE = 1f;

    private const float FloorHeightOverNothing = 0.01f;

    public static Bounds GetObjectBounds(SceneObject? target) => GetChildRendererBounds(target, null);

    /// <summary>The world box around the active renderers of a subtree; a point at the origin when there are none.</summary>
    public static Bounds GetChildRendererBounds(SceneObject? target, IReadOnlyCollection<int>? layersToIgnore) => Union(
        (target?.GetAllInChildren<Renderer>() ?? [])
        .Where(renderer => layersToIgnore?.Contains(renderer.Object.Layer) != true)
        .Select(renderer => renderer.Bounds));

    /// <summary>The box around the meshes of a subtree, each in its own space.</summary>
    public static Bounds GetChildrenMeshBounds(SceneObject target) =>
        Union(GetObjectMeshes(target).Values.Select(mesh => mesh.Bounds));

    public static Dictionary<SceneObject, Mesh> GetObjectMeshes(SceneObject target)
    {
        Dictionary<SceneObject, Mesh> meshes = [];
        foreach (MeshRenderer renderer in target.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
            {
                meshes[renderer.Object] = mesh;
            }
        }

        return meshes;
    }

    public static Vector3 GetMaxDimensions(SceneObject? target) => GetObjectBounds(target).Size;

    public static float GetDistanceFromFloor(SceneObject? target) =>
        target is null ? 0f : RaycastUtils.FloorBelow(ProbePoint(target))?.Distance ?? ProbePoint(target).Y;

    public static float GetFloorHeight(SceneObject? target) =>
        target is null ? 0f : RaycastUtils.FloorBelow(ProbePoint(target))?.Point.Y ?? FloorHeightOverNothing;

    /// <summary>Whether nothing stands between a point and the object; otherwise where the first obstacle is, if any.</summary>
    public static bool IsObjectVisibleForPoint(SceneObject target, Vector3 point, out Vector3? obstaclePosition)
    {
        obstaclePosition = null;
        var sight = new Ray(point, target.Position - point);
        if (!PhysicsWorld.Current.Raycast(sight, out RaycastHit hit, float.PositiveInfinity, LayerMask.DefaultRaycast))
        {
            return false;
        }

        if (!hit.Object.IsWithin(target))
        {
            obstaclePosition = hit.Point;
        }

        return obstaclePosition is null;
    }

    /// <summary>How far a standing visitor who looks straight ahead must be to see the whole object.</summary>
    /// <summary>
    /// How far to stand for the object to fill the view, less the pixels that panels cover along its edges. The view
    /// is centred on the object, so each pair of edges leaves the wider cover on both sides.
    /// </summary>
    public static float OptimalDistanceForObject(Camera camera, SceneObject target, Edges covered = default)
    {
        Vector3 size = GetMaxDimensions(target);
        float width = size.ToVector2().Length();
        float height = size.Y + 2f * MathF.Abs(GetDistanceFromFloor(target) - CameraController.CAMERA_HEIGHT);

        Rect view = camera.PixelRect;
        (float side, float end) = (MathF.Max(covered.Left, covered.Right), MathF.Max(covered.Top, covered.Bottom));

        // However much is covered, a third of the view is left to the object.
        (side, end) = (MathF.Min(side, view.Width / 3f), MathF.Min(end, view.Height / 3f));
        Rect picture = new Edges(side, end, side, end).Inside(view);
        Vector3 corner = camera.ScreenToWorldPoint(new Vector3(picture.Min, DEFAULT_DISTANCE));
        Vector3 right = camera.ScreenToWorldPoint(new Vector3(picture.Max.X, picture.Y, DEFAULT_DISTANCE));
        Vector3 top = camera.ScreenToWorldPoint(new Vector3(picture.X, picture.Max.Y, DEFAULT_DISTANCE));
        float screens = MathF.Max(width / Vector3.Distance(corner, right), height / Vector3.Distance(corner, top));
        return Math.Clamp(screens * DEFAULT_DISTANCE, MIN_DISTANCE, MAX_DISTANCE);
    }

    // A picture hangs in its wall's footprint, where there is no floor; a step in front of it there is.
    private static Vector3 ProbePoint(SceneObject target) => target.Position + target.Forward;

    private static Bounds Union(IEnumerable<Bounds> boxes) =>
        boxes.DefaultIfEmpty().Aggregate((all, next) => all.Including(next));
}
