namespace Vistoran.Platform.Scenes;

/// <summary>Everything that is in play: the loaded scene's objects and those that survive scene loads.</summary>
public sealed class Stage
{
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> _scenes = [];
    private readonly List<SceneObject> _roots = [];
    private readonly Queue<SceneObject> _destroyed = new();
    private string? _nextScene;

    /// <summary>Raised with the scene's name once its components are awake.</summary>
    public event Action<string>? SceneLoaded;

    public static Stage Current => Engine.Current.Stage;

    public string? SceneName { get; private set; }

    /// <summary>The living objects without a parent, active or not, oldest first.</summary>
    public IEnumerable<SceneObject> Roots => _roots.Where(root => root.IsAlive);

    /// <summary>Names a scene. Its builder returns new dormant root objects, wired to each other.</summary>
    public void DefineScene(string name, Func<IEnumerable<SceneObject>> build) => _scenes[name] = build;

    /// <summary>Replaces the loaded scene at the end of the frame.</summary>
    public void LoadScene(string name) =>
        _nextScene = _scenes.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene named \"{name}\".");

    /// <summary>The first component of a kind on an active object. It searches everything, so keep the answer.</summary>
    public T? FindComponent<T>()
        where T : class =>
        Roots.Where(root => root.IsActive).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The active objects with a tag.</summary>
    public List<SceneObject> FindTagged(string tag) =>
        [.. Roots.SelectMany(root => root.Subtree()).Where(found => found.IsActiveInScene && found.Tag == tag)];

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    // Objects are usually made and then parented straight away, so the search starts from the newest.
    internal void RemoveRoot(SceneObject root)
    {
        if (_roots.LastIndexOf(root) is >= 0 and var index)
        {
            _roots.RemoveAt(index);
        }
    }

    internal void DestroyAtEndOfFrame(SceneObject doomed) => _destroyed.Enqueue(doomed);

    internal void EndFrame()
    {
        FinishDestruction();
        if (_nextScene is { } name)
        {
            _nextScene = null;
            DestroyRoots(root => !root.SurvivesSceneLoads);
            Build(name);
        }
    }

    internal void Quit()
    {
        List<Component> components = [.. Roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))];
        foreach (Component component in components)
        {
            component.Invoke(Callbacks.Quit);
        }

        DestroyRoots(_ => true);
    }

    private void Build(string name)
    {
        SceneName = name;
        try
        {
            SceneObject.SpawnTogether([.. _scenes[name]()]);
            SceneLoaded?.Invoke(name);
        }
        catch (Exception exception)
        {
            Log.Failure($"Loading the scene {name}", exception);
        }
    }

    private void DestroyRoots(Func<SceneObject, bool> shouldGo)
    {
        foreach (SceneObject root in Roots.Where(shouldGo).Reverse().ToList())
        {
            root.Destroy();
        }

        FinishDestruction();
    }

    private void FinishDestruction()
    {
        while (_destroyed.TryDequeue(out SceneObject? doomed))
        {
            doomed.FinishDestruction();
        }
    }
}
