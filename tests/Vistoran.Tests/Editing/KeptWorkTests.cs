/*
 * Compares exported documents before and after the editor has been used without changing anything.
 * One test walks through all the steps and compares tilings, door turns and the start; the other
 * hovers over and clicks works, walls and stops and compares nearly the whole document. Both take
 * their reference from an export and not from the input text, so that the number format is the
 * same on both sides.
 */
using Vistoran.Tests.Space;

namespace Vistoran.Tests.Editing;

// What an author has set must come back as it was, whatever steps, hovers and saves came in between.
public sealed class KeptWorkTests
{
    [Fact]
    public void Tilings_turns_and_the_start_come_back_unchanged_from_every_step()
    {
        TestDocument document = TestDocument.RoomWithEntrance().With(data =>
        {
            data.Walls![2].TilingFront = "(0.25, 1.25)";
            (data.StartingPosition, data.StartingRotation) = ("(0.27, 0.0, -12.34)", Quaternion.Euler(0f, 45f, 0f).ToText(5));
        });
        using var app = TestApp.Editing(document, ExhibitionStep.Materials);
        string before = Pose(app);

        // Each step sets up and clears away its own scene. Any of them that rounded a value or
        // wrote back a default would change the final export.
        foreach (ExhibitionStep step in Enum.GetValues<ExhibitionStep>())
        {
            app.EnterStep(step);
        }

        ExhibitionData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition());
        Assert.Equal(before, Pose(app));
        Assert.Equal(("(0.25000, 1.25000)", "(0.27000, 0.00000, -12.34000)"), (saved.Walls![2].TilingFront, saved.StartingPosition));
        // Compared as an angle, since the quaternion was written with five decimals and need not
        // come back as the same text.
        Assert.Equal(45f, SerializationUtils.StringToQuaternion(saved.StartingRotation).EulerAngles.Y, 0.001f);
    }

    /// <summary>
    /// The points are, in order, the text, the picture, a bare stretch of wall in two steps, the
    /// head height of the stop, and the picture again as a visitor sees it.
    /// </summary>
    [Theory]
    [InlineData(ExhibitionStep.PlacingArtifacts, 2f, 2f, 4.89f)]
    [InlineData(ExhibitionStep.PlacingArtifacts, -2f, 2f, 4.89f)]
    [InlineData(ExhibitionStep.Materials, 3f, 3f, 4.9f)]
    [InlineData(ExhibitionStep.Construction, 3f, 3f, 4.9f)]
    [InlineData(ExhibitionStep.StoryTelling, 0f, 1.7f, 0f)]
    [InlineData(ExhibitionStep.Preview, -2f, 2f, 4.89f)]
    public void Whatever_the_pointer_rests_on_or_selects_is_exported_as_the_author_set_it(ExhibitionStep step, float x, float y, float z)
    {
        TestDocument document = TestDocument.OneRoom()
            .Artifact("text", "words", "Hello", new Vector3(2f, 2f, 4.89f), 180f, text => text.ColorTint = "#20408080")
            .Picture("dawn", new Vector3(-2f, 2f, 4.89f), 180f)
            .StoryPoint("stop", 0f, 0f);
        using var app = TestApp.Editing(document, step);
        // Taken before the pointer moves, so no highlight can be part of the reference.
        string unhovered = Comparable(app.Pool.ContentController.ExportExhibition());

        app.MovePointer(app.OnScreen(new Vector3(x, y, z)));
        app.Step();
        // Without a hovered object the comparisons below would pass without having tested
        // anything.
        Assert.NotNull(app.Pool.HighlightSystem.PreviousHoverObject);
        Assert.Equal(unhovered, Comparable(app.Pool.ContentController.ExportExhibition()));
        app.ClickWorld(new Vector3(x, y, z));
        Assert.Equal(unhovered, Comparable(app.Pool.ContentController.ExportExhibition()));

        app.MovePointer(Vector2.One);
        app.Step();
        Assert.Equal(unhovered, Comparable(app.Pool.ContentController.ExportExhibition()));
        // The text's alpha is 80 in hexadecimal, 128 / 255 or about 0.502. Once the pointer has
        // left, the highlight must give that transparency back too.
        Assert.Equal(0x80 / 255f, app.Pool.ArtifactController.TextList[0].Body.Look().Color.A, 0.001f);
    }

    // The OBJ texts carry the time of day.
    private static string Comparable(string json)
    {
        ExhibitionData data = Json.Read<ExhibitionData>(json);
        data.navmeshGeneratedObject = null;
        data.BuildingPolygons!.ForEach(building => building.FloorGeneratedObject = null);
        return Json.Write(data, indented: true);
    }

    // Everything of a saved document that a reload reads back and that is not compared as a point.
    private static string Pose(TestApp app)
    {
        ExhibitionData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition());
        IEnumerable<string?> texts = saved.Walls!.SelectMany(wall => new[] { wall.TilingFront, wall.TilingBack, wall.Rotation })
            .Concat(saved.Doors!.SelectMany(door =>
                new[] { door.HallPosition, door.HallRotation, door.TopPart?.TilingFront, door.TopPart?.TilingBack }))
            .Append(saved.StartingPosition)
            .Append(saved.StartingRotation);
        // Missing texts, such as those of a door without a top part, are joined as empty ones, so
        // a value that appears or vanishes still changes the result.
        return string.Join(' ', texts);
    }
}
