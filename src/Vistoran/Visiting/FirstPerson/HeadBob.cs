/*
 * Turns walking speed into a small eye offset: Advance moves the phase and strength, and Height
 * reads both.
 */
namespace Vistoran.Visiting;

/// <summary>The slight rise and fall of the eyes with each stride.</summary>
public sealed class HeadBob
{
    private const float FadePerSecond = 4f;

    public float StrideLength = 1.5f;
    public float Amplitude = 0.008f;

    private float _phase;
    private float _strength;

    public float Height => MathF.Sin(_phase * MathF.Tau) * Amplitude * _strength;

    public void Advance(float speed, float fullSpeed)
    {
        // At 3 units per second and a stride of 1.5, two cycles pass each second.
        _phase = (_phase + speed * Time.Delta / StrideLength) % 1f;
        // Fading fully in or out takes a quarter of a second.
        _strength = Scalar.MoveTowards(_strength, Scalar.Clamp01(speed / fullSpeed), FadePerSecond * Time.Delta);
    }
}
