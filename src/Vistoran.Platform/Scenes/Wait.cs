namespace Vistoran.Platform.Scenes;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(object? awaited, float duration, bool isEndOfFrame) =>
        (Awaited, Duration, IsEndOfFrame) = (awaited, duration, isEndOfFrame);

    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(null, 0f, true);

    internal object? Awaited { get; }
    internal float Duration { get; }
    internal bool IsEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(null, seconds, false);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(routine, 0f, false);

    /// <summary>Runs the steps as part of this routine, like a call.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(steps, 0f, false);

    /// <summary>Until a later frame in which the task has ended, successfully or not.</summary>
    public static Wait For(Task task) => new(task, 0f, false);
}
