using Vistoran.Platform.Handles;

namespace Vistoran.Core;

/// <summary>A change to an artifact or a display case. The action type says which of the fields count.</summary>
public sealed class ArtifactAction : UndoAction
{
    public ArtifactType ArtifactType;
    public Artifact? Artifact;
    public DisplayCase? DisplayCase;

    public Vector3 PreviousPosition;
    public Vector3 PreviousScale;
    public Quaternion PreviousRotation;

    public TransformsChangedAction? TransformChange;
    public ObjectsDuplicatedAction? DuplicatedObject;

    /// <summary>
    /// The instance ids of the artifacts among the kit's objects. A host's update builds an artifact anew, and the
    /// record must still find it.
    /// </summary>
    public Dictionary<SceneObject, string> InstanceIds = [];

    public Color? PreviousColorTint;
    public int? PreviousSize;
    public string? PreviousText;
    public float? PreviousLineSpacing;
    public int? PreviousAlignment;
    public int? PreviousStyle;
}
