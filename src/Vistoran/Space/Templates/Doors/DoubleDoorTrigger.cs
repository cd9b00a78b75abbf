/*
 * Forwards what happens in one side's volume to the shared doors: the side entered picks the
 * animation, while a visitor staying in either volume keeps them open.
 */
namespace Vistoran.Space;

/// <summary>The volume on one side of double doors.</summary>
public sealed class DoubleDoorTrigger : Component, ITriggerListener
{
    public bool Front;
    public InteractiveDoubleDoors DoubleDoorBehaviour = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (Front)
        {
            DoubleDoorBehaviour.EnteredFront(other);
        }
        else
        {
            DoubleDoorBehaviour.EnteredBack(other);
        }
    }

    public void OnTriggerStay(Collider other) => DoubleDoorBehaviour.KeepOpenFor(other);
}
