using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>What sets one item apart from others of its <see cref="DrawState"/>: all of it can be worked into vertices.</summary>
internal struct Appearance
{
    // For each step of a surface's light value above normal, this much of its light colour is added, in linear space.
    private const float AddedLight = 0.2f;

    // Below normal it dims instead: taking light away could leave a dark colour with less than none.
    private const float Dimming = 0.36f;

    private const float Gamma = 2.2f;

    public Matrix4x4 ToEye;
    public Matrix4x4 ForNormals;
    public Vector4 Tint;

    /// <summary>The scale, then the offset.</summary>
    public Vector4 UvTransform;

    public bool UsesVertexColors;
    public bool IsMirrored;

    /// <summary>Changes nothing.</summary>
    public static readonly Appearance Plain = new()
    {
        ToEye = Matrix4x4.Identity,
        ForNormals = Matrix4x4.Identity,
        Tint = Vector4.One,
        UvTransform = new Vector4(1f, 1f, 0f, 0f),
    };

    public Appearance(in DrawItem item, Vector3 eye, ResidentTexture? texture)
    {
        ref readonly Surface surface = ref item.Surface;
        ToEye = item.Placement;
        ToEye.Translation -= eye;

        // The cofactors turn normals as the inverse transpose does, and exist for an object scaled flat too.
        (Vector3 x, Vector3 y, Vector3 z) = (ToEye.X.AsVector3(), ToEye.Y.AsVector3(), ToEye.Z.AsVector3());
        IsMirrored = Vector3.Dot(Vector3.Cross(x, y), z) < 0f;
        ForNormals = Matrix4x4.Create(
            new Vector4(Vector3.Cross(y, z), 0f), new Vector4(Vector3.Cross(z, x), 0f), new Vector4(Vector3.Cross(x, y), 0f),
            default)
            * (IsMirrored ? -1f : 1f);

        Vector2 scale = surface.TextureScale;
        UvTransform = texture is { IsTopRowFirst: true } ? new(scale.X, -scale.Y, 0f, 1f) : new(scale, 0f, 0f);
        UsesVertexColors = surface.UsesVertexColors;
        Tint = TintOf(surface);
        if (texture is { Best: null })
        {
            // A quiet grey stands in for a picture that is still on its way.
            Tint *= new Vector4(0.8f, 0.8f, 0.8f, 1f);
        }
    }

    public static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static Vector4 TintOf(in Surface surface)
    {
        Vector4 tint = ToVector(surface.Color);
        float extra = Math.Clamp(surface.Light, 0f, 2f) - Material.NormalLight;
        if (surface.Shader == Shader.Unlit || extra == 0f || float.IsNaN(extra))
        {
            return tint;
        }

        for (int i = 0; i < 3; i++)
        {
            float linear = MathF.Pow(tint[i], Gamma);
            linear += extra * (extra > 0f ? AddedLight * MathF.Pow(ToVector(surface.LightColor)[i], Gamma) : Dimming * linear);
            tint[i] = MathF.Pow(linear, 1f / Gamma);
        }

        return tint;
    }
}
