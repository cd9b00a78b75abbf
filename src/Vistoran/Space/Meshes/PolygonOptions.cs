namespace Vistoran.Space;

public enum PolygonGenerationMode
{
    Floor,
    Ceiling,
    Other,
}

/// <summary>How an outline becomes a surface.</summary>
public record struct PolygonOptions
{
    /// <summary>A ceiling is raised to its height; anything else lies just above its outline.</summary>
    public PolygonGenerationMode Mode { get; set; }

    public bool IsReflective { get; set; }

    /// <summary>Whether the texture repeats by size in the world, rather than being stretched over the surface.</summary>
    public bool HasDynamicTexturing { get; set; }

    public bool GenerateBothSide { get; set; }
    public Material? Material { get; set; }
}
