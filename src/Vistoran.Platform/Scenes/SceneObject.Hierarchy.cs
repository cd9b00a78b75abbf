namespace Vistoran.Platform.Scenes;

public sealed partial class SceneObject
{
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order. Destroyed ones stay listed until the end of the frame.</summary>
    public ChildList Children => field ??= new ChildList(this);

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>
    /// Moves the object under another, or to the top of the scene, keeping its place in the world unless told not to.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || !IsAlive)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        }

        (Matrix4x4 world, Quaternion rotation) = (LocalToWorld, Rotation);
        Stage? stage = parent is null ? Stage : parent.Stage;
        Unlink();
        Parent = parent;
        if (parent is null)
        {
            stage?.AddRoot(this);
        }
        else
        {
            parent.Children.Items.Add(this);
            parent.Notify(Callbacks.ChildrenChanged);
        }

        if (stage != Stage)
        {
            SetStage(stage);
        }

        MarkMoved();
        if (keepWorldPlacement)
        {
            RestorePlacement(world, rotation);
        }

        if (parent is { IsAlive: false })
        {
            Destroy();
        }

        RefreshActivity();
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The living descendant at a path of names such as "Sides/Front", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in Children)
        {
            if (child.IsAlive && first.SequenceEqual(child.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a descendant that must be there.</summary>
    public SceneObject Child(string path) =>
        Find(path) ?? throw new InvalidOperationException($"{Name} has no child \"{path}\".");

    /// <summary>This object and its living descendants, active or not, each before its children.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out SceneObject? next))
        {
            yield return next;
            for (int i = next.Children.Count - 1; i >= 0; i--)
            {
                if (next.Children[i].IsAlive)
                {
                    pending.Push(next.Children[i]);
                }
            }
        }
    }

    public void DestroyChildren()
    {
        for (int i = Children.Count - 1; i >= 0; i--)
        {
            Children[i].Destroy();
        }
    }

    private void Unlink()
    {
        if (Parent is null)
        {
            Stage?.RemoveRoot(this);
        }
        else if (Parent.Children.Items.Remove(this))
        {
            Parent.Notify(Callbacks.ChildrenChanged);
        }
    }
}
