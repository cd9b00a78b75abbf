namespace Vistoran.Platform.Rendering;

/// <summary>The running renderers, sorted into cells by where they are. Changes are only noted until a view asks.</summary>
internal sealed class SceneIndex
{
    // Emptied cells are kept, up to a point, so that something moving to and fro allocates nothing.
    private const int MostEmptyCells = 1024;

    private readonly List<(Mesh? Mesh, int Version)> _geometry = [];
    private readonly HashSet<IndexEntry> _stale = [];
    private readonly List<IndexEntry> _reading = [];
    private readonly Dictionary<IndexCell.Address, IndexCell> _cells = [];
    private int _emptyCells;
    private int _meshChangesSeen = -1;

    public List<IndexEntry> Entries { get; } = [];

    /// <summary>Some of them may be empty.</summary>
    public Dictionary<IndexCell.Address, IndexCell>.ValueCollection Cells => _cells.Values;

    public void Add(Renderer renderer)
    {
        renderer.Slot = Entries.Count;
        Entries.Add(new IndexEntry(renderer));
        _geometry.Add(default);
        MarkChanged(renderer);
    }

    public void Remove(Renderer renderer)
    {
        (int slot, int last) = (renderer.Slot, Entries.Count - 1);
        LeaveCell(Entries[slot]);
        _stale.Remove(Entries[slot]);
        (Entries[slot], _geometry[slot]) = (Entries[last], _geometry[last]);
        Entries[slot].Renderer.Slot = slot;
        Entries.RemoveAt(last);
        _geometry.RemoveAt(last);
        renderer.Slot = -1;
    }

    public void MarkChanged(Renderer renderer) => _stale.Add(Entries[renderer.Slot]);

    public void Refresh()
    {
        // A mesh is plain data that tells nobody when it changes, so after any change all are looked at.
        if (Mesh.Changes is var meshChanges && meshChanges != _meshChangesSeen)
        {
            _meshChangesSeen = meshChanges;
            FindChangedMeshes();
        }

        // Reading a renderer may build its geometry and so mark it again.
        foreach (IndexEntry entry in _stale)
        {
            _reading.Add(entry);
        }

        _stale.Clear();
        foreach (IndexEntry entry in _reading)
        {
            Read(entry);
        }

        _reading.Clear();
        if (_emptyCells > MostEmptyCells)
        {
            ForgetEmptyCells();
        }
    }

    private void FindChangedMeshes()
    {
        for (int slot = 0; slot < _geometry.Count; slot++)
        {
            if (_geometry[slot] is ({ } mesh, var version) && mesh.Version != version)
            {
                _stale.Add(Entries[slot]);
            }
        }
    }

    private void Read(IndexEntry entry)
    {
        Mesh? geometry = entry.Renderer.Geometry;
        _geometry[entry.Renderer.Slot] = geometry is { IsFrozen: false } ? (geometry, geometry.Version) : default;
        LeaveCell(entry);
        entry.Read(geometry);
        if (entry.Mesh is null)
        {
            return;
        }

        IndexCell.Address address = IndexCell.AddressOf(entry.Bounds);
        if (!_cells.TryGetValue(address, out IndexCell? cell))
        {
            _cells[address] = cell = new IndexCell(address);
        }
        else if (cell.Entries.Count == 0)
        {
            _emptyCells--;
        }

        cell.Add(entry);
    }

    private void LeaveCell(IndexEntry entry)
    {
        if (entry.Cell is { } cell)
        {
            cell.Remove(entry);
            _emptyCells += cell.Entries.Count == 0 ? 1 : 0;
        }
    }

    private void ForgetEmptyCells()
    {
        _emptyCells = 0;
        foreach (IndexCell cell in _cells.Values)
        {
            if (cell.Entries.Count == 0)
            {
                _cells.Remove(cell.Key);
            }
        }
    }
}
