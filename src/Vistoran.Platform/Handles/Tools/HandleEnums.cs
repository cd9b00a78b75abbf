namespace Vistoran.Platform.Handles;

public enum HandleKind
{
    Move,
    Rotation,
    Scale,
    BoxScale,
}

public enum TransformSpace
{
    Global,
    Local,
}

/// <summary>What the running drag changes.</summary>
public enum DragChannel
{
    None,
    Offset,
    Rotation,
    Scale,
}

public enum HandleShape
{
    /// <summary>The line along an axis.</summary>
    Slider,

    /// <summary>The knob at the positive end of an axis.</summary>
    Cap,

    NegativeCap,

    /// <summary>The square that slides in the plane across an axis: across z it is the XY slider.</summary>
    Plane,

    Ring,
    Center,
}

/// <summary>A part of a handle. The axes are 0 for x, 1 for y and 2 for z.</summary>
public readonly record struct HandleId(HandleShape Shape, int Axis);
