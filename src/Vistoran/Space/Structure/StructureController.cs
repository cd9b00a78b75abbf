namespace Vistoran.Space;

/// <summary>Owns the building: its walls and doors, and the floors and rooms that follow from them.</summary>
public sealed partial class StructureController : Component
{
    private const float TallestWall = 1000f;
    private const float FallbackWallHeight = 4f;

    public readonly ObservableList<Wall> WallList = [];

    /// <summary>One entry for each wall end, so a point is listed as often as walls meet there.</summary>
    public List<Vector3> EndPoints = [];

    public readonly ObservableList<Door> Doors = [];
    public List<Building> Buildings = [];
    public List<Room> Rooms = [];
    public List<SurfaceProperties> ExtraSurfaces = [];

    public SceneObject? Ground;
    public SceneObject? Grid;

    /// <summary>The markers that aim each new wall, and show the drawing tool's two ends.</summary>
    public SceneObject StartPoint = null!;
    public SceneObject EndPoint = null!;
    public SceneObject DoorPreview = null!;
    public SceneObject WallTemplate = null!;
    public SceneObject WallBaseboard = null!;
    public SceneObject TwoSidedQuad = null!;
    public SceneObject Window = null!;
    public SceneObject Entrance = null!;
    public SceneObject EntranceThin = null!;
    public SceneObject EntranceIndicator = null!;

    /// <summary>The exhibition's wall height, or the usual one when nothing can be built with it.</summary>
    public float WallHeight =>
        Pool.ContentController.GeneralSettings.WallHeight is > 0f and <= TallestWall and var height ? height : FallbackWallHeight;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>How high a wall is built whose own height may be unset.</summary>
    public float BuildHeight(float ownHeight) => ownHeight > 0f ? MathF.Min(ownHeight, TallestWall) : WallHeight;

    public void ToggleDoor(Door door) => door.ToggleDoor(!door.IsOpen, animate: true);

    /// <summary>Moves an entrance to the head of <see cref="Doors"/>.</summary>
    public void MakeDoorMainEntrance(Door door)
    {
        if (door.IsEntrance)
        {
            Doors.Remove(door);
            Doors.Insert(0, door);
        }
    }

    /// <summary>Lets the pointer pass through walls and lintels, or stop at them again.</summary>
    public void WallsIgnoreRayCast(bool ignore)
    {
        IEnumerable<Wall?> walls = WallList.Concat(Doors.Select(door => door.TopPart));
        foreach (SceneObject body in walls.Select(wall => wall?.Body).OfType<SceneObject>())
        {
            LayerTagUtils.SetLayerRecursively(body, ignore ? Layers.IgnoreRaycast : Layers.Wall);
        }
    }

    public void EnableCeilingColliders(bool enable)
    {
        IEnumerable<SceneObject?> overhead = Buildings.Select(building => building.CeilingObject)
            .Concat(Rooms.Select(room => room.WallCornice));
        foreach (Collider collider in overhead.OfType<SceneObject>().SelectMany(part => part.Components.OfType<Collider>()))
        {
            collider.IsEnabled = enable;
        }

        Pool.TemplateController.ActiveTemplate?.GetCeilings().ForEach(ceiling => ceiling.Get<Collider>()?.IsEnabled = enable);
    }

    /// <summary>Turns an object about the vertical to face a point.</summary>
    public static void RotateTowards(SceneObject target, Vector3 point) =>
        target.Rotation = Quaternion.Looking((point - target.Position) with { Y = 0f });

    /// <summary>Gives an object a component of the same kind as another, with the same public fields.</summary>
    public static Component CopyComponent(Component source, SceneObject destination)
    {
        var copy = (Component)Activator.CreateInstance(source.GetType())!;
        foreach (System.Reflection.FieldInfo field in source.GetType().GetFields().Where(field => !field.IsStatic))
        {
            field.SetValue(copy, field.GetValue(source));
        }

        return destination.Add(copy);
    }

    protected override void Wake()
    {
        WallList.OnChange += ExhibitionChanged;
        MirrorCubeUVs(TwoSidedQuad);
        BackgroundWork.Current.Run(InteriorWarmUp.Run);
    }

    private static void ExhibitionChanged(object? sender, ObservableListArgs<Wall> change) =>
        Pool.ConstructionController.IsInteriorCalculated = false;
}
