namespace Vistoran.Platform.Interface;

/// <summary>Hands the clicks on an object to whoever is wired to them.</summary>
public sealed class EventTrigger : Component, IPointerClickHandler
{
    public Action<PointerEvent>? OnClick { get; set; }

    public void OnPointerClick(PointerEvent e) => OnClick?.Invoke(e);
}
