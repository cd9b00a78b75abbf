using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Physics;

/// <summary>A shape that rays hit, that blocks the character and that the navigation mesh is baked from.</summary>
public abstract class Collider : Component
{
    private Bounds _bounds;
    private bool _isShapeStale = true;

    /// <summary>A trigger volume is hit by rays and reports what enters it, but blocks nothing.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Off for a volume that only senses, so that what lies behind it can be pointed at.</summary>
    public bool StopsRays { get; set; } = true;

    /// <summary>The box around the shape in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return _bounds;
        }
    }

    /// <summary>The shape's own box in the world.</summary>
    internal OrientedBox Box { get; private set; }

    /// <summary>The place in the world's tree, or -1.</summary>
    internal int TreeIndex { get; set; } = -1;

    internal bool IsLoose { get; set; }
    internal bool AwaitsTriggerTest { get; set; }
    internal bool IsUnderTriggerTest { get; set; }
    internal int OpenTriggerContacts { get; set; }

    private protected abstract Bounds LocalBounds { get; }

    /// <summary>Looks for a hit nearer than the given distance.</summary>
    internal virtual bool Raycast(in Probe ray, float maxDistance, out RaycastHit hit)
    {
        bool isHit = Box.IsEnteredBy(ray, out float distance, out Vector3 normal) && distance < maxDistance;
        hit = new RaycastHit(this, ray.Origin + ray.Direction * distance, normal, distance);
        return isHit;
    }

    internal virtual Capsule PushOut(Capsule capsule) => capsule.PushedOutOf(Box);

    internal virtual ColliderGeometry Snapshot() =>
        new(this, Primitives.Cube.Positions, Primitives.Cube.Indices, Box.FromUnitCube, Bounds, IsSolid: true);

    internal void RefreshShape()
    {
        // A collider that is not running hears of no moves, so it cannot trust what it measured before.
        if (_isShapeStale || !IsRunning)
        {
            _isShapeStale = false;
            Box = OrientedBox.Of(Object, LocalBounds);
            _bounds = Measure();
        }
    }

    protected override void OnEnabled() => ShapeChanged();

    protected override void OnDisabled() => PhysicsWorld.Current.NoteChange(this);

    protected override void OnMoved() => ShapeChanged();

    /// <summary>Brings what the shape derives from its placement up to date, and gives its bounds in the world.</summary>
    private protected virtual Bounds Measure() => Box.Bounds;

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        ShapeChanged();
    }

    private void ShapeChanged()
    {
        _isShapeStale = true;
        if (IsRunning)
        {
            PhysicsWorld.Current.NoteChange(this);
        }
    }
}
