namespace Vistoran.Platform.Interface;

// Between places in the text and places on the page. The block must have been placed.
internal sealed partial class TextBlock
{
    /// <summary>The top of a caret that stands before the given 16-bit unit.</summary>
    public Vector2 CaretAt(int index)
    {
        int row = _lines.Count - 1;
        while (row > 0 && StartOf(_lines[row]) > index)
        {
            row--;
        }

        Line line = _lines[row];
        float x = line.Left;
        for (int i = line.First; i < line.End && Clusters[i].Start <= index; i++)
        {
            x = EdgeOf(i, Scalar.InverseLerp(Clusters[i].Start, Clusters[i].End, index));
        }

        return new Vector2(x, row * LineHeight);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = (int)Math.Clamp(point.Y / LineHeight, 0f, _lines.Count - 1);
        Line line = _lines[row];
        (int nearest, float least) = (StartOf(line), float.MaxValue);
        for (int i = line.First; i < line.End; i++)
        {
            Consider(Clusters[i].Start, EdgeOf(i, 0f));

            // The place after a line's last cluster is the start of the next line.
            if (i < line.End - 1 || row == _lines.Count - 1)
            {
                Consider(Clusters[i].End, EdgeOf(i, 1f));
            }
        }

        return nearest;

        void Consider(int index, float x) =>
            (nearest, least) = MathF.Abs(x - point.X) < least ? (index, MathF.Abs(x - point.X)) : (nearest, least);
    }

    /// <summary>Adds the rectangles that cover a stretch of the text.</summary>
    public void Cover(int start, int end, List<Rect> areas)
    {
        for (int row = 0; row < _lines.Count; row++)
        {
            for (int i = _lines[row].First; i < _lines[row].End; i++)
            {
                if (Clusters[i].End <= start || Clusters[i].Start >= end)
                {
                    continue;
                }

                var area = new Rect(_lefts[i], row * LineHeight, Clusters[i].Width, LineHeight);
                if (areas is [.., var last] && last.Y == area.Y && area.X <= last.Max.X + Slack && area.Max.X >= last.X - Slack)
                {
                    areas[^1] = last with { X = MathF.Min(last.X, area.X), Width = last.Width + area.Width };
                }
                else
                {
                    areas.Add(area);
                }
            }
        }
    }

    private int StartOf(Line line) => line.First < Clusters.Count ? Clusters[line.First].Start : text.Length;

    private float EdgeOf(int cluster, float fraction) =>
        _lefts[cluster] + Clusters[cluster].Width * (Clusters[cluster].Level % 2 == 1 ? 1f - fraction : fraction);
}
