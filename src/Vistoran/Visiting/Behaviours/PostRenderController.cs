namespace Vistoran.Visiting;

/// <summary>Announces each frame that the camera on its object has drawn.</summary>
public sealed class PostRenderController : Component
{
    private Routine? _announcing;

    public event Action? PostRenderEvent;

    protected override void OnEnabled() => _announcing = StartRoutine(Announce());

    protected override void OnDisabled() => _announcing?.Stop();

    private IEnumerator<Wait> Announce()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            PostRenderEvent?.Invoke();
        }
    }
}
