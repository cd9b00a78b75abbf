namespace Vistoran.Platform.Rendering;

/// <summary>The running renderers.</summary>
internal sealed class SceneIndex
{
    private readonly List<Renderer> _renderers = [];
    private readonly HashSet<Renderer> _changed = [];

    public void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        (_renderers[renderer.Slot] = _renderers[^1]).Slot = renderer.Slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        _changed.Remove(renderer);
        renderer.Slot = -1;
    }

    public void MarkChanged(Renderer renderer) => _changed.Add(renderer);
}
