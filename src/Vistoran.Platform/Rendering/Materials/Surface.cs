namespace Vistoran.Platform.Rendering;

/// <summary>
/// All that drawing needs of a material, as a value: copies of a material that still look alike are drawn together.
/// </summary>
public readonly record struct Surface
{
    public Shader Shader { get; init; }
    public Transparency Transparency { get; init; }
    public bool IsDoubleSided { get; init; }
    public bool UsesVertexColors { get; init; }
    public bool DrawsOverEverything { get; init; }
    public int RenderQueue { get; init; }
    public Color Color { get; init; }
    public Texture? Texture { get; init; }
    public Vector2 TextureScale { get; init; }
    public Color LightColor { get; init; }
    public float Light { get; init; }

    /// <summary>Black for none.</summary>
    public Color Glow { get; init; }

    public float Cutoff { get; init; }
    public float Height { get; init; }

    /// <summary>Whether nothing behind the surface can be seen through it.</summary>
    public bool IsSolid => Transparency == Transparency.Opaque && Shader != Shader.Dissolve && !DrawsOverEverything;
}
