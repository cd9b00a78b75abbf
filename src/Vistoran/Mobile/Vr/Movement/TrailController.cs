/*
 * Keeps a stream of emitter copies moving along a path until it is stopped. ShowTrail clears the
 * old trail, stores the path and starts AnimateTrail, which launches a MoveTrailOnPath routine at
 * intervals. The list of active trails lets StopTrail destroy every copy that is still about.
 */
namespace Vistoran.Mobile;

/// <summary>Shows a way by sending particle emitters along it, one after another.</summary>
public sealed class TrailController : Component
{
    public const float DISTANCE_THRESHOLD = 0.01f;

    private const float SecondsBetweenTrails = 1.5f;
    private const float FadingSeconds = 1f;

    public SceneObject TrailTemplate = null!;

    /// <summary>Units per second.</summary>
    public float TrailSpeed;

    private readonly List<SceneObject> _activeTrails = [];
    private Vector3[] _activePath = [];
    private bool _stop = true;

    public void ShowTrail(Vector3[] path, Color color)
    {
        StopTrail();
        // A path needs a start and one more corner. A shorter one just leaves the old trail
        // cleared.
        if (path.Length >= 2)
        {
            (_activePath, _stop) = (path, false);
            ChangeTrailColor(color);
            StartRoutine(AnimateTrail());
        }
    }

    public void StopTrail()
    {
        // The routines end before their objects are destroyed, so that none goes on moving a
        // destroyed trail.
        StopAllRoutines();
        _stop = true;
        _activeTrails.ForEach(static trail => trail.Destroy());
        _activeTrails.Clear();
    }

    /// <summary>For the trails that set off from now on.</summary>
    public void ChangeTrailColor(Color color) =>
        TrailTemplate.GetInChildren<ParticleEmitter>(includeInactive: true)!.Color = color;

    private static IEnumerator<Wait> DelayedDestroy(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        target.Destroy();
    }

    private IEnumerator<Wait> AnimateTrail()
    {
        while (!_stop)
        {
            // Not waited for, so copies overlap: at 2 units per second, a path of 6 units has
            // about two under way.
            StartRoutine(MoveTrailOnPath());
            yield return Wait.Seconds(SecondsBetweenTrails);
        }
    }

    private IEnumerator<Wait> MoveTrailOnPath()
    {
        SceneObject trail = TrailTemplate.Instantiate(_activePath[0], Quaternion.Identity);
        _activeTrails.Add(trail);
        foreach (Vector3 corner in _activePath.Skip(1))
        {
            while (Vector3.Distance(trail.Position, corner) > DISTANCE_THRESHOLD)
            {
                trail.Position = trail.Position.MovedTowards(corner, TrailSpeed * Time.Delta);
                yield return Wait.NextFrame;
            }

            yield return Wait.NextFrame;
        }

        // The trail stays listed while it fades, so StopTrail can still destroy it if that cuts
        // the wait short.
        yield return Wait.For(DelayedDestroy(trail, FadingSeconds));
        _activeTrails.Remove(trail);
    }
}
