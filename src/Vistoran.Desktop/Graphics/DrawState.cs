using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>What must be the same for items to share a draw call.</summary>
internal readonly record struct DrawState
{
    private const float SmallSize = 4f;
    private const int SculptedTriangles = 400;

    public DrawState(in DrawItem item, ResidentTexture? texture)
    {
        ref readonly Surface surface = ref item.Surface;
        bool isLit = surface.Shader != Shader.Unlit;
        (Texture, Repeats) = (texture?.Best, texture is not null && Tiles(item, texture.Source));
        Glow = new Vector3(surface.Glow.R, surface.Glow.G, surface.Glow.B);
        Features = When(isLit, ShaderFeatures.Lit)
            | When(isLit && surface.IsDoubleSided, ShaderFeatures.DoubleSided)
            | When(isLit && item.Mesh.TriangleCount > SculptedTriangles && IsSmall(item), ShaderFeatures.Sculpted)
            | When(Texture is not null, ShaderFeatures.Textured)
            | When(Texture is not null && texture!.IsPremultiplied, ShaderFeatures.Premultiplied)
            | When(surface.Transparency == Transparency.CutOut, ShaderFeatures.CutOut)
            | When(surface.Transparency == Transparency.Blended, ShaderFeatures.Blended)
            | When(surface.Shader == Shader.Dissolve, ShaderFeatures.Dissolve)
            | When(Glow != Vector3.Zero, ShaderFeatures.Glowing);
        (IsDoubleSided, IgnoresDepth) = (surface.IsDoubleSided, surface.DrawsOverEverything);
        Cutoff = surface.Transparency == Transparency.CutOut ? surface.Cutoff : 0f;
        Height = surface.Shader == Shader.Dissolve ? surface.Height : 0f;
        Precedence = PrecedenceOf(item);
    }

    public ShaderFeatures Features { get; init; }
    public TextureStorage? Texture { get; init; }
    public bool Repeats { get; init; }
    public bool IsDoubleSided { get; init; }
    public bool IgnoresDepth { get; init; }
    public Vector3 Glow { get; }
    public float Cutoff { get; }
    public float Height { get; }

    /// <summary>Which surface shows where two are too close for the depth buffer to tell apart: the higher.</summary>
    public int Precedence { get; init; }

    public bool IsBlended => (Features & ShaderFeatures.Blended) != 0;

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;

    private static bool IsSmall(in DrawItem item) => Vector3.LessThanAll(item.Bounds.Size, new Vector3(SmallSize));

    // A picture that is shown once must not wrap, or its edges would take on the colour of the opposite ones.
    private static bool Tiles(in DrawItem item, Texture texture)
    {
        if (!texture.Repeats || !StreamedGeometry.Suits(item.Mesh))
        {
            return texture.Repeats;
        }

        foreach (Vector2 uv in item.Mesh.Uvs)
        {
            Vector2 fromCenter = uv * item.Surface.TextureScale - new Vector2(0.5f);
            if (Vector2.GreaterThanAny(Vector2.Abs(fromCenter), new Vector2(0.501f)))
            {
                return true;
            }
        }

        return false;
    }

    // In the order things are laid on each other: a wall's body, its sides and the ground, floors, shadows, pictures.
    private static int PrecedenceOf(in DrawItem item)
    {
        Vector3 size = item.Mesh.Bounds.Size;
        return item.Surface switch
        {
            { Transparency: Transparency.Blended } => 3,
            { Shader: Shader.Unlit, Texture: not null } => 4,
            { RenderQueue: > Material.OpaqueQueue } => 2,
            _ => size.X * size.Y * size.Z == 0f || IsSmall(item) ? 1 : 0,
        };
    }
}
