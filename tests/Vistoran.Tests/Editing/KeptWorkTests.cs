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

        foreach (ExhibitionStep step in Enum.GetValues<ExhibitionStep>())
        {
            app.EnterStep(step);
        }

        ExhibitionData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition());
        Assert.Equal(before, Pose(app));
        Assert.Equal(("(0.25000, 1.25000)", "(0.27000, 0.00000, -12.34000)"), (saved.Walls![2].TilingFront, saved.StartingPosition));
        Assert.Equal(45f, SerializationUtils.StringToQuaternion(saved.StartingRotation).EulerAngles.Y, 0.001f);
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
        return string.Join(' ', texts);
    }
}
