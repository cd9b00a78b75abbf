namespace Vistoran.Platform.Interface;

/// <summary>Something under the pointer: an element, or else a collider. On the screen the distance is 0.</summary>
public readonly record struct PointerHit(SceneObject Object, Element? Element, float Distance = 0f, Vector3 WorldPoint = default);

/// <summary>
/// One pointer as it stands: the mouse, a finger or the gaze. Positions are screen pixels from the bottom left.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches of the wheel; y is positive away from the user.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>1 for a single press, 2 for the second of a quick pair, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The topmost thing under the pointer.</summary>
    public PointerHit? Hit { get; set; }

    /// <summary>The objects that the pointer is in: the one that was hit, then its ancestors.</summary>
    internal List<SceneObject> Entered { get; } = [];

    /// <summary>What was under the pointer when the press that is still held began.</summary>
    internal SceneObject? PressedOn { get; set; }

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? ClickTarget { get; set; }
    internal SceneObject? Dragged { get; set; }
    internal bool MayDrag { get; set; }
    internal double PressTime { get; set; } = double.NegativeInfinity;
}
