namespace Vistoran.Social;

/// <summary>Object templates by their ids.</summary>
public sealed class SceneObjectDictionary : Dictionary<string, SceneObject>;
