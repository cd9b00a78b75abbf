namespace Vistoran.Platform.Interface;

/// <summary>The root of a piece of interface. It covers the screen, and its units keep their size at any pixel density.</summary>
public class Canvas : Panel
{
    // Lists make and fill their rows while they are laid out, which can call for another pass.
    private const int MostPasses = 4;
    private const float NarrowestDesktop = 640f, LowestDesktop = 500f;

    private bool _isLayingOut;
    private Vector2 _room;

    public Canvas(string name)
        : base(name)
    {
    }

    protected Canvas()
    {
    }

    /// <summary>Canvases of higher order lie on top.</summary>
    public int SortOrder { get; set => Restyle(ref field, value); }

    /// <summary>Screen pixels per unit.</summary>
    public static float ScaleFactor => Screen.Current.Density;

    public static ScreenForm Form => (Screen.Current.Size / ScaleFactor) switch
    {
        { X: < NarrowestDesktop } size when size.Y > size.X || size.Y >= LowestDesktop => ScreenForm.Upright,
        { Y: < LowestDesktop } => ScreenForm.Sideways,
        _ => ScreenForm.Desktop,
    };

    internal void UpdateLayout()
    {
        Vector2 room = Screen.Current.Size / ScaleFactor;
        if (_isLayingOut || !Object.IsActiveInScene || !(IsLayoutStale || _room != room))
        {
            return;
        }

        (_isLayingOut, _room) = (true, room);
        try
        {
            for (int pass = 0; pass == 0 || (IsLayoutStale && pass < MostPasses); pass++)
            {
                AdaptTo(Form);
                Arrange(FrameIn(room));
            }
        }
        finally
        {
            _isLayingOut = false;
            RequestPaint();
        }
    }

    internal virtual void RequestPaint() => ScreenInterface.Current.RequestPaint();

    internal virtual Vector2 CanvasToScreen(Vector2 point) =>
        new(point.X * ScaleFactor, Screen.Current.Height - point.Y * ScaleFactor);

    internal virtual bool TryScreenToCanvas(Vector2 screenPoint, out Vector2 point)
    {
        UpdateLayout();
        point = new Vector2(screenPoint.X, Screen.Current.Height - screenPoint.Y) / ScaleFactor;
        return true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ScreenInterface.Current.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ScreenInterface.Current.Remove(this);
    }

    private protected virtual Rect FrameIn(Vector2 room) => new(0f, 0f, room.X, room.Y);
}
