/*
 * Queues newly running components until StartNew has called Start on them, then keeps them in one
 * list per phase for Run to walk. RefreshRunning in Component calls Add when a component begins to
 * run. Leaving is lazy: a phase drops a stopped component on its next run, and the Scheduled bits
 * record which lists still hold it.
 */
namespace Vistoran.Platform.Scenes;

/// <summary>The running components that want each phase of the frame, in the order they woke.</summary>
internal sealed class ComponentSchedule
{
    private readonly Phase[] _phases = [new(Callbacks.FixedStep), new(Callbacks.Update), new(Callbacks.LateUpdate)];
    private readonly Queue<Component> _unstarted = new();
    private long _woken;

    public long NextOrder() => ++_woken;

    public void Add(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Enqueue(component);
            return;
        }

        foreach (Phase phase in _phases)
        {
            phase.Add(component);
        }
    }

    public void StartNew()
    {
        // Runs until the queue is empty, so components enabled by a Start are started in the same
        // call.
        while (_unstarted.TryDequeue(out Component? component))
        {
            // One switched off and on again before its start is queued twice; HasStarted makes the
            // second entry count for nothing.
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.HasStarted = true;
                component.Invoke(Callbacks.Start);
                Add(component);
            }
        }
    }

    public void Run(Callbacks callback)
    {
        foreach (Phase phase in _phases)
        {
            if (phase.Callback == callback)
            {
                phase.Run();
            }
        }
    }

    private sealed class Phase(Callbacks callback)
    {
        private readonly List<Component> _components = [];
        private bool _isOutOfOrder;

        public Callbacks Callback => callback;

        public void Add(Component component)
        {
            if (component.Overrides(callback) && (component.Scheduled & callback) == 0)
            {
                // Something woken early may be enabled late: adding order 5 behind order 7 asks
                // for a sort before the next run.
                _isOutOfOrder |= _components is [.., var last] && last.Order > component.Order;
                component.Scheduled |= callback;
                _components.Add(component);
            }
        }

        public void Run()
        {
            if (_isOutOfOrder)
            {
                _components.Sort(static (a, b) => a.Order.CompareTo(b.Order));
                _isOutOfOrder = false;
            }

            // Those that stopped running drop out as the list is walked; those added meanwhile wait for the next run.
            int count = _components.Count, kept = 0;
            for (int i = 0; i < count; i++)
            {
                Component component = _components[i];
                if (component.IsRunning)
                {
                    // kept never passes i, so no unread entry is overwritten. With A, B, C and B
                    // stopped, C moves to index 1 and one entry is cut from index 2.
                    _components[kept++] = component;
                    component.Invoke(callback);
                }
                else
                {
                    component.Scheduled &= ~callback;
                }
            }

            _components.RemoveRange(kept, count - kept);
        }
    }
}
