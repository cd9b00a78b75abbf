/*
 * Shows a message with an error or info icon, opens the toast with a tween, and closes it after a
 * wait. Both public variants set the icons and pass through Show, which starts the routine only if
 * none is running.
 */
namespace Vistoran.Mobile;

/// <summary>A screen's toast. A message that comes while one is showing takes its place, and keeps its schedule.</summary>
public sealed class ToastView : Component
{
    public Tween Animation = null!;
    public Label MessageTextField = null!;
    public SceneObject ErrorIcon = null!;
    public SceneObject InfoIcon = null!;

    private float _duration;

    public event Action? OnToastFinished;

    public bool IsAnimationActive { get; private set; }

    public void ShowError(string message, ToastDuration duration)
    {
        (ErrorIcon.IsActive, InfoIcon.IsActive) = (true, false);
        Show(message, duration);
    }

    public void ShowMessage(string message, ToastDuration duration)
    {
        (ErrorIcon.IsActive, InfoIcon.IsActive) = (false, true);
        Show(message, duration);
    }

    public void Show(string message, ToastDuration duration)
    {
        MessageTextField.Text = message;
        _duration = duration == ToastDuration.Long ? 3f : 1.5f;
        // A running routine has already fixed its wait, so a later message changes the text but
        // not the closing time.
        if (!IsAnimationActive)
        {
            StartRoutine(StartAnimation());
        }
    }

    private IEnumerator<Wait> StartAnimation()
    {
        IsAnimationActive = true;
        Animation.Toggle();
        yield return Wait.Seconds(Animation.Duration + _duration);
        Animation.Toggle();
        yield return Wait.Seconds(Animation.Duration);
        // Cleared before the event, so a handler that shows another message starts a new routine.
        IsAnimationActive = false;
        OnToastFinished?.Invoke();
    }
}
