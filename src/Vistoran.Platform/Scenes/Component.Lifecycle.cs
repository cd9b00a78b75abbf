/*
 * Moves a component through attachment, waking, running and destruction. ComponentList.Add calls
 * AttachTo first, since waking reads the owner, then WakeIfDue and RefreshRunning. Callbacks go
 * through Invoke, which skips a component that has not woken or does not override the method, and
 * logs what it throws.
 */
namespace Vistoran.Platform.Scenes;

public abstract partial class Component
{
    private Callbacks _overridden;

    /// <summary>The place in the order of waking, which is also the order of starting and updating.</summary>
    internal long Order { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The lists of the schedule that hold this component.</summary>
    internal Callbacks Scheduled { get; set; }

    internal bool Overrides(Callbacks callback) => (_overridden & callback) != 0;

    internal void AttachTo(SceneObject owner)
    {
        _object = _object is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {_object}.");
        ComponentKind kind = ComponentKind.Of(this);
        _overridden = kind.Overridden;
        if (kind.HearsTriggerStay)
        {
            owner.NoteTriggerStayHearer();
        }
    }

    internal void WakeIfDue()
    {
        if (!_isAwake && !_isDestroyed && Object.IsActiveInScene)
        {
            // Set before the call because Invoke skips a component that is not awake, and so that
            // a nested WakeIfDue cannot wake it twice.
            _isAwake = true;
            Order = Engine.Current.Components.NextOrder();
            Invoke(Callbacks.Wake);
        }
    }

    internal void RefreshRunning()
    {
        bool isInScene = _isAwake && !_isDestroyed && Object.IsActiveInScene;
        if (!isInScene)
        {
            // Routines depend on the object being active, not on IsEnabled, so this comes before
            // the early return: a disabled component loses its routines too when its object goes
            // inactive.
            StopAllRoutines();
        }

        if (IsRunning == (isInScene && IsEnabled))
        {
            return;
        }

        // Flipped before the callback, so a RefreshRunning made from within it compares against
        // the new state.
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            // There is no matching removal: a phase drops a stopped component when it next runs.
            Engine.Current.Components.Add(this);
        }

        Invoke(IsRunning ? Callbacks.Enabled : Callbacks.Disabled);
    }

    internal void FinishDestruction()
    {
        if (_isDestroyed)
        {
            return;
        }

        // With this set, RefreshRunning finds the component out of the scene, so routines stop and
        // OnDisabled comes before OnDestroyed.
        _isDestroyed = true;
        RefreshRunning();
        Invoke(Callbacks.Destroyed);
    }

    /// <summary>Calls one callback. A failure is logged and ends that call only.</summary>
    internal void Invoke(Callbacks callback)
    {
        if (!_isAwake || !Overrides(callback))
        {
            return;
        }

        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Failure($"{GetType().Name}.{callback} on {Object.Name}", exception);
        }
    }

    private void Dispatch(Callbacks callback)
    {
        switch (callback)
        {
            case Callbacks.Wake: Wake(); break;
            case Callbacks.Enabled: OnEnabled(); break;
            case Callbacks.Start: Start(); break;
            case Callbacks.FixedStep: FixedStep(); break;
            case Callbacks.Update: Update(); break;
            case Callbacks.LateUpdate: LateUpdate(); break;
            case Callbacks.Disabled: OnDisabled(); break;
            case Callbacks.Destroyed: OnDestroyed(); break;
            case Callbacks.Quit: OnQuit(); break;
            case Callbacks.Moved: OnMoved(); break;
            case Callbacks.LayerChanged: OnLayerChanged(); break;
            case Callbacks.ChildrenChanged: OnChildrenChanged(); break;
        }
    }
}
