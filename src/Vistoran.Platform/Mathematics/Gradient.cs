/*
 * Mixes two end colours by handing the fraction to Color.Lerp.
 */
namespace Vistoran.Platform.Mathematics;

public readonly record struct Gradient(Color From, Color To)
{
    public Color At(float fraction) => Color.Lerp(From, To, fraction);
}
