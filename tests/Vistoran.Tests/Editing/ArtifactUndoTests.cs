/*
 * Checks that undoing artifact actions restores the registries and the scene, not just one of
 * them. Furnished opens a room with a picture, a text and a display case in the placing step. Each
 * test then builds an ArtifactAction by hand, and the helper Undo records it, undoes it and steps
 * the app before the result is compared.
 */
namespace Vistoran.Tests.Editing;

public sealed class ArtifactUndoTests
{
    [Fact]
    public void UndoingADuplicationLeavesNothingOfTheCopiesToSave()
    {
        using TestApp app = Furnished();
        ArtifactController registry = app.Pool.ArtifactController;
        string before = Contents(app);
        // This and the lines below do by hand what a duplication leaves behind: cloned records
        // with bodies of their own, entered in the registries.
        Artifact picture = registry.PaintingList[0].Clone();
        DisplayCase displayCase = registry.DisplayCases[0].Clone();
        picture.Body = registry.PaintingList[0].Body!.Instantiate();
        displayCase.Body = registry.DisplayCases[0].Body!.Instantiate();
        // The clone needs its own instance id before it is added, or it would share that of its
        // source.
        picture.ReAssingInstanceId();
        registry.AddArtifact(picture);
        registry.DisplayCases.Add(displayCase);

        // The action names only the bodies, so the undo has to find the matching records from
        // them.
        Undo(app, new() { ActionType = ActionType.Duplicated, DuplicatedObject = new([picture.Body, displayCase.Body]) });

        // Comparing the exported text would reveal a record left behind even after its body is
        // gone.
        Assert.Equal(before, Contents(app));
        Assert.Equal((false, false), (picture.Body.IsAlive, displayCase.Body.IsAlive));
    }

    [Fact]
    public void ATextEditRestoresTheWordsAndOnlyTheFirstOfItsStyles()
    {
        using TestApp app = Furnished();
        ArtifactText text = app.Pool.ArtifactController.TextList[0];
        int size = text.FontSize;

        // The action changes words, style and size together, but the undo applies just the words
        // and the italic; the size stays, although PreviousSize is 10 larger.
        Undo(app, new()
        {
            ActionType = ActionType.TextEdit,
            Artifact = text,
            PreviousText = "Earlier",
            PreviousStyle = (int)FontStyle.Italic,
            PreviousSize = size + 10,
        });

        Assert.Equal(("Earlier", FontStyle.Italic, size), (text.Text, text.FontStyle, text.FontSize));
    }

    [Fact]
    public void AnAdditionIsUndoneEvenAfterTheHostHasRebuiltTheArtifact()
    {
        using TestApp app = Furnished();
        ArtifactImage picture = app.Pool.ArtifactController.PaintingList[0];
        // The host's update rebuilds the picture, while the action below still holds the object
        // from before it. The undo must remove the rebuilt one all the same.
        app.Pool.ContentController.UpdateArtifact(picture.GetExportModel());
        app.Settle();

        Undo(app, new() { ActionType = ActionType.Addition, ArtifactType = ArtifactType.Image, Artifact = picture });

        Assert.Empty(app.Pool.ArtifactController.PaintingList);
        Assert.Empty(Stage.Current.FindTagged(Tags.Painting));
    }

    private static TestApp Furnished() => TestApp.Editing(
        TestDocument.OneRoom()
            .Picture("dawn", new Vector3(0f, 1.7f, 4.89f), yaw: 180f)
            .Artifact(ArtifactKinds.Text, "label", "Dawn", new Vector3(2f, 1.7f, 4.89f), yaw: 180f)
            .With(data => data.DisplayCases =
                [new DisplayCaseData { Type = 1, Position = "(2, 0, 0)", Rotation = "(0, 0, 0, 1)", Scale = "(1, 1, 1)" }]),
        ExhibitionStep.PlacingArtifacts);

    private static void Undo(TestApp app, ArtifactAction action)
    {
        app.Pool.ActionController.NewArtifactAction(action);
        app.Pool.ActionController.Undo();
        // The step lets the frame finish, so that destroyed bodies are gone when the test looks.
        app.Step();
    }

    /// <summary>
    /// Copies only the artifacts and display cases into a new record, so other parts of the
    /// exhibition cannot affect the comparison.
    /// </summary>
    private static string Contents(TestApp app)
    {
        app.Pool.ContentController.ExportExhibition(out ExhibitionData saved);
        return Json.Write(new ExhibitionData { Artifacts = saved.Artifacts, DisplayCases = saved.DisplayCases });
    }
}
