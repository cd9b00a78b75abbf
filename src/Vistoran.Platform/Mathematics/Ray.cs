namespace Vistoran.Platform.Mathematics;

/// <summary>A half-line. The direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Finds how far along the ray it meets a plane; false when the plane is parallel or behind.</summary>
    public bool HitsPlane(Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        distance = Vector3.Dot(pointOnPlane - Origin, normal) / Vector3.Dot(Direction, normal);
        return float.IsFinite(distance) && distance >= 0f;
    }
}
