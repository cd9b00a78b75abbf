namespace Vistoran.Core;

/// <summary>A 3-D model. It exists before its body does: until the download ends, a placeholder stands in.</summary>
public sealed class ArtifactObject : Artifact
{
    /// <summary>How far the placeholder floats above the model's position.</summary>
    public const float BaseLift = 0.04f;

    private readonly (Vector3 Position, Quaternion Rotation)? _importedPose;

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
        _importedPose =
            (SerializationUtils.StringToVector3(record.Position), SerializationUtils.StringToQuaternion(record.Rotation));
    }

    public override bool Frameable => false;

    public override Vector3 Position =>
        Body is not { IsAlive: true } && Base is { IsAlive: true } ? Base.Position : base.Position;

    /// <summary>Puts the downloaded model in the placeholder's stead. When that is gone, destroys it and is false.</summary>
    public bool TakeBody(SceneObject body)
    {
        if (Base is not { IsAlive: true })
        {
            body.Destroy();
            return false;
        }

        // A model that its record does not scale is only sized by its download, and stands where the record says.
        if (_importedPose is { } pose)
        {
            (body.Position, body.Rotation) = pose;
        }

        Body = body;
        body.Add(new ArtifactInfo());
        SetArtifactInfo(ArtifactType.Object);
        Base.IsActive = false;
        body.IsActive = !Hidden;
        return true;
    }

    public override ArtifactData GetExportModel()
    {
        if (Body is { IsAlive: true })
        {
            return ExportRecord(ObjectPath, Body.Position, Body.Rotation, Body.LocalScale);
        }

        // Saving while an imported model is still on its way must neither lift it nor turn it.
        var scale = new Vector3(ScaleX, ScaleY, ScaleZ);
        return _importedPose is { } pose && Position.IsCloseTo(pose.Position + Vector3.Up * BaseLift)
            ? ExportRecord(ObjectPath, pose.Position, pose.Rotation, scale)
            : ExportRecord(ObjectPath, Position, Quaternion.Identity, scale);
    }

    public override Artifact Clone()
    {
        var clone = (ArtifactObject)base.Clone();
        clone.Base = Base is { IsAlive: true } ? Base.Instantiate() : null;
        return clone;
    }
}
