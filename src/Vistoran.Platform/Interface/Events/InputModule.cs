namespace Vistoran.Platform.Interface;

/// <summary>
/// Turns some kind of input into pointer events. Every running module is asked once a frame; while a scene has none, the
/// event system uses a <see cref="PointerInputModule"/> of its own.
/// </summary>
public abstract class InputModule : Component
{
    public abstract void Process();

    /// <summary>The nearest object, from the given one upward, with a running handler of a kind.</summary>
    protected static SceneObject? FindHandler<T>(SceneObject? target)
        where T : class, IPointerHandler
    {
        for (; target is not null; target = target.Parent)
        {
            foreach (Component component in target.Components)
            {
                if (component is T && component.IsRunning)
                {
                    return target;
                }
            }
        }

        return null;
    }

    /// <summary>Sends the exits and entries that follow from the pointer's current hit.</summary>
    protected static void ProcessMove(PointerEvent e)
    {
        SceneObject? target = e.Hit?.Object;
        for (int i = 0; i < e.Entered.Count; i++)
        {
            if (e.Entered[i] is var left && target?.IsWithin(left) != true)
            {
                e.Entered.RemoveAt(i--);
                Send<IPointerHoverHandler>(left, e, static (handler, e) => handler.OnPointerExit(e));
            }
        }

        for (int at = 0; target is not null && !e.Entered.Contains(target); target = target.Parent)
        {
            e.Entered.Insert(at++, target);
            Send<IPointerHoverHandler>(target, e, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    protected static void Click(SceneObject target, PointerEvent e) =>
        Send<IPointerClickHandler>(FindHandler<IPointerClickHandler>(target), e, static (handler, e) =>
            handler.OnPointerClick(e));

    protected override void OnEnabled() => EventSystem.Current.Modules.Add(this);

    protected override void OnDisabled() => EventSystem.Current.Modules.Remove(this);

    /// <summary>Calls the running handlers of a kind on one object. A failure is logged and ends that call only.</summary>
    private protected static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
    {
        for (int i = 0; i < target?.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is T handler and Component { IsRunning: true })
                {
                    call(handler, e);
                }
            }
            catch (Exception exception)
            {
                Log.Failure($"A pointer event on {target.Name}", exception);
            }
        }
    }

    /// <summary>Offers an event from an object upward, and returns the object that took it.</summary>
    private protected static SceneObject? Offer<T>(SceneObject? target, PointerEvent e, Func<T, PointerEvent, bool> takes)
    {
        for (; target is not null; target = target.Parent)
        {
            bool isTaken = false;
            for (int i = 0; i < target.Components.Count; i++)
            {
                isTaken |= target.Components[i] is T handler and Component { IsRunning: true } && takes(handler, e);
            }

            if (isTaken)
            {
                return target;
            }
        }

        return null;
    }
}
