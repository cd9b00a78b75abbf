namespace Vistoran.Core;

/// <summary>
/// A component of which each engine has one: the loaded scene's own, or else one that is made on first use and
/// outlives every scene. A subclass that overrides waking, destruction or quitting calls the base.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>The instance; null, with a warning, once it has been destroyed and no new scene has brought another.</summary>
    public static T? Instance => Held.Instance ?? FindOrCreate();

    /// <summary>The instance, for code that cannot run without it.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} any more.");

    private static Holder Held => Engine.Current.Get<Holder>();

    /// <summary>Forgets the instance, so that the next request finds or creates one again.</summary>
    public static void Dispose() => Held.Instance = null;

    protected override void Wake()
    {
        Held.IsShuttingDown = false;
        if (Held.Instance is not { IsAlive: true })
        {
            Held.Instance = (T)this;
        }
    }

    // Held until here, not just while alive: components that are going down with it must not cause a replacement.
    protected override void OnDestroyed()
    {
        if (Held.Instance == this)
        {
            Held.Instance = null;
            Held.IsShuttingDown = true;
        }
    }

    protected override void OnQuit()
    {
        Held.Instance = null;
        Held.HasQuit = true;
    }

    private static T? FindOrCreate()
    {
        Holder held = Held;
        if (!held.HasQuit && Stage.Current.FindComponent<T>() is { } found)
        {
            return held.Instance = found;
        }

        if (held.HasQuit || held.IsShuttingDown)
        {
            Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed. Returning null.");
            return null;
        }

        var owner = new SceneObject($"{typeof(T).FullName} (Singleton)") { SurvivesSceneLoads = true };
        held.Instance = owner.Add(new T());
        owner.Spawn();
        return held.Instance;
    }

    private sealed class Holder
    {
        public T? Instance { get; set; }
        public bool IsShuttingDown { get; set; }
        public bool HasQuit { get; set; }
    }
}
