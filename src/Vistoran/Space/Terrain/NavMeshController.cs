namespace Vistoran.Space;

/// <summary>Bakes the navigation surface on its own object without delay: when the scene starts, and when a host asks.</summary>
public sealed class NavMeshController : Component
{
    public void BakeMesh() => Object.Require<NavigationSurface>().Bake();

    protected override void Start() => BakeMesh();
}
