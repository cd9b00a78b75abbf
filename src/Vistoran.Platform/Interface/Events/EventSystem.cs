using Vistoran.Platform.Input;
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

/// <summary>
/// Knows what lies under the pointer and what has the focus, and runs the input modules at the start of each frame.
/// </summary>
public sealed class EventSystem : EngineService
{
    private readonly PointerInputModule _standard = new();
    private readonly List<Element> _elements = [];
    private readonly List<PointerHit> _hits = [];
    private (long Frame, bool IsOver) _over = (-1, false);
    private bool _wasStandardInUse;
    private bool _claimsKeys;

    public static EventSystem Current => Engine.Current.Get<EventSystem>();

    /// <summary>
    /// Whether the pointer is on the interface, or held since a press there. The answer stands for the whole frame, so the
    /// click that closes a panel does not also reach the scene behind it.
    /// </summary>
    public bool IsPointerOverInterface
    {
        get
        {
            if (_over.Frame != Time.Frame)
            {
                _over = (Time.Frame, Raycast(InputState.Current.PointerPosition) is not null);
            }

            return _over.IsOver;
        }
        internal set => _over = (Time.Frame, value);
    }

    /// <summary>The object of the text field that has the focus. Nothing else is ever selected.</summary>
    public SceneObject? Selected
    {
        get;
        set
        {
            SceneObject? before = field;
            if (before != value)
            {
                field = value;
                ClaimKeys(_claimsKeys || value is not null);
                before?.Get<IFocusHandler>()?.OnFocusLost();
                (field == value ? value : null)?.Get<IFocusHandler>()?.OnFocusGained();
            }
        }
    }

    internal List<InputModule> Modules { get; } = [];

    /// <summary>The topmost element under a screen point.</summary>
    public PointerHit? Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    /// <summary>
    /// Fills a list with the elements under a screen point: those on the screen from the top down, then those in the world
    /// as the main camera sees them.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        ScreenInterface canvases = ScreenInterface.Current;
        for (int i = canvases.OnScreen.Count - 1; i >= 0; i--)
        {
            canvases.OnScreen[i].TryScreenToCanvas(screenPoint, out Vector2 point);
            Collect(canvases.OnScreen[i], point, 0f, default, hits);
        }

        if (canvases.InWorld.Count > 0 && Camera.Main is { } camera)
        {
            CollectInWorld(camera.ScreenPointToRay(screenPoint), hits);
        }
    }

    /// <summary>Fills a list with what a ray meets: elements in the world, nearest first, then the nearest collider.</summary>
    public void RaycastAll(Ray ray, LayerMask colliders, List<PointerHit> hits)
    {
        hits.Clear();
        CollectInWorld(ray, hits);
        if (PhysicsWorld.Current.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, colliders))
        {
            hits.Add(new PointerHit(hit.Object, null, hit.Distance, hit.Point));
        }
    }

    protected internal override void BeginFrame()
    {
        _ = IsPointerOverInterface;

        // The keys are given back a frame late, so that the Enter or Escape that ended the typing does nothing more.
        ClaimKeys(Selected is not null);
        bool usesStandard = Modules.Count == 0;
        if (usesStandard)
        {
            _standard.Process();
        }
        else if (_wasStandardInUse)
        {
            _standard.Withdraw();
        }

        _wasStandardInUse = usesStandard;
        for (int i = 0; i < Modules.Count; i++)
        {
            Modules[i].Process();
        }

        Selected?.Get<IFocusHandler>()?.OnKeystrokes(InputState.Current.Keystrokes);
    }

    private void ClaimKeys(bool claims)
    {
        if (_claimsKeys != claims)
        {
            InputState.Current.IsTyping = _claimsKeys = claims;
        }
    }

    private void CollectInWorld(Ray ray, List<PointerHit> hits)
    {
        foreach (WorldCanvas canvas in ScreenInterface.Current.InWorld)
        {
            if (canvas.TryHit(ray, out Vector2 point, out float distance))
            {
                Collect(canvas, point, distance, ray.PointAt(distance), hits);
            }
        }
    }

    private void Collect(Canvas canvas, Vector2 point, float distance, Vector3 worldPoint, List<PointerHit> hits)
    {
        _elements.Clear();
        canvas.CollectHits(point, _elements);
        int at = hits.Count;
        while (at > 0 && hits[at - 1].Distance > distance)
        {
            at--;
        }

        foreach (Element element in _elements)
        {
            hits.Insert(at++, new PointerHit(element, element, distance, worldPoint));
        }
    }
}
