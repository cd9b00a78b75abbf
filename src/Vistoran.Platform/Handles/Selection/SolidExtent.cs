using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Handles;

internal static class SolidExtent
{
    /// <summary>
    /// The box around the colliders of a subtree, along the object's own axes. Colliders rather than renderers, so that
    /// shadows and map markers do not count.
    /// </summary>
    public static OrientedBox Of(SceneObject owner)
    {
        Matrix4x4 toOwner = Matrix4x4.CreateTranslation(-owner.Position)
            * Matrix4x4.CreateFromQuaternion(owner.Rotation.Inverted);
        Bounds bounds = Gather(owner, toOwner, null) ?? Bounds.FromCenter(Vector3.Zero, new Vector3(0.25f));
        return new OrientedBox(owner.Position + owner.Rotation * bounds.Center, owner.Rotation, bounds.Extents);
    }

    private static Bounds? Gather(SceneObject part, in Matrix4x4 toOwner, Bounds? found)
    {
        if (part.Get<Collider>() is { IsRunning: true } collider)
        {
            collider.RefreshShape();
            Bounds own = Bounds.FromCenter(Vector3.Zero, Vector3.One).Transformed(collider.Box.FromUnitCube * toOwner);
            found = found?.Including(own) ?? own;
        }

        foreach (SceneObject child in part.Children)
        {
            found = Gather(child, toOwner, found);
        }

        return found;
    }
}
