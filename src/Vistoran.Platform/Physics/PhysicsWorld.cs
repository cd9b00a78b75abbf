namespace Vistoran.Platform.Physics;

/// <summary>
/// The running colliders: ray casts, trigger volumes and pointer presses. Every answer reflects the latest move.
/// </summary>
public sealed class PhysicsWorld : EngineService
{
    private readonly ColliderIndex _index = new();
    private readonly TriggerContacts _triggers = new();

    public static PhysicsWorld Current => Engine.Current.Get<PhysicsWorld>();

    /// <summary>Finds the nearest hit at any distance on the default layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, out hit, float.PositiveInfinity, LayerMask.DefaultRaycast);

    /// <summary>Finds the nearest hit. A ray does not hit a shape that it starts inside.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask layers, bool hitsTriggers = true)
    {
        var query = new RayQuery(new Probe(ray.Origin, ray.Direction), layers, hitsTriggers) { Distance = maxDistance };
        if (ray.Direction != Vector3.Zero)
        {
            _index.Search(ref query);
        }

        hit = query.Nearest;
        return hit.Collider is not null;
    }

    /// <summary>The shapes of the colliders on some layers, without trigger volumes and characters.</summary>
    public List<ColliderGeometry> Snapshot(LayerMask layers)
    {
        List<Collider> all = [];
        FindNear(new Bounds(new Vector3(float.MinValue), new Vector3(float.MaxValue)), all);
        return
        [
            .. all.Where(collider => collider is { IsTrigger: false } and not CharacterController)
                .Where(collider => layers.Contains(collider.Object.Layer))
                .OrderBy(collider => collider.Order)
                .Select(collider => collider.Snapshot()),
        ];
    }

    /// <summary>Adds the colliders whose bounds touch the given ones to a list.</summary>
    internal void FindNear(Bounds bounds, List<Collider> found)
    {
        var query = new BoxQuery(bounds, found);
        _index.Search(ref query);
    }

    internal void NoteChange(Collider collider)
    {
        _index.NoteChange(collider);
        _triggers.NoteChange(collider);
    }

    protected internal override void FixedStep()
    {
        _index.DropStopped();
        _triggers.Step(this);
    }

    protected internal override void AfterUpdate() => PointerPresses.Deliver(this);

    private struct RayQuery(Probe ray, LayerMask layers, bool hitsTriggers) : IColliderQuery
    {
        public float Distance;
        public RaycastHit Nearest;

        public readonly bool Reaches(in Bounds bounds) => ray.Touches(bounds, Distance);

        public void Visit(Collider collider)
        {
            if (layers.Contains(collider.Object.Layer) && collider.StopsRays && (hitsTriggers || !collider.IsTrigger)
                && collider.Raycast(ray, Distance, out RaycastHit hit))
            {
                (Nearest, Distance) = (hit, hit.Distance);
            }
        }
    }

    private readonly struct BoxQuery(Bounds area, List<Collider> found) : IColliderQuery
    {
        public bool Reaches(in Bounds bounds) => area.Overlaps(bounds);

        public void Visit(Collider collider) => found.Add(collider);
    }
}
