namespace Vistoran.Core;

/// <summary>Tells whoever hits a body with a ray which artifact it is.</summary>
public sealed class ArtifactInfo : Component
{
    public bool NonInteractive;
    public ArtifactType Type;
    public string? ArtifactId;
    public string? ArtifactInstanceId;
    public string? Title;
    public string? Description;
}
