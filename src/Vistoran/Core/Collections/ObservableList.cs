namespace Vistoran.Core;

public enum ObeservableListArgsType
{
    Add,
    Remove,
}

public readonly record struct ObservableListArgs<T>(T Item, ObeservableListArgsType Type);

/// <summary>
/// A list that announces <see cref="Add"/> and <see cref="Remove"/> before it makes them. Its other operations are
/// silent, and so are those two when the list is reached through its base class or an interface.
/// </summary>
public sealed class ObservableList<T> : List<T>
{
    public event EventHandler<ObservableListArgs<T>>? OnChange;

    /// <summary>Null is ignored.</summary>
    public new void Add(T? item)
    {
        if (item is not null)
        {
            OnChange?.Invoke(this, new ObservableListArgs<T>(item, ObeservableListArgsType.Add));
            base.Add(item);
        }
    }

    /// <summary>Announced whether or not the item is in the list.</summary>
    public new bool Remove(T item)
    {
        OnChange?.Invoke(this, new ObservableListArgs<T>(item, ObeservableListArgsType.Remove));
        return base.Remove(item);
    }
}
