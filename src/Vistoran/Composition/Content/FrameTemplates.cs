namespace Vistoran.Composition;

/// <summary>
/// The parts of a picture frame. Their shape is only a slope down to the picture: the moulding and the light on it are
/// in the textures, which keeps a wall of framed pictures cheap to draw.
/// </summary>
internal static class FrameTemplates
{
    // Depths in a part's own units, from the canvas's centre towards the visitor.
    private const float Back = -1.5f, InnerEdge = 2.2f, OuterEdge = 3.8f;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    public static SceneObject Part() => new("FramePart")
    {
        Components = { new MeshRenderer(null, new Material(Shader.Unlit) { Name = "Frame", UsesVertexColors = true }) },
    };

    public static Dictionary<string, Mesh> Mouldings() =>
        CanvasUtilities.FrameProps.ToDictionary(
            prop => prop.Name, prop => Moulding(prop.Name, new Vector2(prop.XSign, prop.YSign)));

    private static Mesh Moulding(string name, Vector2 outwards)
    {
        var mesh = new MeshBuilder();
        int[] face = Array.ConvertAll(Corners, corner => Add(corner, DepthAt(corner)));

        // A corner folds along its mitre.
        int fold = outwards.X * outwards.Y < 0f ? 1 : 0;
        mesh.AddQuad(face[fold], face[fold + 1], face[fold + 2], face[(fold + 3) % 4]);
        for (int i = 0; i < Corners.Length; i++)
        {
            (Vector2 from, Vector2 to) = (Corners[i], Corners[(i + 1) % 4]);
            Vector2 facing = from + to - Vector2.One;
            float outside = Vector2.Dot(facing, outwards);

            // Ends that meet another part stay open.
            if (outside > 0f || (outside < 0f && outwards.X * outwards.Y == 0f))
            {
                // The lip around the picture is thinner than a pixel from most places: shaded, it would show as dashes.
                mesh.Color = outside > 0f ? Grey(0.78f + 0.2f * facing.Y) : Color.White;
                mesh.AddQuad(Add(from, Back), Add(to, Back), Add(to, DepthAt(to)), Add(from, DepthAt(from)));
            }
        }

        mesh.Color = Grey(0.6f);
        mesh.AddQuad(Add(Corners[3], Back), Add(Corners[2], Back), Add(Corners[1], Back), Add(Corners[0], Back));
        return mesh.Build(name);

        // The visitor's right is the part's -x.
        int Add(Vector2 uv, float depth) => mesh.AddVertex(new Vector3(0.5f - uv.X, uv.Y - 0.5f, depth), Vector3.Forward, uv);

        float DepthAt(Vector2 uv) => (uv - new Vector2(0.5f)) * outwards is { X: > 0f } or { Y: > 0f } ? OuterEdge : InnerEdge;
    }

    private static Color Grey(float level) => new(level, level, level);
}
