/*
 * Holds the handle kit and gives the rest of the editor one place to reach it and the three
 * sibling controllers. Wake finds the siblings, so other components can use them from their Start
 * on. When a step change starts, the selection is cleared and the new step's selectable layers are
 * set; when it finishes, the tools are shown, or hidden for the preview. The kit's selection
 * changes are passed on through OnSelectionChanged.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

public delegate void SelectionChanged(List<SceneObject> selected, List<SceneObject> deselected);

/// <summary>The root of the editing tools, which it puts away for the preview. Its siblings sit on the same object.</summary>
public sealed class LevelDesignController : Component
{
    public SceneObject LevelDesignUI = null!;

    /// <summary>Holds the handle kit.</summary>
    public SceneObject LevelDesignRoot = null!;

    public HandleKit Kit = null!;

    /// <summary>Whether the numeric transform panel reacts to selections.</summary>
    public bool AreAdvancedToolsEnabled;

    public LayerMaskDictionary SelectableLayers = [];

    public event SelectionChanged? OnSelectionChanged;

    public LevelDesignActionController Actions { get; private set; } = null!;
    public LevelDesignHandleController Handles { get; private set; } = null!;
    public LevelDesignCameraController Camera { get; private set; } = null!;

    public bool IsPointerOverHandles() => Kit is { IsRunning: true, Handles.WorkHandle.IsHovered: true };

    /// <summary>
    /// Tells whether several objects may be selected at once, not whether a box is being drawn.
    /// </summary>
    public bool IsBoxSelectionActive() => Kit.Selection.AllowsMultipleSelection;

    /// <summary>
    /// Zero and negative numbers switch the tools off. The panel reads the flag when the selection
    /// changes, so an open one stays until then.
    /// </summary>
    public void SetAdvancedToolsEnabled(int enabled) => AreAdvancedToolsEnabled = enabled > 0;

    public void EnableHandleKit(bool enable) => LevelDesignRoot.IsActive = LevelDesignUI.IsActive = enable;

    protected override void Wake()
    {
        Kit.Initialized += Initialize;
        Actions = Object.Require<LevelDesignActionController>();
        Handles = Object.Require<LevelDesignHandleController>();
        Camera = Object.Require<LevelDesignCameraController>();
    }

    protected override void Start()
    {
        MainController main = ControllerPool.Instance.MainController;
        main.OnStepChangeStarted += OnStepChangeStarted;
        main.OnStepChangeFinished += OnStepChangeFinished;
        Kit.Selection.Changed += (selected, deselected) => OnSelectionChanged?.Invoke(selected, deselected);
    }

    private void Initialize()
    {
        // HandleKitUtils chooses between head, root and picked object, so the kit must not widen
        // the selection by itself.
        Kit.Selection.SelectsEntireHierarchy = false;
        Kit.Renderer.Object.IsActive = false;
    }

    private void OnStepChangeStarted(ExhibitionStep step)
    {
        Kit.Selection.Clear();
        Kit.Selection.SelectableLayers = SelectableLayers.GetValueOrDefault(step);
    }

    private void OnStepChangeFinished(ExhibitionStep step)
    {
        if (Enum.IsDefined(step))
        {
            EnableHandleKit(step != ExhibitionStep.Preview);
        }
    }
}
