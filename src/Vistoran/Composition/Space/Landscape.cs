namespace Vistoran.Composition;

/// <summary>What lies beyond the platform: a meadow that fades into two ranges of hazy hills, under a clear sky.</summary>
internal static class Landscape
{
    /// <summary>A multiple of eight, so that the meadow's inner edge has a vertex at each corner of the platform.</summary>
    private const int Segments = 96;

    private static readonly Color Haze = Color.FromRgb(0xE3EAEE);

    public static Material Sky()
    {
        var sky = new Material(Shader.SkyGradient) { Name = nameof(Sky) };
        sky.SetColor(MaterialProperties.SkyColor, Color.FromRgb(0x7FAADB));
        sky.SetColor(MaterialProperties.HorizonColor, Haze);
        sky.SetColor(MaterialProperties.GroundColor, Haze);
        return sky;
    }

    public static SceneObject Around()
    {
        var builder = new MeshBuilder();
        AddRing(builder, 0x93A678, PlatformEdge);
        AddRing(builder, 0xA2B48D, heading => OnCircle(heading, 140f, PlatformTemplates.Level));
        AddRing(builder, 0xBECBB6, heading => OnCircle(heading, 260f, PlatformTemplates.Level));
        AddRing(builder, 0xA9BBAE, heading => OnCircle(heading, 320f, 9f + 7f * Ridge(heading, 0.4f)));
        AddRing(builder, 0xD5DFE2, heading => OnCircle(heading, 350f, 0f));
        AddRing(builder, 0xBCCBD6, heading => OnCircle(heading, 420f, 24f + 14f * Ridge(heading, 2.9f)));
        var material = new Material(Shader.Unlit) { Name = nameof(Landscape), UsesVertexColors = true };
        return new SceneObject(nameof(Landscape))
        {
            Layer = Layers.Skybox,
            Components = { new MeshRenderer(builder.Build(nameof(Landscape)), material) },
        };
    }

    /// <summary>Adds a closed row of vertices and joins it to the row before.</summary>
    private static void AddRing(MeshBuilder builder, uint rgb, Func<float, Vector3> pointAt)
    {
        int first = builder.VertexCount;
        builder.Color = Color.FromRgb(rgb);
        for (int i = 0; i < Segments; i++)
        {
            builder.AddVertex(pointAt(MathF.Tau * i / Segments), Vector3.Up);
        }

        for (int i = 0; first > 0 && i < Segments; i++)
        {
            int here = first + i, next = first + (i + 1) % Segments;
            builder.AddQuad(here - Segments, here, next, next - Segments);
        }
    }

    private static Vector3 OnCircle(float heading, float radius, float height) =>
        new(MathF.Sin(heading) * radius, height, MathF.Cos(heading) * radius);

    // It tucks under the platform, so no sky shows in the seam.
    private static Vector3 PlatformEdge(float heading) => OnCircle(
        heading,
        (PlatformTemplates.Size / 2f - 0.5f) / MathF.Max(MathF.Abs(MathF.Sin(heading)), MathF.Abs(MathF.Cos(heading))),
        PlatformTemplates.Level - 0.1f);

    private static float Ridge(float heading, float phase) => 0.5f * MathF.Sin(3f * heading + phase)
        + 0.35f * MathF.Sin(7f * heading + 2f * phase) + 0.15f * MathF.Sin(13f * heading - phase);
}
