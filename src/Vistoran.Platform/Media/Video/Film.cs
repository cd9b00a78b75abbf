using System.Globalization;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>Where a film is read from: its address, until a copy of it has been kept. Any thread may use it.</summary>
internal sealed class Film(Uri source) : IDisposable
{
    // A larger film is long enough to come round only seldom.
    private const int LargestCopy = 64 * 1024 * 1024;

    private readonly CancellationTokenSource _closed = new();
    private volatile Copy? _copy;
    private int _copiesAsked;

    /// <exception cref="IOException">ffmpeg cannot be started.</exception>
    public Ffmpeg Decode(float fromSeconds, string[] inputOptions, string[] outputOptions, CancellationToken cancellation)
    {
        string[] seek = fromSeconds > 0f ? ["-ss", fromSeconds.ToString("F3", CultureInfo.InvariantCulture)] : [];
        return _copy is { } copy
            ? new Ffmpeg(copy.File, [.. seek, .. inputOptions, "-f", copy.Format], outputOptions, cancellation)
            : new Ffmpeg(source, [.. seek, .. inputOptions], outputOptions, cancellation);
    }

    /// <summary>Fetches the film into a temporary file in the background, so that further loops need no network.</summary>
    public void KeepCopy()
    {
        if (!source.IsFile && Interlocked.Increment(ref _copiesAsked) == 1)
        {
            _ = Task.Run(CopyAsync);
        }
    }

    public void Dispose() => _closed.Cancel();

    // The format is named to ffmpeg and never guessed by it: a playlist on the disk could name any file there.
    private static string? FormatOf(ReadOnlySpan<byte> film) => film switch
    {
        [_, _, _, _, (byte)'f', (byte)'t', (byte)'y', (byte)'p', ..] => "mov",
        [0x1A, 0x45, 0xDF, 0xA3, ..] => "matroska",
        [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => "ogg",
        _ => null,
    };

    private async Task CopyAsync()
    {
        using var request = new WebRequest(source.AbsoluteUri) { MaxBytes = LargestCopy };
        byte[] bytes = (await request.SendAsync(_closed.Token)).Bytes;
        if (FormatOf(bytes) is not { } format)
        {
            return;
        }

        try
        {
            string path = Path.GetTempFileName();
            var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read, 0, FileOptions.DeleteOnClose);
            _closed.Token.Register(file.Dispose);
            file.Write(bytes);
            _copy = new Copy(new UriBuilder(Uri.UriSchemeFile, "") { Path = path }.Uri, format);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Without a copy the film goes on from its address.
        }
    }

    private sealed record Copy(Uri File, string Format);
}
