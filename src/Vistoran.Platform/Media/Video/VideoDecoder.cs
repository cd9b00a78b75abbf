using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Vistoran.Platform.Media;

/// <param name="Index">Counted from the start of the film, so 0 again each time it loops.</param>
internal readonly record struct VideoFrame(int Index, int Width, int Height, byte[] Pixels);

/// <summary>Decodes a few frames ahead on a thread of its own. While nobody takes frames, ffmpeg rests on a full pipe.</summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int FramesPerSecond = 30;

    private const int FramesAhead = 4;
    private const int LongestSide = 1280;

    // Each frame comes as a PAM picture, whose header tells the size without a second look at the file.
    private static readonly string[] InputOptions = ["-threads", "2", "-max_pixels", $"{8192 * 4320}"];
    private static readonly string[] OutputOptions =
    [
        "-an", "-sn", "-dn", "-filter_threads", "1", "-threads", "1",
        "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe", "-vf",
        $"fps={FramesPerSecond},scale='min(iw,{LongestSide})':'min(ih,{LongestSide})':force_original_aspect_ratio=decrease",
    ];

    private readonly Channel<VideoFrame> _frames = Channel.CreateUnbounded<VideoFrame>();
    private readonly BlockingCollection<byte[]> _spare = [.. Enumerable.Repeat(Array.Empty<byte>(), FramesAhead)];
    private readonly CancellationTokenSource _stop = new();

    public VideoDecoder(Film film, bool loops, int firstFrame) =>
        new Thread(() => Run(film, loops, firstFrame)) { Name = "Video", IsBackground = true }.Start();

    /// <summary>No frame is left and none will come.</summary>
    public bool HasEnded => _frames.Reader.Completion.IsCompleted;

    public string? Error { get; private set; }

    public bool TryPeek(out VideoFrame frame) => _frames.Reader.TryPeek(out frame);

    /// <summary>Gives the oldest frame's memory back for a later one.</summary>
    public void Drop()
    {
        if (_frames.Reader.TryRead(out VideoFrame frame))
        {
            _spare.Add(frame.Pixels);
        }
    }

    /// <summary>Ends when there is a frame, or the film has ended.</summary>
    public Task WaitForFrame() => _frames.Reader.WaitToReadAsync().AsTask();

    public void Dispose() => _stop.Cancel();

    private void Run(Film film, bool loops, int firstFrame)
    {
        try
        {
            // A single picture needs no looping.
            for (int from = firstFrame; Math.Max(DecodeOnce(film, from), from + 1) > 1 && loops; from = 0)
            {
                _stop.Token.ThrowIfCancellationRequested();
                film.KeepCopy();
            }
        }
        catch (Exception exception)
        {
            // Nothing may escape a thread, or it would end the program.
            Error = exception.Message;
        }

        _frames.Writer.Complete();
    }

    private int DecodeOnce(Film film, int from)
    {
        using Ffmpeg ffmpeg = film.Decode((float)from / FramesPerSecond, InputOptions, OutputOptions, _stop.Token);
        Stream pipe = ffmpeg.Output;
        if (ReadHeader(pipe) is not { } header)
        {
            // A film may have rested on its last frame, or come from a server that cannot seek.
            return from > 0 ? from : throw new IOException(ffmpeg.WaitForError() ?? "The file holds no pictures");
        }

        (int width, int height) = (SideOf(header, "WIDTH"), SideOf(header, "HEIGHT"));
        byte[] sameHeader = new byte[header.Length];
        int count = from;
        do
        {
            byte[] pixels = _spare.Take(_stop.Token);
            pixels = pixels.Length == width * height * 4 ? pixels : new byte[width * height * 4];
            pipe.ReadExactly(pixels);
            _frames.Writer.TryWrite(new VideoFrame(count++, width, height, pixels));
        }
        while (pipe.ReadAtLeast(sameHeader, sameHeader.Length, throwOnEndOfStream: false) == sameHeader.Length);

        return count;
    }

    private static string? ReadHeader(Stream pipe)
    {
        Span<byte> header = stackalloc byte[256];
        for (int length = 1; pipe.Read(header.Slice(length - 1, 1)) == 1; length++)
        {
            if (header[..length].EndsWith("ENDHDR\n"u8))
            {
                return Encoding.ASCII.GetString(header[..length]);
            }
        }

        return null;
    }

    private static int SideOf(string header, string name) =>
        int.Parse(header.Split().SkipWhile(word => word != name).ElementAt(1), CultureInfo.InvariantCulture);
}
