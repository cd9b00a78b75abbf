/*
 * Stores pairs of name and value in an array that is searched from the front and stays null until
 * the first Set. A known name is overwritten in place; a new one moves all entries to a longer
 * array.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>A few named values: too few for a dictionary to pay, and cheap to copy.</summary>
internal struct PropertyTable<T>
{
    private (string Name, T Value)[]? _entries;

    public readonly bool Has(string name) => IndexOf(name) >= 0;

    public readonly T Get(string name, T fallback) => IndexOf(name) is >= 0 and var index ? _entries![index].Value : fallback;

    public void Set(string name, T value)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _entries = [.. _entries ?? [], (name, value)];
        }
        else
        {
            _entries![index].Value = value;
        }
    }

    /// <summary>
    /// Plain assignment would share the array, and with it later overwrites.
    /// </summary>
    public readonly PropertyTable<T> Copy() => new() { _entries = _entries is null ? null : [.. _entries] };

    private readonly int IndexOf(string name)
    {
        for (int i = 0; i < _entries?.Length; i++)
        {
            if (_entries[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
