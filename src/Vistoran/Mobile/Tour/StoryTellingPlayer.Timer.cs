using static Vistoran.Mobile.AudioPlayer;

namespace Vistoran.Mobile;

public sealed partial class StoryTellingPlayer
{
    // Seconds for each character of a description, and for looking around at every stop.
    private const float _charReadSpeed = 0.04f;
    private const float _artifactWaitingTime = 6f;

    private Routine? _timer;

    private Picture Loader => PlayButton.Child<Picture>("Loader");

    /// <summary>A stop lasts as long as it takes to read, or to hear, whichever is longer.</summary>
    public void StartTimer(StoryPoint point)
    {
        if (point == _activeStoryPoint)
        {
            return;
        }

        ResetTimer();
        float readingTime = (point.Description?.Length ?? 0) * _charReadSpeed + _artifactWaitingTime;
        if (string.IsNullOrEmpty(point.AudioUri) || point.AudioUri.Contains("youtube", StringComparison.Ordinal))
        {
            _timer = StartRoutine(CountDown(readingTime));
            return;
        }

        AudioPlayer.PlayAudio(point.AudioUri, ExhibitionAudioType.Story, clip =>
        {
            // A walk that a pause cuts short still reports its stop, whose narration must then wait.
            if (_isInterrupted)
            {
                AudioPlayer.PauseAudio(ExhibitionAudioType.Story);
            }

            ResetTimer();
            _timer = StartRoutine(CountDown(MathF.Max(readingTime, clip?.Length ?? 0f)));
        });
    }

    public void ResetTimer()
    {
        _timer?.Stop();
        Loader.FillAmount = 0f;
    }

    private IEnumerator<Wait> CountDown(float total)
    {
        for (float elapsed = 0f; elapsed < total; elapsed += _isPaused ? 0f : Time.Delta)
        {
            Loader.FillAmount = elapsed / total;
            yield return Wait.EndOfFrame;
        }

        OnStoryFinished();
    }
}
