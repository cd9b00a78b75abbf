namespace Vistoran.Platform.Media;

/// <summary>The loudspeakers. They mix whatever plays, at any sample rate. An engine without a window has none.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a sound; null when there is no device to hear it on.</summary>
    IVoice? Play(ISound sound, float volume);
}

/// <summary>A sound that is playing. Once it is disposed, its sound is not read again.</summary>
public interface IVoice : IDisposable
{
    void SetVolume(float volume);
}

/// <summary>Samples from -1 to 1, channels interleaved.</summary>
public interface ISound
{
    int SampleRate { get; }
    int Channels { get; }

    /// <summary>Called on the device's thread, so it neither waits nor throws. Returns how many it wrote: 0 at the end.</summary>
    int Read(Span<float> samples);
}
