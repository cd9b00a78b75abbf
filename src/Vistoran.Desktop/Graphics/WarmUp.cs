using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// Drivers compile a shader when it first draws, which takes several frames' time, and a software renderer compiles again
/// for each depth offset and vertex layout that it meets. Drawing the usual ones once at the start keeps that out of the
/// visit.
/// </summary>
internal static class WarmUp
{
    private const ShaderFeatures Lit = ShaderFeatures.Lit;
    private const ShaderFeatures Sculpted = Lit | ShaderFeatures.Sculpted;
    private const ShaderFeatures Textured = ShaderFeatures.Textured;
    private const ShaderFeatures Blended = Textured | ShaderFeatures.Blended;

    // Each with the precedences that it is drawn with: lit surfaces lie on each other up to floors, unlit textures are
    // pictures unless they are blended, and a plain colour may stand in for a picture on its way.
    private static readonly int[] Solid = [0, 1, 2];
    private static readonly int[] Pictures = [4];
    private static readonly int[] SolidOrPicture = [0, 1, 2, 4];
    private static readonly int[] Blending = [3];

    private static readonly (ShaderFeatures Features, bool Repeats, int[] Precedences)[] Usual =
    [
        (ShaderFeatures.None, false, SolidOrPicture),
        (Textured, false, Pictures),
        (Textured | ShaderFeatures.Glowing, false, Pictures),
        (Blended, false, Blending),
        (Blended | ShaderFeatures.Premultiplied, false, Blending),
        (Lit, false, Solid),
        (Lit | Textured, false, Solid),
        (Lit | Textured, true, Solid),
        (Sculpted, false, Solid),
        (Sculpted | Textured, true, Solid),
        (Sculpted | ShaderFeatures.Dissolve, false, Solid),
    ];

    // Large meshes are a model's own, or coloured at their corners, and have vertices laid out apart from the small ones.
    private static readonly ShaderFeatures[] UsualForLargeMeshes =
        [ShaderFeatures.None, Lit, Sculpted, Sculpted | ShaderFeatures.Dissolve];

    public static void Run(Device device, Painter painter, MeshCache meshes)
    {
        using var texture = new TextureStorage(device, 4, 4, hasMipmaps: true);
        using var flat = new TextureStorage(device, 4, 4, hasMipmaps: false);
        flat.Filter(isSmooth: false);
        painter.Clear();
        foreach ((ShaderFeatures features, bool repeats, int[] precedences) in Usual)
        {
            foreach (int precedence in precedences)
            {
                var state = new DrawState
                {
                    Features = features,
                    Texture = texture,
                    Repeats = repeats,
                    Precedence = precedence,
                    IsDoubleSided = (features & ShaderFeatures.Blended) != 0,
                };
                painter.Add(state, Primitives.Quad, 0, Appearance.Plain);
            }
        }

        painter.Add(OverlayPass.Flat with { Texture = flat }, Primitives.Quad, 0, Appearance.Plain);
        AddLargeMeshes(painter, meshes);
        painter.Upload();
        device.Gl.Viewport(0, 0, 2, 2);
        painter.Draw(.., Matrix4x4.Identity, 0f);
        meshes.ReleaseUnusedSince(long.MaxValue);
    }

    private static void AddLargeMeshes(Painter painter, MeshCache meshes)
    {
        Mesh model = Primitives.Sphere;
        var coloured = new Mesh
        {
            Positions = model.Positions,
            Normals = model.Normals,
            Uvs = model.Uvs,
            Colors = [.. model.Positions.Select(static _ => new Color(1f, 1f, 1f))],
            Indices = model.Indices,
        };
        foreach (ShaderFeatures features in UsualForLargeMeshes)
        {
            foreach (int precedence in Solid)
            {
                var state = new DrawState { Features = features, Precedence = precedence };
                painter.Add(state, meshes.Get(model), model.SubMeshAt(0), Appearance.Plain);
                var cornerColours = Appearance.Plain with { UsesVertexColors = true };
                painter.Add(state, meshes.Get(coloured), coloured.SubMeshAt(0), cornerColours);
            }
        }
    }
}
