namespace Vistoran.Content;

/// <summary>The textures and materials of frame parts, loaded once and shared by every frame of a style.</summary>
public sealed class FrameMaterials
{
    private const int WhiteFrame = 6;

    private readonly Dictionary<(int FrameType, string Part), Material> _materials = [];

    public static FrameMaterials Current => Engine.Current.Get<FrameMaterials>();

    /// <summary>Null for a style that does not exist.</summary>
    public static Texture? LoadTexture(int frameType, string part)
    {
        ImageTexture? texture = ResourceLibrary.Current.LoadBytes($"Frames/{frameType}/{part}") is { } bytes
            ? ImageTexture.TryCreate(bytes)
            : null;
        texture?.Repeats = false;
        return texture;
    }

    public Material Get(int frameType, string part, Material plain)
    {
        if (!_materials.TryGetValue((frameType, part), out Material? material))
        {
            if (LoadTexture(frameType, part) is not { } texture)
            {
                return plain;
            }

            _materials[(frameType, part)] = material = (frameType == WhiteFrame ? Constants.UltraWhiteMaterial : plain).Copy();
            material.MainTexture = texture;
        }

        return material;
    }
}
