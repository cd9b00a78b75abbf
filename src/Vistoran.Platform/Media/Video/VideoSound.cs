using System.Runtime.InteropServices;

namespace Vistoran.Platform.Media;

/// <summary>A film's sound from a given moment on. Most films stay muted, so it is decoded only while it is heard.</summary>
internal sealed class VideoSound : ISound, IDisposable
{
    private const int Rate = 48_000;
    private const int Stereo = 2;

    private static readonly string[] OutputOptions = ["-vn", "-sn", "-dn", "-ac", $"{Stereo}", "-ar", $"{Rate}", "-f", "f32le"];

    private readonly Queue<float> _samples = new(Rate * Stereo);
    private readonly CancellationTokenSource _stop = new();

    // Samples that were due before they arrived. They are skipped, which keeps the sound in step with the picture.
    private long _overdue;

    public int SampleRate => Rate;
    public int Channels => Stereo;

    public void Start(Film film, float seconds) =>
        new Thread(() => Run(film, seconds)) { Name = "Video sound", IsBackground = true }.Start();

    public int Read(Span<float> samples)
    {
        lock (_samples)
        {
            foreach (ref float sample in samples)
            {
                _overdue += _samples.TryDequeue(out sample) ? 0 : 1;
            }

            Monitor.Pulse(_samples);
        }

        return samples.Length;
    }

    public void Dispose()
    {
        _stop.Cancel();
        lock (_samples)
        {
            Monitor.Pulse(_samples);
        }
    }

    private void Run(Film film, float seconds)
    {
        try
        {
            using Ffmpeg ffmpeg = film.Decode(seconds, [], OutputOptions, _stop.Token);
            byte[] chunk = new byte[1024 * Stereo * sizeof(float)];
            for (int count; (count = ffmpeg.Output.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false)) > 0;)
            {
                Append(MemoryMarshal.Cast<byte, float>(chunk.AsSpan(0, count)));
            }
        }
        catch (IOException)
        {
            // Whatever is wrong with the film is reported for its picture.
        }
    }

    private void Append(ReadOnlySpan<float> decoded)
    {
        lock (_samples)
        {
            while (_samples.Count > Rate && !_stop.IsCancellationRequested)
            {
                Monitor.Wait(_samples);
            }

            int skipped = (int)Math.Min(_overdue, decoded.Length);
            _overdue -= skipped;
            foreach (float sample in decoded[skipped..])
            {
                _samples.Enqueue(sample);
            }
        }
    }
}
