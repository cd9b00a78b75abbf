namespace Vistoran.Platform.Interface;

/// <summary>
/// A component that hears from the pointer. An event goes to the nearest object, from the one that was hit upward, that
/// has a running handler for it.
/// </summary>
public interface IPointerHandler;

/// <summary>Unlike other events, these reach every object that the pointer comes into or leaves, ancestors included.</summary>
public interface IPointerHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}

public interface IPointerPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>The press has ended, wherever the pointer is, or a drag of something else has taken it over.</summary>
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that has just begun. One that is declined is offered further up.</summary>
    bool OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler : IPointerHandler
{
    /// <summary>Whether the turn of the wheel was used. One that is not is offered further up.</summary>
    bool OnScroll(PointerEvent e);
}
