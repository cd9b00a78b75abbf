namespace Vistoran.Space;

/// <summary>A door that opens for a visitor who comes near, and closes when a second has passed without one.</summary>
public abstract class AutomaticDoor : Component
{
    private const float CheckSeconds = 1f;

    private bool _hasObjectInRange;
    private Routine? _closingCheck;

    public bool ShouldInteract(Collider other) =>
        other.Object.HasComponent<FirstPersonController>() || other.Object.HasComponent<AvatarBehaviour>();

    /// <summary>Notes who is at the door. The floor and the walls are there too, and must not outvote a visitor.</summary>
    public void KeepOpenFor(Collider other) => _hasObjectInRange |= ShouldInteract(other);

    public IEnumerator<Wait> CheckAndClose()
    {
        while (true)
        {
            _hasObjectInRange = false;
            yield return Wait.Seconds(CheckSeconds);
            if (!_hasObjectInRange)
            {
                CloseDoor();
            }
        }
    }

    public abstract void CloseDoor();

    /// <summary>Logs an arrival, unless it is a part of the building itself, and says whether to open for it.</summary>
    protected bool Admits(Collider other)
    {
        if (other.Object.Root != Object.Root)
        {
            Log.Info($"{other.Object.Name} came to {Object.Name}");
        }

        KeepOpenFor(other);
        return ShouldInteract(other);
    }

    // Hiding the door's level ends its routines, so the check starts anew each time it is shown.
    protected override void OnEnabled() => _closingCheck = StartRoutine(CheckAndClose());

    protected override void OnDisabled() => _closingCheck?.Stop();
}
