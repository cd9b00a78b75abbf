/*
 * Starts, replaces and stops the walks of agents, with the camera focus or turn that goes with
 * them. The Move methods work out a target and have PrepareWalk stop what the agent was doing and
 * register a new walk. Handlers are attached next and StartAction comes last, so that no event is
 * missed. StopAgent cancels through dictionaries keyed by agent. A cancelled walk still reports
 * its finish a frame later, so finish handlers check whether shared state is still theirs to
 * change.
 */
using FocusCameraAction = Vistoran.Visiting.Actions.FocusCameraAction;
using MoveAgentAction = Vistoran.Visiting.Actions.MoveAgentAction;
using RotationAction = Vistoran.Visiting.Actions.RotationAction;

namespace Vistoran.Visiting;

public sealed partial class SceneNavigationController
{
    /// <summary>How close to a story point the visitor begins to turn to its view.</summary>
    private const float StoryPointTurnDistance = 3f;

    /// <summary>
    /// An entry may outlast its walk, since StopAgent takes it out and the finish of the walk does
    /// not.
    /// </summary>
    private readonly Dictionary<NavigationAgent, MoveAgentAction> _activeWalks = [];
    private readonly Dictionary<NavigationAgent, FocusCameraAction> _activeFocus = [];

    // A turn to a story point may go on after its walk has ended, and must stop with the visitor all the same.
    private readonly Dictionary<NavigationAgent, RotationAction> _activeTurns = [];
    private MoveAgentAction? _walkWithWaypoint;

    public void StopPlayer() => StopAgent(Agent);

    public void StopAgent(NavigationAgent agent)
    {
        // Taken out before Cancel, so a handler that calls StopAgent again finds no entry to
        // cancel twice.
        if (_activeWalks.Remove(agent, out MoveAgentAction? walk))
        {
            walk.Cancel();
        }

        if (_activeFocus.Remove(agent, out FocusCameraAction? focus))
        {
            focus.Cancel();
        }

        if (_activeTurns.Remove(agent, out RotationAction? turn))
        {
            turn.Cancel();
        }
    }

    public void MovePlayerToPosition(Vector3 point, bool resetCamera) => MoveAgentToPosition(Agent, point, resetCamera);

    public void MoveAgentToPosition(NavigationAgent agent, Vector3 point, bool resetCamera)
    {
        MoveAgentAction walk = PrepareWalk(agent, point, resetCamera);
        walk.OnMovementStarted += () => (_walkWithWaypoint, WaypointEffect.Position) = (walk, point);
        walk.OnDistanceChanged += _ => Pool.CameraController.UpdateCameraTransform();
        walk.OnMovementFinished += success =>
        {
            if (!success)
            {
                ShowInvalidPathIndicator(walk.TargetPosition);
            }

            // A replaced walk reports a frame late, when the effect may already mark the end of its successor.
            if (_walkWithWaypoint == walk)
            {
                WaypointEffect.Position = Constants.NullVector;
            }
        };
        walk.StartAction();
    }

    public void MovePlayerToObject(SceneObject artifact, bool focusCamera, Vector3? hitPoint = null)
    {
        // The target is the hit point if one is given, else the nearest point of the collider's
        // bounds, or of the object's bounds if it has no collider. The floor then sets its height:
        // (2, 1.5, 4) over a floor at 0 becomes (2, 0, 4).
        Bounds bounds = artifact.Get<Collider>()?.Bounds ?? WorldSpaceUtils.GetObjectBounds(artifact);
        Vector3 target = hitPoint ?? bounds.ClosestPoint(Player.Position);
        WalkUpTo(artifact, target with { Y = WorldSpaceUtils.GetFloorHeight(artifact) }, focusCamera);
    }

    public void MovePlayerToCanvas(SceneObject canvas, bool focusCamera) =>
        WalkUpTo(canvas, GetWatchPosition(canvas), focusCamera);

    public void MovePlayerToArtifact(string artifactInstanceId)
    {
        // An unknown artifact, or one without a body, starts nothing and leaves a running walk
        // alone.
        switch (Pool.ArtifactController.FindArtifactByInstanceId(artifactInstanceId))
        {
            case { Type: "image" or "video", Body: { } canvas }:
                MovePlayerToCanvas(canvas, focusCamera: true);
                break;
            case { Type: "object", Body: { } model }:
                MovePlayerToObject(model, focusCamera: true);
                break;
        }
    }

    /// <summary>Without <paramref name="resetCamera"/> the camera is left alone, and is not turned to the point's view.</summary>
    public void MovePlayerToStoryPoint(StoryPoint point, bool resetCamera)
    {
        MoveAgentAction walk = PrepareWalk(Agent, point.WatchPosition, resetCamera);
        walk.WaypointDistance = StoryPointTurnDistance;
        if (resetCamera)
        {
            TurnOnArrival(walk, point.WatchRotation);
        }
        else
        {
            KeepFacing(walk);
        }

        // Attached after the handlers above, so that by the time OnStoryPointVisited is raised the
        // agent's rotation setting is restored and a turn still owed has been started.
        ArriveUnlessTakenOver(walk, point);
        walk.StartAction();
    }

    private void WalkUpTo(SceneObject artifact, Vector3 target, bool focusCamera)
    {
        MoveAgentAction walk = PrepareWalk(Agent, target, resetCamera: false);
        if (focusCamera)
        {
            // The focus waits for the movement to start, and is registered before its own start so
            // that StopAgent can cancel it.
            walk.OnMovementStarted += () =>
            {
                var focus = new FocusCameraAction(this, artifact) { IgnoreY = true };
                _activeFocus[Agent] = focus;
                focus.StartAction();
            };
        }

        walk.StartAction();
    }

    private MoveAgentAction PrepareWalk(NavigationAgent agent, Vector3 target, bool resetCamera)
    {
        // Must come before the new walk is registered, or that walk would be the one cancelled. It
        // also lets the old walk's OnCanceled restore UpdatesRotation before the callers read it.
        StopAgent(agent);
        return _activeWalks[agent] = new MoveAgentAction(this, agent, target)
        {
            PreExecutionAction = resetCamera ? Pool.CameraController.ResetFPCamera() : null,
        };
    }

    private void KeepFacing(MoveAgentAction walk)
    {
        // If rotation was on, it goes off for the walk and on again at OnCanceled; should a new
        // walk then switch it off, the late finish of this one leaves it off.
        bool agentTurns = Agent.UpdatesRotation;
        Agent.UpdatesRotation = false;
        walk.OnCanceled += () => Agent.UpdatesRotation = agentTurns;

        // A cancelled walk finishes a frame late, when another may have the agent.
        walk.OnMovementFinished += _ => Agent.UpdatesRotation = walk.IsCanceled ? Agent.UpdatesRotation : agentTurns;
    }

    private void TurnOnArrival(MoveAgentAction walk, Quaternion view)
    {
        RotationAction turn = _activeTurns[Agent] = PrepareTurn(view);
        bool hasTurned = false, agentTurns = Agent.UpdatesRotation;
        walk.OnWaypointReached += () =>
        {
            // The turn may be over before the walk is, and the agent must not face its path again then.
            (hasTurned, Agent.UpdatesRotation) = (true, false);
            turn.StartAction();
        };
        walk.OnCanceled += () => Agent.UpdatesRotation = agentTurns;
        walk.OnMovementFinished += success =>
        {
            if (walk.IsCanceled)
            {
                return;
            }

            // A visitor who stands at the point already never comes near it.
            Agent.UpdatesRotation = agentTurns;
            // From 10 units away the turn starts at 3 and is not repeated here; from the spot
            // itself it starts here. A walk that fails farther off starts none.
            if (success && !hasTurned)
            {
                turn.StartAction();
            }
        };
    }

    private RotationAction PrepareTurn(Quaternion view)
    {
        CameraController cameras = Pool.CameraController;
        var head = cameras.FirstPersonCamera.Require<PlayerCameraBehaviour>();
        var turn = new RotationAction(this, cameras.FirstPersonCamera, view);
        turn.OnRotationStarted += () =>
        {
            MovementController.IsAutoRotating = true;
            head.DeattachCamera();
        };
        turn.OnRotationFinished += () =>
        {
            head.AttachCamera();
            cameras.ApplyCameraRotationToController();
            // Cleared last, because Teleport takes this flag as the sign that a turn still has the
            // camera off the body.
            MovementController.IsAutoRotating = false;
        };
        return turn;
    }
}
