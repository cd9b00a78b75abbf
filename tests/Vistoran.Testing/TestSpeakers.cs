/*
 * Takes the place of a sound device: starting a voice only lists it, and its sound is read when
 * the test listens. A voice holds the same list it stands in and takes itself out when disposed,
 * so the count covers voices started and not yet disposed.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Testing;

/// <summary>An audio output that plays only as far as the test listens.</summary>
public sealed class TestSpeakers : IAudioOutput
{
    private readonly List<Voice> _voices = [];

    public int VoiceCount => _voices.Count;

    public IVoice Play(ISound sound, float volume)
    {
        _voices.Add(new Voice(sound, _voices) { Volume = volume });
        return _voices[^1];
    }

    /// <summary>Plays every voice on for a while, and returns the loudest sample.</summary>
    public float Listen(float seconds)
    {
        float peak = 0f;
        foreach (Voice voice in _voices)
        {
            // Half a second of stereo at 48000 Hz gives 24000 * 2 = 48000 floats. Whatever a sound
            // that ends early leaves unfilled stays zero and cannot raise the peak.
            float[] samples = new float[(int)(seconds * voice.Sound.SampleRate) * voice.Sound.Channels];
            // A read may give less than was asked for, so it repeats until the buffer is full or
            // nothing comes.
            for (int at = 0, count = 1; at < samples.Length && count > 0; at += count)
            {
                count = voice.Sound.Read(samples.AsSpan(at));
            }

            peak = Math.Max(peak, samples.Max(MathF.Abs) * voice.Volume);
        }

        return peak;
    }

    private sealed class Voice(ISound sound, List<Voice> playing) : IVoice
    {
        public ISound Sound => sound;
        public float Volume { get; set; }

        public void SetVolume(float volume) => Volume = volume;

        public void Dispose() => playing.Remove(this);
    }
}
