/*
 * Drives visits through a simulated app to check how walks, jumps and turns begin, end and give
 * way to each other. A test builds a small room, starts a move by a click, a key, a host call or
 * the navigation controller itself, lets simulated time pass, then reads the visitor's place, the
 * head's rotation, the markers and the events sent to the host. Time moves only when a test runs
 * or steps the app, so the order of input and stepping decides what is caught in mid-walk. Unless
 * a test places them, visitors in the plain room start at (0, -3).
 */
namespace Vistoran.Tests.Visiting;

public sealed class ClickWalkTests
{
    private static readonly Vector3 OnFarWall = new(2f, 1.7f, 4.89f);

    [Fact]
    public void AClickOnTheFloorWalksThereAndOneOnAWallWalksToItsFoot()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        SceneNavigationController navigation = app.Pool.SceneNavigationController;

        app.ClickWorld(new Vector3(0f, 0f, 1f));
        app.Run(0.3f);
        Assert.True(navigation.WaypointEffect.Position.TextEquals(new Vector3(0f, 0f, 1f), decimals: 0));
        app.FinishWalk();
        app.AssertStandsAt(0f, 1f);
        // Constants.NullVector is where a marker is parked while it is hidden, so this checks that
        // the waypoint vanishes on arrival.
        Assert.Equal(Constants.NullVector, navigation.WaypointEffect.Position);

        app.ClickWorld(new Vector3(1f, 2f, 4.9f));
        app.FinishWalk();
        // The goal is the foot of the wall, kept one unit off it: the click at z 4.9 ends at z
        // 3.9, with x unchanged and the height dropped.
        app.AssertStandsAt(1f, 3.9f);
    }

    [Fact]
    public void AWalkGoesRoundWallsEndsShortOfWhatItCannotReachAndFailsWithoutAnyWay()
    {
        // The wall along z 0 leaves a gap only to the right of x 3, and the story point at z 8
        // lies beyond the far wall. The walk must therefore swing out past x 3 and end at the far
        // wall, near z 4.55, still reporting the visit.
        using var app = TestApp.Visiting(TestDocument.OneRoom().Walls((-5, 0), (3, 0)).StoryPoint("outside", 0f, 8f));
        SceneNavigationController navigation = app.Pool.SceneNavigationController;

        navigation.MovePlayerToStoryPoint(app.Pool.StoryTellingController.ExhibitionStoryPoints[0], resetCamera: false);
        float farthestRight = 0f;
        // The condition doubles as a probe: it records the rightmost x each time it is asked, and
        // ends the run once exactly one visit event has arrived.
        app.RunUntil(() =>
        {
            farthestRight = MathF.Max(farthestRight, app.Player.Position.X);
            return app.Host.Events("OnStoryPointVisited") is [_];
        });
        Assert.InRange(farthestRight, 3.2f, 4.7f);
        app.AssertStandsAt(0f, 4.55f, tolerance: 0.2f);

        // A goal this far off yields no walk at all, so the other marker shows there at once and
        // must be parked again within 0.6 seconds.
        var nowhere = new Vector3(5000f, 0f, 0f);
        navigation.MovePlayerToPosition(nowhere, resetCamera: false);
        Assert.Equal(nowhere, navigation.MovementImpossible.Position);
        app.Run(0.6f);
        Assert.Equal(Constants.NullVector, navigation.MovementImpossible.Position);
    }

    [Fact]
    public void AWalkThatIsReplacedOrStoppedLeavesTheVisitorAndTheWaypointAlone()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        SceneNavigationController navigation = app.Pool.SceneNavigationController;
        // The pitch gives resetCamera something to level. The second walk does not ask for
        // levelling, yet the head must still end at pitch 0 rather than stay caught halfway.
        app.Head.LocalRotation = Quaternion.Euler(40f, 0f, 0f);

        // The first is still levelling the camera when the second sets off.
        navigation.MovePlayerToPosition(new Vector3(4f, 0f, 4f), resetCamera: true);
        navigation.MovePlayerToPosition(new Vector3(-4f, 0f, 4f), resetCamera: false);
        app.Run(1f);
        Assert.Equal(new Vector3(-4f, 0f, 4f), navigation.WaypointEffect.Position);
        app.FinishWalk();
        app.AssertStandsAt(-4f, 4f);
        // DeltaAngle gives the signed distance from 0, so a pitch just below level, such as
        // 359.999, counts as near zero instead of a full turn away.
        Assert.Equal(0f, Scalar.DeltaAngle(0f, app.Head.Rotation.EulerAngles.X), 0.01f);

        navigation.MovePlayerToPosition(new Vector3(4f, 0f, 4f), resetCamera: false);
        app.Run(1f);
        app.Press(Key.E);
        app.FinishWalk();
        // The walk set off from x -4 towards x 4. A place between -3 and 0 shows that it was under
        // way when the turn key stopped it and that it did not carry on afterwards.
        Assert.InRange(app.Player.Position.X, -3f, 0f);
    }

    /// <summary>
    /// One case is a mouse on a wide view, the other a finger on a tall one, where width rather
    /// than height limits how close the visitor may come.
    /// </summary>
    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 390, 844)]
    public void AClickOrTapOnAPictureStepsUpToItAndFacesIt(bool byTouch, int width, int height)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f));
        Screen.Current.Resize(width, height);
        // The aim is 0.4 left of the centre, so ending at x 2 proves that the visitor lines up
        // with the picture and not with the clicked point.
        Vector2 place = app.OnScreen(OnFarWall - new Vector3(0.4f, 0f, 0f));
        if (byTouch)
        {
            app.Engine.Input.SendTouch(1, TouchPhase.Began, place);
            app.Engine.Input.SendTouch(1, TouchPhase.Ended, place);
        }
        else
        {
            app.Click(place);
        }

        app.FinishWalk();

        Assert.Equal("dawn", Assert.Single(app.Host.Events("OnArtifactClicked"))[0].GetString());
        Assert.Equal(2f, app.Player.Position.X, 0.05f);
        Assert.InRange(app.Head.Forward.AngleTo(Vector3.Forward), 0f, 1f);
        // Half the width and height taken for the picture, 1.5 by 1. Projecting two opposite
        // corners gives its size on screen, and the larger of its two shares of the view tells how
        // well it fills it.
        var toCorner = new Vector3(0.75f, 0.5f, 0f);
        Vector2 spanned = app.OnScreen(OnFarWall + toCorner) - app.OnScreen(OnFarWall - toCorner);

        // It fills what the pop-up beside it and the controls below it leave of the view.
        Assert.InRange(MathF.Max(spanned.X / width, spanned.Y / height), 0.45f, 1f);
    }

    [Fact]
    public void KeysTakeOverAWalkAtOnceAndAButtonUnderThePointerOnlyHidesItsEnd()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().StoryPoint("one", 3f, 3f));
        SceneNavigationController navigation = app.Pool.SceneNavigationController;
        int takeOvers = 0;
        navigation.OnPlayerInput += () => takeOvers++;

        navigation.MovePlayerToPosition(new Vector3(-4f, 0f, 4f), resetCamera: false);
        app.Run(0.3f);
        // Resting the pointer on a button parks the waypoint marker, but the walk itself must go
        // on to its goal.
        app.MovePointer(app.Shown("MapButton").ScreenRect.Center);
        app.Step();
        Assert.Equal(Constants.NullVector, navigation.WaypointEffect.Position);
        app.FinishWalk();
        app.AssertStandsAt(-4f, 4f);

        // Keys end a walk to a story point short of it, while a walk that a script stops counts as arriving.
        StoryPoint point = app.Pool.StoryTellingController.ExhibitionStoryPoints[0];
        navigation.MovePlayerToStoryPoint(point, resetCamera: false);
        app.Run(0.3f);
        app.Engine.Input.SendKey(Key.W, isDown: true);
        app.Step();
        // The count is 1 although two walks have been started by now: only the key press raises
        // OnPlayerInput, and it stops the agent within the same step.
        Assert.Equal((1, true), (takeOvers, navigation.Agent.IsStopped));
        app.Engine.Input.SendKey(Key.W, isDown: false);
        // The wait gives a late visit event time to show up before the test claims that there is
        // none.
        app.Run(0.5f);
        Assert.Empty(app.Host.Events("OnStoryPointVisited"));

        navigation.MovePlayerToStoryPoint(point, resetCamera: false);
        app.Run(0.3f);
        app.Host.Call("SceneNavigationController.StopPlayer");
        app.Step(2);
        Assert.Single(app.Host.Events("OnStoryPointVisited"));
    }

    [Fact]
    public void APictureIsWatchedFromItsOwnSideOfAPartitionAndOneThatIsNotInteractiveIgnoresClicks()
    {
        // The partition along z 2 covers x 0 to 5, in front of the tall picture at x 2. Its height
        // calls for a distant view, but the visitor has to stay between the partition and the far
        // wall, hence the range 2.3 to 4.
        using var app = TestApp.Visiting(TestDocument.OneRoom().Walls((0, 2), (5, 2))
            .Picture("tall", OnFarWall, 180f, picture => picture.ScaleY = 3.6f)
            .Picture("decor", OnFarWall with { X = -2f }, 180f, picture => picture.NonInteractive = true));

        app.ClickWorld(OnFarWall with { X = -2f });
        app.FinishWalk();
        // The visitor is still at the start: the click neither reports the picture nor counts as a
        // click on the wall behind it.
        app.AssertStandsAt(0f, -3f);
        Assert.Empty(app.Host.Events("OnArtifactClicked"));

        app.Host.Call("SceneNavigationController.MovePlayerToArtifact", "tall");
        app.FinishWalk();
        Assert.InRange(app.Player.Position.Z, 2.3f, 4f);

        // The focus on the last picture must not outlast the jump to the next.
        app.Host.Call("SceneNavigationController.TeleportPlayerToArtifact", "decor");
        app.FinishWalk();
        Assert.Equal(-2f, app.Player.Position.X, 0.05f);
        Assert.InRange(app.Head.Forward.AngleTo(Vector3.Forward), 0f, 1f);
    }

    [Fact]
    public void AJumpInTheMiddleOfTheTurnToAStoryPointFacesThePicture()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("picture", OnFarWall, 180f)
            .StoryPoint("one", 3f, 3f, change: point => point.WatchRotation = Quaternion.Euler(0f, 200f, 0f).ToText(5)));
        SceneNavigationController walks = app.Pool.SceneNavigationController;
        walks.MovePlayerToStoryPoint(app.Pool.StoryTellingController.ExhibitionStoryPoints[0], true);
        // The view at 200 degrees looks back into the room, so a negative z means that the turn is
        // past a right angle and still going on. The jump must cancel it, or the head would be
        // pulled away from the picture.
        app.RunUntil(() => app.Head.Forward.Z < 0f);

        walks.TeleportPlayerToArtifact("picture");
        app.FinishWalk();

        Assert.InRange(app.Head.Forward.AngleTo(Vector3.Forward), 0f, 1f);
    }

    [Fact]
    public void AWalkToAStoryPointEndsInItsViewAndHandsTheControlsBack()
    {
        Quaternion view = Quaternion.Euler(-15f, 250f, 0f);
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .StoryPoint("one", 3f, 3f, change: point => point.WatchRotation = view.ToText(5)));

        app.Pool.SceneNavigationController.MovePlayerToStoryPoint(app.Pool.StoryTellingController.ExhibitionStoryPoints[0], true);
        app.FinishWalk();

        app.AssertStandsAt(3f, 3f);
        Assert.InRange(app.Head.Rotation.AngleTo(view), 0f, 1f);
        Assert.Equal("one", Assert.Single(app.Host.Events("OnStoryPointVisited"))[0].GetString());

        // The second walk starts at its own goal, which must hand the controls back too. Facing
        // 250 degrees, forward is about (-0.94, -0.34), so holding W lowers x from 3.
        app.Stand(3f, 3f);
        app.Pool.SceneNavigationController.MovePlayerToStoryPoint(app.Pool.StoryTellingController.ExhibitionStoryPoints[0], true);
        app.FinishWalk();
        app.Hold(0.5f, Key.W);
        Assert.InRange(app.Player.Position.X, 1f, 2.5f);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("walk")]
    public void TheTurnToAStoryPointStopsWithItsWalkThoughTheWalkIsOver(string interruption)
    {
        Quaternion view = Quaternion.Euler(0f, 180f, 0f);
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .StoryPoint("one", 3f, 3f, change: point => point.WatchRotation = view.ToText(5)));
        SceneNavigationController navigation = app.Pool.SceneNavigationController;

        // Standing at the point, the walk is over at once and only the turn goes on.
        app.Stand(3f, 3f);
        navigation.MovePlayerToStoryPoint(app.Pool.StoryTellingController.ExhibitionStoryPoints[0], true);
        app.Run(0.3f);
        Assert.True(navigation.MovementController.IsAutoRotating);
        if (interruption == "keys")
        {
            app.Press(Key.W);
        }
        else
        {
            navigation.MovePlayerToPosition(new Vector3(-3f, 0f, -3f), resetCamera: false);
        }

        app.Step(2);
        Assert.False(navigation.MovementController.IsAutoRotating);
        Quaternion stoppedAt = app.Head.Rotation;
        app.Run(1f);
        // A new walk may turn the head itself, so only the key case demands that the head stays
        // still.
        Assert.True(interruption == "walk" || app.Head.Rotation.AngleTo(stoppedAt) < 0.01f);
        // The turn began 180 degrees from the view. Between 30 and 150 left shows that it had
        // started and was cut off before its end.
        Assert.InRange(app.Head.Rotation.AngleTo(view), 30f, 150f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneClickTogglesTheEntranceOnceUnlessItIsLocked(bool isLocked)
    {
        using var app = TestApp.Visiting(TestDocument.RoomWithEntrance(door => door.IsLocked = isLocked));
        Door door = app.Pool.StructureController.Doors[0];
        SceneObject leaf = door.Body!.Child("EntrancePrefab/Door");
        // With the entrance shut, walking ahead for five seconds must leave the visitor in front
        // of it.
        app.Hold(5f, Key.W);
        Assert.InRange(app.Player.Position.Z, -11f, -5.2f);

        app.Stand(0f, -12f);
        app.ClickWorld(WorldSpaceUtils.GetObjectBounds(leaf).Center);
        // The leaf gets time to finish its swing. A click handled twice would have shut it again,
        // and the unlocked case would fail.
        app.Run(3f);
        Assert.Equal(!isLocked, door.IsOpen);
        app.Hold(5f, Key.W);
        // Passing z -4 means going through the doorway, so this checks that the leaf really blocks
        // or frees the way and not just that the flag changed.
        Assert.Equal(!isLocked, app.Player.Position.Z > -4f);
    }
}
