namespace Vistoran.Platform.Interface;

/// <summary>
/// Opens and closes the element on its object by easing between where the layout put it and a closed pose. Closed, the
/// element stays active and keeps its room; faded out, it is neither painted nor hit.
/// </summary>
public sealed class Tween : Component
{
    private float _progress;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Where the tween is heading. Set before it wakes, it is where it starts.</summary>
    public bool IsOpen { get; set; }

    public float ClosedOpacity { get; set; }

    /// <summary>How far the closed element has slid, in parts of its own size: (-1, 0) is out to the left.</summary>
    public Vector2 ClosedShift { get; set; }

    public float ClosedScale { get; set; } = 1f;
    public float ClosedRotation { get; set; }

    /// <summary>Whether the element fades as it moves. A sliding drawer does not; it only vanishes once it is out.</summary>
    public bool Fades { get; set; } = true;

    public void Toggle() => IsOpen = !IsOpen;

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    protected override void Wake() => Pose(IsOpen ? 1f : 0f);

    protected override void LateUpdate()
    {
        float goal = IsOpen ? 1f : 0f;
        if (_progress != goal)
        {
            Pose(Duration > 0f ? Scalar.MoveTowards(_progress, goal, Time.Delta / Duration) : goal);
        }
    }

    private void Pose(float progress)
    {
        _progress = progress;
        float closed = MathF.Pow(1f - progress, 3f);
        Element element = Object.Require<Element>();
        element.Opacity = Fades || progress == 0f ? Scalar.Lerp(1f, ClosedOpacity, closed) : 1f;
        element.Shift = ClosedShift * closed;
        element.Scale = Scalar.Lerp(1f, ClosedScale, closed);
        element.Rotation = ClosedRotation * closed;
    }
}
