namespace Vistoran.Platform.Scenes;

public sealed partial class SceneObject
{
    public ComponentList Components => field ??= new ComponentList(this);

    private static int _triggerStayHearers;

    /// <summary>Grows whenever a component that hears of every fixed step of an overlap is attached anywhere.</summary>
    internal static int TriggerStayHearers => Volatile.Read(ref _triggerStayHearers);

    /// <summary>
    /// Whether such a component was ever attached. Most listeners want only an overlap's start and end, and a hall's
    /// standing overlaps would otherwise have every component of both asked in every step.
    /// </summary>
    internal bool MayHearTriggerStay { get; private set; }

    internal void NoteTriggerStayHearer()
    {
        MayHearTriggerStay = true;
        Interlocked.Increment(ref _triggerStayHearers);
    }

    /// <summary>Attaches a new component. On an object that is active in the scene it wakes at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Components.Add(component);
        return component;
    }

    /// <summary>The first component of a kind that has not been destroyed by itself.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this object or an ancestor.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a kind on this object or a living descendant.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Children.Count; i++)
        {
            if (Children[i] is { IsAlive: true } child && (includeInactive || child.IsActive))
            {
                found = child.GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Every component of a kind on this object and its living descendants, each object before its children.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => includeInactive
            ? GetInChildren<T>(static child => child.IsAlive)
            : GetInChildren<T>(static child => child.IsAlive && child.IsActive);

    /// <summary>Gives a message to each running component that listens for it. A failure ends that one call only.</summary>
    internal void Tell<TListener, TArgument>(Action<TListener, TArgument> message, TArgument argument)
    {
        for (int i = 0; i < Components.Count; i++)
        {
            if (Components[i] is { IsRunning: true } and TListener listener)
            {
                try
                {
                    message(listener, argument);
                }
                catch (Exception exception)
                {
                    Log.Failure($"{listener.GetType().Name} on {Name}", exception);
                }
            }
        }
    }

    private List<T> GetInChildren<T>(Predicate<SceneObject> shouldEnter, List<T>? found = null)
        where T : class
    {
        found ??= [];
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in Children)
        {
            if (shouldEnter(child))
            {
                child.GetInChildren(shouldEnter, found);
            }
        }

        return found;
    }

    private void Notify(Callbacks callback)
    {
        for (int i = 0; IsActiveInScene && i < Components.Count; i++)
        {
            if (Components[i].IsRunning)
            {
                Components[i].Invoke(callback);
            }
        }
    }
}
