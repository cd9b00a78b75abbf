/*
 * Runs the life of a drag that the concrete handles fill in. Update finds the part under the
 * pointer, and a press on it calls BeginDrag; while the pointer moves, Drag changes the targets,
 * and the release leads to EndDrag, which records one undo action for the whole drag. Follow
 * places the handle at the targets, and HandleKit calls it again in its late update to catch
 * camera movement. The hovered part doubles as the dragged one, so it must stay set until the drag
 * has ended.
 */
using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>
/// A tool drawn at the selection, the same size on screen at any distance, whose parts are dragged to change it.
/// </summary>
public abstract class Handle
{
    // Both in interface units.
    private const float Size = 100f;
    /// <summary>
    /// A slider reaches 1.5 from its spine, so it can be gripped less than 8.5 from there.
    /// </summary>
    private const float Reach = 7f;

    private readonly SelectionHandles _owner;
    private HandlePart? _hovered;
    /// <summary>
    /// The selection's own list, not a copy. That list is replaced rather than changed, so the drag
    /// keeps its objects even if the selection changes meanwhile.
    /// </summary>
    private List<SceneObject> _dragged = [];
    private List<TransformSnapshot> _before = [];

    private protected Handle(SelectionHandles owner, HandleKind kind, IEnumerable<HandlePart> parts)
    {
        (_owner, Kind, Parts) = (owner, kind, [.. parts]);
        Object = new SceneObject($"{kind} handle") { IsActive = false, Children = { Parts.Select(part => part.Object) } };
    }

    public event Action<Handle, HandleId>? AfterDragBegin;

    public event Action<Handle, HandleId>? AfterDragUpdate;

    public event Action<Handle, HandleId>? AfterDragEnd;

    public event Action<Handle>? AfterEnabled;

    public HandleKind Kind { get; }
    public Vector3 Position => Object.Position;
    public bool IsHovered => _hovered is not null;
    public bool IsDragged { get; private set; }

    public DragChannel ActiveChannel => !IsDragged ? DragChannel.None : Kind switch
    {
        HandleKind.Move => DragChannel.Offset,
        HandleKind.Rotation => DragChannel.Rotation,
        _ => DragChannel.Scale,
    };

    /// <summary>The factor by which the latest drag update changed each axis.</summary>
    public Vector3 RelativeDragScale { get; private protected set; } = Vector3.One;

    /// <summary>An enabled handle shows while something is selected.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // Must precede the reset of _hovered, whose id EndDrag passes to its listeners.
            EndDrag();
            (field, _hovered, Object.IsActive) = (value, null, false);
            if (value)
            {
                AfterEnabled?.Invoke(this);
            }
        }
    }

    internal SceneObject Object { get; }

    private protected HandlePart[] Parts { get; }

    /// <summary>What the running drag changes, or else the selection.</summary>
    private protected List<SceneObject> Targets => IsDragged ? _dragged : _owner.Selection.Items;

    private protected virtual bool IsAlwaysLocal => false;

    public void SetVisible(HandleId id, bool isVisible) => Array.Find(Parts, part => part.Id == id)?.IsVisible = isVisible;

    /// <summary>Where a part is drawn, for whoever wants to point at it.</summary>
    public Vector3 PositionOf(HandleId id) => Parts.First(part => part.Id == id).Object.Require<Renderer>().Bounds.Center;

    internal void Update(Camera camera)
    {
        InputState input = InputState.Current;
        if (!IsDragged)
        {
            // Places the parts first, so that the pointer is measured against where they are now.
            Follow(camera);
            // A button already held from an earlier press hovers nothing, so sweeping over the
            // handle during another drag cannot grip it.
            bool isFree = !HandleKit.IsPointerOverInterface && (!input.IsButtonHeld(0) || input.WasButtonPressed(0));
            _hovered = Object.IsActive && isFree ? PartUnderPointer(camera) : null;
            if (_hovered is not null && input.WasButtonPressed(0))
            {
                StartDrag(_hovered, camera);
            }
        }
        else if (input.PointerDelta != Vector2.Zero)
        {
            Drag(_hovered!, camera);
            // Brings the handle to the moved targets before listeners hear of the update.
            Follow(camera);
            AfterDragUpdate?.Invoke(this, _hovered!.Id);
        }

        if (!input.IsButtonHeld(0))
        {
            EndDrag();
        }
    }

    internal void Follow(Camera camera)
    {
        Object.IsActive = IsEnabled && _owner is { IsVisible: true, Selection.IsEnabled: true } && Targets.Count > 0;
        if (!Object.IsActive)
        {
            return;
        }

        Vector3 sum = Vector3.Zero;
        foreach (SceneObject target in Targets)
        {
            sum += target.Position;
        }

        // The mean of the positions: targets at x 0 and 4 put the handle at 2.
        Object.Position = sum / Targets.Count;
        bool isLocal = IsAlwaysLocal || _owner.TransformSpace == TransformSpace.Local;
        Object.Rotation = isLocal ? Targets[0].Rotation : Quaternion.Identity;
        // Scales with the world length of an interface unit at this place, which keeps the size on
        // screen constant.
        Object.LocalScale = new Vector3(camera.UnitAt(Position) * Size);
        Vector3 sight = camera.IsOrthographic ? camera.Object.Forward : (Position - camera.Object.Position).Normalized;
        foreach (HandlePart part in Parts)
        {
            // Needs the position and rotation set above, as a part's direction in the world
            // follows from them.
            Arrange(part, sight);
            // The line and the arrow or knob at its positive end light up together, as one arm.
            part.IsLit = part == _hovered || (IsArm(part) && IsArm(_hovered) && part.Id.Axis == _hovered!.Id.Axis);
        }
    }

    internal void EndDrag()
    {
        // Callers need not know whether a drag runs; without one this does nothing and raises no
        // event.
        if (!IsDragged)
        {
            return;
        }

        (IsDragged, RelativeDragScale) = (false, Vector3.One);
        // Taken from _dragged, since Targets already means the selection again once IsDragged is
        // false.
        List<TransformSnapshot> after = TransformSnapshot.Of(_dragged);
        // A drag that left the transforms as they were adds no undo step.
        if (!after.SequenceEqual(_before))
        {
            _owner.Recorder.Record(new TransformsChangedAction(_before, after));
        }

        AfterDragEnd?.Invoke(this, _hovered!.Id);
    }

    private protected static Ray PointerRay(Camera camera) => camera.ScreenPointToRay(InputState.Current.PointerPosition);

    /// <summary>
    /// How far along a line lies its point that is nearest to the pointer; null when the pointer is past its horizon.
    /// </summary>
    private protected static float? AlongLine(Camera camera, Vector3 origin, Vector3 direction)
    {
        Ray ray = PointerRay(camera);
        // The plane contains the line and is turned towards the pointer's ray as far as that
        // allows. Its hit point, projected onto the line, gives a signed distance: 3 along and 2
        // beside it yields 3.
        return ray.HitsPlane(origin, ray.Direction.ProjectedOnPlane(direction), out float distance) && distance < camera.FarClip
            ? Vector3.Dot(ray.PointAt(distance) - origin, direction)
            : null;
    }

    private protected virtual void Arrange(HandlePart part, Vector3 sight) => part.Face(sight);

    private protected abstract void BeginDrag(HandlePart part, Camera camera);

    /// <summary>
    /// Applies what the pointer did since the last update, so that listeners may adjust the targets in between.
    /// </summary>
    private protected abstract void Drag(HandlePart part, Camera camera);

    private static bool IsArm(HandlePart? part) => part?.Id.Shape is HandleShape.Slider or HandleShape.Cap;

    private HandlePart? PartUnderPointer(Camera camera)
    {
        (HandlePart? Part, float Distance) best = (null, Reach);
        foreach (HandlePart part in Parts)
        {
            // Starting from Reach rules out parts too far away. Among equally near ones the
            // earlier in Parts wins.
            if (part.Object.IsActive && part.Measure(camera).Distance is var distance && distance < best.Distance)
            {
                best = (part, distance);
            }
        }

        return best.Part;
    }

    private void StartDrag(HandlePart part, Camera camera)
    {
        (_dragged, _before, IsDragged) = (Targets, TransformSnapshot.Of(Targets), true);
        // IsDragged is already true here, so Targets in BeginDrag is the list the drag will
        // change.
        BeginDrag(part, camera);
        AfterDragBegin?.Invoke(this, part.Id);
    }
}
