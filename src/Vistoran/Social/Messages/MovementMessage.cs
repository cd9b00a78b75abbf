namespace Vistoran.Social;

/// <summary>A visitor's pose. Two are equal when they agree to one decimal, so that a tremor is no news.</summary>
public sealed class MovementMessage(Vector3 position, Quaternion rotation, float timeTolerp)
{
    /// <exception cref="FormatException">The position or the rotation cannot be read.</exception>
    public MovementMessage(OutgoingNetworkMovementMessage message)
        : this(
            SerializationUtils.StringToScenePoint(message.Position),
            SerializationUtils.StringToQuaternion(message.Rotation),
            message.Time)
    {
    }

    /// <summary>Where the feet are.</summary>
    public Vector3 Position { get; set; } = position;

    public Quaternion Rotation { get; set; } = rotation;

    /// <summary>The seconds since the sample before.</summary>
    public float Time { get; set; } = timeTolerp;

    public OutgoingNetworkMovementMessage ToNetworkMessage() => new(this);

    public bool HasPose(Vector3 otherPosition, Quaternion otherRotation) =>
        Position.TextEquals(otherPosition)
        && Rotation.AsVector4().AsVector3().TextEquals(otherRotation.AsVector4().AsVector3())
        && FixedPoint.AreEqual(Rotation.W, otherRotation.W, decimals: 1);

    public override bool Equals(object? obj) => obj is MovementMessage other && HasPose(other.Position, other.Rotation);

    public override int GetHashCode() => (Position.ToText() + Rotation.ToText()).GetHashCode(StringComparison.Ordinal);
}
