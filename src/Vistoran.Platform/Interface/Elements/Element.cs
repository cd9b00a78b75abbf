namespace Vistoran.Platform.Interface;

/// <summary>
/// A box of the interface. Given a name, an element makes the scene object that carries it and stands for that object
/// wherever one is wanted, so a screen is written as nested initialisers. Lengths are interface units, y downward.
/// A further element on the same object, such as a button added to a picture, shares the first one's box.
/// </summary>
public abstract partial class Element : Component
{
    protected Element()
    {
    }

    protected Element(string name) => new SceneObject(name).Add(this);

    public ChildList Children => Object.Children;
    public ComponentList Components => Object.Components;

    /// <summary>The switch of the element's object. An inactive element takes no room.</summary>
    [NotCopied]
    public bool IsActive
    {
        get => Object.IsActive;
        set => Object.IsActive = value;
    }

    /// <summary>The canvas that the element is on, if any.</summary>
    public Canvas? Canvas => Object.GetInParents<Canvas>();

    /// <summary>Whether the element is on a canvas, active, and not faded out or left out for this shape of screen.</summary>
    public bool IsShown =>
        Object.IsActiveInScene && Box.Opacity > 0f && Box.SuitsScreen && (Box is Canvas || Parent?.IsShown == true);

    /// <summary>The element that is laid out for this object.</summary>
    internal Element Box => Object.Get<Element>() ?? this;

    internal Element? Parent => this is Canvas ? null : Object.Parent?.Get<Element>();
    internal ElementChildren AllChildren => new(Object, includesFloating: true);
    internal ElementChildren FlowingChildren => new(Object, includesFloating: false);

    public static implicit operator SceneObject(Element element) => element.Object;

    /// <summary>The component of a kind on the descendant at a path of names, which must be there.</summary>
    public T Child<T>(string path)
        where T : class => Object.Child(path).Require<T>();

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled()
    {
        InvalidateLayout();
        ScreenInterface.Current.Damage(_shownArea);
        _shownArea = default;
    }

    protected override void OnChildrenChanged() => InvalidateLayoutUpward();

    protected internal override void OnCopiedFrom(Component original) => Adapt = ((Element)original).Adapt;

    /// <summary>Stores a setting that changes sizes or places.</summary>
    protected void Reshape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            InvalidateLayout();
        }
    }

    /// <summary>Stores a setting that changes only the look.</summary>
    protected void Restyle<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            InvalidatePaint();
        }
    }

    protected void InvalidatePaint()
    {
        if (IsAlive && Object.IsActiveInScene)
        {
            Box._isLookStale = true;
            Canvas?.RequestPaint();
            for (Element? holder = Box; holder is not null; holder = holder.Parent)
            {
                holder.DropKept();
            }
        }
    }

    private protected static bool Change<T>(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }
}
