using Vistoran.Platform.Interface;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>Selects objects with the pointer and moves, turns and scales them with handles. A scene has at most one.</summary>
public sealed class HandleKit : Component
{
    public HandleKit()
    {
        Selection = new ObjectSelection(Recorder);
        Handles = new SelectionHandles(Selection, Recorder);
    }

    /// <summary>Raised once, when the kit starts.</summary>
    public event Action? Initialized;

    public static HandleKit Current =>
        Engine.Current.Find<HandleKit>() ?? throw new InvalidOperationException("The scene has no handle kit.");

    /// <summary>Whether any scene's handle is being dragged; false in a scene without a kit.</summary>
    public static bool IsDragging => Engine.Current.Find<HandleKit>() is { IsRunning: true, Handles.WorkHandle.IsDragged: true };

    public static bool IsPointerOverInterface => EventSystem.Current.IsPointerOverInterface;

    public UndoRecorder Recorder { get; } = new();
    public ObjectSelection Selection { get; }
    public SelectionHandles Handles { get; }
    public FocusCamera FocusCamera { get; } = new();

    /// <summary>Lets cameras see the handles, which are on the layer of the kit's object.</summary>
    public HandleRenderer Renderer { get; private set; } = null!;

    /// <summary>Asked every frame. While another tool has the pointer, a press neither selects nor grips a handle.</summary>
    public Func<bool> IsPointerTaken { get; init; } = static () => false;

    private SelectionOutlines Outlines { get; set; } = null!;

    private Camera? Camera => FocusCamera.TargetCamera ?? Camera.Main;

    protected override void Wake()
    {
        Engine.Current.Provide(this);
        Renderer = new HandleRenderer();
        Outlines = new SelectionOutlines(Selection);
        SceneObject[] shown = [Outlines.Object, .. Handles.All.Select(handle => handle.Object)];
        Object.Children.Add([new SceneObject("Renderer") { Layer = Object.Layer, Components = { Renderer } }, .. shown]);
        foreach (SceneObject part in shown.SelectMany(root => root.Subtree()))
        {
            part.Layer = Object.Layer;
        }
    }

    protected override void Start() => Initialized?.Invoke();

    protected override void Update()
    {
        if (Camera is { } camera)
        {
            bool isTaken = IsPointerTaken();
            if (!isTaken || IsDragging)
            {
                Handles.Update(camera);
            }

            Selection.Update(camera, isPointerTaken: isTaken || Handles.WorkHandle.IsHovered);
            FocusCamera.Update(Selection);
        }
    }

    // After the cameras' own late updates, as long as the kit is wired after them: the handles then never lag a frame.
    protected override void LateUpdate()
    {
        if (Camera is { } camera)
        {
            Handles.WorkHandle.Follow(camera);
            Outlines.Follow(camera);
        }
    }

    protected override void OnDisabled()
    {
        Handles.WorkHandle.EndDrag();
        Selection.CancelGesture();
    }
}
