namespace Vistoran.Space;

public sealed partial class StructureController
{
    /// <summary>Removes a wall, or the one that has taken its place, without a record for undo.</summary>
    public void DeleteWall(Wall wall)
    {
        wall.Body?.Destroy();
        if (FindTwin(wall) is { } twin)
        {
            RemoveWall(twin);
        }
    }

    public void DeleteWall(IEnumerable<Wall> walls) => walls.ToList().ForEach(DeleteWall);

    /// <summary>Deletes the wall with this body, or the door under this lintel, as the author's own act.</summary>
    public void DeleteWall(SceneObject body)
    {
        if (WallList.Find(wall => wall.Body == body) is { } wall)
        {
            DeleteSelectedWall(wall);
        }
        else
        {
            DeleteSelectedDoor(Doors.Find(door => door.TopPart?.Body == body));
        }
    }

    /// <summary>Deletes the wall that was last clicked.</summary>
    public void DeleteSelectedWall() => DeleteSelectedWall(Pool.PopupController.ClickedWall);

    /// <summary>Removes a wall with the doors at its ends, and joins the walls that it kept apart.</summary>
    public void DeleteSelectedWall(Wall? wall)
    {
        Pool.PopupController.HidePopups();
        if (wall is null || FindTwin(wall) is not { } twin)
        {
            return;
        }

        Pool.ActionController.RecordConstruction(ActionType.Removal, () =>
        {
            RemoveWall(twin);
            DeleteDoor([.. GetConnectedDoors(twin.StartPoint), .. GetConnectedDoors(twin.EndPoint)]);
            MergeWallsIfPossible(GetConnectedWalls(twin.StartPoint));
            MergeWallsIfPossible(GetConnectedWalls(twin.EndPoint));
        });
    }

    /// <summary>Removes a door, or the one that has taken its place, without a record for undo.</summary>
    public void DeleteDoor(Door door)
    {
        door.Body?.Destroy();
        Door? twin = Doors.Find(other => other.StartPoint.IsCloseTo(door.StartPoint) && other.EndPoint.IsCloseTo(door.EndPoint));
        if (twin is not null)
        {
            DeleteObjects([twin.TopPart?.Body, twin.Body]);
            Doors.Remove(twin);
        }
    }

    public void DeleteDoor(IEnumerable<Door> doors) => doors.ToList().ForEach(DeleteDoor);

    /// <summary>Deletes the door with this hall, as the author's own act.</summary>
    public void DeleteDoor(SceneObject hall) => DeleteSelectedDoor(Doors.Find(door => door.Body == hall));

    /// <summary>Deletes the door that was last clicked.</summary>
    public void DeleteSelectedDoor() => DeleteSelectedDoor(Pool.PopupController.ClickedDoor);

    /// <summary>Removes a door and closes the wall that it was cut into.</summary>
    public void DeleteSelectedDoor(Door? door)
    {
        if (door is null)
        {
            return;
        }

        // The pop-up would go on offering a door that is gone.
        Pool.PopupController.HidePopups();
        Wall? atEnd = WallList.Find(wall => wall.EndsAt(door.EndPoint));
        Wall? atStart = WallList.Find(wall => wall.EndsAt(door.StartPoint));
        if (atEnd is null || atStart is null)
        {
            DeleteDoor(door);
            return;
        }

        Pool.ActionController.RecordConstruction(ActionType.Removal, () =>
        {
            DeleteDoor(door);
            DeleteWall([atEnd, atStart]);
            ContinueLook(CreateWall(null, atEnd.FarEnd(door.EndPoint), atStart.FarEnd(door.StartPoint), WallHeight), atEnd);
        });
    }

    /// <summary>Removes all walls, doors and extra surfaces.</summary>
    public void Clear()
    {
        DeleteObjects(WallList.Select(wall => wall.Body));
        DeleteObjects(Doors.SelectMany(door => new[] { door.Body, door.TopPart?.Body }));
        DeleteObjects(ExtraSurfaces.Select(surface => surface.Body));
        WallList.Clear();
        Doors.Clear();
        EndPoints.Clear();
        ExtraSurfaces.Clear();
    }

    public void DeleteObjects(IEnumerable<SceneObject?> objects)
    {
        foreach (SceneObject? doomed in objects)
        {
            DeleteObjectHierarchy(doomed);
        }
    }

    public void DeleteObjectHierarchy(SceneObject? root) => root?.Destroy();

    // Undo rebuilds walls, so a wall that it remembers may be an earlier model of the one that stands.
    // A reload in between has also rounded its ends.
    private Wall? FindTwin(Wall wall) => WallList.Contains(wall)
        ? wall
        : WallList.Find(other => other.StartPoint.TextEquals(wall.StartPoint) && other.EndPoint.TextEquals(wall.EndPoint));

    private void RemoveWall(Wall wall)
    {
        wall.Body?.Destroy();
        WallList.Remove(wall);
        ForgetEndPoint(wall.StartPoint);
        ForgetEndPoint(wall.EndPoint);
    }

    private void ForgetEndPoint(Vector3 point)
    {
        if (EndPoints.FindIndex(other => other.TextEquals(point)) is >= 0 and var index)
        {
            EndPoints.RemoveAt(index);
        }
    }
}
