namespace Vistoran.Composition;

/// <summary>The tour's controls, with the text of the current stop above them.</summary>
internal static class TourComposition
{
    /// <summary>How far above the bottom the controls reach, on an upright phone and elsewhere.</summary>
    public const float AboveUprightControls = AboveJoysticks + ControlsHeight + Spacing.Small;
    public const float AboveControls = Spacing.Large + ControlsHeight + Spacing.Small;

    private const float PlaySize = 52f;
    private const float CloseSize = 32f;
    private const float ControlsHeight = PlaySize + 2f * Spacing.Tiny;
    private const float AboveJoysticks = 150f;
    private const float BesideJoysticks = 160f;
    private const float CaptionWidth = 520f, SidewaysCaptionWidth = 240f;

    public static void Wire(ExhibitionScene scene, AudioPlayer audio)
    {
        var player = new StoryTellingPlayer
        {
            AudioPlayer = audio,
            PlayIcon = Icons.Play,
            PauseIcon = Icons.Pause,
            StoryPointPopup = Popup(),
            PlayButton = PlayButton(),
        };
        player.PlayButton.OnClick = player.PlayStory;
        var controls = new Toolbar("StoryControls")
        {
            IsActive = false,
            Anchor = new Anchor(Align.Center),
            Radius = Radii.Pill,
            Padding = (Spacing.Small, Spacing.Tiny),
            Children =
            {
                new IconButton("Previous", Icons.Previous) { OnClick = () => player.NextStoryPoint(back: true) },
                player.PlayButton,
                new IconButton("Next", Icons.Next) { OnClick = () => player.NextStoryPoint(back: false) },
            },
        };
        player.StoryControls = controls;
        scene.Controllers.Add(player);
        scene.Pool.MainController.PreviewLayout.Children.Add(new Column("Tour")
        {
            Anchor = Anchor.BottomEdge,
            Children = { controls },

            // An upright phone has no room between the joysticks.
            Adapt = static (tour, form) => tour.Margin = form == ScreenForm.Upright
                ? new Edges(Bottom: AboveJoysticks)
                : new Edges(Bottom: Spacing.Large),
        });

        // The work of a stop is at the middle of the view with its label below it. An upright phone has room above it,
        // a phone on its side only beside it, and a desktop below the label.
        scene.Pool.MainController.PreviewLayout.Children.Add(new Panel("TourCaption")
        {
            Children = { player.StoryPointPopup.Object },
            Adapt = static (caption, form) => (caption.Anchor, caption.MaxWidth, caption.Margin) = form switch
            {
                ScreenForm.Upright => (Anchor.TopEdge, CaptionWidth, new Edges(Spacing.Large, ArtifactPopupComposition.BelowButtons, Spacing.Large)),
                ScreenForm.Sideways => (Anchor.TopLeft, SidewaysCaptionWidth, new Edges(Spacing.Large, ArtifactPopupComposition.BelowButtons)),
                _ => (Anchor.BottomEdge, CaptionWidth, new Edges(BesideJoysticks, 0f, BesideJoysticks, AboveControls)),
            },
        });
    }

    private static Button PlayButton() => new("Play")
    {
        Width = PlaySize,
        Height = PlaySize,
        Radius = Radii.Pill,
        Color = Palette.Accent,
        Children = { new Picture("Image", Icons.Play), new Picture("Loader", Icons.Ring, PlaySize) { FillAmount = 0f } },
    };

    private static StoryPointPopupView Popup()
    {
        var title = new Label("Title", style: TextStyles.Heading) { MaxLines = 2, Margin = new Edges(Right: CloseSize) };
        var text = new Label("Description", style: TextStyles.Body);
        var scroll = new ScrollView("Scroll")
        {
            Children = { text },
            Adapt = static (view, form) => view.MaxHeight = form == ScreenForm.Sideways ? 68f : 134f,
        };
        var card = new GlassPanel("Card") { Gap = Spacing.Tiny, Children = { title, scroll } };
        scroll.Components.Add(new Button());

        // The tweens are closed while the text shows: the chevron then points down, from the card's corner.
        var close = new IconButton("Close", Icons.Up, Emphasis.Glass, CloseSize);
        var slot = new Panel("CloseSlot") { Anchor = Anchor.TopRight, Margin = Spacing.Small, Children = { close } };
        var view = new StoryPointPopupView
        {
            Title = title,
            Group = card,
            Description = text.Object.Add(new ProgressiveText { ScrollContainer = scroll, Container = scroll }),
            CloseButtonPositionAnimation =
                slot.Object.Add(new Tween { ClosedOpacity = 1f, ClosedShift = new Vector2(0f, 0.08f) }),
            CloseButtonIconAnimation = close.Object.Add(new Tween { ClosedOpacity = 1f, ClosedRotation = 180f }),
        };
        close.OnClick = view.TogglePopup;
        return new Panel("StoryPointPopup") { IsActive = false, Children = { card, slot } }.Object.Add(view);
    }
}
