/*
 * Converts a tree of scene objects to glTF in the constructor, after which ToBytes only serialises
 * the model. Nodes are added parent first, with their meshes and materials converted on first use
 * and then shared through dictionaries. Animations follow, because their tracks look up the
 * finished nodes. Since z changes sign, positions, normals, rotations and the order of triangle
 * corners all have to be converted together.
 */
using System.Runtime.InteropServices;
using Vistoran.Platform.Media;
using Vistoran.Platform.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Vistoran.Samples;

/// <summary>Writes scene objects as a content bundle: a GLB file, in whose space z is mirrored.</summary>
internal sealed class BundleFile
{
    private readonly Gltf.ModelRoot _model = Gltf.ModelRoot.CreateModel();
    /// <summary>
    /// Filled while the tree is added and read by the animation tracks. A track whose target lies
    /// outside the tree fails on the lookup.
    /// </summary>
    private readonly Dictionary<SceneObject, Gltf.Node> _nodes = [];
    private readonly Dictionary<Material, Gltf.Material> _materials = [];
    /// <summary>
    /// The material is part of the key because glTF binds it to the mesh primitive. One mesh in two
    /// materials therefore becomes two glTF meshes.
    /// </summary>
    private readonly Dictionary<(Mesh, Material), Gltf.Mesh> _meshes = [];

    public BundleFile(SceneObject root)
    {
        _model.Asset.Generator = "Vistoran.Samples";
        _model.DefaultScene = _model.UseScene(0);
        Add(root, _model.DefaultScene);
        foreach (AnimationClip clip in root.GetAllInChildren<Animator>().SelectMany(animator => animator.Clips))
        {
            Gltf.Animation animation = _model.CreateAnimation(clip.Parameter);
            Array.ForEach(clip.Tracks, track => Add(track, animation));
        }
    }

    public byte[] ToBytes() => [.. _model.WriteGLB()];

    private static Vector3 Mirror(Vector3 vector) => vector with { Z = -vector.Z };

    /// <summary>
    /// Mirroring z reverses turns about x and y but leaves those about z as they are. A yaw of 90
    /// degrees, (0, 0.707, 0, 0.707), becomes -90 degrees, (0, -0.707, 0, 0.707).
    /// </summary>
    private static Quaternion Mirror(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    /// <summary>
    /// Colour factors and vertex colours are linear in glTF. Alpha is a plain share and passes
    /// unchanged.
    /// </summary>
    private static Vector4 ToLinear(Color color) => new(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B), color.A);

    /// <summary>
    /// The sRGB curve, straight near black and a power above it: 0.5 becomes about 0.214. The cap
    /// holds the result at 1.
    /// </summary>
    private static float ToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Min(MathF.Pow((channel + 0.055f) / 1.055f, 2.4f), 1f);

    private void Add(SceneObject source, Gltf.IVisualNodeContainer parent)
    {
        Gltf.Node node = _nodes[source] = parent.CreateNode(source.Name);
        // Scale needs no mirroring, as it has no direction along an axis.
        node.LocalTransform = new(source.LocalScale, Mirror(source.LocalRotation), Mirror(source.LocalPosition));
        node.Extras = source.Get<GltfExtras>()?.Values;
        if (source.Get<MeshRenderer>() is { Mesh: { } mesh, SharedMaterial: var material })
        {
            node.Mesh = _meshes[(mesh, material)] = _meshes.GetValueOrDefault((mesh, material)) ?? Convert(mesh, material);
        }

        source.GetAllChildren().ForEach(child => Add(child, node));
    }

    private void Add(AnimationTrack track, Gltf.Animation animation)
    {
        // Times become dictionary keys, so a track that holds the same time twice throws here.
        var keys = track.Times.Zip(track.Values).ToDictionary();
        if (track.Property == AnimatedProperty.Rotation)
        {
            animation.CreateRotationChannel(
                _nodes[track.Target], keys.ToDictionary(key => key.Key, key => Mirror(key.Value.AsQuaternion())));
        }
        else
        {
            animation.CreateTranslationChannel(
                _nodes[track.Target], keys.ToDictionary(key => key.Key, key => Mirror(key.Value.AsVector3())));
        }
    }

    private Gltf.Mesh Convert(Mesh source, Material material)
    {
        Gltf.Mesh mesh = _model.CreateMesh();
        Gltf.MeshPrimitive primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Vertices(source.Positions.Select(Mirror), Gltf.DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Vertices(source.Normals.Select(Mirror), Gltf.DimensionType.VEC3));
        // Without a texture nothing reads the uvs, so they are left out.
        if (material.MainTexture is not null)
        {
            // In glTF, v runs down from the top of the picture, hence 1 - v.
            primitive.SetVertexAccessor(
                "TEXCOORD_0", Vertices(source.Uvs.Select(uv => uv with { Y = 1f - uv.Y }), Gltf.DimensionType.VEC2));
        }

        if (source.Colors.Length > 0)
        {
            primitive.SetVertexAccessor("COLOR_0", Vertices(source.Colors.Select(ToLinear), Gltf.DimensionType.VEC4));
        }

        // Mirroring turns each triangle inside out, and reversing its corners, (0, 1, 2) to (2, 1,
        // 0), turns it back. Each index must fit in 16 bits.
        IEnumerable<ushort> indices = source.Indices.Chunk(3).SelectMany(Enumerable.Reverse).Select(index => (ushort)index);
        primitive.IndexAccessor = _model.CreateAccessor();
        primitive.IndexAccessor.SetIndexData(
            View(indices, Gltf.BufferMode.ELEMENT_ARRAY_BUFFER), 0, source.Indices.Length, Gltf.IndexEncodingType.UNSIGNED_SHORT);
        primitive.Material = _materials[material] = _materials.GetValueOrDefault(material) ?? Convert(material);
        return mesh;
    }

    private Gltf.Material Convert(Material source)
    {
        Gltf.Material material = _model.CreateMaterial(source.Name);
        if (source.Shader == Shader.Unlit)
        {
            material.InitializeUnlit();
        }
        else
        {
            material.InitializePBRMetallicRoughness();
            // The glTF default is 1, which would make the surfaces look like metal.
            material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0f);
        }

        // Blending is only for colours that let light through, such as Glass with its alpha of
        // 0.16.
        material.Alpha = source.Color.A < 1f ? Gltf.AlphaMode.BLEND : Gltf.AlphaMode.OPAQUE;
        Gltf.MaterialChannel baseColor = material.FindChannel("BaseColor")!.Value;
        baseColor.Color = ToLinear(source.Color);
        if (source.MainTexture is ImageTexture picture)
        {
            // The picture goes in as it was encoded, without another lossy pass.
            baseColor.SetTexture(0, _model.UseImage(picture.ReadEncoded().ToArray()));
        }

        return material;
    }

    private Gltf.Accessor Vertices<T>(IEnumerable<T> values, Gltf.DimensionType dimensions)
        where T : struct
    {
        Gltf.Accessor accessor = _model.CreateAccessor();
        var format = new SharpGLTF.Memory.AttributeFormat(dimensions, Gltf.EncodingType.FLOAT);
        // The sequence is enumerated twice, in View and by Count, so it must yield the same values
        // both times.
        accessor.SetVertexData(View(values, Gltf.BufferMode.ARRAY_BUFFER), 0, values.Count(), format);
        return accessor;
    }

    private Gltf.BufferView View<T>(IEnumerable<T> values, Gltf.BufferMode mode)
        where T : struct => _model.UseBufferView(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), target: mode);
}
