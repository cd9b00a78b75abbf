namespace Vistoran.Core;

/// <summary>A dictionary that announces <see cref="Add"/>, <see cref="Remove"/> and <see cref="Clear"/> afterwards.</summary>
public sealed class ObservableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public event EventHandler? OnChange;

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        OnChange?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Announced whether or not the key was present.</summary>
    public new bool Remove(TKey key)
    {
        bool wasPresent = base.Remove(key);
        OnChange?.Invoke(this, EventArgs.Empty);
        return wasPresent;
    }

    public new void Clear()
    {
        base.Clear();
        OnChange?.Invoke(this, EventArgs.Empty);
    }
}
