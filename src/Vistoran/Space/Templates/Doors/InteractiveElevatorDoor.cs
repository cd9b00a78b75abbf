using Vistoran.Platform.Media;

namespace Vistoran.Space;

/// <summary>A door that opens a few seconds after it appears, and stays open.</summary>
public sealed class InteractiveElevatorDoor : Component
{
    public float timer = 3f;
    public bool isOpen;

    private Animator _animator = null!;

    public IEnumerator<Wait> OpenElevator()
    {
        isOpen = true;
        yield return Wait.Seconds(timer);
        _animator.SetBool("Open", isOpen);
    }

    protected override void Wake() => _animator = Object.Require<Animator>();

    // Hiding its level during the wait must not leave it shut for good.
    protected override void OnEnabled() => StartRoutine(OpenElevator());
}
