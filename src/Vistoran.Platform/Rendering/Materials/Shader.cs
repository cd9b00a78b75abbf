namespace Vistoran.Platform.Rendering;

public enum Shader
{
    /// <summary>Lit by the sky and the key light.</summary>
    Lit,

    /// <summary>Shows its colour and texture exactly as they are.</summary>
    Unlit,

    /// <summary>Lit, and drawn only below the world height <see cref="MaterialProperties.Height"/>.</summary>
    Dissolve,

    /// <summary>
    /// A sky that blends its sky, horizon and ground colours. With any other shader a sky shows its texture as a panorama.
    /// </summary>
    SkyGradient,
}

/// <summary>What a material's alpha means.</summary>
public enum Transparency
{
    /// <summary>Nothing.</summary>
    Opaque,

    /// <summary>The surface has holes where it is below <see cref="MaterialProperties.Cutoff"/>.</summary>
    CutOut,

    /// <summary>What lies behind shows through.</summary>
    Blended,
}
