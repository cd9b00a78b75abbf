using System.Runtime.CompilerServices;

namespace Vistoran.Platform.Interface;

// Layout asks twice: how large would you be in this room, and then, take this box. Both answers are kept until something
// in the element changes, so an edit costs only the path from it up to the canvas.
public abstract partial class Element
{
    private const int RememberedMeasures = 4;

    private Measures _measures;
    private int _measureCount;
    private ScreenForm _form;

    /// <summary>The size that the layout gives the element, brought up to date first.</summary>
    public Vector2 Size
    {
        get
        {
            Canvas?.UpdateLayout();
            return Box.Frame.Size;
        }
    }

    /// <summary>The box in the parent's space, as last laid out.</summary>
    internal Rect Frame { get; private set; }

    /// <summary>Scratch space for the parent's layout: the element's part of a row or column.</summary>
    internal float Share { get; set; }

    internal bool SuitsScreen => (ShownOn & _form) == _form;

    private protected bool IsLayoutStale { get; private set; } = true;

    /// <summary>The size that the element wants in the given room, margins included. The room may be endless.</summary>
    internal Vector2 MeasureOuter(Vector2 room) => Measure(Vector2.Max(room - Margin.Total, Vector2.Zero)) + Margin.Total;

    internal float Clamp(float length, int axis) => axis == 0
        ? Width ?? MathF.Max(MathF.Min(length, MaxWidth), MinWidth)
        : Height ?? MathF.Max(MathF.Min(length, MaxHeight), MinHeight);

    /// <summary>Whether the element can make do with less than it wants, as text does by wrapping.</summary>
    internal virtual bool CanShrink(int axis)
    {
        foreach (Element child in FlowingChildren)
        {
            if (child.CanShrink(axis))
            {
                return (axis == 0 ? Width : Height) is null;
            }
        }

        return false;
    }

    internal void PlaceIn(Rect slot, Align alongX, Align alongY)
    {
        Rect room = Margin.Inside(slot);
        bool fillsWidth = alongX == Align.Stretch && (Aspect is null || Height is null);
        float width = fillsWidth ? Clamp(room.Width, 0) : Measure(room.Size).X;
        float height = alongY == Align.Stretch && Aspect is null
            ? Clamp(room.Height, 1)
            : Measure(new Vector2(width, room.Height)).Y;
        float x = room.X + (room.Width - width) * Anchor.ShareBefore(alongX);
        Arrange(new Rect(x, room.Y + (room.Height - height) * Anchor.ShareBefore(alongY), width, height));
    }

    internal void Arrange(Rect frame)
    {
        bool isDue = IsLayoutStale || frame.Size != Frame.Size;
        (Frame, IsLayoutStale) = (frame, false);
        if (!isDue)
        {
            return;
        }

        var box = new Rect(0f, 0f, frame.Width, frame.Height);
        ArrangeContent(Padding.Inside(box));
        foreach (Element child in AllChildren)
        {
            if (child.IsFloating)
            {
                child.PlaceIn(box, child.Anchor.X ?? Align.Stretch, child.Anchor.Y ?? Align.Stretch);
            }
        }
    }

    protected void InvalidateLayout()
    {
        _isLookStale = true;
        InvalidateLayoutUpward();
    }

    private void InvalidateLayoutUpward()
    {
        (IsLayoutStale, _measureCount) = (true, 0);
        DropKept();

        // An element that was laid out leaves a gap when it is destroyed; one that is on no object yet has no parent to tell.
        if (IsAlive || _form != 0)
        {
            Parent?.InvalidateLayoutUpward();
        }
    }

    internal void AdaptTo(ScreenForm form)
    {
        if (_form != form)
        {
            _form = form;
            Adapt?.Invoke(this, form);
            InvalidateLayout();
        }

        for (int i = 0; IsLayoutStale && i < Children.Count; i++)
        {
            if (Children[i].IsActive && Children[i].Get<Element>() is { } child and not Interface.Canvas)
            {
                child.AdaptTo(form);
            }
        }
    }

    private protected virtual Vector2 MeasureContent(Vector2 room)
    {
        if (Flow != Flow.Stack)
        {
            return Flow == Flow.Wrap ? WrapLayout.Measure(this, room) : LineLayout.Measure(this, room, Flow == Flow.Row ? 0 : 1);
        }

        var size = Vector2.Zero;
        foreach (Element child in FlowingChildren)
        {
            size = Vector2.Max(size, child.MeasureOuter(room));
        }

        return size;
    }

    private protected virtual void ArrangeContent(Rect area)
    {
        if (Flow == Flow.Wrap)
        {
            WrapLayout.Arrange(this, area);
        }
        else if (Flow != Flow.Stack)
        {
            LineLayout.Arrange(this, area, Flow == Flow.Row ? 0 : 1);
        }
        else
        {
            foreach (Element child in FlowingChildren)
            {
                child.PlaceIn(area, child.Anchor.X ?? ItemAlign ?? Align.Stretch, child.Anchor.Y ?? ItemAlign ?? Align.Stretch);
            }
        }
    }

    private Vector2 Measure(Vector2 room)
    {
        for (int i = 0; i < Math.Min(_measureCount, RememberedMeasures); i++)
        {
            if (_measures[i].Room == room)
            {
                return _measures[i].Size;
            }
        }

        var size = new Vector2(Clamp(Height * Aspect ?? room.X, 0), Clamp(room.Y, 1));
        if (Aspect is { } aspect && float.IsFinite(size.X))
        {
            size.Y = Clamp(size.X / aspect, 1);
        }
        else if (Width is null || Height is null)
        {
            // Whole units keep edges sharp.
            Vector2 content = MeasureContent(Vector2.Max(size - Padding.Total, Vector2.Zero)) + Padding.Total;
            size = new Vector2(Clamp(MathF.Ceiling(content.X - 0.005f), 0), Clamp(MathF.Ceiling(content.Y - 0.005f), 1));
        }

        _measures[_measureCount++ % RememberedMeasures] = (room, size);
        return size;
    }

    [InlineArray(RememberedMeasures)]
    private struct Measures
    {
        private (Vector2 Room, Vector2 Size) _first;
    }
}
