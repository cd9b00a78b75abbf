/*
 * Lets a stop's marker follow the pointer until it is put down or given up. Begin ends any
 * placement under way, then runs the PointerPlacement that Place builds, whose callbacks move the
 * marker, record the watch pose, undo and finish. PlacingRoutine and CurrentPoint describe the
 * running placement, and StopPlacement clears both. A new stop enters ExhibitionStoryPoints only
 * when confirmed, so Find does not know it before.
 */
namespace Vistoran.Visiting;

public sealed partial class StoryTellingController
{
    private const float MarkerLift = 0.04f;
    private const float LeastSpacing = 1f;

    /// <summary>A marker was put down, or put back.</summary>
    public event Action<SceneObject>? OnStoryPointPlaced;

    public Routine? PlacingRoutine { get; private set; }

    /// <summary>The stop that follows the pointer.</summary>
    public StoryPoint? CurrentPoint { get; private set; }

    public void AddStoryPoint(string json) => AddStoryPoint(Json.Read<StoryPointData>(json));

    /// <summary>The stop joins the tour once it has been put down.</summary>
    public void AddStoryPoint(StoryPointData record)
    {
        // A record whose id is already in the tour is ignored, and the existing stop keeps its
        // values.
        if (Find(record.StoryPointId) is null)
        {
            var point = new StoryPoint(record);
            point.Body = CreateMarker(point);
            // Switched off before it spawns, so the marker stays unseen until Follow finds a place
            // for it.
            point.Body.IsActive = false;
            point.Body.Spawn();
            DeselectPoint();
            Begin(point, replace: false);
        }
    }

    public void MoveStoryPoint(string storyPointId) => Begin(Find(storyPointId), replace: true);

    public Routine? StartStoryPointPlacement(SceneObject marker, bool replace) => Begin(Find(marker), replace);

    /// <summary>Gives up the running placement: a new stop is discarded, and one that was being moved goes back.</summary>
    public void StopPlacement(bool sendToPortal = false)
    {
        // The fields are cleared before the routine is stopped, so a call that comes back here, as
        // Ended makes, finds nothing left to stop.
        if (PlacingRoutine is { } routine)
        {
            (PlacingRoutine, CurrentPoint) = (null, null);
            routine.Stop();
            Pool.ArtifactController.FinishPlacement();
        }
    }

    private Routine? Begin(StoryPoint? point, bool replace)
    {
        if (point is null)
        {
            return null;
        }

        // Has to come before CurrentPoint is set, because it would clear it again.
        StopPlacement();
        Pool.ArtifactController.StopPlacement();
        CurrentPoint = point;
        // A stop already in the tour counts as a move even if the caller passed false, so
        // confirming cannot add it twice.
        return PlacingRoutine = StartRoutine(Place(point, replace || ExhibitionStoryPoints.Contains(point)).Run());
    }

    private PointerPlacement Place(StoryPoint point, bool replace)
    {
        SceneObject marker = point.Body!;
        (Vector3, Quaternion) pose = (marker.Position, marker.Rotation);
        return new PointerPlacement
        {
            Carried = marker,
            Follow = () => Follow(marker),
            Confirm = () =>
            {
                (point.WatchPosition, point.WatchRotation) = (marker.Position, marker.Child("Head").Rotation);
                // The new stop must be in the list before the lines are redrawn below, or its
                // stretch would be missing.
                if (!replace)
                {
                    Pool.ActionController.NewStoryAction(
                        new StoryAction { ActionType = ActionType.Addition, StoryPoint = point });
                    ExhibitionStoryPoints.Add(point);
                }

                ShowStoryLines();
            },
            TakeBack = () =>
            {
                CurrentPoint = null;
                if (replace)
                {
                    (marker.Position, marker.Rotation) = pose;
                    marker.IsActive = Pool.MainController.CurrentStep == ExhibitionStep.StoryTelling;
                }
                else
                {
                    marker.Destroy();
                }
            },
            Ended = isConfirmed =>
            {
                StopPlacement();
                // A new stop that was taken back has lost its marker, so nothing is announced. For
                // a move taken back, the event is raised but SelectPoint gets null and does
                // nothing.
                if (marker.IsAlive)
                {
                    OnStoryPointPlaced?.Invoke(marker);
                    SelectPoint(isConfirmed ? point : null);
                }
            },
        };
    }

    private bool Follow(SceneObject marker)
    {
        Vector3 floor = RaycastUtils.GetWorldPoint(Pool.CameraController.GetCurrentCamera(), snapping: false);
        Vector3 place = floor + Vector3.Up * MarkerLift;
        // Tests the bare floor point, since the lifted one would no longer equal NullVector. In a
        // crowded place neither branch runs: the marker waits at its last good place, or stays
        // hidden if it never had one.
        if (floor == Constants.NullVector)
        {
            (marker.IsActive, marker.Position) = (false, Constants.NullVector);
        }
        else if (!IsCrowded(place, marker))
        {
            (marker.IsActive, marker.Position) = (true, place);
        }

        return marker.IsActive;
    }

    private bool IsCrowded(Vector3 place, SceneObject marker)
    {
        foreach (StoryPoint other in ExhibitionStoryPoints)
        {
            // The carried marker is skipped, so a stop can be put down near its old place. A
            // distance of 0.9 is refused, exactly 1 is allowed.
            if (other.Body != marker && Vector3.Distance(other.WatchPosition, place) < LeastSpacing)
            {
                return true;
            }
        }

        return false;
    }
}
