namespace Vistoran.Mobile;

/// <summary>Marks an object as something that pointer and gaze stop on.</summary>
public sealed class PointerReceiver : Component, IPointerClickHandler
{
    // What the click does is up to those who listen to the gaze.
    public void OnPointerClick(PointerEvent e)
    {
    }
}
