namespace Vistoran.Platform.Physics;

/// <summary>
/// A component that hears, in fixed steps, of overlaps between its object's colliders and others, one being a trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In every fixed step of an overlap after its first.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The two have parted, or the other was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
