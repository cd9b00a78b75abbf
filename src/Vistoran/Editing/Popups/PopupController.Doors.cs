/*
 * Shows and changes whether the clicked entrance is open and locked. ClickDoor selects the
 * entrance and, while editing, opens the panel; the two button handlers then toggle the door and
 * call ShowDoorOptionsPopup again, so that pictures and texts follow its new state.
 */
namespace Vistoran.Editing;

// Opening and locking entrances.
public sealed partial class PopupController
{
    /// <summary>Each has the picture "Icon".</summary>
    public Button DoorOpenButton = null!;
    public Button DoorLockedButton = null!;

    public Label DoorOpenText = null!;
    public Label DoorLockedText = null!;
    public Icon doorOpen = null!;
    public Icon doorClosed = null!;
    public Icon doorLocked = null!;
    public Icon doorUnlocked = null!;

    public void ShowDoorOptionsPopup()
    {
        if (ClickedDoor is not { } door)
        {
            return;
        }

        DoorOptions.IsActive = true;
        (DoorOpenButton.Child<Picture>("Icon").Icon, DoorOpenText.Text) =
            door.IsOpen ? (doorOpen, "Opened") : (doorClosed, "Closed");
        (DoorLockedButton.Child<Picture>("Icon").Icon, DoorLockedText.Text) =
            door.IsLocked ? (doorLocked, "Locked") : (doorUnlocked, "Unlocked");
    }

    public void OnDoorOpenClick()
    {
        // Takes the state to reach, not a command to flip: an open door gets false.
        ClickedDoor?.ToggleDoor(!ClickedDoor.IsOpen, animate: true);
        ShowDoorOptionsPopup();
    }

    public void OnDoorLockClick()
    {
        ClickedDoor?.ToggleLock(!ClickedDoor.IsLocked);
        ShowDoorOptionsPopup();
    }

    /// <summary>Whether the click was on the leaf of an entrance, and so means nothing else.</summary>
    private bool ClickDoor(ObjectType type, SceneObject? clicked)
    {
        ExhibitionStep step = Pool.MainController.CurrentStep;
        // The range relies on the order in which ExhibitionStep declares its steps. Outside it the
        // click is left to OnObjectClicked.
        if (type != ObjectType.Entrance || clicked?.Tag != Tags.Entrance
            || step is < ExhibitionStep.Materials or > ExhibitionStep.Preview)
        {
            return false;
        }

        SetClickedObject(type, clicked);
        if (step != ExhibitionStep.Preview)
        {
            ShowDoorOptionsPopup();
        }
        else if (ClickedDoor is { IsLocked: false } door)
        {
            door.ToggleDoor(!door.IsOpen, animate: true);
        }

        return true;
    }
}
