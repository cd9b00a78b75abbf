/*
 * Runs a turn and a walk as actions and counts the events they raise, above all around a cancel.
 * Handlers are attached before StartAction, since a walk can start and finish within that call.
 * Cancelling raises its event at once, while the finish follows on a later frame, so the tests
 * step the app between the two.
 */
using Vistoran.Visiting.Actions;

namespace Vistoran.Tests.Visiting;

public sealed class ActionTests
{
    [Fact]
    public void A_turn_hears_a_cancel_only_while_it_runs_and_stays_where_it_was_cancelled()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        SceneObject dial = new SceneObject("Dial").Spawn();
        var turn = new RotationAction(app.Pool.InteractionController, dial, Quaternion.Euler(0f, 108f, 0f));
        (int canceled, int finished, int executed) = (0, 0, 0);
        turn.OnCanceled += () => canceled++;
        turn.OnRotationFinished += () => finished++;
        turn.OnExecuted += () => executed++;

        turn.SetRotationSpeed(0.3f);
        // 108 degrees are 0.3 of a full circle, so at a speed of 0.3 the turn takes one second.
        Assert.Equal(1f, turn.TimeToRotate, 3);
        // Before the start a cancel is ignored and leaves no mark that would stop the turn later.
        turn.Cancel();
        Assert.Equal((0, false), (canceled, turn.IsCanceled));

        turn.StartAction();
        app.Run(0.5f);
        turn.Cancel();
        float cancelledAt = dial.Rotation.EulerAngles.Y;
        Assert.Equal((1, 0), (canceled, finished));
        app.Step();
        Assert.Equal(1, finished);
        app.Run(1f);
        // Half of the 108 degrees is 54; the range allows for the length of a frame.
        Assert.InRange(cancelledAt, 45f, 60f);
        Assert.Equal(cancelledAt, dial.Rotation.EulerAngles.Y, 3);
        Assert.Equal(1, executed);

        // The turn has ended, so this cancel must not raise the event again.
        turn.Cancel();
        Assert.Equal(1, canceled);
    }

    [Fact]
    public void A_walk_tells_of_its_waypoint_once_and_after_a_cancel_only_that_it_finished()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Start(0f, -4f));
        NavigationAgent agent = app.Pool.SceneNavigationController.Agent;
        List<string> heard = [];
        MoveAgentAction Walk(Vector3 target)
        {
            var walk = new MoveAgentAction(app.Pool.InteractionController, agent, target) { WaypointDistance = 3f };
            walk.OnMovementStarted += () => heard.Add("started");
            walk.OnWaypointReached += () => heard.Add("waypoint");
            walk.OnDistanceChanged += _ => heard.Add("distance");
            walk.OnCanceled += () => heard.Add("canceled");
            walk.OnMovementFinished += success => heard.Add($"finished {success}");
            walk.StartAction();
            return walk;
        }

        // Only the height differs: that is arrival.
        Walk(app.Player.Position + Vector3.Up * 0.5f);
        Assert.Equal(["started", "finished True"], heard);

        heard.Clear();
        MoveAgentAction across = Walk(new Vector3(0f, 0f, 4f));
        // The walk leads from z = -4 to 4 with the waypoint 3 before the goal, so it is told near
        // z = 1.
        app.RunUntil(() => heard.Contains("waypoint"));
        app.Run(0.2f);
        across.Cancel();
        Assert.Equal("canceled", heard[^1]);
        app.Run(1f);
        // A cancelled walk still reports that it finished, and with True, so the flag does not
        // tell a cancel from an arrival.
        Assert.Equal(["canceled", "finished True"], heard[^2..]);
        Assert.Single(heard, "waypoint");
        Assert.InRange(app.Player.Position.Z, 1f, 3f);
    }
}
