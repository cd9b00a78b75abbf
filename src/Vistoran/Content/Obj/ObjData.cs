namespace Vistoran.Content;

/// <summary>The handle of one conversion.</summary>
public sealed class ObjData
{
    public bool isDone;

    /// <summary>The inactive, dormant objects that were made; null unless the conversion succeeded.</summary>
    public SceneObject[]? sceneObjects;

    /// <summary>The textures that were fetched for them.</summary>
    public IReadOnlyCollection<Texture> Textures = [];
}
