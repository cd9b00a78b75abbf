namespace Vistoran.Space;

/// <summary>A part of a template that answers a press on its collider.</summary>
public class InteractiveObject : Component, IPointerPressListener
{
    public virtual void Interact()
    {
    }

    public void OnPointerPressed() => Interact();
}
