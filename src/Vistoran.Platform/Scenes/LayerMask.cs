/*
 * Stores one bit for each layer, numbered 0 to 31, and answers each change with a new mask.
 */
namespace Vistoran.Platform.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    /// <summary>The layer that ray casts skip unless they ask for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => default;
    /// <summary>
    /// Everything but bit 2, which is 0xFFFFFFFB.
    /// </summary>
    public static LayerMask DefaultRaycast { get; } = All.Without(IgnoreRaycastLayer);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
        {
            // A shift uses only the low five bits of its count, so layers must lie in 0 to 31; 33
            // would land on layer 1.
            bits |= 1u << layer;
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & 1u << layer) != 0;

    public LayerMask With(params ReadOnlySpan<int> layers) => new(Bits | Of(layers).Bits);

    public LayerMask Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}
