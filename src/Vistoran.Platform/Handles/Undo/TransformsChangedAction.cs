namespace Vistoran.Platform.Handles;

/// <summary>An object's local placement at one moment.</summary>
public readonly record struct TransformSnapshot(SceneObject Object, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static List<TransformSnapshot> Of(IEnumerable<SceneObject> objects) =>
        [.. objects.Select(taken => new TransformSnapshot(taken, taken.LocalPosition, taken.LocalRotation, taken.LocalScale))];

    internal void Apply() => (Object.LocalPosition, Object.LocalRotation, Object.LocalScale) = (Position, Rotation, Scale);
}

public sealed class TransformsChangedAction(List<TransformSnapshot> before, List<TransformSnapshot> after) : IKitAction
{
    public IEnumerable<SceneObject> Objects => before.Select(snapshot => snapshot.Object);

    /// <summary>Makes the change and has it recorded, as the end of a drag does.</summary>
    public void Execute(UndoRecorder recorder)
    {
        after.ForEach(snapshot => snapshot.Apply());
        recorder.Record(this);
    }

    public void Undo() => before.ForEach(snapshot => snapshot.Apply());
}
