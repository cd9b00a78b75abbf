/*
 * Joins the repeating check of AutomaticDoor to a DoorSwing: an entering visitor starts the swing,
 * and one who stays sets the flag that holds off closing.
 */
namespace Vistoran.Space;

/// <summary>A door that swings open by itself.</summary>
public sealed class InteractiveAutoDoor : AutomaticDoor, ITriggerListener
{
    public int MaxRotation = 82;

    private DoorSwing _swing = null!;

    public void OpenDoor(SceneObject opener)
    {
        if (!_swing.IsOpen)
        {
            _swing.Open(opener.Position, MaxRotation);
        }
    }

    public override void CloseDoor()
    {
        // The check calls this after each second without a visitor, and turning a shut door would
        // flip its IsOpen to true.
        if (_swing.IsOpen)
        {
            _swing.Close();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Admits(other))
        {
            OpenDoor(other.Object);
        }
    }

    public void OnTriggerStay(Collider other) => KeepOpenFor(other);

    protected override void Wake() => _swing = new DoorSwing(Object);
}
