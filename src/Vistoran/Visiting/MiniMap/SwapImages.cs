/*
 * Turns one picture on and the other off at each Swap, and lets Hide put out both without changing
 * whose turn is next.
 */
namespace Vistoran.Visiting;

/// <summary>Shows two pictures in turn.</summary>
public sealed class SwapImages : Component
{
    public Picture CurrentImage = null!;
    public Picture SecondaryImage = null!;
    public bool Swapped;

    public void Swap() => (CurrentImage.IsActive, SecondaryImage.IsActive, Swapped) = (Swapped, !Swapped, !Swapped);

    public void Hide() => CurrentImage.IsActive = SecondaryImage.IsActive = false;
}
