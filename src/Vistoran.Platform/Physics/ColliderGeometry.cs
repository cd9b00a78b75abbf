namespace Vistoran.Platform.Physics;

/// <summary>
/// A collider's shape at one moment, for work on another thread: triangles in local space, shared and not to be changed,
/// and their place in the world. A solid shape is a closed box with nothing inside it; a mesh is only its surface.
/// <paramref name="Source"/> may be touched on the main thread alone.
/// </summary>
public readonly record struct ColliderGeometry(
    Collider Source, Vector3[] Positions, int[] Indices, Matrix4x4 LocalToWorld, Bounds Bounds, bool IsSolid);
