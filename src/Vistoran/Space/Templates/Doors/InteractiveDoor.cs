/*
 * Turns each press into a swing one way or back, with the DoorSwing made in Wake holding the open
 * state.
 */
namespace Vistoran.Space;

/// <summary>A door that a click swings open or shut.</summary>
public sealed class InteractiveDoor : InteractiveObject
{
    public int MaxRotation = 82;

    private DoorSwing _swing = null!;

    public override void Interact() => ToggleDoor();

    public void ToggleDoor()
    {
        if (_swing.IsOpen)
        {
            _swing.Close();
        }
        else
        {
            // With the default 82, a camera in front gives -82 degrees, one behind +82.
            _swing.Open(ControllerPool.Instance.CameraController.GetCurrentCamera().Object.Position, MaxRotation);
        }
    }

    protected override void Wake() => _swing = new DoorSwing(Object);
}
