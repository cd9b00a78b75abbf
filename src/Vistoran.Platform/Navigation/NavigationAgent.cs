using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Navigation;

/// <summary>
/// Keeps its object on the navigation mesh and walks it along paths. When something else moves the object, the move is
/// cut down to what the mesh allows, sliding along walls.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    // Units to the side within which the agent looks for the mesh when it is set down.
    private const float AttachReach = 5f;

    // Nobody walks this far in one frame: the object has been put somewhere else.
    private const float LongestMove = 3f;

    private NavigationMesh? _mesh;
    private Place? _place;
    private Vector3 _position;

    // Kept until the agent moves: the floor that a warp aimed at may only appear with a later bake.
    private Vector3? _warpTarget;

    public bool IsOnMesh => CurrentPlace is not null;

    private Place? CurrentPlace
    {
        get
        {
            CatchUp();
            return IsRunning ? _place : null;
        }
    }

    /// <summary>
    /// Drops the path and sets the agent down on the mesh at a position. With no mesh there it answers false, goes to the
    /// position all the same, and steps onto the mesh once a bake brings one.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!position.IsFinitePoint)
        {
            return false;
        }

        DropPath();
        _warpTarget = position;
        Attach(position);
        return _place is not null;
    }

    /// <summary>Fills in the path from the agent to a target, and says whether there is one to walk.</summary>
    public bool CalculatePath(Vector3 target, NavigationPath path) =>
        NavigationWorld.Current.CalculatePath(CurrentPlace, target, path);

    protected override void OnEnabled()
    {
        if (_warpTarget is null || Object.Position != _position)
        {
            _warpTarget = null;
            Attach(Object.Position);
        }
    }

    protected override void Update()
    {
        if (CurrentPlace is { } place)
        {
            Walk(place);
        }
    }

    protected override void LateUpdate() => CatchUp();

    protected override void OnDisabled() => DropPath();

    // Takes account of what has happened to the object and to the mesh since the agent last placed it.
    private void CatchUp()
    {
        if (!IsRunning)
        {
            return;
        }

        if (Object.Position != _position)
        {
            Constrain(Object.Position);
        }

        if (_mesh != NavigationWorld.Current.Mesh)
        {
            Vector3 before = _position;
            Attach(_warpTarget ?? before);

            // A character rests a little above the mesh. Setting it down would make the view dip with every new mesh.
            if (before.Y - _position.Y is > 0f and < 0.1f && Object.Get<CharacterController>() is not null)
            {
                Put(_position with { Y = before.Y });
            }
        }
    }

    private void Constrain(Vector3 wanted)
    {
        if (!wanted.IsFinitePoint)
        {
            Put(_position);
            return;
        }

        float distance = Vector2.Distance(Place.InPlan(wanted), Place.InPlan(_position));
        _warpTarget = distance > 0.01f ? null : _warpTarget;
        if (_place is not { } place || distance > LongestMove)
        {
            Attach(wanted);
        }
        else if (IsWalking && distance < BakeSettings.CellSize * 2f)
        {
            // Gravity and brushing past a corner must not hold up a walk.
            Put(_position);
        }
        else
        {
            _place = place = place.SlidTo(Place.InPlan(wanted));
            _isPathStale |= distance > 0f;
            Vector3 standing = place.Position;

            // A character jumps and falls by itself.
            bool isAloft = wanted.Y > standing.Y && Object.Get<CharacterController>() is not null;
            Put(isAloft ? standing with { Y = wanted.Y } : standing);
        }
    }

    private void Attach(Vector3 feet)
    {
        _mesh = NavigationWorld.Current.Mesh;

        // A point a little way into the floor it stood on tells which of two touching islands is the agent's own.
        Vector3 inward = _place is { } old ? feet.MovedTowards(old.Patch.Bounds.Center, 0.01f) : feet;
        _place = _mesh?.Meant(feet, AttachReach) is { } place
            ? _mesh.Favouring(_mesh.Meant(inward, AttachReach)?.Patch.Island, place)
            : null;
        _isPathStale = true;
        Put(_place?.Position ?? feet);
    }

    private void Put(Vector3 position)
    {
        Object.Position = position;

        // Read back, since under a parent it need not come out the same to the last bit.
        _position = Object.Position;
    }
}
