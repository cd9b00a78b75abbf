/*
 * Handles the position of the start marker; the base class calls DragTo while the grip is held and
 * Drop on release. Drop sends a marker outside the rendered area back to a fixed place, moves one
 * near an entrance inside, and leaves any other where it lies. The position is stored last, so
 * that it holds whichever of these was chosen.
 */
namespace Vistoran.Editing;

/// <summary>Moves the start marker over the ground. Dropped near an entrance, it steps just inside and faces in.</summary>
public sealed class StartPositionDrag : StartMarkerHandle
{
    private const float DragLift = 0.04f;
    private const float EntranceLift = 0.05f;
    private const float SnapDistance = 3f;

    private readonly Vector3 _resetPosition = new(0f, 0f, -16f);

    protected override void DragTo(Vector3 point) => Marker.Position = point + Vector3.Up * DragLift;

    protected override void Drop()
    {
        TerrainController terrain = Pool.TerrainController;
        // Distance from the centre on each axis; height plays no part, and reaching the limit on X
        // or Z alone is enough.
        Vector3 offset = Vector3.Abs(Marker.Position - terrain.RenderedAreaCenter);
        if (offset.X >= terrain.RenderedAreaDimensions.X || offset.Z >= terrain.RenderedAreaDimensions.Z)
        {
            Marker.Position = _resetPosition;
        }
        else if (FindEntrance() is { } door && Pool.ConstructionController.GetEntranceBuidling(door) is { } building)
        {
            Vector3 inside = door.GetPlayerPosition(building.Room, out Vector3 hall);
            Pool.StructureController.MakeDoorMainEntrance(door);
            Marker.Position = inside with { Y = EntranceLift };
            // Looks from the hall toward the inside, with the height removed so that the marker
            // does not tilt.
            Marker.Rotation = Quaternion.Looking((inside - hall) with { Y = 0f });
            Pool.SceneNavigationController.StartingRotation = Marker.Rotation;
        }

        Pool.SceneNavigationController.StartingPosition = Marker.Position;
    }

    private Door? FindEntrance()
    {
        // A door that has just been cut is not known to lead outside until the interior is worked out.
        Pool.ConstructionController.ComputeInterior(force: false);
        Pool.StructureController.EnableCeilingColliders(Pool.CameraController.IsFirstPerson);
        // Takes the nearest entrance closer than 3, or null if there is none. A door without a
        // living body is infinitely far and drops out.
        return Pool.StructureController.Doors.Where(door => door.IsEntrance && DistanceTo(door) < SnapDistance).MinBy(DistanceTo);
    }

    private float DistanceTo(Door door) =>
        door.Body is { IsAlive: true } hall ? Vector3.Distance(hall.Position, Object.Position) : float.PositiveInfinity;
}
