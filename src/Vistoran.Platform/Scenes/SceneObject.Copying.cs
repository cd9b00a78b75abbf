namespace Vistoran.Platform.Scenes;

public sealed partial class SceneObject
{
    /// <summary>A copy of this subtree on the stage, where the original is.</summary>
    public SceneObject Instantiate() => Copy().Spawn();

    /// <summary>A copy of this subtree on the stage at the given pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        SceneObject copy = Copy();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        return copy.Spawn();
    }

    /// <summary>A copy of this subtree under a parent, with the original's local placement.</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        SceneObject copy = Copy();
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (LocalPosition, LocalRotation, LocalScale);
        parent.Children.Add(copy);
        return copy;
    }

    /// <summary>
    /// A dormant copy of this subtree, where the original is. Components are made anew and given the originals' public
    /// settings, with references inside the subtree redirected to the copy.
    /// </summary>
    public SceneObject Copy()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy = CopyStructure(copies);
        if (Parent is not null)
        {
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Position, Rotation, WorldScale);
        }

        foreach ((object original, object twin) in copies)
        {
            if (original is Component component)
            {
                ComponentKind.Of(component).CopySettings(component, (Component)twin, copies);
            }
        }

        return copy;
    }

    private SceneObject CopyStructure(Dictionary<object, object> copies)
    {
        var copy = new SceneObject(Name)
        {
            Tag = Tag,
            Layer = Layer,
            IsActive = IsActive,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        copies[this] = copy;
        foreach (Component component in Components)
        {
            copies[component] = copy.Add(ComponentKind.Of(component).Create());
        }

        foreach (SceneObject child in Children)
        {
            if (child.IsAlive)
            {
                copy.Children.Add(child.CopyStructure(copies));
            }
        }

        return copy;
    }
}
