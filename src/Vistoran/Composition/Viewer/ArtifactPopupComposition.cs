namespace Vistoran.Composition;

/// <summary>
/// The label of the artifact that was clicked. It keeps to an edge, clear of the work that the visitor steps up to.
/// </summary>
internal static class ArtifactPopupComposition
{
    public const float BelowButtons = Spacing.Large + Spacing.Control + Spacing.Small;

    private const float DesktopWidth = 320f, SidewaysWidth = 220f;

    // An upright phone's pop-up spans the top, under the buttons, to about this depth.
    private const float UprightDepth = BelowButtons + 200f;

    public static void Wire(ExhibitionScene scene, AudioPlayer audio)
    {
        var view = new ArtifactPopupView
        {
            Title = new Label("Title", style: TextStyles.Heading) { MaxLines = 3, Grow = 1f },
            Description = new Label("Description", style: TextStyles.Body) { Opacity = 0.86f },
        };
        ArtifactPresenter presenter = scene.Controllers.Add(new ArtifactPresenter { ArtifactPopup = view, AudioPlayer = audio });

        // A visitor who goes on with the tour is done with the work that interrupted it, and one who turns to a work is
        // done with the stop's text until the tour goes on, which brings it back.
        StoryTellingPlayer? tour = scene.Controllers.Get<StoryTellingPlayer>();
        tour?.PlayButton.OnClick += presenter.HidePopup;
        scene.Pool.SceneNavigationController.OnArtifactClicked += _ => tour?.StoryPointPopup.ShowPopup(false);

        // The work that was clicked is framed beside the pop-up and above the tour's controls.
        scene.Pool.SceneNavigationController.CoveredEdges = static form => form switch
        {
            ScreenForm.Upright => new Edges(Top: UprightDepth, Bottom: TourComposition.AboveUprightControls),
            ScreenForm.Sideways => new Edges(2f * Spacing.Large + SidewaysWidth, BelowButtons, 0f, TourComposition.AboveControls),
            _ => new Edges(2f * Spacing.Large + DesktopWidth, BelowButtons, 0f, TourComposition.AboveControls),
        };
        scene.Pool.MainController.PreviewLayout.Children.Add(new GlassPanel("ArtifactPopup")
        {
            IsActive = false,
            Gap = Spacing.Tiny,
            Padding = new Edges(Spacing.Large, Spacing.Medium, Spacing.Medium, Spacing.Large),
            Margin = new Edges(Spacing.Large, BelowButtons, Spacing.Large),
            Components = { view },
            Adapt = static (popup, form) => (popup.Anchor, popup.Width) = form == ScreenForm.Upright
                ? (Anchor.TopEdge, null)
                : (Anchor.TopLeft, (float?)(form == ScreenForm.Desktop ? DesktopWidth : SidewaysWidth)),
            Children =
            {
                new Row("Header")
                {
                    Gap = Spacing.Small,
                    Children = { view.Title, new IconButton("Close", Icons.Close, size: 32f) { OnClick = presenter.HidePopup } },
                },
                new ScrollView("Scroll")
                {
                    Children = { view.Description },
                    Adapt = static (scroll, form) => scroll.MaxHeight = form == ScreenForm.Desktop ? 330f : 112f,
                },
            },
        });
    }
}
