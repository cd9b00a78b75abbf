/*
 * Drives one Animator from two trigger volumes, each of which reports its entries here with its
 * side, while the inherited check closes the doors once a second passes without a visitor.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Space;

/// <summary>A pair of leaves with one animation for a visitor who comes from the front, and another for the back.</summary>
public sealed class InteractiveDoubleDoors : AutomaticDoor
{
    private const string OpenFront = "OpenFront";
    private const string OpenBack = "OpenBack";

    private Animator _animator = null!;

    public void AssignColliders()
    {
        // A child that is not found is skipped, and its side then opens nothing.
        Object.Find("FrontTrigger")?.Add(new DoubleDoorTrigger { Front = true, DoubleDoorBehaviour = this });
        Object.Find("BackTrigger")?.Add(new DoubleDoorTrigger { Front = false, DoubleDoorBehaviour = this });
    }

    public void EnteredFront(Collider other) => OpenFor(other, OpenFront);

    public void EnteredBack(Collider other) => OpenFor(other, OpenBack);

    public override void CloseDoor()
    {
        // The side that opened the doors is not recorded, so both parameters are cleared.
        _animator.SetBool(OpenFront, false);
        _animator.SetBool(OpenBack, false);
    }

    protected override void Wake()
    {
        _animator = Object.Require<Animator>();
        AssignColliders();
    }

    private void OpenFor(Collider other, string parameter)
    {
        if (Admits(other))
        {
            _animator.SetBool(parameter, true);
        }
    }
}
