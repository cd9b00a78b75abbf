using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vistoran.Platform.Interface;

/// <summary>One font file, ready for shaping and drawing. It never changes, so every thread may use it.</summary>
internal sealed class FontFace
{
    private readonly Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using Blob blob = typeface.OpenStream(out int index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        _shaper = new Font(face);
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
    }

    public SKTypeface Typeface { get; }
    public float UnitsPerEm { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer);
}
