namespace Vistoran.Space;

public sealed partial class StructureController
{
    private const float NarrowestPier = 0.2f;
    private const float EntranceHeadroom = 0.9f;
    private const float LowestLintel = 0.1f;

    /// <summary>Cuts a door into the wall under the pointer; null when there is no wall, or no room in it.</summary>
    public Door? CreateDoorAtMousePosition(float doorLength)
    {
        Camera camera = Pool.CameraController.GetCurrentCamera();
        SceneObject? body = RaycastUtils.GetHoverWall(camera, out Vector3 point, out _, snapToEyeLevel: false);
        return body is not null && WallList.Find(wall => wall.Body == body) is { } wall ? CutDoor(wall, point, doorLength) : null;
    }

    /// <summary>Cuts a door centred on the wall's point nearest to the given one; null when it does not fit there.</summary>
    public Door? CutDoor(Wall wall, Vector3 point, float doorLength)
    {
        if (FindJambs(wall, point, doorLength) is not var (near, far))
        {
            return null;
        }

        Door? door = null;
        Pool.ActionController.RecordConstruction(ActionType.Addition, () => door = OpenWall(wall, near, far));
        return door;
    }

    /// <summary>Whether a door cut at a point of this wall body would leave enough wall on both sides.</summary>
    public bool HasRoomForDoor(SceneObject body, Vector3 point, float doorLength)
    {
        // The door tool asks every frame, so no closure is made here.
        foreach (Wall wall in WallList)
        {
            if (wall.Body == body)
            {
                return FindJambs(wall, point, doorLength) is not null;
            }
        }

        return false;
    }

    /// <summary>Brings a deleted door back as it was. An entrance gets its hall with the next interior.</summary>
    public void RestoreDoor(Door door)
    {
        (door.Body, door.IsHallCreated) = (null, false);
        door.RestoreTopPart();
        Doors.Add(door);
        Pool.ConstructionController.IsInteriorCalculated = false;
    }

    /// <summary>The lintel over an opening. It belongs to its door and is in no list.</summary>
    public Wall CreateWallAboveDoor(Vector3 start, Vector3 end, bool isEntrance, float doorHeight)
    {
        // In walls as low as the opening, a sliver remains for the author to click.
        float top = WallHeight, height = MathF.Max(top - doorHeight - (isEntrance ? EntranceHeadroom : 0f), LowestLintel);
        SceneObject body = CreateWallBody(start, end, top - height / 2f, height);
        var lintel = new Wall(start, end, body.Rotation, body, Pool.MaterialController.DefaultWallColor);
        foreach (SceneObject side in new[] { lintel.Front, lintel.Back }.OfType<SceneObject>())
        {
            AdjustQuadUVs(side, offsetTop: 0f, offsetBottom: (top - height) / top, offsetLeft: 0f, offsetRight: 0f);
        }

        WallShapes.ShapeAsLintel(body);
        Pool.MaterialController.AdjustWallTiling(lintel, new Vector2(body.LocalScale.Z / 1.75f, 2f));
        Pool.ConstructionController.MatchTransparency(lintel);
        return lintel;
    }

    private static (Vector3 Near, Vector3 Far)? FindJambs(Wall wall, Vector3 point, float doorLength)
    {
        Vector3 center = Math3d.ProjectPointOnLineSegmentDefault(wall.StartPoint, wall.EndPoint, point);
        Vector3 near = center.MovedTowards(wall.StartPoint, doorLength / 2f);
        Vector3 far = center.MovedTowards(wall.EndPoint, doorLength / 2f);
        float narrowest = MathF.Min(Vector3.Distance(wall.StartPoint, near), Vector3.Distance(wall.EndPoint, far));
        return narrowest < NarrowestPier ? null : (near, far);
    }

    private Door OpenWall(Wall wall, Vector3 near, Vector3 far)
    {
        DeleteWall(wall);
        Wall?[] pieces = [CreateWall(null, wall.StartPoint, near, WallHeight), CreateWall(null, wall.EndPoint, far, WallHeight)];
        foreach (Wall? piece in pieces)
        {
            piece?.Body?.Layer = Layers.Default;
            ContinueLook(piece, wall);
        }

        // New walls must not snap to the jambs.
        ForgetEndPoint(near);
        ForgetEndPoint(far);
        var door = new Door
        {
            DoorId = wall.WallId + "_d",
            StartPoint = far,
            EndPoint = near,
            TopPart = CreateWallAboveDoor(near, far, isEntrance: false, Constants.DoorHeight),
        };
        Doors.Add(door);
        Pool.MaterialController.AdjustDoorTilling(door, autoScale: true);
        return door;
    }
}
