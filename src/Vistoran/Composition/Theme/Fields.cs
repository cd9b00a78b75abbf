/*
 * Dresses the engine's input controls in the theme, so that a screen only has to name them and
 * supply their content. The public constructors set the look and add the child controls by name,
 * and nothing is changed after construction. The two box-like fields share a faint wash and a thin
 * border in place of a fill, so they take on the surface they stand on.
 */
namespace Vistoran.Composition;

/// <summary>A field to type in, with an optional "Icon" before the text.</summary>
public sealed class TextField : InputField
{
    public TextField(string name, string placeholder = "", Icon? icon = null, bool isCompact = false)
        : base(name)
    {
        (Placeholder, SelectedColor, Wash, BorderWidth) = (placeholder, Palette.Accent, 0.045f, 1f);
        (Style, Radius) = isCompact ? (TextStyles.Caption, Radii.Small) : (TextStyles.Body, Radii.Control);
        (MinWidth, MinHeight) = (56f, isCompact ? Spacing.CompactControl : Spacing.Control);
        (float side, float top) = isCompact ? (Spacing.Small, 6f) : (14f, 10f);
        // With an icon the text starts 28 further in: at 42 instead of 14, or at 36 instead of 8
        // when compact.
        Padding = new Edges(icon is null ? side : side + 28f, top, side, top);
        if (icon is not null)
        {
            // Floating takes the picture out of the flow, so the left padding alone keeps the text
            // off it. At regular size it covers 13 to 33 and the text starts at 42; change its
            // size and the 28 above must follow.
            Children.Add(new Picture("Icon", icon, 20f)
            {
                IsFloating = true,
                Anchor = Anchor.Left,
                Margin =
                (side - 1f, 0f),
                Opacity = 0.55f
            });
        }
    }

    private TextField()
    {
    }
}

/// <summary>A drop-down that looks like a field.</summary>
public sealed class ChoiceField : Dropdown
{
    public ChoiceField(string name, params string[] options)
        : base(name)
    {
        (Flow, Gap, Height, Padding) = (Flow.Row, Spacing.Small, Spacing.Control, new Edges(Left: 14f, Right: 10f));
        (Radius, Wash, BorderWidth) = (Radii.Control, 0.045f, 1f);
        // One label is both child and caption; its growth pushes the arrow to the right end.
        Children.Add(Caption = new Label("Text", style: TextStyles.Body) { MaxLines = 1, Grow = 1f });
        Children.Add(new Picture("Arrow", Icons.Down, 18f) { Opacity = Palette.Muted });
        OptionTemplate = new MenuButton("Option", "") { Height = 40f, Radius = Radii.Small };
        // The menu has a white ground of its own, so it sets a dark ink rather than drawing in
        // that of the field's surroundings.
        MenuTemplate = new ScrollView("Menu")
        {
            MaxHeight = 300f,
            Padding = 6f,
            Radius = Radii.Control,
            Color = Palette.Surface,
            Ink = Palette.Ink,
            Shadow = Shadows.Floating,
        };
        // Assigned last, when the caption and both templates are already in place.
        Options = options;
    }

    private ChoiceField()
    {
    }
}

public sealed class LineSlider : Slider
{
    public LineSlider(string name)
        : base(name) => SelectedColor = Palette.Accent;

    private LineSlider()
    {
    }
}

/// <summary>A radial slider round an "Icon".</summary>
public sealed class Dial : RadialSlider
{
    public Dial(string name, Icon icon)
        : base(name)
    {
        SelectedColor = Palette.Accent;
        Children.Add(new Picture("Icon", icon));
    }

    private Dial()
    {
    }
}
