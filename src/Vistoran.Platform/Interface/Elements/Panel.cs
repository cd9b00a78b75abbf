namespace Vistoran.Platform.Interface;

/// <summary>A box that holds other elements. It is invisible until it is given a colour, a wash or a border.</summary>
public class Panel : Element
{
    public Panel(string name)
        : base(name)
    {
    }

    protected Panel()
    {
    }

    public Color Color { get; set => Restyle(ref field, value); }

    /// <summary>A coat of the ink over the fill, 0 to 1, which suits light and dark surroundings alike.</summary>
    public float Wash { get; set => Restyle(ref field, value); }

    public float BorderWidth { get; set => Restyle(ref field, value); }

    /// <summary>Unless set, a faint line of the ink.</summary>
    public Color? BorderColor { get; set => Restyle(ref field, value); }

    public Shadow? Shadow { get; set => Restyle(ref field, value); }

    private protected override bool IsSolid => Color.A > 0f || Wash > 0f;

    private protected override float Overhang => base.Overhang + (Shadow is { } shadow ? shadow.Blur * 1.5f + shadow.Drop : 0f);
    private protected virtual Color ShownColor => Color;

    private protected override void Paint(Painter painter, Rect box)
    {
        if (Shadow is { } shadow)
        {
            painter.Draw(shadow, box, Radius, ShownColor);
        }

        painter.Fill(box, Radius, ShownColor);
        painter.Fill(box, Radius, painter.Wash(Wash));
        if (BorderWidth > 0f)
        {
            painter.Outline(box, Radius, BorderWidth, BorderColor ?? painter.Wash(0.14f));
        }
    }
}
