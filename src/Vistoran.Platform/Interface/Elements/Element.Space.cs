namespace Vistoran.Platform.Interface;

// Between an element's own space, its canvas and the screen.
public abstract partial class Element
{
    /// <summary>Lets the pointer through the element and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The element's box on the screen, in pixels from the bottom left.</summary>
    public Rect ScreenRect => Rect.Between(ToScreen(Vector2.Zero), ToScreen(Size));

    private protected virtual bool IsSolid => false;

    /// <summary>How far the children are scrolled.</summary>
    private protected virtual Vector2 ContentOffset => Vector2.Zero;

    private Matrix3x2 ToParent
    {
        get
        {
            var place = Matrix3x2.CreateTranslation(Frame.Min + Offset + Shift * Frame.Size);
            Vector2 centre = Frame.Size * 0.5f;
            return Scale == 1f && Rotation == 0f
                ? place
                : Matrix3x2.CreateScale(Scale, centre) * Matrix3x2.CreateRotation(Rotation * Scalar.DegreesToRadians, centre)
                    * place;
        }
    }

    private Matrix3x2 ToCanvas =>
        Parent is { } parent ? ToParent * Matrix3x2.CreateTranslation(-parent.ScrollOf(this)) * parent.ToCanvas : ToParent;

    /// <summary>A point of the element, from its top left corner, as screen pixels from the bottom left.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        Canvas? canvas = Canvas;
        canvas?.UpdateLayout();
        return canvas?.CanvasToScreen(Vector2.Transform(local, Box.ToCanvas)) ?? local;
    }

    /// <summary>A screen point in units from the element's top left corner; false when it lies on no canvas.</summary>
    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (Canvas is not { } canvas || !canvas.TryScreenToCanvas(screenPoint, out Vector2 point)
            || !Matrix3x2.Invert(Box.ToCanvas, out Matrix3x2 fromCanvas))
        {
            return false;
        }

        local = Vector2.Transform(point, fromCanvas);
        return true;
    }

    /// <summary>
    /// Moves a pop-up so that its pivot, (0, 0) top left to (1, 1) bottom right, lies at a screen point, or as near to it
    /// as keeps the whole pop-up on the canvas.
    /// </summary>
    public void PlaceAt(Vector2 screenPoint, Vector2 pivot)
    {
        if (Canvas is not { } canvas || Parent is not { } parent || !canvas.TryScreenToCanvas(screenPoint, out Vector2 point))
        {
            return;
        }

        Vector2 size = Size;
        Vector2 corner = Vector2.MaxNumber(Vector2.MinNumber(point - size * pivot, canvas.Frame.Size - size), Vector2.Zero);
        Offset = Vector2.Round(corner - parent.ToCanvas.Translation + parent.ScrollOf(this) - Frame.Min);
    }

    /// <summary>Adds the elements under a point of the parent's space, topmost first.</summary>
    internal void CollectHits(Vector2 point, List<Element> hits)
    {
        if (IgnoresPointer || Opacity <= 0f || !Matrix3x2.Invert(ToParent, out Matrix3x2 fromParent))
        {
            return;
        }

        point = Vector2.Transform(point, fromParent);
        bool isInside = new Rect(0f, 0f, Frame.Width, Frame.Height).Contains(point);
        for (int i = Children.Count - 1; i >= 0 && (isInside || !Clips); i--)
        {
            if (ElementChildren.On(Children[i]) is { } child)
            {
                child.CollectHits(point + ScrollOf(child), hits);
            }
        }

        if (isInside && ((IsSolid && IsEnabled) || Object.Get<IPointerHandler>() is not null))
        {
            hits.Add(this);
        }
    }

    private Vector2 ScrollOf(Element child) => child.IsFloating ? Vector2.Zero : ContentOffset;
}
