namespace Vistoran.Composition;

/// <summary>
/// A small pill that is on or off, with the children "Icon" and "Text". Under a toggle group, chips are a choice.
/// </summary>
public sealed class Chip : Toggle
{
    public Chip(string name, string text, Icon? icon = null)
        : base(name)
    {
        (Flow, Justify, Gap, Height, Radius) = (Flow.Row, Align.Center, 6f, Spacing.CompactControl, Radii.Pill);
        Padding = new Edges(Left: icon is null ? 14f : 11f, Right: 14f);
        (BorderWidth, SelectedColor, SelectedInk) = (1f, Palette.Accent, Palette.LightInk);
        Children.Add(new Picture("Icon") { Icon = icon, Width = 16f, Height = 16f, IsActive = icon is not null });
        Children.Add(new Label("Text", text, TextStyles.CaptionStrong) { MaxLines = 1 });
    }

    private Chip()
    {
    }
}

/// <summary>A tool of a toolbar: an "Icon", with a "Text" below it if one is given.</summary>
public sealed class ToolToggle : Toggle
{
    public ToolToggle(string name, Icon icon, string text = "")
        : base(name)
    {
        (Flow, Justify, Gap, Padding, Radius) = (Flow.Column, Align.Center, 3f, (Spacing.Small, 6f), Radii.Control);
        (MinWidth, MinHeight) = (text.Length > 0 ? 56f : Spacing.Control, Spacing.Control);
        (SelectedColor, SelectedInk) = (Palette.Accent, Palette.LightInk);
        Children.Add(new Picture("Icon", icon, 22f));
        Children.Add(new Label("Text", text, TextStyles.CaptionStrong with { Size = 11f })
        {
            MaxLines = 1,
            Alignment = TextAlignment.Center,
            IsActive = text.Length > 0,
        });
    }

    private ToolToggle()
    {
    }
}

/// <summary>A "Text" with a switch at its right.</summary>
public sealed class LabelledSwitch : Switch
{
    public LabelledSwitch(string name, string text)
        : base(name)
    {
        (Flow, MinHeight, SelectedColor) = (Flow.Row, Spacing.CompactControl, Palette.Accent);
        Padding = new Edges(Right: TrackWidth + Spacing.Medium);
        Children.Add(new Label("Text", text, TextStyles.Body));
    }

    private LabelledSwitch()
    {
    }
}
