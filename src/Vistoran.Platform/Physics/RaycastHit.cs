namespace Vistoran.Platform.Physics;

/// <summary>Where a ray met a collider. The triangle index is -1 unless that is a mesh collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int TriangleIndex = -1)
{
    public SceneObject Object => Collider.Object;
}
