namespace Vistoran.Platform.Rendering;

/// <summary>
/// A picture for materials. Texture coordinates start at its bottom left. It needs no disposing: the renderer lets go
/// of whatever it holds for a texture that is no longer used.
/// </summary>
public abstract class Texture(int width, int height)
{
    public string Name { get; set; } = "Texture";
    public int Width { get; protected set; } = Math.Max(width, 1);
    public int Height { get; protected set; } = Math.Max(height, 1);

    /// <summary>Whether a material that tiles the texture repeats it; otherwise its edge is stretched.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Grows with every change of the content.</summary>
    public int Version { get; protected set; }
}
