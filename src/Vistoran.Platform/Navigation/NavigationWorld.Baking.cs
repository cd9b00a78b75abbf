using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Navigation;

public sealed partial class NavigationWorld
{
    private Bake? _bake;
    private NavigationSurface? _bakedSurface;
    private Task<Bake>? _work;
    private CancellationTokenSource? _cancellation;
    private bool _isCarvingDue;
    private long _startedFrame;
    private (NavigationSurface Surface, BakeSettings Settings)? _due;

    public bool IsBaking => BakingSurface is not null || _due is not null;

    internal NavigationSurface? BakingSurface { get; private set; }

    /// <summary>The surface of the bake underway, or of the one that follows it.</summary>
    internal NavigationSurface? SurfaceBaking => BakingSurface ?? _due?.Surface;

    internal HashSet<NavigationObstacle> Obstacles { get; } = [];

    internal void Bake(NavigationSurface surface, BakeSettings settings, bool dropsBakeUnderway)
    {
        // A bake from an earlier frame is handed over before the next begins. Restarted at every change, it would leave a
        // hall that fills over many frames unwalkable until the last change; the next one takes the colliders as they are then.
        if (BakingSurface == surface && _startedFrame < Time.Frame && !dropsBakeUnderway)
        {
            _due = (surface, settings);
            return;
        }

        List<ColliderGeometry> colliders = [.. PhysicsWorld.Current.Snapshot(surface.Layers).Where(IsScenery)];
        foreach (NavigationObstacle obstacle in Obstacles)
        {
            obstacle.CarveWhereItStands();
        }

        HashSet<Carving> carvings = TakeCarvings();
        Bake? previous = _bakedSurface == surface ? _bake : null;
        Start(cancellation => previous?.BakedAgain(colliders, carvings, settings, cancellation)
            ?? Navigation.Bake.From(colliders, carvings, settings, cancellation));
        (BakingSurface, _startedFrame, _due) = (surface, Time.Frame, null);
    }

    internal void RequestCarving() => _isCarvingDue = true;

    /// <summary>A surface's mesh, finished or not, goes with it.</summary>
    internal void Forget(NavigationSurface surface)
    {
        if ((BakingSurface ?? _bakedSurface) == surface)
        {
            Stop();
        }

        if (_due?.Surface == surface)
        {
            _due = null;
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
        if (_work is null && _due is { } due)
        {
            Bake(due.Surface, due.Settings, dropsBakeUnderway: false);
        }

        if (_isCarvingDue && _work is null && _bake is not null)
        {
            StartCarving(_bake, TakeCarvings());
        }
    }

    protected internal override void Shutdown()
    {
        _due = null;
        Stop();
    }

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
