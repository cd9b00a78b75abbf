namespace Vistoran.Mobile;

/// <summary>Lets the visitor open and close the doors that are not locked.</summary>
public sealed class DoorInteractionHandler : Component
{
    /// <summary>What a gaze click may hit.</summary>
    public LayerMask DoorLayers = LayerMask.Of(Layers.Entrance);

    private static IEnumerable<Door> Doors => ControllerPool.Instance.StructureController.Doors;

    public void ExhibitionLoaded(bool success) => StartRoutine(AddDoorInteraction());

    public void OnDoorClicked(Door door)
    {
        if (!door.IsLocked)
        {
            door.ToggleDoor(!door.IsOpen, animate: true);
        }
    }

    /// <summary>Clicks the door in the middle of the view.</summary>
    public void HandleGazeClick()
    {
        if (VRUtils.CastGaze(DoorLayers, out RaycastHit hit)
            && Doors.FirstOrDefault(door => door.Body == HelperFunctions.GetTopParent(hit.Object)) is { } door)
        {
            OnDoorClicked(door);
        }
    }

    protected override void Start()
    {
        ControllerPool.Instance.ContentController.OnImportFinished += ExhibitionLoaded;
        ControllerPool.Instance.SceneNavigationController.OnDoorClicked += door =>
        {
            // A click on the leaf itself has been answered by the pop-ups, earlier in this frame.
            if (door != ControllerPool.Instance.PopupController.ClickedDoor)
            {
                OnDoorClicked(door);
            }
        };
    }

    private static IEnumerator<Wait> AddDoorInteraction()
    {
        yield return Wait.Seconds(1f);
        foreach (Door door in Doors.Where(door => door is { IsEntrance: true, IsLocked: false }))
        {
            door.Body?.Find("EntrancePrefab/Door")?.AddComponentIfNotExists<PointerReceiver>();
        }
    }
}
