namespace Vistoran.Platform.Mathematics;

/// <summary>Directions and common operations in our left-handed space: x right, y up, z forward.</summary>
public static class Vectors
{
    /// <summary>Points closer together than this are the same point.</summary>
    public const float Tolerance = 0.00001f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The direction at length 1, or zero when the vector is too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > Tolerance and var length ? vector / length : Vector3.Zero;

        public bool IsFinitePoint => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Equality of points. The == operator is exact and rarely what is meant.</summary>
        public bool IsCloseTo(Vector3 other) => Vector3.DistanceSquared(vector, other) < Tolerance * Tolerance;

        /// <summary>Moves toward a target without passing it; a negative step moves away.</summary>
        public Vector3 MovedTowards(Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(vector, target);
            return distance == 0f || distance <= maxStep ? target : vector + (target - vector) / distance * maxStep;
        }

        public Vector3 ProjectedOnPlane(Vector3 unitNormal) => vector - unitNormal * Vector3.Dot(vector, unitNormal);

        /// <summary>The unsigned angle in degrees, 0 to 180.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Scalar.RadiansToDegrees;
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction at length 1, or zero when the vector is too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is > Tolerance and var length ? vector / length : Vector2.Zero;

        /// <summary>Moves toward a target without passing it; a negative step moves away.</summary>
        public Vector2 MovedTowards(Vector2 target, float maxStep) =>
            new Vector3(vector, 0f).MovedTowards(new Vector3(target, 0f), maxStep).AsVector2();
    }
}
