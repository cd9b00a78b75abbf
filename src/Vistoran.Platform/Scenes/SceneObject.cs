namespace Vistoran.Platform.Scenes;

/// <summary>
/// A named, placed node with components and children.
/// A new object is dormant: nothing in it runs, is drawn or is hit, so it can be wired at leisure or kept as a template.
/// It comes to life through <see cref="Spawn"/>, or by becoming the child of an object that is on the stage.
/// </summary>
public sealed partial class SceneObject(string name = "Object")
{
    public const string Untagged = "Untagged";

    private bool _isActive = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;

    /// <summary>The layer, 0 to 31, by which cameras and ray casts choose objects.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Notify(Callbacks.LayerChanged);
            }
        }
    }

    /// <summary>The object's own switch. It takes part in the scene only while its ancestors are active too.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive != value)
            {
                _isActive = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the object is on the stage, alive, and active along with all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False from the moment the object or an ancestor is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether a root object outlives the loading of another scene.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The stage the object is on; null while it is dormant.</summary>
    internal Stage? Stage { get; private set; }

    /// <summary>Puts a dormant root object on the stage. All its components wake before this returns.</summary>
    public SceneObject Spawn()
    {
        SpawnTogether([this]);
        return this;
    }

    /// <summary>Takes the object and its subtree out of play at once; it leaves its parent at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        MarkDead();
        RefreshActivity();
        if (Stage is null)
        {
            FinishDestruction();
        }
        else
        {
            Stage.DestroyAtEndOfFrame(this);
        }
    }

    public override string ToString() => Name;

    /// <summary>Puts all the objects on the stage before the first of their components wakes.</summary>
    internal static void SpawnTogether(IEnumerable<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (SceneObject root in roots)
        {
            if (root.Stage is not null || root.Parent is not null)
            {
                throw new InvalidOperationException($"{root.Name} is not a dormant root object.");
            }

            root.SetStage(Stage.Current);
            Stage.Current.AddRoot(root);
            root.PropagateActivity(affected);
        }

        Announce(affected);
    }

    internal void FinishDestruction()
    {
        foreach (Component component in GetInChildren<Component>(_ => true))
        {
            component.FinishDestruction();
        }

        Unlink();
    }

    private void MarkDead()
    {
        IsAlive = false;
        foreach (SceneObject child in Children)
        {
            child.MarkDead();
        }
    }

    private void SetStage(Stage? stage)
    {
        Stage = stage;
        foreach (SceneObject child in Children)
        {
            child.SetStage(stage);
        }
    }

    // The whole subtree is flagged before any component hears of it, so each wakes into a consistent scene.
    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        List<Component> affected = [];
        PropagateActivity(affected);
        Announce(affected);
    }

    private static void Announce(List<Component> affected)
    {
        affected.ForEach(static component => component.WakeIfDue());
        affected.ForEach(static component => component.RefreshRunning());
    }

    private bool ShouldBeActive => IsAlive && _isActive && (Parent?.IsActiveInScene ?? Stage is not null);

    private void PropagateActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(Components.Items);
        foreach (SceneObject child in Children)
        {
            child.PropagateActivity(affected);
        }
    }
}
