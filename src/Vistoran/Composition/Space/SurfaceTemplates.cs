namespace Vistoran.Composition;

/// <summary>The bodies of an exhibition's extra surfaces, each one unit square.</summary>
internal static class SurfaceTemplates
{
    /// <summary>
    /// A level piece of floor. Its first two corners are the far ones, since the structure turns its texture over.
    /// </summary>
    public static SceneObject TwoSidedQuad()
    {
        var mesh = new Mesh
        {
            Name = nameof(TwoSidedQuad),
            Positions = [new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f)],
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
            Uvs = [.. Primitives.Quad.Uvs],
            Indices = [2, 0, 1, 2, 1, 3],
        };
        return new SceneObject(nameof(TwoSidedQuad))
        {
            Tag = Tags.Floor,
            Layer = Layers.Floor,
            Components = { new MeshRenderer(mesh, new Material { IsDoubleSided = true }), new BoxCollider() },
        };
    }

    /// <summary>An upright, framed pane. It is scaled to no depth at all, which leaves nothing to light it by.</summary>
    public static SceneObject Window()
    {
        const float Glass = 0.46f;
        var builder = new MeshBuilder { Color = Color.FromRgb(0xCFE4EC, 0.4f) };
        AddPane(builder, new Vector2(-Glass), new Vector2(Glass));
        builder.Color = Color.FromRgb(0x37332F);
        AddPane(builder, new Vector2(-0.5f), new Vector2(-Glass, 0.5f));
        AddPane(builder, new Vector2(Glass, -0.5f), new Vector2(0.5f));
        AddPane(builder, new Vector2(-Glass, -0.5f), new Vector2(Glass, -Glass));
        AddPane(builder, new Vector2(-Glass, Glass), new Vector2(Glass, 0.5f));
        var material = new Material(Shader.Unlit)
        {
            Transparency = Transparency.Blended,
            IsDoubleSided = true,
            UsesVertexColors = true,
        };
        return new SceneObject(nameof(Window))
        {
            Layer = Layers.Decor,
            Components = { new MeshRenderer(builder.Build(nameof(Window)), material) },
        };
    }

    private static void AddPane(MeshBuilder builder, Vector2 min, Vector2 max) =>
        builder.AddQuad(new Vector3(min, 0f), new Vector3(min.X, max.Y, 0f), new Vector3(max, 0f), new Vector3(max.X, min.Y, 0f));
}
