using System.Collections;

namespace Vistoran.Platform.Scenes;

/// <summary>What hangs on a scene object. Adding attaches, so whole trees can be written as nested initialisers.</summary>
public abstract class AttachedList<T> : IReadOnlyList<T>
{
    public int Count => Items.Count;

    internal List<T> Items { get; } = [];

    public T this[int index] => Items[index];

    public abstract void Add(T item);

    public void Add(IEnumerable<T> items)
    {
        foreach (T item in items)
        {
            Add(item);
        }
    }

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class ChildList(SceneObject owner) : AttachedList<SceneObject>
{
    /// <summary>Adopts an object, keeping its local placement.</summary>
    public override void Add(SceneObject item) => item.SetParent(owner, keepWorldPlacement: false);
}

public sealed class ComponentList(SceneObject owner) : AttachedList<Component>
{
    public override void Add(Component item)
    {
        item.AttachTo(owner);
        Items.Add(item);
        item.WakeIfDue();
        item.RefreshRunning();
    }
}
