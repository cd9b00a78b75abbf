/*
 * Builds the template from which the exhibition list makes its cards: the picture on top, then
 * title, creator and date, then the figures and the two viewer buttons. The texts are left empty
 * here, for ExhibitionItemViewsHolder to fill. It looks the parts up by name, so renaming or
 * moving an element means changing the holder as well.
 */
namespace Vistoran.Composition;

/// <summary>A card of the exhibition list. <see cref="ExhibitionItemViewsHolder"/> finds its parts by their names.</summary>
internal static class ExhibitionCard
{
    /// <summary>
    /// Inset is both the padding of the card and the amount taken off the picture's corner radius.
    /// </summary>
    private const float Inset = 6f, ButtonSize = 38f;

    public static Panel Template() => new("Card")
    {
        Children =
        {
            new Card("Content")
            {
                KeepsPainting = true,
                Padding = Inset,
                Gap = 10f,
                Children =
                {
                    new Label("ExhibitionId") { IsActive = false },
                    new Panel("ExhibitionImage") { Aspect = 1.6f, Children = { Image() } },
                    TopPanel(),
                    BottomPanel(),
                },
            },
        },
    };

    /// <summary>
    /// A radius smaller by the inset keeps the picture's corners concentric with those of the card
    /// around it.
    /// </summary>
    private static Picture Image() =>
        new("Image") { Radius = Radii.Card - Inset, Color = Palette.Paper, Components = { new Button() } };

    /// <summary>
    /// The minimum height holds the title's line open at 23 even while it has no text.
    /// </summary>
    private static Column TopPanel() => new("TopPanel")
    {
        Padding = new Edges(10f, 2f, 10f),
        Gap = 2f,
        Children =
        {
            new Label("Title", style: TextStyles.Heading) { MaxLines = 1, MinHeight = 23f },
            new Row("Creator")
            {
                Gap = 6f,
                Children =
                {
                    new Label("Name", style: TextStyles.CaptionStrong) { MaxLines = 1 },
                    new Picture("Dot", Icons.Dot, 3f) { Opacity = 0.4f },
                    new Label("Date", style: TextStyles.Caption) { MaxLines = 1, Opacity = Palette.Muted },
                },
            },
        },
    };

    /// <summary>
    /// Both viewer buttons are named "Button", so only their parents, "VR" and "Normal", tell them
    /// apart.
    /// </summary>
    private static Row BottomPanel() => new("BottomPanel")
    {
        Padding = new Edges(10f, 0f, Inset, Inset),
        Children =
        {
            new Panel("Info")
            {
                // Info takes the spare width, which pushes the viewer buttons to the far end of
                // the row.
                Grow = 1f,

                // Only the single column of an upright phone is wide enough for both figures in a line.
                Adapt = static (info, form) =>
                    (info.Flow, info.Gap) = form == ScreenForm.Upright ? (Flow.Row, Spacing.Medium) : (Flow.Column, 1f),
                Children = { Widgets.Fact("Likes", Icons.Heart), Widgets.Fact("Views", Icons.Eye) },
            },
            new Row("Viewers")
            {
                Gap = 6f,
                Children =
                {
                    new Panel("VR") { Children = { new IconButton("Button", Icons.VrViewer, Emphasis.Outlined, ButtonSize) } },
                    new Panel("Normal") { Children = { VisitButton() } },
                },
            },
        },
    };

    /// <summary>
    /// The height equals the size of the VR button, so the two line up.
    /// </summary>
    private static TextButton VisitButton() => new("Button", "Visit", Emphasis.Quiet)
    {
        Height = ButtonSize,
        Radius = Radii.Pill,
        Color = Palette.AccentWash,
        Ink = Palette.Accent,
    };
}
