namespace Vistoran.Core;

/// <summary>One exhibit as it is placed in the exhibition: its identity and texts, and the body that shows it.</summary>
public abstract class Artifact
{
    /// <summary>Positions and rotations of exhibits are saved with this many decimals.</summary>
    public const int Decimals = 5;

    /// <summary>The artifact in the service's library. One artifact may be placed many times.</summary>
    public string? ArtifactId;

    /// <summary>This placement of it.</summary>
    public string? ArtifactInstanceId;

    /// <summary>The exhibition that the artifact leads to.</summary>
    public string? Link;

    public string? Title;
    public string? Description;

    /// <summary>One of the <see cref="ArtifactKinds"/>.</summary>
    public string? Type;

    public string? AudioUri;
    public bool Hidden;
    public SceneObject? Body;

    /// <summary>The frame style; 0 is no frame.</summary>
    public int FrameType;

    public bool NonInteractive;

    protected Artifact()
    {
    }

    protected Artifact(ArtifactData record)
    {
        ArtifactId = record.ArtifactId;
        Link = record.Link;
        Title = record.Title;
        Description = record.Description;
        Type = record.ArtifactType;
        AudioUri = record.AudioUri;
        NonInteractive = record.NonInteractive;
        AssignInstanceId(record);
    }

    public abstract bool Frameable { get; }

    public virtual Vector3 Position => Body is { IsAlive: true } ? Body.Position : Constants.NullVector;

    protected SceneObject RequiredBody => Body ?? throw new InvalidOperationException($"Artifact {ArtifactId} has no body.");

    public abstract ArtifactData GetExportModel();

    /// <summary>A copy without a body and without an instance identifier.</summary>
    public virtual Artifact Clone()
    {
        var clone = (Artifact)MemberwiseClone();
        clone.ArtifactInstanceId = null;
        clone.Body = null;
        return clone;
    }

    public void AssignInstanceId(ArtifactData record) =>
        ArtifactInstanceId = string.IsNullOrEmpty(record.ArtifactInstanceId) ? $"{Guid.NewGuid()}" : record.ArtifactInstanceId;

    public void ReAssingInstanceId()
    {
        ArtifactInstanceId = $"{Guid.NewGuid()}";
        Body?.Get<ArtifactInfo>()?.ArtifactInstanceId = ArtifactInstanceId;
    }

    /// <summary>Marks the body, so that a click on it can be traced back to this artifact.</summary>
    public void SetArtifactInfo(ArtifactType type)
    {
        ArtifactInfo info = RequiredBody.Get<ArtifactInfo>() ?? RequiredBody.Add(new ArtifactInfo());
        info.NonInteractive = NonInteractive;
        info.ArtifactId = ArtifactId;
        info.Type = type;
        info.ArtifactInstanceId = ArtifactInstanceId;
    }

    public ArtifactType GetArtifactType() => ArtifactKinds.TypeOf(Type);

    /// <summary>What every kind saves.</summary>
    protected ArtifactData ExportRecord(string? uri, Vector3 position, Quaternion rotation, Vector3 scale) => new()
    {
        ArtifactId = ArtifactId,
        ArtifactInstanceId = ArtifactInstanceId,
        Link = Link,
        ArtifactType = Type,
        Title = Title,
        Description = Description,
        Uri = uri,
        AudioUri = AudioUri,
        NonInteractive = NonInteractive,
        Position = position.ToText(Decimals),
        Rotation = rotation.ToText(Decimals),
        ScaleX = scale.X,
        ScaleY = scale.Y,
        ScaleZ = scale.Z,
    };

    /// <summary>The record of a flat artifact, with the size it has in the world whatever it hangs under.</summary>
    protected ArtifactData ExportFlatRecord(string? uri) =>
        ExportRecord(uri, RequiredBody.Position, RequiredBody.Rotation, RequiredBody.WorldScale with { Z = 0f });
}
