using System.ComponentModel;
using System.Diagnostics;

namespace Vistoran.Platform.Media;

/// <summary>One run of the system's ffmpeg, decoding an address into a pipe. It is killed when disposed or cancelled.</summary>
internal sealed class Ffmpeg : IDisposable
{
    private const string StallMicroseconds = "30000000";

    private readonly Process _process;
    private readonly CancellationTokenRegistration _killer;
    private string? _lastError;

    /// <exception cref="IOException">ffmpeg cannot be started.</exception>
    public Ffmpeg(Uri source, string[] inputOptions, string[] outputOptions, CancellationToken cancellation)
    {
        // The allow-list also binds whatever a playlist or a redirect names. The scheme in front keeps an address from
        // being read as an option or as another protocol.
        string[] input = source.IsFile
            ? ["-protocol_whitelist", "file", "-i", "file:" + source.LocalPath]
            : ["-protocol_whitelist", "http,https,tcp,tls,crypto,httpproxy",
                "-rw_timeout", StallMicroseconds, "-i", source.AbsoluteUri];
        string[] arguments = ["-nostdin", "-loglevel", "error", .. inputOptions, .. input, .. outputOptions, "pipe:1"];
        var start = new ProcessStartInfo("ffmpeg", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        if (source.IsLoopback)
        {
            start.Environment.Remove("http_proxy");
        }

        try
        {
            _process = Process.Start(start)!;
        }
        catch (Win32Exception exception)
        {
            throw new IOException("ffmpeg is not installed, or cannot be started", exception);
        }

        _process.ErrorDataReceived += (_, line) => _lastError = line.Data is [not ' ', ..] ? line.Data : _lastError;
        _process.BeginErrorReadLine();
        _killer = cancellation.Register(_process.Kill);
    }

    public Stream Output => _process.StandardOutput.BaseStream;

    /// <summary>Why the output ended, as far as ffmpeg said.</summary>
    public string? WaitForError()
    {
        _process.WaitForExit();
        return _lastError;
    }

    public void Dispose()
    {
        _killer.Dispose();
        _process.Kill();
        _process.WaitForExit();
        Output.Dispose();
        _process.Dispose();
    }
}
