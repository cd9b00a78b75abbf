namespace Vistoran.Visiting;

/// <summary>Marks an object as belonging to a pool of reusable objects.</summary>
public sealed class PoolMember : Component
{
    public object? myPool;
}

/// <summary>Marks an object that another refers to.</summary>
public sealed class ReferencedFrom : Component;
