/*
 * Ties one Animator parameter to the visitor check of AutomaticDoor: entering sets it, and a
 * second without a visitor clears it.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Space;

/// <summary>A door that plays its "Open" animation by itself.</summary>
public sealed class InteractiveSlidingDoor : AutomaticDoor, ITriggerListener
{
    private const string Open = "Open";

    private Animator _animator = null!;

    /// <summary>
    /// Repeated calls are harmless, as clearing a false parameter changes nothing.
    /// </summary>
    public override void CloseDoor() => _animator.SetBool(Open, false);

    public void OnTriggerEnter(Collider other)
    {
        if (Admits(other))
        {
            _animator.SetBool(Open, true);
        }
    }

    public void OnTriggerStay(Collider other) => KeepOpenFor(other);

    protected override void Wake() => _animator = Object.Require<Animator>();
}
