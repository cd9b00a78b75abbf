/*
 * Turns a model's materials and images into engine materials and textures, sharing the results
 * through two dictionaries that live as long as the instance. The public Convert looks a material
 * up or has it built, and building one converts the image of its base colour in turn. The static
 * helpers hold no state; GltfMeshes calls them while it reads vertices, so that mesh coordinates
 * and material follow the same channel.
 */
using Vistoran.Platform.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Vistoran.Platform.Media;

/// <summary>Converts each material and image of a model once. Of a physically based material we show the base colour.</summary>
internal sealed class GltfMaterials
{
    /// <summary>
    /// The flag belongs to the key because it is written to the material itself: one source used
    /// both with and without vertex colours yields two materials. Primitives without a material
    /// share an entry under a null source.
    /// </summary>
    private readonly Dictionary<(Gltf.Material?, bool), Material> _materials = [];
    /// <summary>
    /// A null value records an image that could not be decoded, so it is neither tried nor logged
    /// again.
    /// </summary>
    private readonly Dictionary<Gltf.Image, Texture?> _images = [];

    /// <summary>
    /// Alpha is coverage and not light, so it passes by the curve.
    /// </summary>
    public static Color FromLinear(Vector4 color) => new(ToSrgb(color.X), ToSrgb(color.Y), ToSrgb(color.Z), color.W);

    /// <summary>Which set of texture coordinates the base colour uses, and how they are transformed.</summary>
    public static (int Set, Matrix3x2 Transform) TextureMapping(Gltf.Material? material) =>
        BaseColor(material) is { Texture: not null } channel
            ? (channel.TextureTransform?.TextureCoordinateOverride ?? channel.TextureCoordinate,
                channel.TextureTransform?.Matrix ?? Matrix3x2.Identity)
            : (0, Matrix3x2.Identity);

    public Material Convert(Gltf.Material? source, bool usesVertexColors)
    {
        if (!_materials.TryGetValue((source, usesVertexColors), out Material? material))
        {
            material = source is null ? new Material() : Convert(source);
            material.UsesVertexColors = usesVertexColors;
            _materials[(source, usesVertexColors)] = material;
        }

        return material;
    }

    /// <summary>
    /// Diffuse is asked for first; BaseColor counts only where there is no such channel.
    /// </summary>
    private static Gltf.MaterialChannel? BaseColor(Gltf.Material? material) =>
        material?.FindChannel("Diffuse") ?? material?.FindChannel("BaseColor");

    // White must stay exactly white, which the curve misses by a rounding error.
    private static float ToSrgb(float linear) => linear switch
    {
        <= 0.0031308f => MathF.Max(linear, 0f) * 12.92f,
        >= 1f => 1f,
        _ => 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f,
    };

    private Material Convert(Gltf.Material source)
    {
        Gltf.MaterialChannel? baseColor = BaseColor(source);
        var material = new Material(source.Unlit ? Shader.Unlit : Shader.Lit)
        {
            Name = source.Name ?? "Material",
            Color = FromLinear(baseColor?.Color ?? Vector4.One),
            MainTexture = baseColor?.Texture is { PrimaryImage: not null } texture ? Convert(texture) : null,
            IsDoubleSided = source.DoubleSided,
            Transparency = source.Alpha switch
            {
                Gltf.AlphaMode.BLEND => Transparency.Blended,
                Gltf.AlphaMode.MASK => Transparency.CutOut,
                _ => Transparency.Opaque,
            },
        };
        material.SetFloat(MaterialProperties.Cutoff, source.AlphaCutoff);
        return material;
    }

    private Texture? Convert(Gltf.Texture source)
    {
        if (!_images.TryGetValue(source.PrimaryImage, out Texture? texture))
        {
            byte[] encoded = source.PrimaryImage.Content.Content.ToArray();
            _images[source.PrimaryImage] = texture = ImageTexture.TryCreate(encoded);
            // A texture without a sampler gives null here, which differs from clamping, so it
            // repeats, as is the default in glTF.
            texture?.Repeats = source.Sampler?.WrapS != Gltf.TextureWrapMode.CLAMP_TO_EDGE;
            if (texture is null)
            {
                string reason = ImageCodec.Problem(encoded) ?? "";
                Log.Warning($"Image {source.PrimaryImage.LogicalIndex} of a model cannot be decoded: {reason}.");
            }
        }

        return texture;
    }
}
