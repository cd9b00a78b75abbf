namespace Vistoran.Desktop.Graphics;

/// <summary>What a shader must do. Each combination is compiled apart, so no pixel pays for a feature it does not use.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Sculpted = 1 << 1,
    DoubleSided = 1 << 2,
    Textured = 1 << 3,
    Premultiplied = 1 << 4,
    CutOut = 1 << 5,
    Blended = 1 << 6,
    Dissolve = 1 << 7,
    Glowing = 1 << 8,
    Reflecting = 1 << 9,
    Antialiased = 1 << 10,
}
