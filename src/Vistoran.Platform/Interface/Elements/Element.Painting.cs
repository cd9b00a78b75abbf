namespace Vistoran.Platform.Interface;

public abstract partial class Element
{
    /// <summary>Fades the element with everything in it. At 0 it also lets the pointer through.</summary>
    public float Opacity { get; set => Restyle(ref field, value); } = 1f;

    /// <summary>The colour of text, icons and lines in this element and below it. Unless set, the parent's.</summary>
    public Color? Ink { get; set => Restyle(ref field, value); }

    /// <summary>Cuts off whatever reaches beyond the box.</summary>
    public bool Clips { get; set => Restyle(ref field, value); }

    /// <summary>Rounds the corners of the fill and the clip. Anything above half the height gives a pill.</summary>
    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>How far the element paints beyond its box, as accents, focus rings and shadows do.</summary>
    private protected virtual float Overhang => 6f;

    private protected virtual Color? ShownInk => Ink;
    private protected virtual float ShownOpacity => Opacity;

    internal void PaintTree(Painter painter)
    {
        if (Opacity <= 0f)
        {
            return;
        }

        var box = new Rect(0f, 0f, Frame.Width, Frame.Height);
        Painter.State outer = painter.Enter(ToParent, ShownOpacity, ShownInk);
        if (KeepsPainting && painter.CanStamp)
        {
            PaintKept(painter, box);
        }
        else
        {
            PaintContent(painter, box);
        }

        painter.Leave(outer);
    }

    internal void PaintContent(Painter painter, Rect box)
    {
        bool isInView = painter.CanSee(box, Overhang);
        for (int i = 0; isInView && i < Components.Count; i++)
        {
            if (Components[i] is Element { IsEnabled: true } layer)
            {
                layer.Paint(painter, box);
            }
        }

        if (isInView || !Clips)
        {
            PaintChildren(painter, box);
        }
    }

    /// <summary>Paints the element itself, under its children.</summary>
    private protected virtual void Paint(Painter painter, Rect box)
    {
    }

    private protected virtual void PaintOverChildren(Painter painter, Rect box)
    {
    }

    private void PaintChildren(Painter painter, Rect box)
    {
        if (Clips)
        {
            painter.Clip(box, Radius);
        }

        foreach (Element child in AllChildren)
        {
            Vector2 scroll = ScrollOf(child);
            if (scroll == Vector2.Zero)
            {
                child.PaintTree(painter);
                continue;
            }

            Painter.State unscrolled = painter.Enter(Matrix3x2.CreateTranslation(-scroll));
            child.PaintTree(painter);
            painter.Leave(unscrolled);
        }

        PaintOverChildren(painter, box);
    }
}
