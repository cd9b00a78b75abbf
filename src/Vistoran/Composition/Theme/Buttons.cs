namespace Vistoran.Composition;

/// <summary>How loudly a button asks to be pressed. A screen has one primary button at most.</summary>
public enum Emphasis
{
    /// <summary>Only its text or icon.</summary>
    Quiet,
    Outlined,

    /// <summary>A light coat of the ink.</summary>
    Soft,
    Primary,
    Danger,

    /// <summary>Dark and translucent, to stand directly over the scene.</summary>
    Glass,
}

/// <summary>A button with the children "Icon" and "Text".</summary>
public sealed class TextButton : Button
{
    public TextButton(string name, string text, Emphasis emphasis = Emphasis.Soft, Icon? icon = null)
        : base(name)
    {
        (Flow, Justify, Gap, Height, Radius) = (Flow.Row, Align.Center, Spacing.Small, Spacing.Control, Radii.Control);
        Padding = new Edges(Left: icon is null ? 18f : 14f, Right: 18f);
        ButtonLooks.Apply(this, emphasis);
        Children.Add(new Picture("Icon") { Icon = icon, Width = 20f, Height = 20f, IsActive = icon is not null });
        Children.Add(new Label("Text", text, TextStyles.Strong) { MaxLines = 1 });
    }

    private TextButton()
    {
    }

    public Label Label => Child<Label>("Text");
}

/// <summary>A round button with the child "Icon".</summary>
public sealed class IconButton : Button
{
    public IconButton(string name, Icon icon, Emphasis emphasis = Emphasis.Quiet, float size = Spacing.Control)
        : base(name)
    {
        (Width, Height, Radius) = (size, size, Radii.Pill);
        ButtonLooks.Apply(this, emphasis);
        Children.Add(new Picture("Icon", icon, MathF.Round(size * 0.26f) * 2f));
    }

    private IconButton()
    {
    }

    public Picture Picture => Child<Picture>("Icon");
}

/// <summary>A line of a menu, with the children "Icon" and "Text". Give it its selected colour to mark it as chosen.</summary>
public sealed class MenuButton : Button
{
    public MenuButton(string name, string text, Icon? icon = null)
        : base(name)
    {
        (Flow, Gap, Height, Radius, Padding) = (Flow.Row, 14f, 46f, Radii.Control, (14f, 0f));
        SelectedColor = Palette.AccentWash;
        Children.Add(new Picture("Icon") { Icon = icon, Width = 22f, Height = 22f, Opacity = 0.8f, IsActive = icon is not null });
        Children.Add(new Label("Text", text, TextStyles.Strong) { MaxLines = 1, Grow = 1f });
    }

    private MenuButton()
    {
    }

    public Label Label => Child<Label>("Text");
}

internal static class ButtonLooks
{
    public static void Apply(Control button, Emphasis emphasis)
    {
        button.Color = emphasis switch
        {
            Emphasis.Primary => Palette.Accent,
            Emphasis.Danger => Palette.Danger,
            Emphasis.Glass => Palette.ThinGlass,
            _ => Color.Clear,
        };
        button.Ink = button.Color == Color.Clear ? null : Palette.LightInk;
        button.Wash = emphasis == Emphasis.Soft ? 0.075f : 0f;
        button.BorderWidth = emphasis is Emphasis.Outlined or Emphasis.Glass ? 1f : 0f;
    }
}
