/*
 * Imports documents with something unreadable in them and checks what is built. Faults holds
 * changes made to the JSON of Sound, a document that is otherwise whole; the import must then
 * succeed, warn, and lack only the broken record. Documents that fail as a whole must leave the
 * open exhibition, its id and the current step as they were. Built sums up both outcomes as four
 * counts.
 */
using System.Text.Json.Nodes;

namespace Vistoran.Tests.Content;

/// <summary>A value that cannot be read costs its record alone; a document that cannot be read costs nothing.</summary>
public sealed class UnreadableValueTests
{
    /// <summary>
    /// The picture open before the import and the document's first one both hang here, so only
    /// their ids tell them apart.
    /// </summary>
    private static readonly Vector3 OnFarWall = new(0f, 1.7f, 4.89f);

    // What breaks, the warning it must give, and the walls, pictures, stops and cases that are built.
    public static TheoryData<string, Action<JsonNode>, string, int[]> Faults => new()
    {
        {
            "picture", data => data["Artifacts"]![1]!["Position"] = "(1, 2)",
            "Left out Artifacts[1] (\"east\"): Position \"(1, 2)\" is not a point", [4, 1, 2, 1]
        },
        {
            "picture's turn", data => data["Artifacts"]![0]!["Rotation"] = "(0, 1, 0)",
            "Left out Artifacts[0] (\"far\"): Rotation \"(0, 1, 0)\" is not a rotation", [4, 1, 2, 1]
        },
        {
            "picture's size", data => data["Artifacts"]![1]!["ScaleX"] = "wide",
            "Left out Artifacts[1]: its ScaleX cannot be read.", [4, 1, 2, 1]
        },
        {
            "wall", data => data["Walls"]![2]!["StartPoint"] = "(a, b, c)",
            "Left out Walls[2]: StartPoint \"(a, b, c)\" is not a point", [3, 2, 2, 1]
        },
        {
            "two walls' heights", data =>
            {
                // Two walls are broken to show that the warning counts by place in the document:
                // the last one is still Walls[3] although Walls[1] has been left out before it.
                data["Walls"]![1]!["Height"] = "tall";
                data["Walls"]![3]!["Height"] = 1e99;
            },
            "Left out Walls[3]: its Height cannot be read.", [2, 2, 2, 1]
        },
        {
            "end point", data => data["WallEndPoints"]![0] = "(5, 5)",
            "Left out WallEndPoints[0]: \"(5, 5)\" is not", [4, 2, 2, 1]
        },
        {
            "stop", data => data["StoryPoints"]![1]!["WatchRotation"] = "north",
            "Left out StoryPoints[1] (\"s2\"): WatchRotation \"north\" is not a rotation", [4, 2, 1, 1]
        },
        {
            "stop's order", data => data["StoryPoints"]![0]!["PointOrder"] = 0.5,
            "Left out StoryPoints[0]: its PointOrder cannot be read.", [4, 2, 1, 1]
        },
        {
            "case", data => data["DisplayCases"]![0]!["Scale"] = "(1, 1, NaN)",
            "Left out DisplayCases[0] (\"case\"): Scale \"(1, 1, NaN)\" is not a point", [4, 2, 2, 0]
        },
        {
            "case that is no record", data => data["DisplayCases"]![0] = 7,
            "Left out DisplayCases[0]: it cannot be read.", [4, 2, 2, 0]
        },
        {
            "room", data => data["Rooms"] = JsonNode.Parse("""[{ "Points": ["(0, 0, 0)", "(1, x, 0)"] }]"""),
            "Left out Rooms[0]: Points \"(1, x, 0)\" is not a point", [4, 2, 2, 1]
        },
        {
            "start", data => data["StartingPosition"] = "(0, 0, -3", "Left out the document's StartingPosition \"(0, 0, -3\"",
            [4, 2, 2, 1]
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ARecordWithAnUnreadableValueIsLeftOutWithAWarningAndTheRestIsBuilt(
        string what, Action<JsonNode> breaks, string warning, int[] built)
    {
        // The old picture shows that the import really replaced what was open; counts alone could
        // not tell it from a picture of the new document.
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("old", OnFarWall, 180f));
        // The faults are put into the JSON tree, since a typed record could not hold values such
        // as a word for a height.
        JsonNode document = JsonNode.Parse(Sound().ToJson())!;
        breaks(document);

        app.Host.Call("MainController.ImportExhibition", document.ToJsonString());
        app.FinishImport();

        app.AssertLogged(warning);
        // Leaving out a record does not make the import a failure. The last event is taken because
        // the import that opened the app raised one too.
        Assert.True(app.Host.Events("OnImportFinished")[^1][0].GetBoolean(), what);
        Assert.Equal(built, Built(app));
        Assert.DoesNotContain(app.Pool.ArtifactController.PaintingList, picture => picture.ArtifactInstanceId == "old");
        // When the document's own start at z = -3 cannot be read, the visitor begins at z = -12
        // instead. The other faults must not touch the start.
        Vector3 start = what == "start" ? new Vector3(0f, 0f, -12f) : new Vector3(0f, 0f, -3f);
        Assert.True(app.Pool.SceneNavigationController.StartingPosition.IsCloseTo(start), what);
    }

    [Theory]
    [InlineData(false, "{\"Walls\":[]}")]
    [InlineData(true, "{\"Walls\":[]}")]
    [InlineData(false, "{\"Walls\":[], \"Doors\":{}}")]
    [InlineData(true, "[{\"Walls\":[]}]")]
    public void ADocumentThatCannotBeReadKeepsTheExhibitionThatWasOpen(bool inEditor, string json)
    {
        TestDocument open = Sound();
        using TestApp app = inEditor ? TestApp.Editing(open, ExhibitionStep.PlacingArtifacts) : TestApp.Visiting(open);
        // Counted before the call, as the refused document must change none of it.
        int[] before = Built(app);

        app.Host.Call("MainController.ImportExhibition", json);
        // Gives a deletion or a build that was wrongly begun half a second to show in the counts.
        app.Run(0.5f);

        app.AssertLogged("Import Failed: The ");
        Assert.False(app.Host.Events("OnImportFinished")[^1][0].GetBoolean());
        Assert.Equal(before, Built(app));
        // Makes sure that the exhibition was there to begin with; two empty scenes would also have
        // compared as equal.
        Assert.Equal([4, 2, 2, 1], before);
        // The editor must stay at the step it was opened with, and the visitor's app at Preview.
        Assert.Equal(inEditor ? ExhibitionStep.PlacingArtifacts : ExhibitionStep.Preview, app.Pool.MainController.CurrentStep);
        Assert.Equal(TestApp.ExhibitionId, app.Pool.ContentController.ActiveExhibitionId);
    }

    // The room with two pictures, two stops and a display case.
    private static TestDocument Sound() => TestDocument.OneRoom()
        .Picture("far", OnFarWall, 180f)
        .Picture("east", new Vector3(4.89f, 1.7f, 0f), 270f)
        .StoryPoint("s1", 0f, 0f)
        .StoryPoint("s2", 1f, 1f)
        .With(data => data.DisplayCases = [new DisplayCaseData { DisplayCaseId = "case", Type = 1, Position = "(-3, 0, 3)" }]);

    /// <summary>
    /// The order, walls, pictures, stops and cases, must match the arrays in Faults.
    /// </summary>
    private static int[] Built(TestApp app) =>
    [
        app.Pool.StructureController.WallList.Count,
        app.Pool.ArtifactController.PaintingList.Count,
        app.Pool.StoryTellingController.ExhibitionStoryPoints.Count,
        app.Pool.ArtifactController.DisplayCases.Count,
    ];
}
