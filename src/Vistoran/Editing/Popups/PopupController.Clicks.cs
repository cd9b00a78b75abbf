/*
 * Turns a click in the scene into a selection, by the current exhibition step. OnObjectClicked
 * drops the old selection, lets ClickDoor take clicks on entrances, and only then switches on the
 * step. SetClickedObject finds the model behind a scene object and stores it in the matching
 * Clicked property, which the panels read later. In the preview, a short routine marks a click on
 * an artifact as undecided until it runs out or a double click stops it.
 */
namespace Vistoran.Editing;

// What a click means in each step.
public sealed partial class PopupController
{
    private const float SingleClickSeconds = 0.5f;

    private Routine? _singleClickWait;

    /// <summary>Whether a click on an artifact in the preview may still turn out to be a double click.</summary>
    public bool IsWaitingForSingleClick => _singleClickWait is { IsRunning: true };

    public void OnObjectClicked(SceneObject? clicked)
    {
        Log.Info("Vistoran - Clicked");
        // Must come before any selection, since it sets the Clicked properties to null, all but
        // the story point.
        HidePopups();
        ObjectType type = SelectedType = HelperFunctions.GetObjectType(clicked);
        if (ClickDoor(type, clicked))
        {
            return;
        }

        switch (Pool.MainController.CurrentStep)
        {
            // Compares the clicked object itself, not its top parent, and finds an entrance by its
            // lintel. Whichever search has no match leaves null.
            case ExhibitionStep.Construction when type is ObjectType.Wall or ObjectType.Entrance:
                ClickedWall = Pool.StructureController.WallList.Find(wall => wall.Body == clicked);
                ClickedDoor = Pool.StructureController.Doors.Find(door => door.TopPart?.Body == clicked);
                break;
            // Sides can be chosen only while no design tool is in use.
            case ExhibitionStep.Materials when Pool.MaterialController.CurrentStep == DesignStep.None:
                ClickWallSide(type, clicked);
                break;
            case ExhibitionStep.PlacingArtifacts:
                SetClickedObject(type, HelperFunctions.GetTopParent(clicked));
                ShowFrameOptions(true);
                break;
            case ExhibitionStep.StoryTelling:
                ClickInTour(type, clicked);
                break;
            case ExhibitionStep.Preview when clicked is not null:
                ClickInPreview(type, clicked);
                break;
        }
    }

    public void OnDoubleClickedObject(SceneObject? clicked)
    {
        if (clicked is null)
        {
            return;
        }

        SetClickedObject(HelperFunctions.GetObjectType(clicked), clicked);
        if (ClickedArtifact is not null)
        {
            _singleClickWait?.Stop();
        }
    }

    /// <summary>
    /// Does nothing but last: IsWaitingForSingleClick asks whether it is still running.
    /// </summary>
    private static IEnumerator<Wait> WaitForSingleClick()
    {
        yield return Wait.Seconds(SingleClickSeconds);
    }

    private void ClickInTour(ObjectType type, SceneObject? clicked)
    {
        SetClickedObject(type, clicked);
        // ClickedStoryPoint outlasts HidePopups, so without the test of the type a click elsewhere
        // would choose the old stop again. Such a click passes null on to SelectPoint.
        StoryPoint? chosen = type == ObjectType.StoryPoint ? ClickedStoryPoint : null;
        StoryTellingController tour = Pool.StoryTellingController;
        tour.DeselectPoint();
        tour.SelectedPoint = null;
        tour.SelectPoint(chosen);
    }

    private void ClickInPreview(ObjectType type, SceneObject clicked)
    {
        SetClickedObject(type, clicked);
        Log.Info("Vistoran - Clicked - Preview");
        Log.Info($"Vistoran - Clicked - Preview {clicked.Name}");
        Log.Info($"Vistoran - Clicked - Preview {type}");
        if (ClickedArtifact is not null)
        {
            Log.Info("Vistoran - Clicked - Ended");
            // A new click starts the half second afresh, so that an older wait cannot run beside
            // it.
            _singleClickWait?.Stop();
            _singleClickWait = StartRoutine(WaitForSingleClick());
        }
    }

    private void SetClickedObject(ObjectType type, SceneObject? clicked)
    {
        SceneObject? top = HelperFunctions.GetTopParent(clicked);
        // A type without a case leaves the selection as it is. Walls, stops and entrances are
        // matched by their top parent, but a display case by the clicked object itself, so a click
        // on a child of its body finds none unless the caller passes the top parent.
        switch (type)
        {
            case ObjectType.Wall:
                ClickedWall = Pool.StructureController.WallList.Find(wall => wall.Body == top);
                break;
            case ObjectType.Painting or ObjectType.Video or ObjectType.Object3d or ObjectType.Text or ObjectType.Html:
                ClickedArtifact = Pool.ArtifactController.GetArtifactFromObject(clicked, type);
                break;
            case ObjectType.StoryPoint:
                ClickedStoryPoint = Pool.StoryTellingController.ExhibitionStoryPoints.Find(point => point.Body == top);
                break;
            case ObjectType.DisplayCase:
                ClickedDisplayCase = Pool.ArtifactController.DisplayCases.Find(displayCase => displayCase.Body == clicked);
                break;
            case ObjectType.Entrance:
                ClickedDoor = Pool.StructureController.Doors.Find(door => door.Body == top);
                break;
        }
    }
}
