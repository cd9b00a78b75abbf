using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Navigation;

public sealed partial class NavigationWorld
{
    private Bake? _bake;
    private NavigationSurface? _bakedSurface;
    private Task<Bake>? _work;
    private CancellationTokenSource? _cancellation;
    private bool _isCarvingDue;

    public bool IsBaking => BakingSurface is not null;

    internal NavigationSurface? BakingSurface { get; private set; }
    internal HashSet<NavigationObstacle> Obstacles { get; } = [];

    internal void Bake(NavigationSurface surface, BakeSettings settings)
    {
        List<ColliderGeometry> colliders = [.. PhysicsWorld.Current.Snapshot(surface.Layers).Where(IsScenery)];
        foreach (NavigationObstacle obstacle in Obstacles)
        {
            obstacle.CarveWhereItStands();
        }

        HashSet<Carving> carvings = TakeCarvings();
        Start(cancellation => Navigation.Bake.From(colliders, carvings, settings, cancellation));
        BakingSurface = surface;
    }

    internal void RequestCarving() => _isCarvingDue = true;

    /// <summary>A surface's mesh, finished or not, goes with it.</summary>
    internal void Forget(NavigationSurface surface)
    {
        if ((BakingSurface ?? _bakedSurface) == surface)
        {
            Stop();
        }

        if (_bakedSurface == surface)
        {
            (_bake, _bakedSurface) = (null, null);
        }
    }

    protected internal override void BeginFrame()
    {
        if (_work is { IsCompleted: true } work)
        {
            NavigationSurface? surface = BakingSurface;
            Stop();
            _bake = Finished.ResultOf(work);
            if (surface is not null)
            {
                _bakedSurface = surface;
                surface.RaiseBaked();
            }
        }
    }

    protected internal override void BeforeDraw()
    {
        if (_isCarvingDue && _work is null && _bake is not null)
        {
            StartCarving(_bake, TakeCarvings());
        }
    }

    protected internal override void Shutdown() => Stop();

    // One walk up the parents for both kinds, since this runs for every collider while the frame waits.
    private static bool IsScenery(ColliderGeometry geometry)
    {
        SceneObject owner = geometry.Source.Object;
        if (owner.Get<NavigationObstacle>() is { IsRunning: true, Carves: true })
        {
            return false;
        }

        for (SceneObject? above = owner; above is not null; above = above.Parent)
        {
            foreach (Component component in above.Components)
            {
                if (component is NavigationExclusion or NavigationAgent)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private HashSet<Carving> TakeCarvings()
    {
        _isCarvingDue = false;
        return [.. Obstacles.Select(obstacle => obstacle.Carved).OfType<Carving>()];
    }

    private void StartCarving(Bake bake, HashSet<Carving> carvings) =>
        Start(cancellation => bake.CarvedBy(carvings, cancellation));

    private void Start(Func<CancellationToken, Bake> work)
    {
        Stop();
        _cancellation = new CancellationTokenSource();
        CancellationToken token = _cancellation.Token;

        // Not on the workers, where it would queue behind models and pictures while the visitor waits to walk.
        _work = BackgroundWork.Current.Track(Task.Run(() => work(token), token));
    }

    private void Stop()
    {
        _cancellation?.Cancel();
        (_work, _cancellation, BakingSurface) = (null, null, null);
    }
}
