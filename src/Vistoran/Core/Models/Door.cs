namespace Vistoran.Core;

/// <summary>An opening between two walls, with a lintel above it or, when it leads outside, a hall that fills it.</summary>
public sealed partial class Door
{
    /// <summary>Narrower doors come from old documents and have a hall of their own kind.</summary>
    public const float DoorLengthThreshold = 2.5f;

    public string? DoorId;
    public Vector3 StartPoint;
    public Vector3 EndPoint;

    /// <summary>The hall of an entrance; other doors have none.</summary>
    public SceneObject? Body;

    public bool IsEntrance;
    public bool IsOpen;
    public bool IsLocked;
    public bool IsHallCreated;
    public Vector3 HallPosition = Constants.NullVector;
    public Quaternion HallRotation = Quaternion.Identity;
    public string? HallColorFront;
    public string? HallColorBack;
    public string? HallTextureFront;
    public string? HallTextureBack;

    /// <summary>The lintel. It runs from the door's end to its start.</summary>
    public Wall? TopPart;

    /// <summary>The lintel's look as the document has it.</summary>
    public WallData? TopPartInfo;

    public bool IsOld => Vector3.Distance(StartPoint, EndPoint) < DoorLengthThreshold;

    /// <summary>Builds and registers the door of a record; null when it lies out of reach.</summary>
    public static Door? FromData(DoorData data)
    {
        var door = new Door
        {
            DoorId = data.DoorId,
            IsEntrance = data.IsEntrance > 0,
            IsOpen = data.IsOpen > 0,
            IsLocked = data.IsLocked,
            HallPosition = SerializationUtils.StringToVector3(data.HallPosition),
            HallRotation = SerializationUtils.StringToQuaternion(data.HallRotation),
            HallColorFront = data.HallColorFront,
            HallColorBack = data.HallColorBack,
            HallTextureFront = data.HallTextureFront,
            HallTextureBack = data.HallTextureBack,
            EndPoint = SerializationUtils.StringToVector3(data.EndPoint),
            StartPoint = SerializationUtils.StringToVector3(data.StartPoint),
            TopPartInfo = data.TopPart,
        };
        if (!BuildingSite.Admits("door", door.StartPoint, door.EndPoint))
        {
            return null;
        }

        door.CreateTopPart();
        ControllerPool.Instance.StructureController.Doors.Add(door);
        return door;
    }

    /// <summary>Builds the lintel anew with the look of <see cref="TopPartInfo"/>.</summary>
    public void CreateTopPart()
    {
        Wall lintel = ReplaceTopPart();
        if (TopPartInfo is not null)
        {
            Vector2 bySize = lintel.TilingFront;
            lintel.ReadLook(TopPartInfo);
            if (MathF.Abs(lintel.TilingFront.X) < 0.1f)
            {
                lintel.TilingFront = lintel.TilingBack = bySize;
            }
        }

        ControllerPool.Instance.ConstructionController.UpdateEntranceTexture(this);
    }

    /// <summary>Builds the lintel anew with the look it had, at the height that the door now calls for.</summary>
    public void RestoreTopPart()
    {
        Wall? previous = TopPart;
        Wall lintel = ReplaceTopPart();
        lintel.CopyLook(previous ?? lintel);
        ControllerPool pool = ControllerPool.Instance;
        pool.MaterialController.UpdateWallMaterial(lintel, pool.ConstructionController.AreWallsTransparent);
    }

    /// <summary>Gives an entrance its hall, at the stored pose when there is one.</summary>
    public void ShowEntrance()
    {
        if (!IsEntrance)
        {
            return;
        }

        ConstructionController construction = ControllerPool.Instance.ConstructionController;
        if (HallPosition == Constants.NullVector || !BuildingSite.Contains(HallPosition))
        {
            construction.CreateEntrance(this);
        }
        else
        {
            construction.InstallHall(this, construction.CreateEntrance(HallPosition, HallRotation, IsOld));
        }
    }

    /// <summary>Where a visitor who enters the building by this door stands, and where the hall does.</summary>
    public Vector3 GetPlayerPosition(Vector3[] outline, out Vector3 hallPosition)
    {
        SceneObject lintel = TopPart?.Body ?? throw new InvalidOperationException("The door has no lintel.");
        Vector3 center = lintel.Position, step = lintel.Right * 0.25f;
        bool isInsideAtRight = Math3d.IsPointInPolygon(center + step, outline);
        hallPosition = isInsideAtRight ? center - step : center + step;
        return isInsideAtRight ? center + step : center - step * 2f;
    }

    public bool EndsAt(Vector3 point) => StartPoint.TextEquals(point) || EndPoint.TextEquals(point);

    /// <summary>Whether both join the same two points, either way round. A door of no length equals none.</summary>
    public bool IsEqual(Door other) => other.EndsAt(StartPoint) && other.EndsAt(EndPoint) && !StartPoint.TextEquals(EndPoint);

    public void ToggleLock(bool locked) => IsLocked = locked;

    /// <summary>One of the hall's two walls. The front one faces outdoors.</summary>
    public SceneObject? GetWall(WallSide side) => Body?.Find(side == WallSide.Front ? "Walls/front" : "Walls/back");

    public string? GetHallTexture(WallSide side) => side == WallSide.Front ? HallTextureFront : HallTextureBack;

    public Line2D To2DLine() => new(StartPoint, EndPoint);

    private Wall ReplaceTopPart()
    {
        TopPart?.Body?.Destroy();
        StructureController structure = ControllerPool.Instance.StructureController;
        return TopPart = structure.CreateWallAboveDoor(EndPoint, StartPoint, IsEntrance, Constants.DoorHeight);
    }
}
