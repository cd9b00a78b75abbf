namespace Vistoran.Platform.Interface;

/// <summary>Where an element goes in the room its parent gives it. An axis left open follows the parent's choice.</summary>
public readonly record struct Anchor(Align? X = null, Align? Y = null)
{
    public static Anchor Fill => new(Align.Stretch, Align.Stretch);
    public static Anchor TopLeft => new(Align.Start, Align.Start);
    public static Anchor Top => new(Align.Center, Align.Start);
    public static Anchor TopRight => new(Align.End, Align.Start);
    public static Anchor Left => new(Align.Start, Align.Center);
    public static Anchor Center => new(Align.Center, Align.Center);
    public static Anchor Right => new(Align.End, Align.Center);
    public static Anchor BottomLeft => new(Align.Start, Align.End);
    public static Anchor Bottom => new(Align.Center, Align.End);
    public static Anchor BottomRight => new(Align.End, Align.End);

    /// <summary>Along the whole top edge.</summary>
    public static Anchor TopEdge => new(Align.Stretch, Align.Start);
    public static Anchor BottomEdge => new(Align.Stretch, Align.End);
    public static Anchor LeftEdge => new(Align.Start, Align.Stretch);
    public static Anchor RightEdge => new(Align.End, Align.Stretch);

    internal Align? this[int axis] => axis == 0 ? X : Y;

    /// <summary>The part of the spare room that comes before something so aligned.</summary>
    internal static float ShareBefore(Align? align) => align switch
    {
        Align.Start => 0f,
        Align.End => 1f,
        _ => 0.5f,
    };
}
