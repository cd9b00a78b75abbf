namespace Vistoran.Composition;

/// <summary>What shows while an exhibition is on its way.</summary>
internal static class LoadingComposition
{
    /// <summary>The count of downloads. It is small and lets clicks through, since the visit begins while they run.</summary>
    public static void Wire(ExhibitionScene scene)
    {
        var text = new Label("Text", style: TextStyles.CaptionStrong) { MaxLines = 1 };
        var screen = new Row("LoadingScreen")
        {
            IsActive = false,
            IgnoresPointer = true,
            Anchor = Anchor.Top,
            Height = Spacing.Control,
            Padding = new Edges(Left: Spacing.Medium, Right: Spacing.Large),
            Gap = 10f,
            Radius = Radii.Pill,
            Color = Palette.Glass,
            Children = { new Spinner("Spinner", 20f), text },

            // An upright phone has no room between the buttons in its corners.
            Adapt = static (pill, form) => pill.Margin = new Edges(Top: Spacing.Large + (form == ScreenForm.Upright ? 56f : 0f)),
        };
        scene.Hud.Children.Add(screen);
        scene.Controllers.Add(new ExhibitionLoaderView { LoadingScreen = screen, LoadingText = text });
    }

    /// <summary>Hides the empty scene until there is a building to show, and says so when there will be none.</summary>
    public static Page Cover(ExhibitionLoader loader)
    {
        loader.LoadingStatus = new Label("Status", "Opening the exhibition", TextStyles.Body) { Opacity = Palette.Muted };
        loader.LoadingSpinner = new Spinner("Spinner") { Ink = Palette.Accent, Margin = new Edges(Top: Spacing.Wide) };
        var cover = new Page("LoadingOverlay")
        {
            SortOrder = CanvasOrder.Loading,
            Children =
            {
                new Column("Title")
                {
                    Anchor = Anchor.Center,
                    ItemAlign = Align.Center,
                    Gap = Spacing.Small,
                    Children = { new Label("Name", "Vistoran", TextStyles.Display), loader.LoadingStatus, loader.LoadingSpinner },
                },
            },
        };
        loader.LoadingOvelay = cover;
        return cover;
    }
}
