/*
 * Moves the scroll position by wheel, by drag and by fling. OnScroll and OnEndDrag only store a
 * distance and a rate, which Update spends frame by frame through MoveTo. OnDrag moves the view at
 * once and keeps a smoothed speed, from which OnEndDrag works out the fling. Halt clears distance
 * and speed, so that a new drag or press doesn't compete with motion left over.
 */
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

// The wheel and a fling both leave a distance still to go, which is used up ever more slowly.
public partial class ScrollView : IDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 96f, BarGrip = 14f, SlowestFling = 60f;

    // The rates, per second, at which the distance left and the memory of the hand's speed die away.
    private const float WheelRate = 18f, FlingRate = 3.2f, SpeedRate = 30f;

    private DragKind _drag;
    private float _grabbedAt;
    private float _speed;
    private float _distanceLeft;
    private float _rate;

    private enum DragKind
    {
        None,
        Content,
        Bar,
    }

    /// <summary>
    /// Returns false at the end it is turned towards, and also when nothing overflows, since both
    /// limits are then 0. Notches add up while the wheel's motion lasts, but what is left of a
    /// fling is discarded.
    /// </summary>
    public bool OnScroll(PointerEvent e)
    {
        float distance = UnitsPerNotch * (Axis == 0 && e.Wheel.X != 0f ? e.Wheel.X : -e.Wheel.Y);
        if (distance > 0f ? _position >= MaxPosition : _position <= 0f)
        {
            return false;
        }

        (_distanceLeft, _rate) = ((_rate == WheelRate ? _distanceLeft : 0f) + distance, WheelRate);
        return true;
    }

    public bool OnBeginDrag(PointerEvent e)
    {
        Vector2 travel = Vector2.Abs(e.Position - e.PressPosition);
        // Refuses a drag that runs mainly across the view: in a column, 10 units sideways need at
        // least 5 along it.
        if (MaxPosition == 0f || travel[Axis] < travel[1 - Axis] * 0.5f || !TryToLocal(e.PressPosition, out Vector2 point))
        {
            return false;
        }

        Halt();
        // The press point decides, not where the pointer is now. With a touch down, the strip at
        // the bar drags the content instead.
        bool isOnBar = ShowsBar && point[1 - Axis] > Frame.Size[1 - Axis] - BarGrip && InputState.Current.Touches.Count == 0;
        Restyle(ref _drag, isOnBar ? DragKind.Bar : DragKind.Content);
        _grabbedAt = point[Axis];
        return true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (TryToLocal(e.Position, out Vector2 point))
        {
            float moved = point[Axis] - _grabbedAt;
            _grabbedAt = point[Axis];
            // Content follows the hand, so the position runs against it. On the bar the free track
            // stands for the whole range: a track of 200 with a thumb of 50 and 600 to scroll
            // gives 4 units for each one moved.
            MoveTo(_position + moved * (_drag == DragKind.Bar ? MaxPosition / MathF.Max(TrackLength - ThumbLength, 1f) : -1f));
            // The weight depends on the time passed, which keeps the smoothing alike at different
            // frame rates: at 1/60 s it is 1 - exp(-0.5), about 0.39.
            _speed = Scalar.Lerp(_speed, -moved / MathF.Max(Time.Delta, 0.001f), 1f - MathF.Exp(-SpeedRate * Time.Delta));
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        // Speed divided by rate is the whole way that a speed dying away at that rate covers: 640
        // / 3.2 is 200 units. A slow release or a drag of the bar leaves none.
        bool flings = _drag == DragKind.Content && MathF.Abs(_speed) > SlowestFling;
        (_distanceLeft, _rate) = (flings ? _speed / FlingRate : 0f, FlingRate);
        Restyle(ref _drag, DragKind.None);
    }

    protected override void Update()
    {
        if (_distanceLeft == 0f)
        {
            return;
        }

        InputState input = InputState.Current;
        if (input.WasButtonPressed(0) || input.Touches is [{ Phase: TouchPhase.Began }, ..])
        {
            Halt();
            return;
        }

        // The last half unit is taken in one step, as a share of the rest alone would never bring
        // it to zero.
        float step = MathF.Abs(_distanceLeft) < 0.5f ? _distanceLeft : _distanceLeft * (1f - MathF.Exp(-_rate * Time.Delta));
        float goal = _position + step;
        MoveTo(goal);
        // A position other than the goal means MoveTo met a limit, so the remaining distance is
        // dropped.
        _distanceLeft = _position == goal ? _distanceLeft - step : 0f;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Halt();
        _drag = DragKind.None;
    }

    private protected void Halt() => (_distanceLeft, _speed) = (0f, 0f);
}
