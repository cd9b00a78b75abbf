/*
 * Shapes a whole text in its constructor. The text is cut into paragraphs at line feeds, each
 * paragraph into runs of one font face and one direction level, and each run goes through
 * HarfBuzz. The results are appended to two lists: a cluster names its range of the text and, by
 * first index and count, its glyphs. Runs must therefore be shaped in text order.
 */
using System.Globalization;
using HarfBuzzSharp;

namespace Vistoran.Platform.Interface;

/// <summary>A glyph and where it sits from the origin of its cluster.</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);

/// <summary>The smallest piece of text that is placed as one: a character with its marks, or a ligature.</summary>
internal readonly record struct Cluster(
    int Start, int End, int FirstGlyph, int GlyphCount, float Width, FontFace Face, byte Level, byte ParagraphLevel);

/// <summary>A text turned into glyphs, in reading order and not yet broken into lines.</summary>
internal sealed class ShapedText
{
    public ShapedText(string text, TextStyle style)
    {
        (Text, Style) = (text, style);
        FontFamily family = FontFamily.Of(style);
        using var buffer = new HarfBuzzSharp.Buffer();
        // One level for each UTF-16 unit; every paragraph fills its own part.
        var levels = new byte[text.Length];
        for (int start = 0, end; start < text.Length; start = end + 1)
        {
            // "ab\ncd" gives paragraphs 0 to 2 and 3 to 5, with a cluster for the line feed
            // between them.
            end = text.IndexOf('\n', start) is >= 0 and var found ? found : text.Length;
            byte level = WritingDirection.Resolve(text.AsSpan(start..end), levels.AsSpan(start..end));
            ShapeParagraph(buffer, family, levels, start, end, level);
            if (end < text.Length)
            {
                // The line feed has neither glyphs nor width, but its index still belongs to a
                // cluster.
                Clusters.Add(new Cluster(end, end + 1, 0, 0, 0f, family.Primary, level, level));
            }
        }
    }

    public string Text { get; }
    public TextStyle Style { get; }
    public List<Cluster> Clusters { get; } = [];
    public List<Glyph> Glyphs { get; } = [];

    private void ShapeParagraph(HarfBuzzSharp.Buffer buffer, FontFamily family, byte[] levels, int start, int end, byte level)
    {
        FontFace? runFace = null;
        int runStart = start;
        for (int i = start, length; i < end; i += length)
        {
            // Steps by whole text elements, so that a letter and its marks never end up in
            // different faces.
            length = StringInfo.GetNextTextElementLength(Text.AsSpan(i..end));
            FontFace face = family.FaceFor(Text.AsSpan(i, length));
            if (runFace is not null && (face != runFace || levels[i] != levels[runStart]))
            {
                ShapeRun(buffer, runFace, runStart, i, levels[runStart], level);
                runStart = i;
            }

            runFace = face;
        }

        // An empty paragraph, as between two line feeds, has no run.
        if (runFace is not null)
        {
            ShapeRun(buffer, runFace, runStart, end, levels[runStart], level);
        }
    }

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, FontFace face, int start, int end, byte level, byte paragraphLevel)
    {
        // Odd levels run from right to left.
        bool isBackwards = level % 2 == 1;
        buffer.ClearContents();
        buffer.AddUtf16(Text.AsSpan(start..end));
        buffer.Direction = isBackwards ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is unset, the script and language, so the direction has to be set
        // first.
        buffer.GuessSegmentProperties();
        face.Shape(buffer);
        if (isBackwards)
        {
            // HarfBuzz returns such runs in visual order. Turning the clusters round restores
            // reading order and keeps the glyphs within each as they were.
            buffer.ReverseClusters();
        }

        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        // Shaping works in font units: at 2048 to the em and size 16, an advance of 1024 becomes
        // 8.
        float scale = Style.Size / face.UnitsPerEm;
        for (int i = 0; i < infos.Length;)
        {
            (uint cluster, int firstGlyph, float width) = (infos[i].Cluster, Glyphs.Count, 0f);
            for (; i < infos.Length && infos[i].Cluster == cluster; i++)
            {
                // HarfBuzz counts Y upwards, drawing counts it downwards.
                var offset = new Vector2(width + positions[i].XOffset * scale, -positions[i].YOffset * scale);
                Glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset));
                width += positions[i].XAdvance * scale;
            }

            // Control characters would show as boxes, and tracking would tear joined scripts apart.
            int first = start + (int)cluster, next = i < infos.Length ? start + (int)infos[i].Cluster : end;
            bool isControl = char.IsControl(Text[first]);
            // A tab is as wide as the font size, other control characters have no width.
            width =
                isControl ? (Text[first] == '\t' ? Style.Size : 0f) : width + (isBackwards ? 0f : Style.Tracking * Style.Size);
            // A cluster reaches to the start of the next, so a ligature of two letters at 4 spans
            // 4 to 6. The glyphs of a control character stay in the list, but a count of 0 leaves
            // them out.
            Clusters.Add(new Cluster(
                first, next, firstGlyph, isControl ? 0 : Glyphs.Count - firstGlyph, width, face, level, paragraphLevel));
        }
    }
}
