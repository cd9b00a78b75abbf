namespace Vistoran.Platform.Navigation;

public enum ObstacleShape
{
    Box,
    Capsule,
}

/// <summary>
/// Cuts its shape out of the mesh without a new bake. It stands in for its object's colliders, which are not baked.
/// </summary>
public sealed class NavigationObstacle : Component
{
    // What moves is carved once it rests, or has left its hole behind; what only turns on the spot costs nothing.
    private const float RestingTime = 0.2f, LongestDrift = 0.5f;

    private Carving? _latest;
    private double _restsAt;

    public ObstacleShape Shape { get; set; }
    public Vector3 Center { get; set; }

    /// <summary>The local box that the shape fills; a capsule stands along y.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public bool Carves { get; set; } = true;

    internal Carving? Carved { get; private set; }

    public void FitTo(Bounds local) => (Center, Size) = (local.Center, local.Size);

    protected override void OnEnabled() => NavigationWorld.Current.Obstacles.Add(this);

    protected override void LateUpdate()
    {
        Carving? now = Measure();
        if (now != _latest)
        {
            (_latest, _restsAt) = (now, Time.Now + RestingTime);
        }

        if (now != Carved && (Time.Now >= _restsAt || now is not { } shape || Carved is not { } hole
            || Vector3.Distance(shape.ToWorld.Translation, hole.ToWorld.Translation) > LongestDrift))
        {
            Carve(now);
        }
    }

    protected override void OnDisabled()
    {
        Carve(null);
        NavigationWorld.Current.Obstacles.Remove(this);
    }

    internal void CarveWhereItStands() => Carved = Measure();

    private Carving? Measure() => Carves
        ? new Carving(Shape, Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center) * Object.LocalToWorld)
        : null;

    private void Carve(Carving? carving)
    {
        Carved = carving;
        NavigationWorld.Current.RequestCarving();
    }
}
