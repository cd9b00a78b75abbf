namespace Vistoran.Platform.Scenes;

/// <summary>
/// Behaviour or data on a scene object. Its public fields and settable properties are its settings: they are wired
/// before it wakes and carried over when its object is copied, for which it needs a parameterless constructor.
/// </summary>
public abstract partial class Component
{
    private SceneObject? _object;
    private bool _isAwake;
    private bool _isDestroyed;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is on no object.");

    /// <summary>The component's own switch.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAlive => !_isDestroyed && _object is { IsAlive: true };

    /// <summary>Takes the component off its object at once.</summary>
    public void Destroy()
    {
        FinishDestruction();
        Object.Components.Items.Remove(this);
    }

    /// <summary>Once, the first time the object is active in the scene, even when the component is disabled.</summary>
    protected virtual void Wake()
    {
    }

    /// <summary>Each time <see cref="IsRunning"/> becomes true.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first update, when everything that arrived with the component is awake.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds.</summary>
    protected virtual void FixedStep()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Every frame, after all updates and routines.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Each time <see cref="IsRunning"/> becomes false, destruction included.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, for a component that has woken.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The application ends; everything is destroyed next.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>
    /// The object's place in the world changed since it was last read. Only note it here: the move may be half done.
    /// </summary>
    protected virtual void OnMoved()
    {
    }

    protected virtual void OnLayerChanged()
    {
    }

    /// <summary>A child joined or left the object.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Lets a dormant copy take over state that is not among the public settings.</summary>
    protected internal virtual void OnCopiedFrom(Component original)
    {
    }
}
