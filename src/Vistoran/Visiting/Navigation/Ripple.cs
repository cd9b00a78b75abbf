namespace Vistoran.Visiting;

/// <summary>Lets a ring spread out to its full size and fade, again and again.</summary>
public sealed class Ripple : Component
{
    private const double Seconds = 1.1;

    private Vector3 _fullScale;
    private Material _material = null!;

    protected override void Wake() => (_fullScale, _material) = (Object.LocalScale, Object.Require<Renderer>().Material);

    protected override void Update()
    {
        float left = 1f - (float)(Time.Now / Seconds % 1.0);
        Object.LocalScale = _fullScale * Scalar.Lerp(1f, 0.25f, left * left);
        _material.Color = Color.White with { A = left };
    }
}
