namespace Vistoran.Platform.Physics;

/// <summary>All points within a radius of a segment.</summary>
internal readonly record struct Capsule(Vector3 Bottom, Vector3 Top, float Radius) : IConvex
{
    public Bounds Bounds => new Bounds(Bottom, Bottom).Including(Top).Grown(Radius);

    public static Vector3 OnSegment(Vector3 from, Vector3 to, Vector3 point)
    {
        Vector3 along = to - from;
        float lengthSquared = along.LengthSquared();
        return lengthSquared == 0f ? from : from + along * Scalar.Clamp01(Vector3.Dot(point - from, along) / lengthSquared);
    }

    public Vector3 ClosestPoint(Vector3 point) => OnSegment(Bottom, Top, point).MovedTowards(point, Radius);

    /// <summary>
    /// The shortest way from a shape to the capsule's axis; the two overlap when it is shorter than the radius.
    /// </summary>
    public Vector3 GapFrom<TShape>(in TShape shape)
        where TShape : struct, IConvex
    {
        // Hopping between the nearest points of two convex shapes closes in on their nearest pair.
        Vector3 onShape = shape.ClosestPoint((Bottom + Top) * 0.5f);
        for (int hop = 0; hop < 3; hop++)
        {
            onShape = shape.ClosestPoint(OnSegment(Bottom, Top, onShape));
        }

        return OnSegment(Bottom, Top, onShape) - onShape;
    }

    public bool Overlaps<TShape>(in TShape shape)
        where TShape : struct, IConvex => GapFrom(shape).LengthSquared() < Radius * Radius;

    /// <summary>The capsule moved sideways, never up or down, until it is clear of a shape.</summary>
    public Capsule PushedOutOf<TShape>(in TShape shape)
        where TShape : struct, IConvex
    {
        Vector3 gap = GapFrom(shape), sideways = gap with { Y = 0f };
        if (gap.LengthSquared() >= Radius * Radius)
        {
            return this;
        }

        Vector3 push = sideways.Normalized * (MathF.Sqrt(Radius * Radius - gap.Y * gap.Y) - sideways.Length());
        return Moved(push);
    }

    public Capsule Moved(Vector3 offset) => new(Bottom + offset, Top + offset, Radius);

    /// <summary>Where a ray of unit direction enters the capsule from outside.</summary>
    public bool IsEnteredBy(in Probe ray, out float distance, out Vector3 normal)
    {
        Vector3 axis = (Top - Bottom).Normalized;
        distance = EntryOfRound((ray.Origin - Bottom).ProjectedOnPlane(axis), ray.Direction.ProjectedOnPlane(axis));
        float height = Vector3.Dot(ray.Origin + ray.Direction * distance - Bottom, axis);
        if (!(height >= 0f && height <= Vector3.Distance(Bottom, Top)))
        {
            distance = float.MinNumber(
                EntryOfRound(ray.Origin - Bottom, ray.Direction), EntryOfRound(ray.Origin - Top, ray.Direction));
        }

        Vector3 point = ray.Origin + ray.Direction * distance;
        normal = (point - OnSegment(Bottom, Top, point)).Normalized;
        return distance >= 0f && Vector3.Distance(ray.Origin, OnSegment(Bottom, Top, ray.Origin)) > Radius;
    }

    // The first root of |offset + direction * t| = radius; not a number when there is none.
    private float EntryOfRound(Vector3 offset, Vector3 direction)
    {
        float a = direction.LengthSquared(), b = Vector3.Dot(offset, direction);
        return (-b - MathF.Sqrt(b * b - a * (offset.LengthSquared() - Radius * Radius))) / a;
    }
}
