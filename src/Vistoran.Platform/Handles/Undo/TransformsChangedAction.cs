namespace Vistoran.Platform.Handles;

/// <summary>An object's local placement at one moment.</summary>
public readonly record struct TransformSnapshot(SceneObject Object, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static List<TransformSnapshot> Of(IEnumerable<SceneObject> objects) =>
        [.. objects.Select(taken => new TransformSnapshot(taken, taken.LocalPosition, taken.LocalRotation, taken.LocalScale))];

    internal void ApplyTo(SceneObject target) =>
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (Position, Rotation, Scale);
}

public sealed class TransformsChangedAction(List<TransformSnapshot> before, List<TransformSnapshot> after) : IKitAction
{
    public IEnumerable<SceneObject> Objects => before.Select(snapshot => snapshot.Object);

    /// <summary>Makes the change and has it recorded, as the end of a drag does.</summary>
    public void Execute(UndoRecorder recorder)
    {
        after.ForEach(snapshot => snapshot.ApplyTo(snapshot.Object));
        recorder.Record(this);
    }

    public void Undo() => Undo(recorded => recorded);

    /// <summary>Puts back each placement on what stands for its object now, which the caller may have built anew.</summary>
    public void Undo(Func<SceneObject, SceneObject?> standing)
    {
        foreach (TransformSnapshot snapshot in before)
        {
            if (standing(snapshot.Object) is { } target)
            {
                snapshot.ApplyTo(target);
            }
        }
    }
}
