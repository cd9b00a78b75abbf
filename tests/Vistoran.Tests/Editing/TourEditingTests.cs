/*
 * Tests how a story tour is built, edited and played, through the panel, clicks in the world and
 * calls from the host. Each test opens a TestApp in the StoryTelling step, changes stops, and
 * reads the result from the controller behind Tour or from the labels that Stops collects. Tour
 * goes through the ControllerPool singleton, so it is only meaningful while a test's app is
 * running.
 */
namespace Vistoran.Tests.Editing;

public sealed class TourEditingTests
{
    private static StoryTellingController Tour => ControllerPool.Instance.StoryTellingController;

    [Fact]
    public void ATourIsLaidOutNamedReorderedAndShortenedFromThePanel()
    {
        using TestApp app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.StoryTelling);
        foreach ((string words, float x) in ((string, float)[])[("West", -3f), ("Middle", 0f), ("East", 3f)])
        {
            // The button only begins a stop; the click on the floor places it, and the typed words
            // then go to that stop.
            app.Click("AddStop");
            app.ClickWorld(new Vector3(x, 0f, 3f));
            app.Click("Narration");
            app.Type(words);
        }

        // Lines join neighbouring stops, so three stops give two. Only the stop placed last, still
        // selected, has its camera enabled.
        Assert.Equal(2, Tour.StoryLines.Count);
        Assert.Equal(
            [false, false, true],
            Tour.ExhibitionStoryPoints.Select(point => point.Body!.GetInChildren<Camera>()!.IsEnabled));

        // Each number lies on its disc upright for the camera, whichever way its stop looks.
        Vector3 view = Camera.Main!.Object.Forward with { Y = 0f };
        // A dot product above 0.9 allows the number to lean about 25 degrees from the view
        // direction, which was flattened because the disc lies on the floor.
        Assert.All(Tour.ExhibitionStoryPoints, point => Assert.True(
            Vector3.Dot(point.Body!.Child("Marker/OrderNumber").Up, Vector3.Normalize(view)) > 0.9f));

        // East is still selected as the last stop placed, so it moves from third to second.
        app.Click("Earlier");
        Assert.Equal(["1 West", "2 East", "3 Middle"], Stops());
        app.ClickWorld(Tour.ExhibitionStoryPoints[0].WatchPosition + Vector3.Up);
        app.Press(Key.Delete);
        Assert.Equal(["1 East", "2 Middle"], Stops());
        Assert.False(app.IsShown("StopPanel"));

        app.EnterStep(ExhibitionStep.Preview);
        Assert.Empty(Tour.StoryLines);
        Assert.True(app.Find<StoryTellingPlayer>().PlayButton.IsShown);
        // Two stops remain, East at x = 3 and Middle at x = 0, so the third start shows that the
        // tour begins again after its end.
        foreach (float x in (float[])[3f, 0f, 3f])
        {
            app.Host.Call("StoryTellingController.StartStory", "");
            app.FinishWalk();
            app.AssertStandsAt(x, 3f, tolerance: 0.3f);
        }
    }

    [Fact]
    public void AStopShowsNoCardWithoutWordsAndItsNewWordsInTheNextPreview()
    {
        using TestApp app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.StoryTelling);
        app.Click("AddStop");
        app.ClickWorld(new Vector3(0f, 0f, 3f));
        Assert.Equal(0f, Preview().Group.Opacity);

        // Preview() left the editor in the Preview step, so the test returns to StoryTelling
        // before it edits the stop.
        app.EnterStep(ExhibitionStep.StoryTelling);
        StopForm.Edit(Tour.ExhibitionStoryPoints[0], record => record.PointDescription = "Look up");
        StoryPointPopupView card = Preview();
        Assert.Equal((1f, "Look up"), (card.Group.Opacity, card.Description.CurrentText));

        // Plays from a freshly entered Preview step and waits for the walk to end, so the card is
        // read on arrival at the stop.
        StoryPointPopupView Preview()
        {
            app.EnterStep(ExhibitionStep.Preview);
            StoryTellingPlayer player = app.Find<StoryTellingPlayer>();
            app.Click(player.PlayButton);
            app.FinishWalk();
            return player.StoryPointPopup;
        }
    }

    [Fact]
    public void AStopKeepsItsDistanceFromOthersButNotFromItselfAndGoesBackWhenStopped()
    {
        using TestApp app = TestApp.Editing(
            TestDocument.OneRoom().StoryPoint("a", -2f, 3f).StoryPoint("b", 2f, 3f), ExhibitionStep.StoryTelling);
        SceneObject marker = Tour.ExhibitionStoryPoints[0].Body!;
        Vector3 home = marker.Position;

        app.Host.Call("StoryTellingController.MoveStoryPoint", "a");
        app.MovePointer(app.OnScreen(new Vector3(0f, 0f, 3f)));
        app.MovePointer(app.OnScreen(new Vector3(0.5f, 0f, 3f)));
        app.MovePointer(app.OnScreen(new Vector3(1.5f, 0f, 3f)));
        // The move to 1.5 is refused, as it is only 0.5 from stop b at x = 2. The move from 0 to
        // 0.5 was just as short, yet it counted, so a stop's own place does not block it.
        Assert.Equal(0.5f, marker.Position.X, 0.05f);

        // Beginning a new stop ends the unfinished move, which puts the marker back at its home.
        app.Host.Call("StoryTellingController.AddStoryPoint", """{"StoryPointId":"c"}""");
        Assert.Equal((home, true), (marker.Position, marker.IsActiveInScene));

        // Held before the step changes, because leaving the step destroys the stop that was never
        // placed.
        SceneObject discarded = Tour.CurrentPoint!.Body!;
        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        Assert.Equal((2, false), (Tour.ExhibitionStoryPoints.Count, discarded.IsAlive));
    }

    [Fact]
    public void DeleteSelectedTakesOnlyTheStopThatIsSelectedNow()
    {
        using TestApp app = TestApp.Editing(
            TestDocument.OneRoom().StoryPoint("a", -2f, 3f).StoryPoint("b", 2f, 3f), ExhibitionStep.StoryTelling);
        Vector3 a = Tour.ExhibitionStoryPoints[0].WatchPosition;

        // Deselected by a click on the floor beside it, or by the host.
        foreach (Action deselect in (Action[])
            [() => app.ClickWorld(a + new Vector3(0f, 0f, -1.5f)), () => app.Host.Call("StoryTellingController.DeselectPoint")])
        {
            app.ClickWorld(a + Vector3.Up);
            deselect();
            // Both ways of deleting are tried with nothing selected, and both stops must survive.
            app.Host.Call("ArtifactController.DeleteSelectedObject");
            app.Host.Call("StoryTellingController.DeleteSelectedStoryPoint");
            Assert.Equal(["1 ", "2 "], Stops());
        }

        // Chosen in the list or by the host after a click on another.
        app.ClickWorld(a + Vector3.Up);
        // The click selected a, but the host's later choice of b must decide what is deleted.
        app.Host.Call("StoryTellingController.SelectPoint", "b");
        app.Host.Call("StoryTellingController.DeleteSelectedStoryPoint");
        Assert.Equal(["a"], Tour.ExhibitionStoryPoints.Select(point => point.StoryPointId));
        app.Click(app.Find<TourList>().Rows.GetAllInChildren<Toggle>()[0]);
        app.Host.Call("ArtifactController.DeleteSelectedObject");
        Assert.Empty(Tour.ExhibitionStoryPoints);
    }

    [Fact]
    public void LinesGoRoundWallsAndLeaveOutStopsThatCannotBeReached()
    {
        using TestApp app = TestApp.Editing(
            TestDocument.OneRoom().Walls((0, 5), (0, 0))
                .StoryPoint("a", -2f, 3f).StoryPoint("b", 2f, 3f).StoryPoint("outside", 9f, 3f),
            ExhibitionStep.StoryTelling);

        // The inner wall runs from z = 5 to z = 0 between the stops at z = 3, so a line has to
        // pass below z = 0 to get round it. The stop at x = 9 is beyond the room's wall at x = 5,
        // so no corner may lie past b at x = 2.
        List<Vector3> corners = [.. Tour.StoryLines.SelectMany(line => line.Require<LineRenderer>().Positions)];
        Assert.Contains(corners, corner => corner.Z < 0f);
        Assert.DoesNotContain(corners, corner => corner.X > 2.1f);
    }

    /// <summary>
    /// The number comes from the text on the disc and not from the data, so a stale label fails
    /// too. A stop without words gives "1 " with a trailing space.
    /// </summary>
    private static IEnumerable<string> Stops() => Tour.ExhibitionStoryPoints
        .Select(point => $"{point.Body!.Child("Marker/OrderNumber").Require<TextMesh>().Text} {point.Description}");
}
