namespace Vistoran.Composition;

/// <summary>Small pieces that need no settings of their own.</summary>
public static class Widgets
{
    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Panel Spacer() => new("Spacer") { Grow = 1f };

    /// <summary>A hairline across a column.</summary>
    public static Panel Divider() => new("Divider") { Height = 1f, Wash = 0.1f };

    /// <summary>A hairline between the groups of a toolbar.</summary>
    public static Panel Separator() => new("Separator") { Width = 1f, Height = 24f, Margin = (Spacing.Tiny, 0f), Wash = 0.16f };

    /// <summary>A line or two that matter less.</summary>
    public static Label Caption(string name, string text = "") => new(name, text, TextStyles.Caption) { Opacity = Palette.Muted };

    /// <summary>The heading of a group.</summary>
    public static Label Overline(string text) =>
        new("Heading", text.ToUpperInvariant(), TextStyles.Overline) { Opacity = Palette.Muted };

    /// <summary>A small icon with a figure or a word beside it, as "Icon" and "Text".</summary>
    public static Row Fact(string name, Icon icon, string text = "") => new(name)
    {
        Gap = 5f,
        Opacity = Palette.Muted,
        Children = { new Picture("Icon", icon, 16f), new Label("Text", text, TextStyles.Caption) { MaxLines = 1 } },
    };

    public static Joystick Joystick(string name, Icon icon, Anchor anchor) => new(name)
    {
        Icon = icon,
        Anchor = anchor,
        Width = 108f,
        Height = 108f,
        Margin = Spacing.Wide,
        Color = Palette.ThinGlass with { A = 0.3f },
        Ink = Palette.LightInk,
        BorderWidth = 1f,
        BorderColor = Color.White with { A = 0.35f },
    };
}
