namespace Vistoran.Desktop.Launching;

/// <summary>The program cannot start, for a reason that the user can mend. The message is all they are shown.</summary>
internal sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public static StartupException Usage(string message) => new($"{message} See --help.", exitCode: 2);
}
