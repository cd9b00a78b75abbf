/*
 * Runs the sound beside the pictures: StartSound opens a voice and begins at the frame on show,
 * and StopSound clears both fields so that it can start afresh.
 */
namespace Vistoran.Platform.Media;

public sealed partial class VideoPlayer
{
    private VideoSound? _sound;
    private IVoice? _voice;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            // Written this way round, the comparison also turns NaN into 0.
            field = value > 0f ? Math.Min(value, 1f) : 0f;
            _voice?.SetVolume(field);
        }
    } = 1f;

    private void StartSound()
    {
        _sound = new VideoSound();
        _voice = Engine.Current.Find<IAudioOutput>()?.Play(_sound, Volume);
        if (_voice is not null)
        {
            _sound.Start(_film!, Frame * FrameTime);
        }
    }

    private void StopSound()
    {
        _voice?.Dispose();
        _sound?.Dispose();
        (_voice, _sound) = (null, null);
    }
}
