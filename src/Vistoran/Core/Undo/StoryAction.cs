using Vistoran.Platform.Handles;

namespace Vistoran.Core;

/// <summary>A change to a stop of the tour.</summary>
public sealed class StoryAction : UndoAction
{
    public StoryPoint? StoryPoint;
    public SceneObject? ObjectToChange;
    public TransformsChangedAction? TransformChange;
    public Vector3 PreviousPosition;
    public Vector3 PreviousScale;
    public Quaternion PreviousRotation;
}
