namespace Vistoran.Space;

public sealed partial class ConstructionController
{
    private const float HallElevation = 2f;
    private const float OldHallShift = 0.55f;

    /// <summary>Makes each door on a building's outline an entrance with a hall, and every other one a plain opening.</summary>
    private IEnumerable<object?> EntrancePieces()
    {
        List<Line> outer = Structure.GetExteriorWallLines();
        foreach (Door door in Structure.Doors.ToArray())
        {
            bool wasEntrance = door.IsEntrance || door.Body is not null;
            door.Body?.Destroy();
            door.Body = null;
            door.IsHallCreated = false;
            door.IsEntrance = outer.Exists(line => Math3d.PointLineIntersection(
                line.Start, line.End, door.EndPoint, StructureController.LineTolerance, includeEndPoints: true));
            if (door.IsEntrance)
            {
                CreateEntrance(door);
            }
            else if (wasEntrance)
            {
                door.RestoreTopPart();
            }

            MatchTransparency(door);
            yield return null;
        }
    }

    /// <summary>Builds a door's hall, facing into its building. The first one also settles where visits start.</summary>
    public void CreateEntrance(Door door)
    {
        if (GetEntranceBuidling(door) is not { } building || door.TopPart?.Body is not { } lintel)
        {
            return;
        }

        Vector3 inside = door.GetPlayerPosition(building.Room, out Vector3 outside);
        SceneObject hall = CreateEntrance(outside with { Y = HallElevation }, Quaternion.Identity, door.IsOld);
        StructureController.RotateTowards(hall, inside);
        if (door.IsOld)
        {
            hall.Position += ShiftOfOldHall(hall.Rotation.Y);
            if (Constants.CopyTextureOnLegacyDoors && door.HallTextureFront is null)
            {
                CopyNeighbourLook(door);
            }
        }

        (door.HallPosition, door.HallRotation) = (hall.Position, hall.Rotation);
        if (!Pool.SceneNavigationController.IsStartPointSet)
        {
            SetPlayerStartingPosition(lintel.Position, inside);
        }

        InstallHall(door, hall);
        UpdateEntranceTexture(door);
        door.IsHallCreated = true;
        door.ToggleDoor(door.IsOpen, animate: false);
    }

    public SceneObject CreateEntrance(Vector3 position, Quaternion rotation, bool isOld) =>
        (isOld ? Structure.EntranceThin : Structure.Entrance).Instantiate(position, rotation);

    /// <summary>Makes a hall the door's body, fitted into the opening in place of the lintel.</summary>
    public void InstallHall(Door door, SceneObject hall)
    {
        door.Body?.Destroy();
        door.Body = hall;
        hall.Get<EntranceHall>()?.Fit(door.StartPoint, door.EndPoint, Structure.WallHeight, WallThickness);
        MatchTransparency(door);
    }

    /// <summary>The first building that lies on either side of a door.</summary>
    public Building? GetEntranceBuidling(Door entrance)
    {
        if (entrance.TopPart?.Body is not { } lintel)
        {
            return null;
        }

        Vector3 center = lintel.Position, step = lintel.Right * 0.25f;
        return Structure.Buildings.Find(building =>
            Math3d.IsPointInPolygon(center + step, building.Room) || Math3d.IsPointInPolygon(center - step, building.Room));
    }

    public Wall? FindWallNeighbour(Door door) => Structure.WallList.Find(wall => wall.StartPoint.IsCloseTo(door.EndPoint));

    /// <summary>Starts visits at a position, looking level toward a point.</summary>
    public void SetPlayerStartingPosition(Vector3 positon, Vector3 direction)
    {
        SceneObject indicator = Structure.EntranceIndicator;
        indicator.Position = positon;
        StructureController.RotateTowards(indicator, direction);
        SceneNavigationController navigation = Pool.SceneNavigationController;
        navigation.IsStartPointSet = true;
        (navigation.StartingPosition, navigation.StartingRotation) = (positon, indicator.Rotation);
    }

    /// <summary>Shows the stored look on a door's hall, when it has one.</summary>
    public void UpdateEntranceTexture(Door door) => Pool.MaterialController.UpdateDoorMaterial(door, isTransparent: false);

    public void DeleteEntrance(Door door)
    {
        Structure.DeleteObjects([door.Body, door.TopPart?.Body]);

        // A reload since the door was made has replaced its model.
        foreach (Door twin in Structure.Doors.FindAll(other => other == door || other.IsEqual(door)))
        {
            Structure.DeleteDoor(twin);
        }
    }

    public void DeleteEntrances(IEnumerable<Door> doors) => doors.ToList().ForEach(DeleteEntrance);

    // Old documents have their halls on the inner side of the wall. The quaternion's y tells the four headings apart.
    private static Vector3 ShiftOfOldHall(float turn)
    {
        return new Vector3(Near(0.7f) - Near(-0.7f), 0f, Near(0f) - Near(1f)) * OldHallShift;

        float Near(float value) => MathF.Abs(turn - value) < 0.1f ? 1f : 0f;
    }

    private void CopyNeighbourLook(Door door)
    {
        Wall? wall = FindWallNeighbour(door);
        (door.HallTextureFront, door.HallTextureBack) = (wall?.TextureFront ?? "", wall?.TextureBack ?? "");
        (door.HallColorFront, door.HallColorBack) = (wall?.ColorFront ?? "", wall?.ColorBack ?? "");
    }
}
