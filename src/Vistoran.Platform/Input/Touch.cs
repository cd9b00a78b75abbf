namespace Vistoran.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame, in screen pixels.</summary>
public readonly record struct Touch(long Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
