namespace Vistoran.Platform;

/// <summary>Reads tasks that have ended, for a thread that must never wait on one.</summary>
public static class Finished
{
    /// <summary>The result of an ended task; a failed one throws its own exception, not a wrapper of it.</summary>
    /// <exception cref="InvalidOperationException">The task has not ended, so reading it would block.</exception>
    public static T ResultOf<T>(Task<T> task)
    {
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("A task was read before it ended.");
        }

#pragma warning disable RS0030 // It has ended, so this returns at once.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>The result of a task that ended well, else the default.</summary>
    public static T? ResultOrDefault<T>(Task<T>? task) => task is { IsCompletedSuccessfully: true } ? ResultOf(task) : default;
}
