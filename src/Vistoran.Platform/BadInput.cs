using System.Text.Json;

namespace Vistoran.Platform;

/// <summary>
/// Tells a failure that what came in caused, whose message says what to mend, from a fault of ours, which needs its trace.
/// </summary>
public static class BadInput
{
    public static bool Caused(Exception exception) =>
        exception is FormatException or InvalidDataException or OverflowException or JsonException;

    /// <summary>
    /// Logs a fault of ours with its trace; bad input is left to the caller, who reports it in its own words, and work
    /// that was called off is no failure at all.
    /// </summary>
    public static void LogIfFault(string where, Exception exception)
    {
        if (!Caused(exception) && exception is not OperationCanceledException)
        {
            Log.Failure(where, exception);
        }
    }
}
