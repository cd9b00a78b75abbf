/*
 * Types numbers into the transform panel and checks how they are read, shown and recorded for
 * undo. The selection decides what the panel edits and whether it is shown at all.
 */
using System.Globalization;
using Vistoran.Platform.Handles;

namespace Vistoran.Tests.Editing;

public sealed class NumericPanelTests
{
    [Fact]
    public void Numbers_are_read_and_shown_in_the_device_culture_and_each_keystroke_is_one_change()
    {
        // Set before the app starts, so that the fields are filled with a decimal comma from the
        // beginning.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        using var app = TestApp.Editing(
            TestDocument.OneRoom().Picture("a", new(-2f, 2f, 4.89f), 180f).Picture("b", new(2f, 2f, 4.89f), 180f),
            ExhibitionStep.PlacingArtifacts);
        SceneObject[] pictures = [.. app.Pool.ArtifactController.PaintingList.Select(picture => picture.Body!)];
        ObjectSelection selection = HandleKit.Current.Selection;
        selection.Set(pictures);
        var across = (InputField)app.Shown("Scale/Values/Input X/Input Field");

        app.Click(across);
        app.Press(Key.LeftControl, Key.A);
        // Typed one by one, the field holds 2, then 2 with a comma, then 2,5. Each of these is
        // applied at once, which gives the three actions counted below.
        foreach (char key in "2,5")
        {
            app.Type($"{key}");
        }

        app.Press(Key.Enter);
        Assert.Equal(3, app.Pool.ActionController.ArtifactActions.Count);
        Assert.All(pictures, picture => Assert.Equal(2.5f, picture.LocalScale.X));

        // Selecting again makes the field write the value itself, so the typed 2,5 becomes 2,50.
        selection.Set([pictures[0]]);
        selection.Set(pictures);
        Assert.Equal("2,50", across.Text);
        // Takes back the last keystroke alone. The text before it was 2 with a comma, which reads
        // as 2.
        app.Press(Key.LeftControl, Key.Z);
        Assert.Equal(("2,00", 2f), (across.Text, pictures[1].LocalScale.X));
    }

    // Typed numbers would move a wall's body and leave its model, and so the saved plan, where it was.
    [Fact]
    public void A_wall_selected_while_building_gets_no_numbers()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.Construction);
        app.ClickWorld(new Vector3(3f, 3f, 4.9f));
        // Shows first that the wall really is selected, so that the hidden panel is not just the
        // result of an empty selection.
        Assert.Equal([app.Pool.StructureController.WallList[1].Body!], HandleKit.Current.Selection.SelectedObjects);
        Assert.False(app.IsShown("TransformOptions"));
    }
}
