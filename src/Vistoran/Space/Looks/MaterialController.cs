namespace Vistoran.Space;

/// <summary>Owns the look of the space: colours, textures, light and tiling of walls, halls, floors and ceilings.</summary>
public sealed partial class MaterialController : Component
{
    /// <summary>Where the field of view and the shadows are drawn: after most see-through things, so glass goes later still.</summary>
    public const int OverlayQueue = 3100;

    private const int FloorQueue = 2900;

    /// <summary>Also stands in for every colour text that cannot be read.</summary>
    public Color DefaultWallColor = Color.White;

    public Material FloorMaterial = null!;
    public Material Ceiling = null!;
    public Material CeilingInner = null!;
    public Material WallEdgeMaterial = null!;
    public Material? FieldOfView;

    /// <summary>Shared by the shadows painted behind canvases and under display cases.</summary>
    public Material? ShadowMaterial;

    /// <summary>Kept for scenes that have glowing surfaces or lamps.</summary>
    public Material? DefaultEmission;
    public Material? LightMaterial;

    /// <summary>The texture of floors that have none of their own.</summary>
    public string? FloorTexturePath;

    public DesignStep CurrentStep = DesignStep.None;

    private static ControllerPool Pool => ControllerPool.Instance;

    private static StructureController Structure => Pool.StructureController;

    /// <summary>The paler colour in which a surface glows.</summary>
    public static Color GetEmissionColor(Color color) =>
        new(Scalar.Clamp01(color.R + 0.3f), Scalar.Clamp01(color.G + 0.3f), Scalar.Clamp01(color.B + 0.3f));

    /// <summary>
    /// Fetches a surface's texture. It is dropped when it fails, or when the surface wants another one by then.
    /// </summary>
    public static void RequestTexture(string? path, Func<string?> wantedPath, Action<Texture> apply)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        Pool.ImageDownloadManager.GetTexture(path, Arrived, isArtifact: false);

        void Arrived(Texture? texture)
        {
            if (texture is not null && wantedPath() == path)
            {
                apply(texture);
            }
        }
    }

    /// <summary>Fetches a texture for whichever object shows the surface when it arrives.</summary>
    public static void ShowTexture(string? path, Func<string?> wantedPath, Func<SceneObject?> surface) =>
        RequestTexture(path, wantedPath, texture =>
        {
            if (surface() is { IsAlive: true } target)
            {
                target.SetTexture(texture, MaterialProperties.MainTexture);
            }
        });

    protected override void Wake()
    {
        FloorMaterial.RenderQueue = FloorQueue;
        FieldOfView?.RenderQueue = OverlayQueue;
        ShadowMaterial?.RenderQueue = OverlayQueue;
    }

    // The glow always follows the colour, or a side would look different once it has been reloaded.
    private static void Paint(SceneObject? side, Color color)
    {
        side?.SetColor(color, MaterialProperties.Color);
        side?.SetColor(GetEmissionColor(color), MaterialProperties.LightColor);
    }

    private static Material? MaterialOf(SceneObject? side) => side?.Require<Renderer>().Material;

    private Color ColorOrDefault(string? text) => Color.TryParseHtml(text, out Color color) ? color : DefaultWallColor;
}
