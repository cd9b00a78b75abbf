namespace Vistoran.Platform.Media;

/// <summary>One playing of a clip. The device's thread does all the decoding, the search for the start included.</summary>
internal sealed class ClipSound(AudioClip clip, float startTime) : ISound
{
    private AudioClip.SampleReader? _read;
    private long _samplesRead;
    private volatile bool _hasEnded;

    public int SampleRate => clip.SampleRate;
    public int Channels => clip.Channels;
    public bool HasEnded => _hasEnded;
    public float Time => startTime + (float)Volatile.Read(ref _samplesRead) / Channels / SampleRate;

    public int Read(Span<float> samples)
    {
        int count;
        try
        {
            count = _hasEnded ? 0 : (_read ??= clip.OpenAt((long)((double)startTime * SampleRate)))(samples);
        }
        catch (Exception)
        {
            // A damaged file ends where the damage begins.
            count = 0;
        }

        foreach (ref float sample in samples[..count])
        {
            sample = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        }

        Interlocked.Add(ref _samplesRead, count);
        _hasEnded = count == 0;
        return count;
    }
}
