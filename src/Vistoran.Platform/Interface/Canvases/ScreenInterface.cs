using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

/// <summary>
/// The running canvases. It lays them out before each drawing, and is the overlay that shows those on the screen.
/// </summary>
internal sealed class ScreenInterface : EngineService, IScreenOverlay
{
    private readonly List<LiveTexture> _liveTextures = [];
    private SKRect _damage;
    private bool _isSurveyDue;

    public ScreenInterface() => RenderWorld.Current.Overlays.Add(this);

    public static ScreenInterface Current => Engine.Current.Get<ScreenInterface>();

    /// <summary>From the bottom one to the top one.</summary>
    public List<Canvas> OnScreen { get; } = [];

    public List<WorldCanvas> InWorld { get; } = [];

    public long Version { get; private set; }
    public SKRect? ChangedArea => _damage;
    public IReadOnlyList<LiveTexture> LiveTextures => _liveTextures;

    public void Add(Canvas canvas)
    {
        _ = EventSystem.Current;
        if (canvas is WorldCanvas sheet)
        {
            InWorld.Add(sheet);
            return;
        }

        OnScreen.Add(canvas);
        Sort();
    }

    public void Remove(Canvas canvas)
    {
        _ = canvas is WorldCanvas sheet ? InWorld.Remove(sheet) : OnScreen.Remove(canvas);
        RequestPaint();
    }

    public void RequestPaint() => _isSurveyDue = true;

    public void Show(LiveTexture texture) => _liveTextures.Add(texture);

    /// <summary>Notes pixels that must be painted again.</summary>
    public void Damage(SKRect area)
    {
        if (area is { Width: > 0f, Height: > 0f })
        {
            area =
                new SKRect(MathF.Floor(area.Left), MathF.Floor(area.Top), MathF.Ceiling(area.Right), MathF.Ceiling(area.Bottom));
            _damage = _damage.IsEmpty ? area : SKRect.Union(_damage, area);
            Version++;
        }
    }

    public void Paint(SKCanvas canvas)
    {
        _damage = default;
        foreach (Canvas root in OnScreen)
        {
            Painter.Current.Paint(canvas, root, Canvas.ScaleFactor);
        }
    }

    protected internal override void BeforeDraw()
    {
        for (int i = 0; i < OnScreen.Count + InWorld.Count; i++)
        {
            (i < OnScreen.Count ? OnScreen[i] : InWorld[i - OnScreen.Count]).UpdateLayout();
        }

        if (!_isSurveyDue)
        {
            return;
        }

        _isSurveyDue = false;
        _liveTextures.Clear();
        Sort();
        var screen = SKRect.Create(Screen.Current.Width, Screen.Current.Height);
        foreach (Canvas root in OnScreen)
        {
            root.Survey(this, Matrix3x2.CreateScale(Canvas.ScaleFactor), screen, opacity: 1f, hasChanged: false);
        }
    }

    // By insertion, which keeps canvases of equal order as they came.
    private void Sort()
    {
        for (int i = 1; i < OnScreen.Count; i++)
        {
            for (int at = i; at > 0 && OnScreen[at - 1].SortOrder > OnScreen[at].SortOrder; at--)
            {
                (OnScreen[at - 1], OnScreen[at]) = (OnScreen[at], OnScreen[at - 1]);
            }
        }
    }
}
