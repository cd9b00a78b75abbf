namespace Vistoran.Composition;

/// <summary>The square on which exhibitions stand: paved for visitors, ruled for the author.</summary>
internal static class PlatformTemplates
{
    public const float Size = 144f;

    /// <summary>The ground is drawn a little below the floors, which would otherwise flicker against it from afar.</summary>
    public const float Level = -0.015f;

    private const float PavingRepeat = 4f;
    private const float GridRepeat = 5f;

    public static SceneObject Platform()
    {
        var paving = new Material { Name = "Paving", MainTexture = PixelTexture.Generate(256, 256, Paving) };
        var grid = new Material(Shader.Unlit) { Name = "Grid", MainTexture = PixelTexture.Generate(256, 256, Ruling) };
        return new SceneObject("Platform")
        {
            Children =
            {
                Sheet("Ground", paving, PavingRepeat, isActive: true),
                Sheet("Grid", grid, GridRepeat, isActive: false),
                Landscape.Around(),
            },
        };
    }

    private static SceneObject Sheet(string name, Material material, float repeat, bool isActive)
    {
        const float Half = Size / 2f;
        Mesh mesh = new MeshBuilder().AddQuad(
            new Vector3(-Half, Level, -Half), new(-Half, Level, Half), new(Half, Level, Half), new(Half, Level, -Half),
            Rect.Between(new Vector2(-Half / repeat), new Vector2(Half / repeat))).Build(name);
        return new SceneObject(name)
        {
            Tag = Tags.Ground,
            Layer = Layers.Ground,
            IsActive = isActive,
            Components =
            {
                new MeshRenderer(mesh, material),
                new BoxCollider { Center = Vector3.Down * 0.05f, Size = new Vector3(Size, 0.1f, Size) },
            },
        };
    }

    /// <summary>Limestone slabs of two units by one, in a running bond, no two quite alike.</summary>
    private static Color Paving(Vector2 uv)
    {
        float y = uv.Y * 4f, x = uv.X * 2f + MathF.Floor(y) % 2f / 2f;
        float slab = Scatter(MathF.Floor(x) % 2f, MathF.Floor(y)), speck = Scatter(uv.X * 251f, uv.Y * 241f);
        Color stone = Color.Lerp(Color.FromRgb(0xBDB7AC), Color.FromRgb(0xCBC6BC), 0.75f * slab + 0.25f * speck);
        float toJoint = MathF.Min(2f * FromWhole(x), FromWhole(y));
        return Color.Lerp(Color.FromRgb(0x9A958B), stone, toJoint / 0.02f);
    }

    /// <summary>A line at every unit, and a stronger one at every fifth.</summary>
    private static Color Ruling(Vector2 uv)
    {
        float toUnit = MathF.Min(FromWhole(uv.X * GridRepeat), FromWhole(uv.Y * GridRepeat));
        float toFifth = MathF.Min(FromWhole(uv.X), FromWhole(uv.Y)) * GridRepeat;
        Color paper = Color.Lerp(Color.FromRgb(0xB4BFCA), Color.FromRgb(0xF1F3F5), (toUnit - 0.012f) / 0.02f);
        return Color.Lerp(Color.FromRgb(0x8C9BAB), paper, (toFifth - 0.025f) / 0.02f);
    }

    private static float FromWhole(float value) => MathF.Abs(value - MathF.Round(value));

    /// <summary>A number from 0 to 1 that looks random and is always the same.</summary>
    private static float Scatter(float x, float y) => MathF.Abs(MathF.Sin(x * 17.31f + y * 53.77f + 1f) * 971.3f % 1f);
}
