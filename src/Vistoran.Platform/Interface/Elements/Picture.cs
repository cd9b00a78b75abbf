using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

public enum PictureFit
{
    /// <summary>All of the picture shows, in its own proportions.</summary>
    Contain,

    /// <summary>The picture fills the box, in its own proportions, and loses what reaches over.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows an icon, drawn in the ink, or a texture, over the panel's fill and within its rounded corners.</summary>
public class Picture : Panel
{
    private bool _awaitsImage;
    private int _paintedVersion;

    public Picture(string name)
        : base(name)
    {
    }

    public Picture(string name, Icon icon, float size = Icon.Grid)
        : base(name) => (Icon, Width, Height) = (icon, size, size);

    protected Picture()
    {
    }

    public Icon? Icon { get; set => Restyle(ref field, value); }
    public Texture? Texture { get; set => Reshape(ref field, value); }
    public PictureFit Fit { get; set => Restyle(ref field, value); }

    /// <summary>How much of the picture shows, 0 to 1, as a slice clockwise from the top.</summary>
    public float FillAmount { get; set => Restyle(ref field, Scalar.Clamp01(value)); } = 1f;

    /// <summary>Set for a film, whose frames then reach the screen without a repainting. A render texture always does.</summary>
    public bool IsLive { get; set => Restyle(ref field, value); }

    private protected override bool IsSolid => base.IsSolid || Texture is not null;

    private bool ShowsLive => Texture is RenderTexture || (IsLive && Texture is not null && Canvas is not WorldCanvas);

    protected override void LateUpdate()
    {
        if (Texture is not null && (_awaitsImage ? !ImageCache.Current.IsDecoding(Texture) : Texture.Version != _paintedVersion)
            && !ShowsLive)
        {
            (_awaitsImage, _paintedVersion) = (false, Texture.Version);
            InvalidatePaint();
        }
    }

    private protected override Vector2 MeasureContent(Vector2 room)
    {
        Vector2 own = Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height);
        float greatest = (Width ?? Height) is null ? 1f : float.MaxValue;
        float scale = Texture is null ? 0f : MathF.Min(MathF.Min(room.X / own.X, room.Y / own.Y), greatest);
        return Vector2.Max(own * scale, base.MeasureContent(room));
    }

    private protected override void OnSurveyed(ScreenInterface screen, Rect box, Matrix3x2 toPixels, float opacity)
    {
        if (IsEnabled && ShowsLive)
        {
            screen.Show(new LiveTexture(Texture!, Around(LiveArea(box), toPixels), Radius * Canvas.ScaleFactor, opacity));
        }
    }

    private protected override void Paint(Painter painter, Rect box)
    {
        base.Paint(painter, box);
        if (FillAmount <= 0f)
        {
            return;
        }

        Painter.State whole = painter.Enter(Matrix3x2.Identity);
        if (FillAmount < 1f)
        {
            painter.ClipToSlice(box, FillAmount);
        }

        if (ShowsLive)
        {
            painter.CutHole(LiveArea(box), Radius);
        }
        else if (!TryPaintTexture(painter, Padding.Inside(box)) && Icon is not null)
        {
            painter.Draw(Icon, Padding.Inside(box), painter.Ink);
        }

        painter.Leave(whole);
    }

    // A live texture cannot be cropped.
    private Rect LiveArea(Rect box) => Fit == PictureFit.Contain ? Fitted(Padding.Inside(box)) : Padding.Inside(box);

    private Rect Fitted(Rect area)
    {
        Vector2 own = new(Texture!.Width, Texture.Height), scale = area.Size / own;
        Vector2 size = own * Fit switch
        {
            PictureFit.Contain => new Vector2(MathF.Min(scale.X, scale.Y)),
            PictureFit.Cover => new Vector2(MathF.Max(scale.X, scale.Y)),
            _ => scale,
        };
        return Rect.Between(area.Center - size * 0.5f, area.Center + size * 0.5f);
    }

    private bool TryPaintTexture(Painter painter, Rect area)
    {
        if (Texture is null)
        {
            return false;
        }

        Rect fitted = Fitted(area);
        SKImage? image =
            ImageCache.Current.Get(Texture, MathF.Max(fitted.Width, fitted.Height) * painter.Density, out bool isFinal);

        // This may be a neighbour's repainting, which covers only a sliver: an awaited image is still owed one of its own.
        (_awaitsImage, _paintedVersion) = (_awaitsImage || !isFinal, Texture.Version);
        if (image is not null)
        {
            painter.Clip(Fit == PictureFit.Contain ? fitted : area, Radius);
            painter.Draw(image, fitted);
        }

        return image is not null;
    }
}
