using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

/// <summary>
/// Interface on a sheet in the world, centred on its object and read from the object's -z side. One interface unit is one
/// local unit, so the object's scale sets its size: 2 mm a unit unless changed. It is as large as its content unless sized.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    // Room for shadows and for buttons that sit on the edge.
    private const float Bleed = 48f;

    private PaintedTexture? _texture;
    private MeshRenderer? _sheet;
    private Vector2 _sheetSize;

    public WorldCanvas(string name)
        : base(name) => Object.LocalScale = new Vector3(0.002f);

    private WorldCanvas()
    {
    }

    /// <summary>Whether walls never hide the sheet. To be set before it wakes.</summary>
    public bool DrawsOverEverything { get; set; }

    /// <summary>Where a ray meets the front of the sheet's plane, in units from the top left corner.</summary>
    internal bool TryHit(Ray ray, out Vector2 point, out float distance)
    {
        UpdateLayout();
        bool hits =
            ray.HitsPlane(Object.Position, Object.Forward, out distance) && Vector3.Dot(ray.Direction, Object.Forward) > 0f;
        Vector3 local = hits ? Object.ToLocalPoint(ray.PointAt(distance)) : default;
        point = new Vector2(local.X, -local.Y) + Frame.Size * 0.5f;
        return hits;
    }

    internal override void RequestPaint()
    {
        if (_sheetSize != Frame.Size && _sheet is not null)
        {
            _sheetSize = Frame.Size;
            Vector2 size = Vector2.Round(_sheetSize) + new Vector2(Bleed * 2f);
            _texture?.Resize((int)size.X, (int)size.Y);
            _sheet.Mesh = Sheets.Covering(Rect.Between(size * -0.5f, size * 0.5f));
        }

        _texture?.Invalidate();
    }

    internal override Vector2 CanvasToScreen(Vector2 point)
    {
        var local = new Vector3(point.X - Frame.Width * 0.5f, Frame.Height * 0.5f - point.Y, 0f);
        return Camera.Main?.WorldToScreenPoint(Object.ToWorldPoint(local)).AsVector2() ?? default;
    }

    internal override bool TryScreenToCanvas(Vector2 screenPoint, out Vector2 point)
    {
        point = default;
        return Camera.Main is { } camera && TryHit(camera.ScreenPointToRay(screenPoint), out point, out _);
    }

    protected override void Wake()
    {
        _texture = new PaintedTexture(1, 1, PaintSheet) { Name = Object.Name };

        // A copy of a canvas that had woken brings the renderer along.
        _sheet = Object.Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        _sheet.SortingOrder = SortOrder;
        _sheet.SharedMaterial = new Material(Shader.Unlit)
        {
            Transparency = Transparency.Blended,
            MainTexture = _texture,
            DrawsOverEverything = DrawsOverEverything,
        };
    }

    private protected override Rect FrameIn(Vector2 room) =>
        Rect.Between(Vector2.Zero, MeasureOuter(new Vector2(float.PositiveInfinity)));

    private void PaintSheet(SKCanvas canvas)
    {
        float density = MathF.Max(canvas.TotalMatrix.ScaleX, 1f);
        canvas.Translate(Bleed, Bleed);
        canvas.Scale(1f / density);
        Painter.Current.Paint(canvas, this, density);
    }
}
