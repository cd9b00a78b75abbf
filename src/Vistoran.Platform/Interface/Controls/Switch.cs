namespace Vistoran.Platform.Interface;

/// <summary>A toggle drawn as a knob on a track at the right end of its box. Its padding should leave the track room.</summary>
public class Switch : Toggle
{
    public const float TrackWidth = 40f;

    private const float TrackHeight = 24f, SecondsToSlide = 0.12f;

    private float _slide;

    public Switch(string name)
        : base(name) => (MinWidth, MinHeight) = (TrackWidth, TrackHeight);

    protected Switch()
    {
    }

    protected override void Start() => _slide = IsOn ? 1f : 0f;

    protected override void Update() =>
        Restyle(ref _slide, Scalar.MoveTowards(_slide, IsOn ? 1f : 0f, Time.Delta / SecondsToSlide));

    private protected override void Paint(Painter painter, Rect box)
    {
        var track = new Rect(box.Width - TrackWidth, (box.Height - TrackHeight) * 0.5f, TrackWidth, TrackHeight);
        painter.Fill(track, TrackHeight, painter.Wash(0.2f + StateWash));
        painter.Fill(track, TrackHeight, SelectedColor with { A = SelectedColor.A * _slide });
        float x = Scalar.Lerp(track.X + TrackHeight * 0.5f, track.Max.X - TrackHeight * 0.5f, _slide);
        painter.FillCircle(new Vector2(x, track.Center.Y), TrackHeight * 0.5f - 3f, Color.White);
    }
}
