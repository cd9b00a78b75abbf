namespace Vistoran.Platform.Handles;

public sealed class ObjectsDuplicatedAction(List<SceneObject> copies) : IKitAction
{
    public IReadOnlyList<SceneObject> Copies => copies;

    public void Undo() => copies.ForEach(copy => copy.Destroy());
}
