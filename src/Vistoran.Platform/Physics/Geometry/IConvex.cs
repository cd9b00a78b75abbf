namespace Vistoran.Platform.Physics;

/// <summary>A solid convex shape.</summary>
internal interface IConvex
{
    /// <summary>The shape's point nearest to the given one, which is that point itself when it lies inside.</summary>
    Vector3 ClosestPoint(Vector3 point);
}
