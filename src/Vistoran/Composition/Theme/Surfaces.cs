namespace Vistoran.Composition;

/// <summary>A whole screen of the app, on paper.</summary>
public sealed class Page : Canvas
{
    public Page(string name)
        : base(name) => (Color, Ink) = (Palette.Paper, Palette.Ink);

    private Page()
    {
    }
}

/// <summary>A see-through canvas over the scene, with light ink.</summary>
public sealed class Overlay : Canvas
{
    public Overlay(string name, int sortOrder = CanvasOrder.Screen)
        : base(name) => (Ink, SortOrder) = (Palette.LightInk, sortOrder);

    private Overlay()
    {
    }
}

/// <summary>A white column that rests on the paper.</summary>
public sealed class Card : Panel
{
    public Card(string name)
        : base(name)
    {
        (Flow, Gap, Padding, Radius) = (Flow.Column, Spacing.Medium, Spacing.Large, Radii.Card);
        (Color, Ink, Shadow) = (Palette.Surface, Palette.Ink, Shadows.Resting);
    }

    private Card()
    {
    }
}

/// <summary>A dark, translucent column over the scene.</summary>
public sealed class GlassPanel : Panel
{
    public GlassPanel(string name)
        : base(name)
    {
        (Flow, Gap, Padding, Radius) = (Flow.Column, Spacing.Medium, Spacing.Large, Radii.Card);
        (Color, Ink, BorderWidth, BorderColor) = (Palette.Glass, Palette.LightInk, 1f, Color.White with { A = 0.1f });
    }

    private GlassPanel()
    {
    }
}

/// <summary>A tight row of tools on glass. Set its flow to a column to stand it upright.</summary>
public sealed class Toolbar : Panel
{
    public Toolbar(string name)
        : base(name)
    {
        (Flow, Gap, Padding, Radius) = (Flow.Row, Spacing.Tiny, 6f, Radii.Control + 6f);
        (Color, Ink, BorderWidth, BorderColor) = (Palette.Glass, Palette.LightInk, 1f, Color.White with { A = 0.1f });
    }

    private Toolbar()
    {
    }
}

/// <summary>
/// A white column that rises from the bottom edge of an upright phone, and floats in the middle of a wider screen.
/// </summary>
public sealed class Sheet : Panel
{
    public Sheet(string name)
        : base(name)
    {
        (Flow, Gap, Padding, Margin, MaxWidth) = (Flow.Column, Spacing.Medium, Spacing.Wide, Spacing.Medium, 440f);
        (Color, Ink, Shadow, Radius) = (Palette.Surface, Palette.Ink, Shadows.Floating, Radii.Sheet);
        Adapt = static (sheet, form) =>
            sheet.Anchor = new Anchor(Align.Stretch, form == ScreenForm.Upright ? Align.End : Align.Center);
    }

    private Sheet()
    {
    }
}

/// <summary>A question on a sheet over a scrim: "Sheet/Title", "Sheet/Message", and the answers in "Sheet/Buttons".</summary>
public sealed class Dialog : Panel
{
    public Dialog(string name, string title, string message, params Button[] answers)
        : base(name)
    {
        (Color, IsFloating) = (Palette.Scrim, true);
        Array.ForEach(answers, answer => answer.Grow = 1f);
        Children.Add(new Sheet("Sheet")
        {
            Gap = Spacing.Small,
            Children =
            {
                new Label("Title", title, TextStyles.Title),
                new Label("Message", message, TextStyles.Body) { Opacity = Palette.Muted, IsActive = message.Length > 0 },
                new Row("Buttons") { Gap = Spacing.Medium, Margin = new Edges(Top: Spacing.Large), Children = { answers } },
            },
        });
    }

    private Dialog()
    {
    }
}
