namespace Vistoran.Platform.Handles;

/// <summary>Something the user did with the kit, able to take itself back.</summary>
public interface IKitAction
{
    void Undo();
}

/// <summary>Announces the kit's actions. Keeping a history of them is up to the listener.</summary>
public sealed class UndoRecorder
{
    public event Action<IKitAction>? Recorded;

    public void Record(IKitAction action) => Recorded?.Invoke(action);
}
