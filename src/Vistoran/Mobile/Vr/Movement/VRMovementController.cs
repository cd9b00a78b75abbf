/*
 * Casts the gaze in each frame and turns a steady look at the floor into a walk.
 * ShowMovementMarker snaps the hit to a grid cell, and Mark reacts only when the cell changes.
 * MarkerPositionChanged then shows a trail and starts a timer if the cell can be reached, and
 * OnGazeCompleted sends the agent to the marker. The same cast starts or stops the progress of
 * story points.
 */
namespace Vistoran.Mobile;

/// <summary>Walks the visitor to the place on the floor where their gaze rests.</summary>
public sealed class VRMovementController : Component
{
    /// <summary>The marker snaps to a grid, so that a head that is not quite still keeps it in place.</summary>
    public const float GRANUALITY = 0.7f;

    /// <summary>
    /// A squared distance, so it stands for about 0.084 units. A step to a neighbouring cell gives
    /// at least 0.49 and passes, as does a clear change of height.
    /// </summary>
    public const float GRANUALITY_SQR = 0.007f;

    private const float MarkerLift = 0.08f;

    public NavigationAgent Agent = null!;
    public TrailController TrailController = null!;
    public SceneObject MovementMarker = null!;
    public float GazeClickTime = 2.5f;
    public LayerMask MoveableLayers;
    public VRStoryTellingPlayer StoryTellingPlayer = null!;

    private Vector3 _lastPosition;
    private Routine? _gazeTimer;

    public event Action? OnMovement;

    public void ShowMovementMarker()
    {
        if (!VRUtils.CastGaze(LayerMask.DefaultRaycast, out RaycastHit hit))
        {
            HideMovementMarker();
            return;
        }

        if (MoveableLayers.Contains(hit.Object.Layer))
        {
            // Height is not snapped, so the marker follows the floor that was hit.
            Mark(new Vector3(Snapped(hit.Point.X), hit.Point.Y, Snapped(hit.Point.Z)));
        }
        else
        {
            HideMovementMarker();
        }

        if (hit.Object.Layer != Layers.StoryPoint)
        {
            StoryTellingPlayer.StopPointIncompleteProgress();
        }
        else if (hit.Object.Get<VRStoryPoint>() is { } marker)
        {
            StoryTellingPlayer.StartPointProgress(marker);
        }
    }

    public void MarkerPositionChanged(Vector3 position)
    {
        // Also for a place out of reach, or the timer of the cell before would walk the visitor towards it.
        StopGazingTimer();
        TrailController.StopTrail();
        // A partial path is refused, so the timer runs only for places that the agent can get to.
        if (Agent.IsOnMesh && NavigationUtils.CalculatePathDistance(position, Agent, out NavigationPath path) >= 0f
            && path.Status == PathStatus.Complete)
        {
            TrailController.ShowTrail([.. path.Corners], Color.White);
            _gazeTimer = StartRoutine(StartGazeTimer());
        }
    }

    public void HideMovementMarker()
    {
        // Stopping the timer matters here, as it would otherwise send the agent to the position
        // that hides the marker.
        MovementMarker.Position = Constants.NullVector;
        StopGazingTimer();
        TrailController.StopTrail();
    }

    public void StopGazingTimer() => _gazeTimer?.Stop();

    public IEnumerator<Wait> StartGazeTimer()
    {
        yield return Wait.Seconds(GazeClickTime);
        OnGazeCompleted();
    }

    public void OnGazeCompleted()
    {
        SceneNavigationController navigation = ControllerPool.Instance.SceneNavigationController;
        navigation.TakeOver();
        // Listeners hear of the walk before the agent is given its destination.
        OnMovement?.Invoke();
        navigation.MoveAgentToPosition(Agent, MovementMarker.Position, resetCamera: false);
    }

    /// <summary>
    /// The agent moves the visitor without turning them.
    /// </summary>
    protected override void Start() => Agent.UpdatesRotation = false;

    protected override void Update() => ShowMovementMarker();

    /// <summary>
    /// With cells of 0.7, a coordinate of 1.6 becomes 1.4 and 1.8 becomes 2.1.
    /// </summary>
    private static float Snapped(float coordinate) => MathF.Round(coordinate / GRANUALITY) * GRANUALITY;

    private void Mark(Vector3 cell)
    {
        if (Vector3.DistanceSquared(_lastPosition, cell) > GRANUALITY_SQR)
        {
            // The marker moves even to a cell without a complete path; only the trail and the
            // timer depend on one.
            MarkerPositionChanged(cell);
            (MovementMarker.Position, _lastPosition) = (cell + Vector3.Up * MarkerLift, cell);
        }
    }
}
