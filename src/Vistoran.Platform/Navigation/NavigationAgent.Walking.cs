namespace Vistoran.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // Per second. On stairs the height trails the steps a little, which carries the eye up in a line instead of in jolts.
    private const float StepEasing = 18f;

    private readonly NavigationPath _path = new();
    private Vector3 _destination;
    private Vector2 _heading;
    private int _nextCorner;
    private float _pace;
    private bool _isPathStale;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 240f;

    /// <summary>Units per second squared, for setting off and for braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Whether the object turns toward where it is going.</summary>
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>A stopped agent brakes, and keeps its path for when it is let go again.</summary>
    [NotCopied]
    public bool IsStopped { get; set; }

    /// <summary>The speed along the path. Setting zero halts the agent without braking.</summary>
    [NotCopied]
    public Vector3 Velocity
    {
        get => new Vector3(_heading.X, 0f, _heading.Y) * _pace;
        set => _pace = value.Length();
    }

    /// <summary>True when no path is left to walk. The end of a path need not be the point that was asked for.</summary>
    public bool HasReachedEnd => _nextCorner >= _path.Points.Count;

    private bool IsWalking => !HasReachedEnd && (!IsStopped || _pace > 0f);

    /// <summary>
    /// Heads for the end of a path, which the caller may then reuse. An invalid path leaves the agent without one.
    /// </summary>
    public bool SetPath(NavigationPath path)
    {
        if (path.Status == PathStatus.Invalid)
        {
            DropPath();
            return false;
        }

        // The path may be older than the mesh or begin elsewhere, and asking again costs next to nothing.
        _destination = path.Points[^1];
        Plan(CurrentPlace);
        return _path.Status != PathStatus.Invalid;
    }

    private void Plan(Place? from)
    {
        NavigationWorld.Current.CalculatePath(from, _destination, _path);
        (_nextCorner, _isPathStale) = (1, false);
        _pace = HasReachedEnd ? 0f : _pace;
    }

    private void DropPath()
    {
        _path.Clear();
        _pace = 0f;
    }

    private void Walk(Place place)
    {
        if (IsWalking && _isPathStale)
        {
            Plan(place);
        }

        if (!IsWalking)
        {
            return;
        }

        float brakingPace = MathF.Sqrt(2f * Acceleration * RemainingDistance(place.Point));
        _pace = MathF.Min(Scalar.MoveTowards(_pace, IsStopped ? 0f : Speed, Acceleration * Time.Delta), brakingPace);
        _place = place = Advance(place, _pace * Time.Delta);
        _pace = HasReachedEnd ? 0f : _pace;
        _warpTarget = null;

        Vector3 standing = place.Position;
        float lag = IsWalking ? (_position.Y - standing.Y) * MathF.Exp(-StepEasing * Time.Delta) : 0f;
        Put(standing + Vector3.Up * lag);
        if (UpdatesRotation)
        {
            Turn();
        }
    }

    private Place Advance(Place place, float distance)
    {
        while (distance > 0f && !HasReachedEnd)
        {
            Vector2 corner = Place.InPlan(_path.Points[_nextCorner]);
            float toCorner = Vector2.Distance(place.Point, corner);
            _heading = toCorner > 0.001f ? (corner - place.Point) / toCorner : _heading;
            place = place.SlidTo(place.Point.MovedTowards(corner, distance));
            _nextCorner += toCorner <= distance ? 1 : 0;
            distance -= toCorner;
        }

        return place;
    }

    private float RemainingDistance(Vector2 from)
    {
        float distance = 0f;
        for (int i = _nextCorner; i < _path.Points.Count; i++)
        {
            Vector2 corner = Place.InPlan(_path.Points[i]);
            (distance, from) = (distance + Vector2.Distance(from, corner), corner);
        }

        return distance;
    }

    // The visitor looks through this object, so the turn eases out instead of stopping dead.
    private void Turn()
    {
        const float Easing = 6f;
        float wanted = MathF.Atan2(_heading.X, _heading.Y) * Scalar.RadiansToDegrees;
        float turn = Scalar.DeltaAngle(Object.Rotation.EulerAngles.Y, wanted) * (1f - MathF.Exp(-Easing * Time.Delta));
        turn = Scalar.MoveTowards(0f, turn, AngularSpeed * Time.Delta);
        Object.Rotation = Quaternion.AroundAxis(Vector3.Up, turn) * Object.Rotation;
    }
}
