namespace Vistoran.Space;

// Starting and stopping the two tools, and the door tool itself.
public sealed partial class ConstructionController
{
    public const float DoorToolLength = 3.5f;

    private static readonly Vector3 PreviewParking = new(1000f);

    /// <summary>The preview's look where a click would cut a door, and where it would not.</summary>
    public Material DoorPreviewMaterial = null!;
    public Material RefusedDoorMaterial = null!;

    private Routine? _tool;

    public event Action? OnWallPlacementStarted;
    public event Action<Wall>? OnWallPlaced;
    public event Action? OnWallPlacementFinished;
    public event Action? OnDoorPlacementStarted;
    public event Action<Door>? OnDoorPlaced;
    public event Action? OnDoorPlacementFinished;

    /// <summary>The running tool. While it draws walls, the pointer passes through those that stand.</summary>
    public ConstructionStep CurrentStep
    {
        get;
        set
        {
            field = value;

            // The marker also aims every wall that is built by other means, and would be left standing there.
            Structure.StartPoint.IsActive = value == ConstructionStep.AddingWalls;
            Structure.WallsIgnoreRayCast(value == ConstructionStep.AddingWalls);
        }
    }

    public void ToggleWallPlacement() => Toggle(ConstructionStep.AddingWalls, DrawWalls());

    public void ToggleDoorPlacement() => Toggle(ConstructionStep.AddingDoors, PlaceDoors(DoorToolLength));

    public void StopPlacement()
    {
        _tool?.Stop();
        if (CurrentStep == ConstructionStep.AddingDoors)
        {
            HideDoorPreview();
            OnDoorPlacementFinished?.Invoke();
        }
        else if (CurrentStep == ConstructionStep.AddingWalls)
        {
            OnWallPlacementFinished?.Invoke();
        }

        CurrentStep = ConstructionStep.None;
        Cursors.Current.Set(null);
        CancelWall();
    }

    /// <summary>The wall side that the author has chosen, as the text for a host. No host listens for it yet.</summary>
    public string SelectWallSide(WallSideProperties side) => Json.Write(side);

    private static void HideDoorPreview() =>
        (Structure.DoorPreview.IsActive, Structure.DoorPreview.Position) = (false, PreviewParking);

    private void MoveDoorPreview(float doorLength)
    {
        Camera camera = Pool.CameraController.GetCurrentCamera();
        if (RaycastUtils.GetHoverWall(camera, out Vector3 point, out _, snapToEyeLevel: false) is not { } wall)
        {
            HideDoorPreview();
            return;
        }

        SceneObject preview = Structure.DoorPreview;
        preview.IsActive = true;
        preview.Require<Renderer>().SharedMaterial =
            Structure.HasRoomForDoor(wall, point, doorLength) ? DoorPreviewMaterial : RefusedDoorMaterial;
        preview.Position = point with { Y = Constants.DoorHeight };
        preview.Rotation = Quaternion.Euler(preview.Rotation.EulerAngles with { Y = wall.Rotation.EulerAngles.Y });
    }

    private void Toggle(ConstructionStep tool, IEnumerator<Wait> steps)
    {
        bool wasRunning = CurrentStep == tool;
        StopPlacement();
        if (!wasRunning)
        {
            CurrentStep = tool;
            Cursors.Current.Set(Pool.PopupController.BuildCursor);
            _tool = StartRoutine(steps);
        }
    }

    private IEnumerator<Wait> PlaceDoors(float doorLength)
    {
        OnDoorPlacementStarted?.Invoke();
        while (true)
        {
            MoveDoorPreview(doorLength);
            if (Pool.UserInputController.GetClickState(0) == ClickType.SingleClick
                && Structure.CreateDoorAtMousePosition(doorLength) is { } door)
            {
                OnDoorPlaced?.Invoke(door);
            }

            yield return Wait.NextFrame;
        }
    }
}
