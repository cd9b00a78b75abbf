/*
 * Sets ImportsOnePiecePerFrame so that a deletion, a second import, a step back or a posted call
 * can arrive while walls stand and pictures are still missing. Large makes the document,
 * StepIntoTheMiddle runs the app to that point, and AssertHolds compares what stands in the end.
 * ImportEvents reads starts and endings from the host's lines, where the import that opened the
 * app comes first. SlabsAfterDeletion counts floors and ceilings left over; it deletes the open
 * exhibition itself, so taking the baseline also empties the scene.
 */
using System.Text.Json;

namespace Vistoran.Tests.Content;

/// <summary>An import built a piece a frame, so that each test can stop it in the middle.</summary>
public sealed class PacedImportTests
{
    /// <summary>
    /// Large adds this many walls, pictures and stops to a room of four walls, so 20 gives 24
    /// walls, 20 pictures and 20 stops.
    /// </summary>
    private const int Pieces = 20;

    [Fact]
    public void ADeletionInTheMiddleLeavesNothingBehindAndTheNextImportIsWhole()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;

        app.Pool.MainController.ImportExhibition(Large().ToJson());
        StepIntoTheMiddle(app);
        app.Pool.MainController.DeleteExhibition();
        // An import that had survived the deletion would get 80 steps here, more than its 64
        // walls, pictures and stops, and so would show in the checks below.
        app.Step(Pieces * 4);

        Assert.Empty(app.Pool.StructureController.WallList);
        Assert.Empty(app.Pool.ArtifactController.PaintingList);
        // The controllers' lists can be empty while an object still stands on the stage, so the
        // stage is searched as well.
        Assert.Empty(Stage.Current.Roots.Select(root => root.Get<ArtifactInfo>()).OfType<ArtifactInfo>());
        Assert.False(app.Pool.ContentController.ImportingExhibition);
        // The first pair belongs to the room that was open from the beginning; the second is the
        // large import, which the deletion ends as failed.
        Assert.Equal(["started", "finished True", "started", "finished False"], ImportEvents(app));

        app.Import(TestDocument.OneRoom().Picture("next", new Vector3(0f, 1.7f, 4.89f), 180f));
        AssertHolds(app, walls: 4, pictures: ["next"], stops: 0);
    }

    [Fact]
    public void ADeletionWhileTheInteriorIsBuiltLeavesNoneOfIt()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        // The baseline is taken before the paced import because measuring it deletes the open
        // room. It is compared rather than taken to be zero, as an empty scene may have slabs of
        // its own.
        int slabsWhenEmpty = SlabsAfterDeletion(app);
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;

        app.Pool.MainController.ImportExhibition(Large().ToJson());
        // A ceiling on the only building marks the moment when the interior is partly made and the
        // import still runs.
        app.RunUntil(() => app.Pool.StructureController.Buildings is [{ CeilingObject: not null }]);
        Assert.True(app.Pool.ContentController.ImportingExhibition);
        Assert.Equal(slabsWhenEmpty, SlabsAfterDeletion(app));

        Assert.Empty(Stage.Current.FindTagged(Tags.WallCornice));
        Assert.Equal(["started", "finished True", "started", "finished False"], ImportEvents(app));
    }

    [Fact]
    public void AnotherImportStartedInTheMiddleIsRefusedAndTheFirstIsBuiltWhole()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;
        // A start adds null and an ending adds its result, so the order of both can be compared in
        // one list.
        bool?[] endings = [];
        app.Pool.MainController.ImportExhibition(Large().ToJson());
        app.Pool.ContentController.OnImportStarted += () => endings = [.. endings, null];
        app.Pool.ContentController.OnImportFinished += success => endings = [.. endings, success];
        StepIntoTheMiddle(app);

        // The routine is started on ContentController directly, because
        // MainController.ImportExhibition would end the running import and begin the new one
        // instead of being refused.
        app.Pool.MainController.StartRoutine(app.Pool.ContentController.ImportExhibition(TestDocument.OneRoom().Data));
        app.FinishImport();

        app.AssertLogged("Cannot import more than one exhibition at the same time");
        Assert.Equal([null, true], endings);
        // AssertHolds sorts the ids it finds as strings, where p10 comes before p2, so the
        // expected ids have to be sorted the same way.
        AssertHolds(app, walls: Pieces + 4, pictures: [.. Enumerable.Range(0, Pieces).Select(n => $"p{n}").Order()], stops: Pieces);
    }

    [Fact]
    public void BackInTheMiddleReturnsToTheViewerBeforeAndItLoadsWhole()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Server.Serve(TestApp.ModelPath(), Large().ToJson());
        app.Host.Call("ExhibitionLoader.ChangeToNormalView");
        app.Step();
        // The loader begins this import by itself, so pacing is switched on from the import's own
        // start event.
        app.Pool.ContentController.OnImportStarted += () => app.Pool.ContentController.ImportsOnePiecePerFrame = true;
        app.RunUntil(() => app.Pool.ContentController.ImportingExhibition);
        StepIntoTheMiddle(app);

        // The viewer that Escape returns to loads from the same path, so the smaller document must
        // be in place before the key is pressed. Finding "next" afterwards proves that it was
        // loaded anew.
        app.Server.Serve(TestApp.ModelPath(), TestDocument.OneRoom().Picture("next", new Vector3(0f, 1.7f, 4.89f), 180f).ToJson());
        app.Press(Key.Escape);
        app.FinishImport();

        Assert.Empty(GameManager.Current.SceneStack);
        AssertHolds(app, walls: 4, pictures: ["next"], stops: 0);
        // Counting the walls on the stage also catches those of the abandoned import, which the
        // current controller's list would not have to show.
        Assert.Equal(4, Stage.Current.Roots.Count(root => root.Tag == Tags.Wall));
    }

    [Fact]
    public void EveryImportThatStartsIsToldOnceHowItEnded()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;

        app.Host.Call("MainController.ImportExhibition", Large().ToJson());
        StepIntoTheMiddle(app);
        app.Host.Call("MainController.ImportExhibition", Large().ToJson());
        StepIntoTheMiddle(app);
        app.Host.Call("MainController.DeleteExhibition");
        app.Host.Call("MainController.ImportExhibition", TestDocument.OneRoom().ToJson());
        app.FinishImport();

        // The second import ends the first and the deletion ends the second, so both large ones
        // are told as failed. The room at the end succeeds, as did the one that opened the app.
        string[] endedByAnother = ["started", "finished False"];
        Assert.Equal(
            ["started", "finished True", .. endedByAnother, .. endedByAnother, "started", "finished True"], ImportEvents(app));
    }

    [Fact]
    public void CallsSentDuringALargeImportWaitForItsEndAndFindItWhole()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;
        int slabsWhenEmpty = SlabsAfterDeletion(app);

        // Post does not wait for an answer, so the export behind it is sent before the import has
        // built anything. The two calls further down are sent when some walls stand.
        app.Host.Post("MainController.ImportExhibition", Large().ToJson());
        int[] calls = [app.Host.Post("MainController.ExportExhibition")];
        StepIntoTheMiddle(app);
        calls =
            [.. calls, app.Host.Post("ContentController.ReloadStructures"), app.Host.Post("ContentController.ExportExhibition")];
        Assert.All(calls, call => Assert.Null(app.Host.AnswerTo(call)));
        app.FinishImport();

        List<JsonElement> lines = [.. app.Host.Lines];
        int finished = lines.FindIndex(line => IsEvent(line, "OnImportFinished"));
        Assert.All(calls, call => Assert.True(lines.FindIndex(line => TestHost.IsAnswerTo(line, call)) > finished));
        List<JsonElement> exports = app.Host.Events("OnExportFinished");
        Assert.Equal(3, exports.Count);
        Assert.All(exports, export =>
        {
            // An export carries its document as JSON text in its first argument. With 24 walls and
            // 20 artifacts in it, it must have been taken after the import was whole.
            ExhibitionData exported = Json.Read<ExhibitionData>(export[0].GetString());
            Assert.Equal((Pieces + 4, Pieces), (exported.Walls!.Count, exported.Artifacts!.Count));
        });
        // A structure reload was among the calls, so this also shows that rebuilding left no
        // second set of floors or ceilings.
        Assert.Equal(slabsWhenEmpty, SlabsAfterDeletion(app));
    }

    [Fact]
    public void TheEditorTurnsAwayAStepChangeWhileAnImportBuildsAndNoFloorOutlivesTheExhibition()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.PlacingArtifacts);
        int slabsWhenEmpty = SlabsAfterDeletion(app);
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;
        // The outline is a square of 10 by 10 around the origin, given as a building polygon so
        // that the import has a floor to make from it.
        BuildingData outline = new() { Room = ["(-5.0, 0.0, -5.0)", "(-5.0, 0.0, 5.0)", "(5.0, 0.0, 5.0)", "(5.0, 0.0, -5.0)"] };

        app.Host.Call("MainController.ImportExhibition", Large().With(data => data.BuildingPolygons = [outline]).ToJson());
        StepIntoTheMiddle(app);
        app.Click(app.Find<StepBar>().Toggles[ExhibitionStep.Materials].ScreenRect.Center);
        app.Step();

        Assert.Contains("The exhibition is still loading.", app.ShownTexts);
        Assert.Equal(ExhibitionStep.PlacingArtifacts, app.Pool.MainController.CurrentStep);
        app.FinishImport();
        Assert.Equal(slabsWhenEmpty, SlabsAfterDeletion(app));
    }

    // The deletion before an import asks for a bake, which would see some of the walls and hold up the bake of them all.
    [Fact]
    public void NoBakeStartsWhileTheWallsGoUpAndOneDoesOnceTheyStand()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ContentController content = app.Pool.ContentController;
        content.ImportsOnePiecePerFrame = true;

        app.Pool.MainController.ImportExhibition(Large().ToJson());
        app.RunUntil(() => content.IsBuildingStructure);
        // Stops at whichever comes first, the end of the building or the start of a bake. If walls
        // are still going up afterwards, it was the bake that stopped it, and the next check
        // fails.
        app.RunUntil(() => !content.IsBuildingStructure || NavigationWorld.Current.IsBaking);
        Assert.False(content.IsBuildingStructure, "A bake began before the walls stood.");
        // The short limit demands that the bake follows the last wall almost at once.
        app.RunUntil(() => NavigationWorld.Current.IsBaking, seconds: 0.05f);
        Assert.Equal(Pieces + 4, app.Pool.StructureController.WallList.Count);
    }

    // Short walls far apart, so that none splits another, with a picture and a stop of the tour by each.
    private static TestDocument Large()
    {
        TestDocument document = TestDocument.OneRoom();
        for (int i = 0; i < Pieces; i++)
        {
            // Wall i runs from x = 4i - 40 to 4i - 38, so walls are 2 long with gaps of 2, from
            // -40 up to 38. The picture hangs at the middle, 0.11 before the wall, and the stop
            // lies 2 before it. The calls change the document in place, which is why their result
            // can be dropped.
            document.Walls((i * 4f - 40f, 20f), (i * 4f - 38f, 20f))
                .Picture($"p{i}", new Vector3(i * 4f - 39f, 1.7f, 19.89f), 180f)
                .StoryPoint($"s{i}", i * 4f - 39f, 18f);
        }

        return document;
    }

    // Some walls stand, and the artifacts and the tour are still to come.
    private static void StepIntoTheMiddle(TestApp app)
    {
        // The room open before has four walls, as has the room within the large document, so only
        // a fifth shows that the added ones are going up.
        app.RunUntil(() => app.Pool.StructureController.WallList.Count > 4);
        Assert.True(app.Pool.ContentController.ImportingExhibition);
        Assert.Empty(app.Pool.ArtifactController.PaintingList);
    }

    /// <summary>
    /// A JSON boolean is written as True or False, which gives the endings "finished True" and
    /// "finished False".
    /// </summary>
    private static List<string> ImportEvents(TestApp app) =>
    [
        .. app.Host.Lines
            .Where(line => IsEvent(line, "OnImportStarted") || IsEvent(line, "OnImportFinished"))
            .Select(line => IsEvent(line, "OnImportStarted") ? "started" : $"finished {line.GetProperty("args")[0]}"),
    ];

    /// <summary>
    /// Answers to calls stand among the same lines and need not have an event property, so its
    /// absence means no match and not an error.
    /// </summary>
    private static bool IsEvent(JsonElement line, string name) =>
        line.TryGetProperty("event", out JsonElement raised) && raised.ValueEquals(name);

    // Floors and ceilings that no deletion finds would stay behind.
    private static int SlabsAfterDeletion(TestApp app)
    {
        // Whatever is open is deleted, and an import still running is ended by it, so callers must
        // have finished their other checks of the exhibition.
        app.Host.Call("MainController.DeleteExhibition");
        app.Step();
        return Stage.Current.Roots.SelectMany(root => root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .Count(renderer => renderer.Object.Tag is Tags.Floor or Tags.Ceiling);
    }

    /// <summary>
    /// The pictures must be given in sorted order. They are compared by id in the controller's list
    /// and by number on the stage, so one that the list has lost fails the check too.
    /// </summary>
    private static void AssertHolds(TestApp app, int walls, string[] pictures, int stops)
    {
        Assert.Equal(walls, app.Pool.StructureController.WallList.Count);
        Assert.Equal(pictures, app.Pool.ArtifactController.PaintingList.Select(picture => picture.ArtifactInstanceId).Order());
        Assert.Equal(pictures.Length, Stage.Current.Roots.Select(root => root.Get<ArtifactInfo>()).OfType<ArtifactInfo>().Count());
        Assert.Equal(stops, app.Pool.StoryTellingController.ExhibitionStoryPoints.Count);
    }
}
