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

    public Color? PreviousColorTint;
    public int? PreviousSize;
    public string? PreviousText;
    public float? PreviousLineSpacing;
    public int? PreviousAlignment;
    public int? PreviousStyle;
}
