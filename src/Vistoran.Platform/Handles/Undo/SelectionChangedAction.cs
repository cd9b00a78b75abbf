namespace Vistoran.Platform.Handles;

public sealed class SelectionChangedAction(ObjectSelection selection, List<SceneObject> before) : IKitAction
{
    public void Undo() => selection.Set(before);
}
