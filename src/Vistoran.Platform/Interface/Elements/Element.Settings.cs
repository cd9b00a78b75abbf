namespace Vistoran.Platform.Interface;

// What decides an element's size and place.
public abstract partial class Element
{
    /// <summary>A fixed width. Without one the element is stretched by its parent or is as wide as its content.</summary>
    public float? Width { get; set => Reshape(ref field, value); }

    public float? Height { get; set => Reshape(ref field, value); }
    public float MinWidth { get; set => Reshape(ref field, value); }
    public float MinHeight { get; set => Reshape(ref field, value); }
    public float MaxWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width over height. The height then follows from the width, or the width from a fixed height.</summary>
    public float? Aspect { get; set => Reshape(ref field, value); }

    /// <summary>In a row or column: the element's weight in dividing the room that the others leave.</summary>
    public float Grow { get; set => Reshape(ref field, value); }

    public Anchor Anchor { get; set => Reshape(ref field, value); }
    public Edges Margin { get; set => Reshape(ref field, value); }

    /// <summary>Takes the element out of its parent's flow and size; it is anchored in the parent's whole box.</summary>
    public bool IsFloating { get; set => Reshape(ref field, value); }

    public Flow Flow { get; set => Reshape(ref field, value); }
    public Edges Padding { get; set => Reshape(ref field, value); }

    /// <summary>The room between children.</summary>
    public float Gap { get; set => Reshape(ref field, value); }

    /// <summary>Where the children go along a row or column that they do not fill.</summary>
    public Align Justify { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Where children go across the flow. Unless told, a row centres them, and a column or stack stretches them.
    /// </summary>
    public Align? ItemAlign { get; set => Reshape(ref field, value); }

    /// <summary>The shapes of screen on which the element appears.</summary>
    public ScreenForm ShownOn { get; set => Reshape(ref field, value); } = ScreenForm.Any;

    /// <summary>Changes settings to suit the screen: before the first layout, and whenever the shape of screen changes.</summary>
    public Action<Element, ScreenForm>? Adapt { get; set; }

    /// <summary>Moves the element from where the layout put it, without disturbing its neighbours.</summary>
    public Vector2 Offset { get; set => Restyle(ref field, value); }

    /// <summary>A further offset, in parts of the element's own size.</summary>
    public Vector2 Shift { get; set => Restyle(ref field, value); }

    /// <summary>About the centre.</summary>
    public float Scale { get; set => Restyle(ref field, value); } = 1f;

    /// <summary>Degrees clockwise about the centre.</summary>
    public float Rotation { get; set => Restyle(ref field, value); }
}
