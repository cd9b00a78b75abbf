namespace Vistoran.Platform.Interface;

/// <summary>Hands pointer events on an object to whoever is wired to them.</summary>
public sealed class EventTrigger : Component, IPointerHoverHandler, IPointerPressHandler, IPointerClickHandler
{
    public Action<PointerEvent>? OnEnter { get; set; }
    public Action<PointerEvent>? OnExit { get; set; }
    public Action<PointerEvent>? OnDown { get; set; }
    public Action<PointerEvent>? OnUp { get; set; }
    public Action<PointerEvent>? OnClick { get; set; }

    public void OnPointerEnter(PointerEvent e) => OnEnter?.Invoke(e);

    public void OnPointerExit(PointerEvent e) => OnExit?.Invoke(e);

    public void OnPointerDown(PointerEvent e) => OnDown?.Invoke(e);

    public void OnPointerUp(PointerEvent e) => OnUp?.Invoke(e);

    public void OnPointerClick(PointerEvent e) => OnClick?.Invoke(e);
}
