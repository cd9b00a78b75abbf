namespace Vistoran.Platform.Physics;

/// <summary>
/// An upright body that slides along what blocks it and climbs steps. Unless set otherwise, its feet are at the
/// object's position.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private const int MostStrides = 64;

    // The highest step that it walks up or down without leaving the ground.
    private const float StepHeight = 0.4f;

    private readonly List<Collider> _nearby = [];

    public CharacterController() => (Radius, Height, Center) = (0.3f, 1.8f, new Vector3(0f, 0.9f, 0f));

    /// <summary>The layers that block and carry it.</summary>
    public LayerMask SolidLayers { get; set; } = LayerMask.All;

    public bool IsGrounded { get; private set; }

    public void Move(Vector3 motion)
    {
        RefreshShape();
        Vector3 feet = Shape.Bottom - Vector3.Up * Shape.Radius;
        Vector3 moved = Slide(motion with { Y = 0f });
        moved.Y = motion.Y > 0f ? Rise(feet + moved, motion.Y) : Fall(feet + moved, -motion.Y);
        Object.Position += moved;
    }

    /// <summary>Moves the body out of what has moved into it, such as a door that swung onto it.</summary>
    public void StepOutOfTheWay()
    {
        RefreshShape();
        Capsule body = Shape with { Bottom = Shape.Bottom.MovedTowards(Shape.Top, StepHeight) };
        PhysicsWorld.Current.FindNear(body.Bounds.Grown(body.Radius), _nearby);
        Object.Position += PushClear(PushClear(body)).Top - body.Top;
        _nearby.Clear();
    }

    // Only the part of the body above step height collides; whatever is lower is climbed by the search for the ground.
    private Vector3 Slide(Vector3 motion)
    {
        if (motion == Vector3.Zero)
        {
            return motion;
        }

        Capsule body = Shape with { Bottom = Shape.Bottom.MovedTowards(Shape.Top, StepHeight) };
        PhysicsWorld.Current.FindNear(body.Bounds.Grown(motion.Length() + body.Radius), _nearby);

        // Strides of under a radius cannot carry the body's axis through a surface.
        int strides = Math.Clamp((int)MathF.Ceiling(motion.Length() / (body.Radius * 0.5f)), 1, MostStrides);
        for (int stride = 0; stride < strides; stride++)
        {
            // Leaving one wall of a corner may push into the other, so go round twice.
            body = PushClear(PushClear(body.Moved(motion / strides)));
        }

        _nearby.Clear();
        return body.Top - Shape.Top;
    }

    private Capsule PushClear(Capsule body)
    {
        foreach (Collider other in _nearby)
        {
            if (other != this && !other.IsTrigger && SolidLayers.Contains(other.Object.Layer))
            {
                body = other.PushOut(body);
            }
        }

        return body;
    }

    private float Rise(Vector3 feet, float distance)
    {
        IsGrounded = false;
        float halfHeight = Box.Extents.Y;
        return Cast(feet + Vector3.Up * halfHeight, Vector3.Up, halfHeight + distance, out RaycastHit ceiling)
            ? MathF.Max(ceiling.Distance - halfHeight, 0f)
            : distance;
    }

    private float Fall(Vector3 feet, float distance)
    {
        float reach = IsGrounded ? MathF.Max(distance, StepHeight) : distance;
        IsGrounded = Cast(feet + Vector3.Up * StepHeight, Vector3.Down, StepHeight + reach + 0.001f, out RaycastHit ground);
        return IsGrounded ? StepHeight - ground.Distance : -distance;
    }

    // The rays begin inside the body, so they never hit it.
    private bool Cast(Vector3 origin, Vector3 direction, float distance, out RaycastHit hit) =>
        PhysicsWorld.Current.Raycast(new Ray(origin, direction), out hit, distance, SolidLayers, hitsTriggers: false);
}
