namespace Vistoran.Platform.Input;

/// <summary>The names of the virtual input axes.</summary>
public static class Axes
{
    /// <summary>Stepping sideways: A and D.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Walking: W and S, or the up and down arrows.</summary>
    public const string Vertical = "Vertical";

    /// <summary>Turning: Q and E, or the left and right arrows.</summary>
    public const string Strafe = "Strafe";

    /// <summary>0.1 for each pixel that the pointer moved in this frame.</summary>
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>0.1 for each notch of the wheel, positive away from the user.</summary>
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>A button rather than an axis: Enter.</summary>
    public const string Submit = "Submit";
}
