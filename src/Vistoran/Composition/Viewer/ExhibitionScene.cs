namespace Vistoran.Composition;

/// <summary>
/// The scene that the viewers and the editor share, while it is being put together. Each area adds its controllers,
/// objects and panels in a <c>Wire</c> method of its own. Components start and update in the order they were added.
/// </summary>
public sealed class ExhibitionScene
{
    private readonly List<SceneObject> _objects = [];

    public ExhibitionScene()
    {
        Pool = Controllers.Add(new ControllerPool());
        ShellComposition.Wire(this);
        Add(Notices.Toast(clearance: 148f));
        CameraComposition.Wire(this);
        LevelDesignComposition.Wire(this);
        TemplateComposition.Wire(this);
        PopupComposition.Wire(this);
        CommandComposition.Wire(this);
        Add(SpaceComposition.Wire(Pool, Controllers));
        Add(ContentComposition.Wire(Pool, Controllers));
        WalkingComposition.Wire(this);
        InteractionComposition.Wire(this);
        SocialComposition.Wire(this);
        MiniMapComposition.Wire(this);
        LoadingComposition.Wire(this);
        SaveComposition.Wire(this);
    }

    public ControllerPool Pool { get; }

    /// <summary>The object that carries the controllers. It is never switched off, so their routines keep running.</summary>
    public SceneObject Controllers { get; } = new("Controllers");

    /// <summary>The screen interface. What belongs to one step goes into that step's layout on the main controller.</summary>
    public Overlay Hud { get; } = new("Hud");

    /// <summary>The buttons in the top right corner while an exhibition is visited.</summary>
    public Row CornerButtons { get; } =
        new("CornerButtons") { Anchor = Anchor.TopRight, Margin = Spacing.Large, Gap = Spacing.Small };

    /// <summary>The editing commands, at the bottom of the screen in steps 1 to 4.</summary>
    public Toolbar CommandBar { get; } = new("CommandBar") { Anchor = Anchor.Bottom, Margin = Spacing.Large };

    /// <summary>The panels about what is selected, at the right of the screen in steps 1 to 4.</summary>
    public Column Inspector { get; } = new("Inspector") { Gap = Spacing.Small };

    /// <summary>All root objects, for the stage.</summary>
    public IEnumerable<SceneObject> Roots => [Controllers, Hud, .. _objects];

    /// <summary>Adds root objects to the scene.</summary>
    public void Add(params IEnumerable<SceneObject> roots) => _objects.AddRange(roots);
}
