/*
 * Builds the save prompt and its dialog when Wire runs for a scene, and leaves the dialog switched
 * off. The prompt object ties the parts together: it holds the path field and the warning, the
 * buttons call its Cancel and Confirm, and it keeps the sheet that contains them. Wire then shares
 * the prompt through the scene's pool and mounts the sheet.
 */
namespace Vistoran.Composition;

/// <summary>The sheet that asks where to save, for systems that have no dialog of their own.</summary>
internal static class SaveComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        // The prompt has to exist before its sheet, because the sheet's children are its fields
        // and the buttons bind to its methods; hence Sheet is set afterwards.
        var prompt = new SavePrompt
        {
            PathField = new TextField("Path", "Folder and name", Icons.Folder) { Margin = new Edges(Top: Spacing.Small) },
            Warning = new Label("Warning", style: TextStyles.CaptionStrong) { Ink = Palette.Danger },
        };
        prompt.Sheet = new Panel("SaveDialog")
        {
            IsActive = false,
            Color = Palette.Scrim,
            Children =
            {
                new Sheet("Sheet")
                {
                    MaxWidth = 520f,
                    Gap = Spacing.Small,
                    Children =
                    {
                        new Label("Title", "Save as", TextStyles.Title),
                        prompt.PathField,
                        prompt.Warning,
                        new Row("Buttons")
                        {
                            Gap = Spacing.Medium,
                            Margin = new Edges(Top: Spacing.Large),
                            Children =
                            {
                                new TextButton("Cancel", "Cancel") { Grow = 1f, OnClick = prompt.Cancel },
                                new TextButton("Confirm", "Save", Emphasis.Primary) { Grow = 1f, OnClick = prompt.Confirm },
                            },
                        },
                    },
                },
            },
        };
        // Other code reaches the prompt through the pool, so both the pool and the scene's
        // controllers hold this one instance.
        scene.Pool.SavePrompt = scene.Controllers.Add(prompt);
        scene.Add(new Overlay("Saving", CanvasOrder.Dialogs) { Children = { prompt.Sheet } });
    }
}
