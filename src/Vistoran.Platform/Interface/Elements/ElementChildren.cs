namespace Vistoran.Platform.Interface;

/// <summary>Walks the children of an element that take part in its layout, without allocating.</summary>
internal struct ElementChildren(SceneObject parent, bool includesFloating)
{
    private int _next;

    public Element Current { get; private set; } = null!;

    /// <summary>The element on a child object, when it is laid out and painted with its parent.</summary>
    public static Element? On(SceneObject child) =>
        child is { IsActive: true, IsAlive: true } && child.Get<Element>() is { SuitsScreen: true } and not Canvas and var element
            ? element
            : null;

    public readonly ElementChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < parent.Children.Count)
        {
            if (On(parent.Children[_next++]) is { } element && (includesFloating || !element.IsFloating))
            {
                Current = element;
                return true;
            }
        }

        return false;
    }
}
