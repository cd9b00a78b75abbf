/*
 * Turns a finished drag into a standing wall, or discards it. SetEndPoint tests the drawn wall
 * against those that stand, then hands the work to the action history in order: absorb, split at
 * intersections, remove covered doors. Absorb deletes overlapped walls and lets CheckForMerging
 * join the rest, so the wall that comes out may be another object than the one drawn.
 */
namespace Vistoran.Space;

// How a drawn wall becomes part of the walls that stand.
public sealed partial class ConstructionController
{
    private const float ShortestWall = 1f;

    private Routine? _snapRaise;

    private static bool SizeCheck(SceneObject body) => body.LocalScale.Z >= ShortestWall;

    private static bool IsSubWall(List<WallIntersection> meetings) =>
        meetings.Exists(meeting => meeting.Type == IntersectionType.SubWall);

    /// <summary>Deletes the walls that a drawn wall covers.</summary>
    private static void CheckForOverlappedWalls(List<WallIntersection> meetings) =>
        Structure.DeleteWall(from meeting in meetings where meeting.Type == IntersectionType.Overlap select meeting.WallToModify);

    private void SetEndPoint(SceneObject body)
    {
        (Vector3 start, Vector3 end) = (Structure.StartPoint.Position, Structure.EndPoint.Position);
        var drawn = new Wall(start, end, body.Rotation, body, Pool.MaterialController.DefaultWallColor);
        EndDrag();
        List<WallIntersection> meetings = Structure.CheckIntersectionWithWall(drawn);
        // A drag is dropped when it has no ground point, is shorter than one unit, lies within a
        // standing wall or crosses one.
        if (GroundPoint == Constants.NullVector || !SizeCheck(body) || IsSubWall(meetings)
            || meetings.Exists(meeting => meeting.Type == IntersectionType.Cross))
        {
            body.Destroy();
            return;
        }

        // The lambdas share this variable: Absorb's result replaces the drawn wall, and splitting
        // then works on the merged one.
        Wall wall = drawn;
        ActionController history = Pool.ActionController;
        history.RecordConstruction(ActionType.Addition, () => wall = Absorb(drawn, meetings));
        history.RecordConstruction(ActionType.Addition, () => Structure.SplitIntersections(wall), connectedToNext: true);
        List<Door> covered = Structure.Doors.FindAll(door => IsCovered(door.StartPoint) || IsCovered(door.EndPoint));
        history.RecordConstruction(ActionType.Removal, () => Structure.DeleteDoor(covered), connectedToNext: true);
        // An earlier raise must stop first, or its end would reset the distance in the middle of
        // the new one.
        _snapRaise?.Stop();
        _snapRaise = StartRoutine(RaiseSnapDistance());
        OnWallPlaced?.Invoke(wall);

        bool IsCovered(Vector3 jamb) =>
            Math3d.PointLineIntersection(start, end, jamb, StructureController.LineTolerance, includeEndPoints: true);
    }

    /// <summary>Registers a drawn wall in place of those that it covers or continues.</summary>
    private Wall Absorb(Wall drawn, List<WallIntersection> meetings)
    {
        // Covered walls go first, so that merging does not take them for neighbours.
        CheckForOverlappedWalls(meetings);
        Wall wall = CheckForMerging(drawn);
        if (wall == drawn)
        {
            RegisterWall(wall);
        }

        return wall;
    }

    /// <summary>Joins a drawn wall with those that it continues. With none, the result is the wall itself.</summary>
    private Wall CheckForMerging(Wall drawn)
    {
        Wall wall = drawn;
        List<List<Wall>> atEnds = drawn.GetEndPoint()
            .ConvertAll(end => Structure.WallList.FindAll(other => StructureController.Touches(other, end)));
        foreach (List<Wall> neighbours in atEnds)
        {
            // An end merges only with a single neighbour; where two or more walls meet, the corner
            // stays. A wall from x 0 to 4 and a drawn one from 4 to 8 are parallel and share one
            // end, so they become one.
            if (neighbours is [var only] && ShouldMergeWalls(only, wall))
            {
                wall = Structure.MergeWalls(only, wall) ?? wall;
            }
        }

        // Intersections are looked up anew, because the joins above may have changed the wall. A
        // merge that yields null leaves it as it was.
        foreach (WallIntersection meeting in Structure.CheckIntersectionWithWall(wall).Where(meeting => meeting.ShouldMerge))
        {
            wall = Structure.MergeWalls(meeting.WallToModify, wall) ?? wall;
        }

        return wall;
    }

    private IEnumerator<Wait> RaiseSnapDistance()
    {
        MinimumSnapDistance = MaxDistance;
        yield return Wait.Seconds(BuffDuration);
        MinimumSnapDistance = MinDistance;
    }
}
