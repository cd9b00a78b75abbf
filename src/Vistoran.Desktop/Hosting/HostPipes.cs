using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Vistoran.Composition;

namespace Vistoran.Desktop.Hosting;

/// <summary>Standard input and output, each on a thread of its own, so that a slow host never holds up a frame.</summary>
internal sealed partial class HostPipes : IDisposable
{
    private const int MostWaitingCalls = 256;
    private static readonly TimeSpan TimeToReadLastLines = TimeSpan.FromSeconds(3);

    private readonly BlockingCollection<HostCall> _calls = new(MostWaitingCalls);
    private readonly BlockingCollection<ReadOnlyMemory<byte>> _lines = [];
    private readonly Stream _output = Console.OpenStandardOutput();
    private readonly Thread _writer;

    public HostPipes()
    {
        // The stream above holds its own descriptor. Whatever a driver or a child process prints goes to the log instead.
        Console.SetOut(Console.Error);
        if (!OperatingSystem.IsWindows())
        {
            _ = Redirect(to: 2, from: 1);
        }

        new Thread(ReadCalls) { Name = "Host input", IsBackground = true }.Start();
        _writer = new Thread(WriteLines) { Name = "Host output", IsBackground = true };
        _writer.Start();
    }

    /// <summary>The host has closed its end. Some of its calls may still wait to be taken.</summary>
    public bool HasClosed => _calls.IsAddingCompleted;

    /// <summary>The host has closed its end, and every call has been taken.</summary>
    public bool HasEnded => _calls.IsCompleted;

    public bool TryTake([NotNullWhen(true)] out HostCall? call) => _calls.TryTake(out call);

    public void Send(ReadOnlyMemory<byte> line) => _lines.Add(line);

    public void Dispose()
    {
        _lines.CompleteAdding();
        _writer.Join(TimeToReadLastLines);
    }

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int to, int from);

    private void ReadCalls()
    {
        try
        {
            foreach (HostCall call in CallReader.Read(Console.OpenStandardInput()))
            {
                _calls.Add(call);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An input that cannot be read has ended.
        }

        _calls.CompleteAdding();
    }

    private void WriteLines()
    {
        foreach (ReadOnlyMemory<byte> line in _lines.GetConsumingEnumerable())
        {
            try
            {
                _output.Write([.. line.Span, (byte)'\n']);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The host no longer listens. Its calls are still run, until its input ends too.
            }
        }
    }
}
