/*
 * Turns the centre of the view into a pointer that clicks by dwelling or by a button. Process runs
 * HandleLook first, because HandleSelection works on the hit that it leaves in the shared pointer
 * event. The current target and its click time carry over between calls, and events report the
 * start and end of a hover and the click itself.
 */
namespace Vistoran.Mobile;

public delegate void FloatValueEvent(float value);

/// <summary>Points with the middle of the view, and clicks what has been looked at long enough.</summary>
public sealed class XRGazeInputModule : InputModule
{
    /// <summary>
    /// A click time that the clock does not reach, which switches the dwell click off.
    /// </summary>
    private const double Never = float.MaxValue;

    public XRGazeInputSettings Settings = new();

    private readonly PointerEvent _pointerEventData = new();
    private readonly List<PointerHit> _hits = [];
    private SceneObject? _currentTarget;
    private double _currentTargetClickTime = Never;
    private bool _hovering;

    /// <summary>Raised with the gaze time.</summary>
    public event FloatValueEvent? OnStartHover;

    public event Action? OnEndHover;
    public event Action? OnClick;

    /// <summary>The clicks that were not on a panel. Those that were must not reach what hangs behind it.</summary>
    public event Action? OnSceneClick;

    public override void Process()
    {
        HandleLook();
        HandleSelection();
    }

    public void HandleLook()
    {
        _hits.Clear();
        _pointerEventData.Position = VRUtils.GetViewportCenter();
        if (Camera.Main is { } camera)
        {
            EventSystem.Current.RaycastAll(camera.ScreenPointToRay(_pointerEventData.Position), LayerMask.DefaultRaycast, _hits);
        }

        _pointerEventData.Hit = _hits.Count > 0 ? _hits[0] : null;
        ProcessMove(_pointerEventData);
    }

    public void HandleSelection()
    {
        SceneObject? target = FindHandler<IPointerClickHandler>(_pointerEventData.Hit?.Object);
        // Forgetting the target here makes a later look at the same object start a full new wait.
        if (target is null || target.Get<Control>() is { IsInteractable: false })
        {
            _currentTarget = null;
            StopHovering();
            return;
        }

        if (target != _currentTarget)
        {
            (_currentTarget, _currentTargetClickTime) = (target, Time.Now + Settings.GazeTime);
            StopHovering();
            _hovering = true;
            OnStartHover?.Invoke(Settings.GazeTime);
        }

        // With a gaze time of 2, a target first seen at 10 is clicked once the clock passes 12.
        // Setting the time to Never then prevents a repeat until the target changes or is lost,
        // while the button can still click again.
        if (Time.Now > _currentTargetClickTime || InputState.Current.WasPressed(Settings.ClickInput))
        {
            _currentTargetClickTime = Never;
            Click(target, _pointerEventData);
            OnClick?.Invoke();
            if (_pointerEventData.Hit?.Element is null)
            {
                OnSceneClick?.Invoke();
            }

            StopHovering();
        }
    }

    /// <summary>
    /// The flag pairs each start of a hover with one end, however often this is called.
    /// </summary>
    public void StopHovering()
    {
        if (_hovering)
        {
            _hovering = false;
            OnEndHover?.Invoke();
        }
    }
}
