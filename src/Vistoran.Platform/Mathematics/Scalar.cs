namespace Vistoran.Platform.Mathematics;

/// <summary>Arithmetic on single numbers and on angles in degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends from one value to another; the fraction is limited to 0..1.</summary>
    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>Where a value lies between two others, limited to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>The same angle in [0, 360).</summary>
    public static float WrapAngle(float degrees)
    {
        float wrapped = degrees - MathF.Floor(degrees / 360f) * 360f;
        return wrapped is >= 360f or < 0f ? 0f : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = WrapAngle(to - from);
        return turn > 180f ? turn - 360f : turn;
    }
}
