namespace Vistoran.Platform;

public sealed partial class Engine
{
    private static int _slotCount;

    private readonly List<EngineService> _services = [];
    private object?[] _slots = new object?[64];

    /// <summary>This engine's one instance of a type, made on first use.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>What the owner provided for a type, such as a device; null when it has none to offer.</summary>
    public T? Find<T>()
        where T : class => Slot<T>.Index < _slots.Length ? (T?)_slots[Slot<T>.Index] : null;

    public T Provide<T>(T instance)
        where T : class
    {
        if (Slot<T>.Index >= _slots.Length)
        {
            Array.Resize(ref _slots, Slot<T>.Index * 2);
        }

        _slots[Slot<T>.Index] = instance;
        if (instance is EngineService service && !_services.Contains(service))
        {
            _services.Add(service);
        }

        return instance;
    }

    private void RunServices(Action<EngineService> phase)
    {
        for (int i = 0; i < _services.Count; i++)
        {
            try
            {
                phase(_services[i]);
            }
            catch (Exception exception)
            {
                Log.Failure(_services[i].GetType().Name, exception);
            }
        }
    }

    // Services are looked up many times a frame, so each type gets an array index instead of a dictionary key.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
