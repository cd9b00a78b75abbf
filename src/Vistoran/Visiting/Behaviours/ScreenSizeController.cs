/*
 * Compares the screen's size with the last one seen in each update and raises an event with the
 * new width and height when they differ.
 */
namespace Vistoran.Visiting;

/// <summary>Announces changes of the screen's size.</summary>
public sealed class ScreenSizeController : Component
{
    private Vector2 _lastScreenSize;

    public event Action<int, int>? ScreenSizeChangeEvent;

    public static ScreenSizeController? Get =>
        Engine.Current.Find<ScreenSizeController>() is { IsAlive: true } current ? current : null;

    public void OnScreenSizeChange(int width, int height) => ScreenSizeChangeEvent?.Invoke(width, height);

    protected override void Wake()
    {
        // Recorded at the start, so the initial size is not announced as a change.
        _lastScreenSize = Screen.Current.Size;
        Engine.Current.Provide(this);
    }

    protected override void Update()
    {
        if (_lastScreenSize != Screen.Current.Size)
        {
            // Stored before the listeners run, so one change is announced once.
            _lastScreenSize = Screen.Current.Size;
            OnScreenSizeChange(Screen.Current.Width, Screen.Current.Height);
        }
    }
}
