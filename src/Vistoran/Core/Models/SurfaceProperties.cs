namespace Vistoran.Core;

/// <summary>
/// An additional flat surface of an imported exhibition: a piece of floor, or an upright pane that marks an exit.
/// </summary>
public sealed class SurfaceProperties
{
    public Vector3 Position;
    public Vector2 Size;
    public string? TexturePath;
    public bool IsExit;
    public SceneObject? Body;
}
