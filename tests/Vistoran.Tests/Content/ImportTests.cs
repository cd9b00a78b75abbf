/*
 * Takes exhibition documents through the import and checks what stands in the app afterwards, from
 * ray hits and dropped repeats to the events sent to the host. Tests of a sound document visit it
 * and look at the controllers in the pool. Tests of failing, replaced or deleted imports visit a
 * sample first and then import a second document, so the events they read include those of the
 * first visit. Where the moment matters they call ImportExhibition and step the app by hand, as
 * Import carries an import through to its end.
 */
namespace Vistoran.Tests.Content;

public sealed class ImportTests
{
    private static readonly Vector3 OnFarWall = new(0f, 1.7f, 4.89f);

    /// <summary>
    /// Each pair is a key as the JSON has it and its replacement. The text stays valid JSON but
    /// lacks the list, so the import fails on the content and not on the syntax.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "\"Walls\":", "\"NoWalls\":" },
        { "\"StoryPoints\":", "\"NoStoryPoints\":" },
    };

    [Fact]
    public void EachKindCanBeHitByARayAndTracedToItsArtifact()
    {
        (string Kind, ObjectType Type)[] kinds =
            [("image", ObjectType.Painting), ("video", ObjectType.Video), ("text", ObjectType.Text), ("html", ObjectType.Html)];
        var document = TestDocument.OneRoom();
        foreach ((int i, (string kind, _)) in kinds.Index())
        {
            document.Artifact(kind, kind, TestDocument.PictureAddress, OnFarWall with { X = i * 2f - 3f }, 180f);
            document.Data.Artifacts![i].Thumbnail = new ThumbnailProperties { Uri = TestDocument.PictureAddress };
        }

        using var app = TestApp.Visiting(document);

        foreach ((int i, (string kind, ObjectType type)) in kinds.Index())
        {
            // The artifacts hang 2 apart at X = -3, -1, 1 and 3, and each ray starts level with
            // its own, so it meets that one and no neighbour.
            var ray = new Ray(new Vector3(i * 2f - 3f, 1.7f, 0f), Vector3.Forward);
            Assert.True(PhysicsWorld.Current.Raycast(ray, out RaycastHit hit, 100f, LayerMask.DefaultRaycast));
            Artifact? artifact = app.Pool.ArtifactController.GetArtifactFromSceneObject(hit.Object, out ObjectType found);
            ArtifactInfo info = hit.Object.Require<ArtifactInfo>();
            Assert.Equal((type, kind), (found, artifact?.ArtifactInstanceId));
            // The other way round: the id and type kept on the object that was hit must lead to
            // the same artifact.
            Assert.Same(artifact, app.Pool.ArtifactController.FindArtifactByInstanceId(info.ArtifactInstanceId, info.Type));
        }

        // The html artifact can be hit and found, but is not among the active ones.
        Assert.Equal(["image", "video", "text"], app.Pool.ArtifactController.ActiveArtifacts.Select(artifact => artifact.Type));
    }

    [Fact]
    public void ATextWithoutARotationStandsUnturnedWhereItsRecordPutsIt()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("text", "words", "Hello", new Vector3(2f, 2f, 4.89f), change: text => text.Rotation = ""));

        // The empty rotation comes back as the quaternion (0, 0, 0, 1), which turns nothing.
        ArtifactData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition()).Artifacts![0];
        Assert.Equal(("(2.00000, 2.00000, 4.89000)", "(0.00000, 0.00000, 0.00000, 1.00000)"), (saved.Position, saved.Rotation));
    }

    [Fact]
    public void RepeatsAreDroppedButRecordsWithoutAnIdAreNoRepeats()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Walls((-5, -5), (-5, 5))
            .Picture("far", OnFarWall, 180f)
            .Picture("far", Vector3.Zero, 180f)
            .Picture("", new Vector3(0f, 1.7f, -4.89f), 0f)
            .Picture("", new Vector3(4.89f, 1.7f, 0f), 270f)
            .StoryPoint("stop", 0f, 0f).StoryPoint("stop", 1f, 0f).StoryPoint("", 2f, 0f).StoryPoint("", 3f, 0f));

        List<ArtifactImage> pictures = app.Pool.ArtifactController.PaintingList;
        // The list need not follow the document: "far" was written first and stands last. Its Z of
        // 4.89 shows that the first of the two records was kept.
        Assert.Equal([-4.89f, 0f, 4.89f], pictures.Select(picture => picture.Position.Z));
        // Three different ids for three pictures: the two records with an empty id have each been
        // given one.
        Assert.Equal(3, pictures.DistinctBy(picture => picture.ArtifactInstanceId).Count());
        // The second "stop", at X = 1, is dropped, while the two points without an id both stay.
        Assert.Equal([0f, 2f, 3f], app.Pool.StoryTellingController.ExhibitionStoryPoints.Select(point => point.WatchPosition.X));
        Assert.Equal(4, app.Pool.StructureController.WallList.Count);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyDocumentFailsTheImportAndLeavesNothingBehindForTheNext(string sound, string faulty)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        string json = TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f).With(data => data.ExhibitionId = "other").ToJson();
        // Without this text Replace would change nothing, and the test would import a sound
        // document.
        Assert.Contains(sound, json);

        app.Pool.MainController.ImportExhibition(json.Replace(sound, faulty));
        app.Step(2);

        app.AssertLogged("Import Failed: ");
        // The visit above raised this event too, so the last one is read.
        Assert.False(app.Host.Events("OnImportFinished")[^1][0].GetBoolean());
        Assert.Equal(TestApp.ExhibitionId, app.Pool.ContentController.ActiveExhibitionId);
        app.Import(TestDocument.OneRoom());
        // The faulty document held a picture and this one holds none, so an artifact among the
        // roots would be left over from the failed import.
        Assert.Empty(Stage.Current.Roots.Select(root => root.Get<ArtifactInfo>()).OfType<ArtifactInfo>());
    }

    [Fact]
    public void AFaultOfOursInTheImportIsLoggedWithItsTrace()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.AllowsFailures = true;
        // Throws while the picture is being added to the list, in the midst of building.
        app.Pool.ArtifactController.PaintingList.OnChange += (_, _) => throw new InvalidOperationException("A listener tripped.");

        app.Pool.MainController.ImportExhibition(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f).ToJson());
        app.Step(3);

        // .NET starts each stack frame with "   at " on a new line, so this finds the trace and
        // not merely the message.
        Assert.Contains(app.LogLines, line =>
            line.StartsWith("Building the exhibition failed: System.InvalidOperationException: A listener tripped.", StringComparison.Ordinal)
            && line.Contains("\n   at ", StringComparison.Ordinal));
        app.AssertLogged("Import Failed: A listener tripped.");
    }

    [Fact]
    public void OfTwoImportsInOneFrameOnlyTheLastIsBuilt()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());

        // No step lies between the two calls, so the second import replaces the first before any
        // of it is built.
        app.Pool.MainController.ImportExhibition(TestDocument.OneRoom().Picture("first", OnFarWall, 180f).ToJson());
        app.Import(TestDocument.OneRoom().Picture("second", OnFarWall, 180f));

        Assert.Equal("second", Assert.Single(app.Pool.ArtifactController.PaintingList).ArtifactInstanceId);
    }

    [Fact]
    public void ADeletionEndsAnImportThatWaitsForItsCatalog()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Server.Serve("catalog", "{\"key\":\"a.png\"}");
        app.Server.Stall("catalog");
        // Off while the catalog is held back, so that the steps below can pass with the request
        // still open.
        app.WaitsForWork = false;
        app.Pool.MainController.ImportExhibition(TestDocument.OneRoom().With(data => data.CatalogPath = "catalog").ToJson());
        app.Step(3);
        // Makes sure the import really is waiting; otherwise the deletion would have nothing to
        // end.
        Assert.True(app.Pool.ContentController.ImportingExhibition);

        app.Pool.MainController.DeleteExhibition();
        // The answer arrives after the deletion and must not carry the import on: no walls are
        // built and no catalog is kept.
        app.Server.Release("catalog");
        app.WaitsForWork = true;
        app.Step(10);

        Assert.Empty(app.Pool.StructureController.WallList);
        Assert.Null(app.Pool.ImageDownloadManager.RemoteCatalog);
        // True is from the first visit and false from the import that was cut short, so each of
        // the two starts has one finish.
        Assert.Equal([true, false], app.Host.Events("OnImportFinished").Select(args => args[0].GetBoolean()));
        Assert.Equal(2, app.Host.Events("OnImportStarted").Count);
    }

    [Fact]
    public void AListenerThatFailsNeitherSilencesTheOthersNorEndsTheImportTwice()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.AllowsFailures = true;
        // Added after the first visit, so it throws only for the second import.
        app.Pool.ContentController.OnImportFinished += _ => throw new InvalidOperationException("A careless listener");

        app.Import(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f));

        app.AssertLogged("A careless listener");
        // One finish for each import, both successful: the exception neither turns the result to
        // false nor raises the event again.
        Assert.Equal([true, true], app.Host.Events("OnImportFinished").Select(args => args[0].GetBoolean()));
        Assert.Equal("dawn", Assert.Single(app.Pool.ArtifactController.PaintingList).ArtifactInstanceId);
    }

    [Fact]
    public void EveryDisplayCaseBlocksTheWayAndLetsRaysThroughItsGlass()
    {
        // Nine cases stand in a row, 4 apart from X = -16 to 16, with the visitor 5 in front of
        // them.
        using var app = TestApp.Visiting(new TestDocument().Start(0f, -5f).With(data => data.DisplayCases =
            [.. Enumerable.Range(1, 9).Select(n => new DisplayCaseData { Type = n, Position = $"({n * 4 - 20}, 0, 0)" })]));

        List<DisplayCase> cases = app.Pool.ArtifactController.DisplayCases;
        // Type 9 has no case of its own and becomes type 3, down to the name of its body.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 3], cases.Select(displayCase => (int)displayCase.Type));
        Assert.Equal(cases[2].Body!.Name, cases[8].Body!.Name);
        foreach (DisplayCase displayCase in cases)
        {
            var ray = new Ray(displayCase.Position + new Vector3(0f, 0.5f, -3f), Vector3.Forward);
            Assert.True(PhysicsWorld.Current.Raycast(ray, out RaycastHit hit, 4f, LayerMask.Of(Layers.DisplayCase)));
            Assert.Same(displayCase.Body!.Child("BoundBox"), hit.Object);
            // No walkable point lies within 0.15 of the middle of the case, so a visitor cannot
            // stand in it.
            Assert.False(NavigationWorld.Current.SamplePosition(displayCase.Position, 0.15f, out _), $"{displayCase.Body}");
        }

        // At a height of 1.3 the ray passes through the glass: 6 long from 3 in front, it ends
        // well behind the case and hits nothing on the default layers.
        var throughGlass = new Ray(cases[0].Position + new Vector3(0f, 1.3f, -3f), Vector3.Forward);
        Assert.False(PhysicsWorld.Current.Raycast(throughGlass, out _, 6f, LayerMask.DefaultRaycast));
    }
}
