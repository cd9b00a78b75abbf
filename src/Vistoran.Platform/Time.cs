namespace Vistoran.Platform;

/// <summary>The engine's clock. It moves only when the engine is stepped.</summary>
public static class Time
{
    /// <summary>Seconds between fixed steps.</summary>
    public const float FixedDelta = 1f / 50f;

    /// <summary>Seconds since the engine started.</summary>
    public static double Now => Engine.Current.Clock.Now;

    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => Engine.Current.Clock.Delta;

    public static long Frame => Engine.Current.Clock.Frame;

    /// <summary>The date and time of day where the user is.</summary>
    public static DateTimeOffset LocalNow => Engine.Current.Calendar.GetLocalNow();

    /// <summary>How far this frame lies between the last fixed step and the next, 0 to 1, for smoothing what they move.</summary>
    public static float FixedFraction => Engine.Current.Clock.FixedFraction;
}
