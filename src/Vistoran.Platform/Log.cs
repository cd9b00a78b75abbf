namespace Vistoran.Platform;

public enum LogSeverity
{
    Information,
    Warning,
    Error,
}

/// <summary>The log of the running engine. Background work started by the engine's thread may write to it too.</summary>
public static class Log
{
    // A line may quote what came from the network or a host, which can be megabytes long. Cut in the middle, it still
    // says what failed and why, and a long stack trace fits whole.
    private const int LongestLine = 10_000, KeptEnd = 1_000;

    private static readonly AsyncLocal<Channel?> CurrentChannel = new();

    /// <summary>Whether lines are written at all.</summary>
    public static bool IsEnabled
    {
        get => CurrentChannel.Value is { IsEnabled: true };
        set => CurrentChannel.Value?.IsEnabled = value;
    }

    public static void Info(string message) => Write(LogSeverity.Information, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    /// <summary>Reports a failure that nobody expected, with what is needed to find it.</summary>
    public static void Failure(string where, Exception exception) => Error($"{where} failed: {exception}");

    internal static void WriteTo(Action<LogSeverity, string> sink) => CurrentChannel.Value = new Channel(sink);

    private static void Write(LogSeverity severity, string message)
    {
        if (CurrentChannel.Value is { IsEnabled: true } channel)
        {
            channel.Sink(severity, Bounded(message));
        }
    }

    private static string Bounded(string message)
    {
        if (message.Length <= LongestLine)
        {
            return message;
        }

        int start = LongestLine - KeptEnd, end = message.Length - KeptEnd;
        start -= char.IsHighSurrogate(message[start - 1]) ? 1 : 0;
        end += char.IsLowSurrogate(message[end]) ? 1 : 0;
        return $"{message[..start]} … ({end - start} characters left out) … {message[end..]}";
    }

    private sealed record Channel(Action<LogSeverity, string> Sink)
    {
        public bool IsEnabled { get; set; } = true;
    }
}
