namespace Vistoran.Core;

/// <summary>What lies under the pointer, or along a ray. Nothing lies under a pointer that is hidden or gone.</summary>
public static partial class RaycastUtils
{
    private const float RayLength = 100f;

    private static readonly LayerMask Floors = LayerMask.Of(Layers.Ground, Layers.Floor);
    private static readonly LayerMask FloorsAndWalls = Floors.With(Layers.WallDisplay, Layers.Wall);
    private static readonly LayerMask AllButArtifacts = LayerMask.All.Without(Layers.ArtifactObject, Layers.Canvas);

    /// <summary>Casts from the pointer at the listed layers, or at all of them when none is listed.</summary>
    public static bool RaycastToLayers(Camera camera, out RaycastHit hit, params ReadOnlySpan<int> layers) =>
        RaycastToLayers(camera, out hit, MaskOf(layers));

    public static bool RaycastToLayers(Camera camera, out RaycastHit hit, LayerMask mask)
    {
        if (InputState.Current.Touches.Count == 0 && HelperFunctions.IsMouseOutsidePlayer())
        {
            hit = default;
            return false;
        }

        return CastVisible(PointerRay(camera), out hit, RayLength, mask);
    }

    public static bool RaycastFromScreenPoint(Camera camera, Vector2 screenPoint, out RaycastHit hit, LayerMask mask) =>
        CastVisible(camera.ScreenPointToRay(screenPoint), out hit, RayLength, mask);

    public static RaycastHit? RaycastToDirection(Vector3 origin, Vector3 direction, params ReadOnlySpan<int> layers) =>
        PhysicsWorld.Current.Raycast(new Ray(origin, direction), out RaycastHit hit, RayLength, MaskOf(layers)) ? hit : null;

    /// <summary>The floor or ground straight below a point.</summary>
    public static RaycastHit? FloorBelow(Vector3 point) =>
        PhysicsWorld.Current.Raycast(new Ray(point, Vector3.Down), out RaycastHit hit, RayLength, Floors) ? hit : null;

    /// <summary>The point of the ground or a floor under the pointer; snapped, it lies on the drawing grid.</summary>
    public static Vector3 GetWorldPoint(Camera camera, bool snapping)
    {
        if (EventSystem.Current.IsPointerOverInterface || !RaycastToLayers(camera, out RaycastHit hit, Floors))
        {
            return Constants.NullVector;
        }

        return snapping ? new Vector3(MathF.Round(hit.Point.X), 0f, MathF.Round(hit.Point.Z)) : hit.Point;
    }

    /// <summary>The point of the ground, a floor or a wall under the pointer.</summary>
    public static Vector3 GetWorldPoint(Camera camera, out RaycastHit? hit)
    {
        hit = !EventSystem.Current.IsPointerOverInterface && RaycastToLayers(camera, out RaycastHit found, FloorsAndWalls)
            ? found
            : null;
        return hit?.Point ?? Constants.NullVector;
    }

    public static bool IsLayerInLayerMask(int layer, LayerMask mask) => mask.Contains(layer);

    private static LayerMask MaskOf(ReadOnlySpan<int> layers) => layers.IsEmpty ? LayerMask.All : LayerMask.Of(layers);

    private static Ray PointerRay(Camera camera)
    {
        InputState input = InputState.Current;
        return (input.Touches.Count > 0 ? Camera.Main ?? camera : camera).ScreenPointToRay(input.PointerPosition);
    }

    private static bool CastVisible(Ray ray, out RaycastHit hit, float length, LayerMask mask) =>
        PhysicsWorld.Current.Raycast(ray, out hit, length, mask) && Cursors.Current.IsVisible;
}
