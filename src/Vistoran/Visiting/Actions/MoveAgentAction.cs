namespace Vistoran.Visiting.Actions;

/// <summary>A walk. It fails only when there is no way at all: one that is cancelled or falls short reports success.</summary>
public sealed class MoveAgentAction(Component behaviour, NavigationAgent agent, Vector3 targetPosition) : Action(behaviour)
{
    public const float MIN_DISTANCE = 0.01f;

    public delegate void DistanceChangedEvent(float distance);

    public delegate void MovementFinishedEvent(bool success);

    public event ActionEvent? OnMovementStarted;
    public event DistanceChangedEvent? OnDistanceChanged;

    /// <summary>Raised once, on coming closer than <see cref="WaypointDistance"/>.</summary>
    public event ActionEvent? OnWaypointReached;

    public event MovementFinishedEvent? OnMovementFinished;

    public float WaypointDistance { get; set; }
    public Vector3 TargetPosition { get; set; } = targetPosition;

    // A partial path, or one to a point off the mesh, ends short of the target.
    private bool IsAgentUnderWay => agent is { IsOnMesh: true, IsStopped: false, HasReachedEnd: false };

    /// <summary>As seen from above.</summary>
    public float DistanceToGoal() => Vector2.Distance(agent.Object.Position.ToVector2(), TargetPosition.ToVector2());

    public bool HasAgentArrived(out float distance) => (distance = DistanceToGoal()) < MIN_DISTANCE;

    public void StopAgent()
    {
        agent.Velocity = Vector3.Zero;
        if (agent is { IsRunning: true, IsOnMesh: true })
        {
            agent.IsStopped = true;
        }
    }

    public override void Cancel()
    {
        StopAgent();
        base.Cancel();
    }

    protected override IEnumerator<Wait> ExecuteAction()
    {
        // A walk that was cancelled while the camera was being levelled must not set the agent going after all.
        if (!IsCanceled && !TrySetOff())
        {
            OnMovementFinished?.Invoke(false);
            yield break;
        }

        bool isWaypointReached = false;
        while (!IsCanceled && IsAgentUnderWay && !HasAgentArrived(out float distance))
        {
            OnDistanceChanged?.Invoke(distance);
            if (distance < WaypointDistance && !isWaypointReached)
            {
                isWaypointReached = true;
                OnWaypointReached?.Invoke();
            }

            yield return Wait.NextFrame;
        }

        // Listeners may start the next walk, and after a cancellation a newer walk may own the agent already.
        if (!IsCanceled)
        {
            StopAgent();
        }

        OnMovementFinished?.Invoke(true);
    }

    private bool TrySetOff()
    {
        if (NavigationUtils.CalculatePathDistance(TargetPosition, agent, out NavigationPath path) < 0f)
        {
            return false;
        }

        OnMovementStarted?.Invoke();
        agent.SetPath(path);
        agent.IsStopped = false;
        return true;
    }
}
