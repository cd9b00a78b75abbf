namespace Vistoran.Platform.Physics;

/// <summary>A box in the object's own space; the unit cube unless set.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Bounds LocalBounds => Bounds.FromCenter(Center, Size);

    public void FitTo(Bounds local) => (Center, Size) = (local.Center, local.Size);
}
