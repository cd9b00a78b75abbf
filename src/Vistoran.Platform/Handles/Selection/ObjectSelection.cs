namespace Vistoran.Platform.Handles;

/// <summary>The selected objects. Only what the user selects with the pointer is recorded as an action.</summary>
public sealed partial class ObjectSelection(UndoRecorder recorder)
{
    private List<SceneObject> _selected = [];

    /// <summary>Raised with the objects that were newly selected and those that were deselected.</summary>
    public event Action<List<SceneObject>, List<SceneObject>>? Changed;

    /// <summary>Raised with the top-level copies that a duplication made.</summary>
    public event Action<List<SceneObject>>? Duplicated;

    public LayerMask SelectableLayers { get; set; } = LayerMask.DefaultRaycast;

    /// <summary>Layers that a click cannot reach through, although they may not be selectable themselves.</summary>
    public LayerMask BlockingLayers { get; set; }

    public LayerMask DuplicableLayers { get; set; } = LayerMask.All;
    public bool IsEnabled { get; set; } = true;
    public bool AllowsClickSelection { get; set; } = true;

    /// <summary>Whether a drag draws a box and selects what lies in it.</summary>
    public bool AllowsMultipleSelection { get; set; }

    /// <summary>Whether picking an object picks the root of its hierarchy instead.</summary>
    public bool SelectsEntireHierarchy { get; set; } = true;

    public bool DrawsHighlight { get; set; } = true;

    /// <summary>A copy of the list.</summary>
    public List<SceneObject> SelectedObjects => [.. _selected];

    /// <summary>The list itself, which is replaced rather than changed.</summary>
    internal List<SceneObject> Items => _selected;

    public bool CanDuplicate(SceneObject selected) => DuplicableLayers.Contains(selected.Layer);

    public void Clear() => Set([]);

    /// <summary>Replaces the selection; true when that changed it.</summary>
    public bool Set(IEnumerable<SceneObject> objects)
    {
        List<SceneObject> before = _selected, after = [.. objects.Where(candidate => candidate.IsAlive).Distinct()];
        List<SceneObject> added = [.. after.Except(before)], removed = [.. before.Except(after)];
        if (added.Count + removed.Count == 0)
        {
            return false;
        }

        _selected = after;
        Changed?.Invoke(added, removed);
        return true;
    }

    /// <summary>Copies what may be copied, in place, and selects the copies.</summary>
    public void Duplicate()
    {
        List<SceneObject> originals = _selected.FindAll(CanDuplicate);
        List<SceneObject> copies =
        [
            .. originals.Where(original => !originals.Exists(other => other != original && original.IsWithin(other)))
                .Select(original => original.Parent is { } parent ? original.Instantiate(parent) : original.Instantiate()),
        ];
        if (copies.Count > 0)
        {
            // Listeners make the copies their own first, so that the record holds them as they will be.
            Duplicated?.Invoke([.. copies]);
            recorder.Record(new ObjectsDuplicatedAction(copies));
            Set(copies);
        }
    }

    private void DropVanished()
    {
        if (_selected.Exists(static selected => !selected.IsActiveInScene))
        {
            Set(_selected.Where(selected => selected.IsActiveInScene));
        }
    }

    private void Pick(IEnumerable<SceneObject> picked)
    {
        List<SceneObject> before = _selected;
        if (Set(SelectsEntireHierarchy ? picked.Select(part => part.Root) : picked))
        {
            recorder.Record(new SelectionChangedAction(this, before));
        }
    }
}
