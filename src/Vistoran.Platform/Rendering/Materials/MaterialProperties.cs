namespace Vistoran.Platform.Rendering;

/// <summary>The names of the material properties that drawing reads. Any other name is kept and has no effect.</summary>
public static class MaterialProperties
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";

    /// <summary>The colour of the light that a lit surface gives itself.</summary>
    public const string LightColor = "_EmitCol";

    /// <summary>How much of that light there is: 0.5 is normal, 1.5 stands out.</summary>
    public const string Light = "_EmitInt";

    /// <summary>A glow on lit and unlit surfaces alike, shown while <see cref="GlowKeyword"/> is enabled.</summary>
    public const string GlowColor = "_EmissionColor";

    public const string GlowKeyword = "_EMISSION";
    public const string Cutoff = "_Cutoff";
    public const string Height = "_Height";
    public const string InnerRing = "_InnerRing";
    public const string OuterRing = "_OuterRing";
    public const string Distance = "_Distance";
    public const string SkyColor = "_SkyColor";
    public const string HorizonColor = "_HorizonColor";
    public const string GroundColor = "_GroundColor";
}
