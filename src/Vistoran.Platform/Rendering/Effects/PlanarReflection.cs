namespace Vistoran.Platform.Rendering;

/// <summary>Makes the level top of its object's mesh mirror the scene. That is costly, so it starts off.</summary>
public sealed class PlanarReflection : Component
{
    /// <summary>From 0 to 1: the share of the mirror image at a glancing angle.</summary>
    public float Strength { get; set; } = 0.5f;

    /// <summary>Where the mirror lies in the world.</summary>
    public float Height => Object.Require<Renderer>().Bounds.Max.Y;

    [NotCopied]
    public bool IsReflecting
    {
        get => Object.Require<Renderer>().Reflection == this;
        set => Object.Require<Renderer>().Reflection = value ? this : null;
    }
}
