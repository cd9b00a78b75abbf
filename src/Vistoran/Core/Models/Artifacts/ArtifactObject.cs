namespace Vistoran.Core;

/// <summary>A 3-D model. It exists before its body does: until the download ends, a placeholder stands in.</summary>
public sealed class ArtifactObject : Artifact
{
    public string? ObjectPath;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;

    /// <summary>The placeholder.</summary>
    public SceneObject? Base;

    public bool IsPlaced;
    public string? ModelInfo;

    public ArtifactObject()
    {
    }

    public ArtifactObject(ArtifactData record)
        : base(record)
    {
        ScaleX = record.ScaleX;
        ScaleY = record.ScaleY;
        ScaleZ = record.ScaleZ;
        ObjectPath = record.Uri;
    }

    public override bool Frameable => false;

    public override Vector3 Position => Body is not { IsAlive: true } && Base is { IsAlive: true } ? Base.Position : base.Position;

    public override ArtifactData GetExportModel() => Body is { IsAlive: true }
        ? ExportRecord(ObjectPath, Body.Position, Body.Rotation, Body.LocalScale)
        : ExportRecord(ObjectPath, Position, Quaternion.Identity, new Vector3(ScaleX, ScaleY, ScaleZ));

    public override Artifact Clone()
    {
        var clone = (ArtifactObject)base.Clone();
        clone.Base = Base is { IsAlive: true } ? Base.Instantiate() : null;
        return clone;
    }
}
