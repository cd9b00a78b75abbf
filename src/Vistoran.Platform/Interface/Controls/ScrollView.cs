/*
 * Lays out its children at their full length along one axis and shows the part that starts at
 * _position, between 0 and MaxPosition. ArrangeContent measures the content and passes the excess
 * to SetOverflow, which updates the limit and moves the position back within it. Position,
 * SetOverflow and the motion code change the position through MoveTo. ContentOffset and the bar
 * are derived from the same value.
 */
namespace Vistoran.Platform.Interface;

/// <summary>A column, or a row, that may be longer than its box. Floating children stay put while the others scroll.</summary>
public partial class ScrollView : Panel
{
    private const float BarWidth = 4f, BarInset = 3f, ShortestThumb = 32f;

    private float _position;

    public ScrollView(string name)
        : base(name) => (Flow, Clips) = (Flow.Column, true);

    protected ScrollView()
    {
    }

    /// <summary>How far the content has been scrolled from its start.</summary>
    [NotCopied]
    public float Position
    {
        get => _position;
        set
        {
            // Brings MaxPosition up to date before MoveTo limits the value; without it,
            // ScrollToEnd just after adding a child could stop at the old end.
            Canvas?.UpdateLayout();
            // Otherwise a fling under way would carry the view on from the new place.
            Halt();
            MoveTo(value);
        }
    }

    /// <summary>While the view is at its end it stays there as content is added, as a chat does.</summary>
    public bool FollowsEnd { get; set; }

    public bool ShowsBar { get; set => Restyle(ref field, value); } = true;

    private protected float MaxPosition { get; private set; }

    private protected override Vector2 ContentOffset => Vector2.Zero.WithElement(Axis, _position);

    private int Axis => Flow == Flow.Row ? 0 : 1;
    private float ViewLength => Frame.Size[Axis];
    /// <summary>
    /// Leaves 3 to 12 units free at each end, following the radius, to keep the bar out of rounded
    /// corners.
    /// </summary>
    private float TrackLength => ViewLength - 2f * MathF.Max(BarInset, MathF.Min(Radius, 12f));
    /// <summary>
    /// The thumb's share of the track is the view's share of the content: a track of 194, a view of
    /// 200 and 600 to scroll give 194 * 200 / 800 = 48.5. It is at least 32, yet no longer than the
    /// track.
    /// </summary>
    private float ThumbLength =>
        MathF.Min(MathF.Max(TrackLength * ViewLength / (ViewLength + MaxPosition), ShortestThumb), TrackLength);

    public void ScrollToEnd() => Position = float.MaxValue;

    internal override bool CanShrink(int axis) => (axis == 0 ? Width : Height) is null;

    /// <summary>
    /// Asks for no more than the room offered; what exceeds it is scrolled.
    /// </summary>
    private protected override Vector2 MeasureContent(Vector2 room) => Vector2.Min(MeasureWhole(room), room);

    private protected override void ArrangeContent(Rect area)
    {
        // The content gets at least the length of the box: in a box of 200, content of 150 is laid
        // out in 200 with no overflow, and content of 500 overflows by 300.
        Vector2 size = area.Size.WithElement(Axis, MathF.Max(MeasureWhole(area.Size)[Axis], area.Size[Axis]));
        base.ArrangeContent(Rect.Between(area.Min, area.Min + size));
        SetOverflow(size[Axis] - area.Size[Axis]);
    }

    private protected void SetOverflow(float overflow)
    {
        // Must be read before MaxPosition changes, as it compares with the old end. The one unit
        // of slack forgives rounding.
        bool staysAtEnd = FollowsEnd && _position >= MaxPosition - 1f;
        overflow = overflow < 1f ? 0f : overflow;
        if (MaxPosition != overflow)
        {
            MaxPosition = overflow;
            InvalidatePaint();
            // Also called when the view doesn't follow the end, because shorter content may leave
            // the position past the new limit.
            MoveTo(staysAtEnd ? overflow : _position);
        }
    }

    private protected virtual void MoveTo(float position) => Restyle(ref _position, Math.Clamp(position, 0f, MaxPosition));

    private protected override void PaintOverChildren(Painter painter, Rect box)
    {
        if (ShowsBar && MaxPosition > 0f)
        {
            // Runs from the start of the track at position 0 to where the thumb touches its end at
            // MaxPosition. The check above keeps the divisor from being zero.
            float along = (ViewLength - TrackLength) * 0.5f + (TrackLength - ThumbLength) * _position / MaxPosition;
            Vector2 corner = (box.Size - new Vector2(BarInset + BarWidth)).WithElement(Axis, along);
            var thumb = Rect.Between(corner, corner + new Vector2(BarWidth).WithElement(Axis, ThumbLength));
            painter.Fill(thumb, BarWidth, painter.Wash(_drag == DragKind.Bar ? 0.5f : 0.24f));
        }
    }

    /// <summary>
    /// Endless room along the axis lets the children report their full length.
    /// </summary>
    private Vector2 MeasureWhole(Vector2 room) => base.MeasureContent(room.WithElement(Axis, float.PositiveInfinity));
}
