/*
 * Places the markers that answer the pointer and a failed walk. ShowMovementMarker finds the spot
 * that the pointer means, on a floor or at the foot of a wall, and switches the marker off
 * elsewhere. ShowInvalidPathIndicator shows its mark for half a second, after which a routine
 * parks it at Constants.NullVector.
 */
namespace Vistoran.Visiting;

public sealed partial class SceneNavigationController
{
    public const float WALL_DISTANCE_FROM_MARKER = 1f;

    private const float MarkerLift = 0.04f;
    private const float ImpossibleMarkerSeconds = 0.5f;

    private static readonly string[] VerticalSurfaceTags = [Tags.Wall, Tags.WallSideBack, Tags.WallSideFront];
    private static readonly string[] HorizontalSurfaceTags = [Tags.Ground, Tags.Floor];

    /// <summary>Lies on the floor where a click would lead.</summary>
    public SceneObject MovementMarker = null!;

    /// <summary>Marks the end of the running walk.</summary>
    public SceneObject WaypointEffect = null!;

    public SceneObject MovementImpossible = null!;

    private Routine? _hidingImpossibleMarker;

    public void ShowInvalidPathIndicator(Vector3 position)
    {
        // Otherwise the routine of an earlier call would hide the new mark too soon: with calls
        // 0.3 seconds apart, after 0.2 seconds instead of 0.5.
        _hidingImpossibleMarker?.Stop();
        _hidingImpossibleMarker = StartRoutine(HideImpossibleMarker());
        MovementImpossible.Position = position;
    }

    private IEnumerator<Wait> HideImpossibleMarker()
    {
        yield return Wait.Seconds(ImpossibleMarkerSeconds);
        MovementImpossible.Position = Constants.NullVector;
    }

    private void ShowMovementMarker()
    {
        RaycastUtils.GetWorldPoint(Pool.CameraController.GetCurrentCamera(), out RaycastHit? pointed);
        Vector3? place = pointed switch
        {
            { } hit when HorizontalSurfaceTags.Contains(hit.Object.Tag) => Lifted(hit),
            { } hit when VerticalSurfaceTags.Contains(hit.Object.Tag) => PlaceBelowWall(hit),
            _ => null,
        };
        MovementMarker.IsActive = place is not null;
        MovementMarker.Position = place ?? MovementMarker.Position;
    }

    private static Vector3 PlaceBelowWall(RaycastHit wall)
    {
        // Steps off the wall along its normal before looking down: a hit at x = 5 with a normal of
        // -1 along x looks for the floor at x = 4.
        Vector3 inFront = wall.Point + wall.Normal * WALL_DISTANCE_FROM_MARKER;
        return RaycastUtils.FloorBelow(inFront) is { } floor ? Lifted(floor) : Constants.NullVector;
    }

    private static Vector3 Lifted(RaycastHit floor) => floor.Point + Vector3.Up * MarkerLift;
}
