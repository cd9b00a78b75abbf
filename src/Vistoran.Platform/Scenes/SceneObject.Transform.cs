/*
 * Keeps an object's placement relative to its parent and works out its world matrix and rotation
 * from that only when they are read. World setters convert their value through the parent and
 * store it as a local one. A changed local value marks the object and its descendants stale, and
 * the next world read rebuilds the cached values, parents first.
 */
namespace Vistoran.Platform.Scenes;

public sealed partial class SceneObject
{
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private bool _isPlacementStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => Place(ref field, value);
    }

    /// <summary>Normalised when set, since stored rotations are rounded.</summary>
    public Quaternion LocalRotation
    {
        get;
        // An equal value is passed on as it is, since normalising it again could alter its last
        // digits and count as a move.
        set => Place(ref field, field == value ? value : value.Normalized);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPlacement();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value.Normalized;
    }

    /// <summary>The size in the world along the object's own axes; approximate when a parent shears it.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : ScaleAlong(Rotation, LocalToWorld);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>
    /// The reference leads to the cached field, so a later refresh changes what its holder sees.
    /// Copy the matrix to keep a placement.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPlacement();
            return ref _localToWorld;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space. Along an axis scaled to nothing the answer is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(LocalRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - LocalPosition));

    /// <summary>Turns the forward axis toward a point, upright. A point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (!point.IsCloseTo(Position))
        {
            Rotation = Quaternion.Looking(point - Position);
        }
    }

    /// <summary>
    /// Each matrix row is measured along its turned axis, which keeps the sign: if the rotation
    /// turns right into up, an X row of (0, -2, 0) gives -2.
    /// </summary>
    private static Vector3 ScaleAlong(Quaternion rotation, in Matrix4x4 matrix) => new(
        Vector3.Dot(rotation * Vector3.Right, matrix.X.AsVector3()),
        Vector3.Dot(rotation * Vector3.Up, matrix.Y.AsVector3()),
        Vector3.Dot(rotation * Vector3.Forward, matrix.Z.AsVector3()));

    private Vector3 ToLocalVector(Vector3 world) => Unscale(LocalRotation.Inverted * (Parent?.ToLocalVector(world) ?? world));

    /// <summary>
    /// Dividing by a zero scale gives infinity or NaN, which the selection replaces: (6, 5, 4)
    /// under scale (2, 0, 1) becomes (3, 0, 4).
    /// </summary>
    private Vector3 Unscale(Vector3 vector) =>
        Vector3.ConditionalSelect(Vector3.Equals(LocalScale, Vector3.Zero), Vector3.Zero, vector / LocalScale);

    private void RestorePlacement(Matrix4x4 world, Quaternion rotation)
    {
        Position = world.Translation;
        Rotation = rotation;
        for (int axis = 0; Parent is not null && axis < 3; axis++)
        {
            world[axis] = Parent.ToLocalVector(world[axis].AsVector3()).AsVector4();
        }

        // Comes after the rotation is set, because the scale is measured along the new local axes.
        LocalScale = ScaleAlong(LocalRotation, world);
    }

    private void Place<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            MarkMoved();
        }
    }

    // Everything below a stale object is stale already and has been told so.
    private void MarkMoved()
    {
        if (_isPlacementStale)
        {
            return;
        }

        _isPlacementStale = true;
        foreach (SceneObject child in Children)
        {
            child.MarkMoved();
        }

        // Raised only on the change from fresh to stale, so several moves without a world read
        // between them notify once.
        Notify(Callbacks.Moved);
    }

    private void RefreshPlacement()
    {
        if (!_isPlacementStale)
        {
            return;
        }

        _localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _localToWorld.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is not null)
        {
            _localToWorld *= Parent.LocalToWorld;
            // The parent's field is current only because reading its LocalToWorld above refreshed
            // it; keep this order.
            _worldRotation = Parent._worldRotation * LocalRotation;
        }

        _isPlacementStale = false;
    }
}
