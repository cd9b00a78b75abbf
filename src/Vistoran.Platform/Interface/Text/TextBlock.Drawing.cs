/*
 * Turns lines that are already broken into positions, and those into one Skia text blob. Place
 * gives each line its left edge and each cluster its x in _lefts; Draw builds the blob from them
 * on first use and keeps it until the placing changes. Break has to come before Place and Place
 * before Draw, since BuildBlob reads the lines and _lefts as they stand.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vistoran.Platform.Interface;

internal sealed partial class TextBlock
{
    // Half the height of a capital. Centring capitals in the line keeps text level with the icons beside it.
    private const float BaselineBelowMiddle = 0.364f;

    /// <summary>
    /// Null after each Break, so that new lines are placed even when width and alignment are the
    /// same as before.
    /// </summary>
    private (float Width, TextAlignment Alignment)? _placedFor;
    /// <summary>
    /// Indexed by cluster in reading order, though the values follow the order on the page.
    /// </summary>
    private float[] _lefts = [];
    private SKTextBlob? _blob;

    /// <summary>Sets the broken lines into a box of the given width.</summary>
    public void Place(float width, TextAlignment alignment)
    {
        if (_placedFor == (width, alignment))
        {
            return;
        }

        // The blob has the old positions baked in, so it must go before they change.
        Dispose();
        _placedFor = (width, alignment);
        _lefts = _lefts.Length == Clusters.Count ? _lefts : new float[Clusters.Count];
        for (int i = 0; i < _lines.Count; i++)
        {
            // The alignment's number counts halves of the spare room: a line of 60 in a box of 100
            // starts at 0, 20 or 40.
            _lines[i] = _lines[i] with { Left = (width - _lines[i].Width) * (int)alignment * 0.5f };
            PlaceLine(_lines[i]);
        }
    }

    public void Draw(SKCanvas canvas, Vector2 origin, SKPaint paint)
    {
        if (Clusters.Count > 0 && (_blob ??= BuildBlob()) is { } blob)
        {
            canvas.DrawText(blob, origin.X, origin.Y, paint);
        }
    }

    /// <summary>Releases the glyphs prepared for drawing; they are made again when needed.</summary>
    public void Dispose()
    {
        _blob?.Dispose();
        _blob = null;
    }

    private bool RunsBackwards(Line line) => line.First < Clusters.Count && Clusters[line.First].ParagraphLevel == 1;

    private void PlaceLine(Line line)
    {
        int inked = WithoutTrailingBlanks(line.First, line.End);
        int[] order = [.. Enumerable.Range(line.First, inked - line.First)];
        // Reversing the higher level first keeps numbers readable inside right-to-left text.
        // Clusters 0 1 2 3 with levels 1 2 2 1 become 0 2 1 3, then 3 1 2 0: the order flips, but
        // 1 still precedes 2.
        for (int level = 2; level > 0; level--)
        {
            for (int start = 0, end; start < order.Length; start = end + 1)
            {
                for (end = start; end < order.Length && Clusters[order[end]].Level >= level;)
                {
                    end++;
                }

                order.AsSpan(start..end).Reverse();
            }
        }

        bool isBackwards = RunsBackwards(line);
        // A backwards line ends at its left, so the ellipsis takes that side and the clusters
        // start after it.
        float right = line.Left + (line.HasEllipsis && isBackwards ? Ellipsis.Clusters[0].Width : 0f), left = line.Left;
        foreach (int cluster in order)
        {
            _lefts[cluster] = right;
            right += Clusters[cluster].Width;
        }

        // Trailing blanks were left out of the line's width, so they hang outside it: to the left
        // of a backwards line, to the right of others.
        for (int blank = inked; blank < line.End; blank++)
        {
            left -= Clusters[blank].Width;
            _lefts[blank] = isBackwards ? left : right;
            right += Clusters[blank].Width;
        }
    }

    private SKTextBlob? BuildBlob()
    {
        // A positioned run takes a single font, so glyphs are gathered by face across all lines.
        Dictionary<FontFace, (List<ushort> Ids, List<SKPoint> Points)> runs = [];
        for (int i = 0; i < _lines.Count; i++)
        {
            Line line = _lines[i];
            float baseline = (i + 0.5f) * LineHeight + style.Size * BaselineBelowMiddle;
            for (int cluster = line.First; cluster < line.End; cluster++)
            {
                Add(_shaped, Clusters[cluster], _lefts[cluster], baseline);
            }

            if (line.HasEllipsis)
            {
                Cluster dots = Ellipsis.Clusters[0];
                Add(Ellipsis, dots, line.Left + (RunsBackwards(line) ? 0f : line.Width - dots.Width), baseline);
            }
        }

        using var builder = new SKTextBlobBuilder();
        foreach ((FontFace face, (List<ushort> ids, List<SKPoint> points)) in runs)
        {
            using var font = new SKFont(face.Typeface, style.Size);
            (font.Subpixel, font.LinearMetrics, font.Hinting) = (true, true, SKFontHinting.Slight);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
        }

        return builder.Build();

        void Add(ShapedText source, Cluster cluster, float x, float y)
        {
            foreach (Glyph glyph in CollectionsMarshal.AsSpan(source.Glyphs).Slice(cluster.FirstGlyph, cluster.GlyphCount))
            {
                if (!runs.TryGetValue(cluster.Face, out (List<ushort> Ids, List<SKPoint> Points) run))
                {
                    runs[cluster.Face] = run = ([], []);
                }

                run.Ids.Add(glyph.Id);
                run.Points.Add(new SKPoint(x + glyph.Offset.X, y + glyph.Offset.Y));
            }
        }
    }
}
