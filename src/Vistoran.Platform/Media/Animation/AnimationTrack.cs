namespace Vistoran.Platform.Media;

public enum AnimatedProperty
{
    Position,
    Rotation,
    Scale,
}

/// <summary>The local position, rotation or scale of one object at rising times, in seconds. Between them it glides.</summary>
public sealed record AnimationTrack(SceneObject Target, AnimatedProperty Property, float[] Times, Vector4[] Values)
{
    public static AnimationTrack Position(SceneObject target, params (float Time, Vector3 Value)[] keys) =>
        new(target, AnimatedProperty.Position, [.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Value.AsVector4())]);

    public static AnimationTrack Rotation(SceneObject target, params (float Time, Quaternion Value)[] keys) =>
        new(target, AnimatedProperty.Rotation, [.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Value.AsVector4())]);

    /// <summary>What the target has now.</summary>
    internal Vector4 Read() => Property switch
    {
        AnimatedProperty.Position => Target.LocalPosition.AsVector4(),
        AnimatedProperty.Rotation => Target.LocalRotation.AsVector4(),
        _ => Target.LocalScale.AsVector4(),
    };

    internal void Write(Vector4 value)
    {
        switch (Property)
        {
            case AnimatedProperty.Position:
                Target.LocalPosition = value.AsVector3();
                break;
            case AnimatedProperty.Rotation:
                Target.LocalRotation = value.AsQuaternion();
                break;
            default:
                Target.LocalScale = value.AsVector3();
                break;
        }
    }

    /// <summary>Adds a share of how far the track is from rest at a time, so that several tracks can move one object.</summary>
    internal void Add(float time, float weight, Vector4 rest)
    {
        Vector4 value = At(time);
        if (Property == AnimatedProperty.Rotation)
        {
            Quaternion turn = rest.AsQuaternion().Inverted * value.AsQuaternion();
            Target.LocalRotation *= Quaternion.Slerp(Quaternion.Identity, turn, weight);
        }
        else
        {
            Write(Read() + (value - rest) * weight);
        }
    }

    private Vector4 At(float time)
    {
        int found = Array.BinarySearch(Times, time);
        int next = Math.Min(found < 0 ? ~found : found, Times.Length - 1), previous = Math.Max(next - 1, 0);
        float fraction = Scalar.InverseLerp(Times[previous], Times[next], time);
        return Property == AnimatedProperty.Rotation
            ? Quaternion.Slerp(Values[previous].AsQuaternion(), Values[next].AsQuaternion(), fraction).AsVector4()
            : Vector4.Lerp(Values[previous], Values[next], fraction);
    }
}
