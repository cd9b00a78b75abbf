using SkiaSharp;

namespace Vistoran.Core;

/// <summary>Fixed values that many controllers share.</summary>
public static class Constants
{
    /// <summary>The height of a door opening.</summary>
    public const float DoorHeight = 3f;

    /// <summary>The length of a standard door opening.</summary>
    public const float DoorLength = 2.5f;

    public const int DefaultDoorType = 1;

    /// <summary>What the pictures of a model's materials count as: three 8-bit channels and no alpha.</summary>
    public const SKColorType TextureFormat = SKColorType.Rgb888x;

    /// <summary>No position: what a failed ray cast gives, and what stands where a position is unset.</summary>
    public static Vector3 NullVector => new(-999f, -999f, -999f);

    /// <summary>No rotation at all, which is not the identity.</summary>
    public static Quaternion NullQuaternion => default;

    /// <summary>Whether an entrance hall without a texture of its own takes on the look of the wall beside it.</summary>
    public static bool CopyTextureOnLegacyDoors => true;

    /// <summary>Objects on these layers keep their layer when their hierarchy is moved to another.</summary>
    public static IReadOnlyList<int> LayersToIgnore { get; } =
    [
        Layers.Indicator, Layers.Decor, Layers.IgnoreInConstruction, Layers.ShowOnlyInConstruction, Layers.Baseboard,
        Layers.ExhibitionOutline,
    ];

    /// <summary>The plain white of white frames, shared by all of them.</summary>
    public static Material UltraWhiteMaterial => Engine.Current.Get<SharedMaterials>().UltraWhite;

    private sealed class SharedMaterials
    {
        public Material UltraWhite { get; } = new(Shader.Unlit) { Name = "WhiteFroFrames", UsesVertexColors = true };
    }
}
