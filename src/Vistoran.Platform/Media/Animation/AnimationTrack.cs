/*
 * Samples one object's keyed motion: Apply finds the two keys around a time, blends their values
 * and writes the result straight to the target's local transform.
 */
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
    internal void Apply(float time)
    {
        // A miss returns the complement of the next later key's index. With Times 0, 1, 3 and time
        // 2, next is 2, previous 1 and the fraction 0.5. Outside the keys the index and fraction
        // are limited, so the end values hold.
        int found = Array.BinarySearch(Times, time);
        int next = Math.Min(found < 0 ? ~found : found, Times.Length - 1), previous = Math.Max(next - 1, 0);
        (Vector4 from, Vector4 to) = (Values[previous], Values[next]);
        float fraction = Scalar.InverseLerp(Times[previous], Times[next], time);
        switch (Property)
        {
            case AnimatedProperty.Position:
                Target.LocalPosition = Vector4.Lerp(from, to, fraction).AsVector3();
                break;
            case AnimatedProperty.Rotation:
                Target.LocalRotation = Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), fraction);
                break;
            default:
                Target.LocalScale = Vector4.Lerp(from, to, fraction).AsVector3();
                break;
        }
    }
}
