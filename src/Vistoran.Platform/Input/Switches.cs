namespace Vistoran.Platform.Input;

/// <summary>Up to 64 buttons or keys: which are held, and which changed in this frame.</summary>
internal struct Switches
{
    private ulong _held;
    private ulong _changed;

    public readonly bool AnyHeld => _held != 0;
    public readonly bool AnyChanged => _changed != 0;

    public readonly bool IsHeld(int index) => (_held >> index & 1) != 0;

    public readonly bool HasChanged(int index) => (_changed >> index & 1) != 0;

    public void BeginFrame() => _changed = 0;

    /// <summary>False when the switch has already changed in this frame, so the change must wait for the next.</summary>
    public bool TrySet(int index, bool isHeld)
    {
        if (IsHeld(index) == isHeld)
        {
            return true;
        }

        if (HasChanged(index))
        {
            return false;
        }

        _held ^= 1ul << index;
        _changed |= 1ul << index;
        return true;
    }
}
