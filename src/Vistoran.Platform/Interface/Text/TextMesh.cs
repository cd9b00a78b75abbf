using System.Diagnostics.CodeAnalysis;
using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldItalic,
}

/// <summary>
/// Text in the world, in its object's x-y plane and its material's colour. Lines end only where the text says so.
/// </summary>
public sealed class TextMesh : Renderer
{
    // Text is always set at one size and scaled, so no font size can make it costly. Accents and slants reach into the border.
    private const float Em = 64f, Border = 16f, NaturalLineHeight = 1.2f;
    private const int DefaultFontSize = 13;

    private Setting? _setting;
    private Mesh? _mesh;

    [AllowNull]
    public string Text { get; set => Reset(ref field, value ?? ""); } = "";

    /// <summary>0 stands for the usual size.</summary>
    public int FontSize { get; set => Reset(ref field, value); }

    /// <summary>The height of the letters in local units is a tenth of this times the font size.</summary>
    public float CharacterSize { get; set => Reset(ref field, value); } = 1f;

    public FontStyle FontStyle { get; set => Reset(ref field, value); }
    public TextAlignment Alignment { get; set => Reset(ref field, value); }

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineSpacing { get; set => Reset(ref field, value); } = 1f;

    /// <summary>The point of the text that lies at the object's origin.</summary>
    public Anchor Anchor { get; set => Reset(ref field, value); } = Anchor.Center;

    /// <summary>Whether the text is read from the object's +z side instead of its -z side.</summary>
    public bool FacesForward { get; set => Reset(ref field, value); }

    protected internal override Mesh Geometry => _mesh ??= Cover(Current.Size);

    private Setting Current => _setting ??= Set();

    protected internal override Surface SurfaceAt(int subMesh) =>
        base.SurfaceAt(subMesh) with { Texture = Current.Texture, Transparency = Transparency.Blended };

    protected override Material CreateDefaultMaterial() => new(Shader.Unlit) { Transparency = Transparency.Blended };

    private Setting Set()
    {
        float lineHeight = NaturalLineHeight * (float.IsFinite(LineSpacing) ? Math.Clamp(LineSpacing, 0f, 100f) : 1f);
        FontWeight weight = FontStyle is FontStyle.Bold or FontStyle.BoldItalic ? FontWeight.Bold : FontWeight.Regular;
        bool isItalic = FontStyle is FontStyle.Italic or FontStyle.BoldItalic;
        var block = new TextBlock(TextBlock.Abridged(Text), new TextStyle(Em, weight, lineHeight, IsItalic: isItalic));
        Vector2 lines = block.Break(float.PositiveInfinity);
        block.Place(lines.X, Enum.IsDefined(Alignment) ? Alignment : TextAlignment.Left);

        // Spacing lies between lines: above the first and below the last there is always the usual room.
        var corner = new Vector2(Border, (NaturalLineHeight - lineHeight) * Em * 0.5f + Border * 0.5f);
        Vector2 size = Vector2.Round(lines + corner * 2f);
        return new Setting(size, new PaintedTexture((int)size.X, (int)size.Y, canvas =>
        {
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            block.Draw(canvas, corner, white);
            block.Dispose();
        }));
    }

    private Mesh Cover(Vector2 setSize)
    {
        Vector2 size = setSize / Em * (FontSize > 0 ? FontSize : DefaultFontSize) * CharacterSize * 0.1f;
        var corner = new Vector2(-Anchor.ShareBefore(Anchor.X), Anchor.ShareBefore(Anchor.Y) - 1f) * size;
        return Sheets.Covering(Rect.Between(corner, corner + size), FacesForward);
    }

    private void Reset<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            (_setting, _mesh) = (null, null);
        }
    }

    private sealed record Setting(Vector2 Size, PaintedTexture Texture);
}
