namespace Vistoran.Platform.Interface;

/// <summary>A shaped text broken into lines. Positions are from its top left corner, y downward.</summary>
internal sealed partial class TextBlock(string text, TextStyle style) : IDisposable
{
    // Text that was measured must still fit when it is given exactly that width back.
    private const float Slack = 0.01f;
    private const int LongestShown = 20_000;

    private readonly ShapedText _shaped = new(text, style);
    private readonly List<Line> _lines = [];
    private (float Width, int MaxLines) _brokenFor = (-1f, 0);

    public float LineHeight => style.Size * style.LineHeight;
    public Vector2 Size { get; private set; }
    public bool IsCutShort => _lines is [.., { HasEllipsis: true }];

    private List<Cluster> Clusters => _shaped.Clusters;
    private ShapedText Ellipsis => field ??= new ShapedText("…", style);

    /// <summary>As much of a text as anybody would read: setting it takes the main thread's time.</summary>
    public static string Abridged(string text) =>
        text.Length <= LongestShown
            ? text
            : text[..(char.IsLowSurrogate(text[LongestShown]) ? LongestShown - 1 : LongestShown)] + "…";

    /// <summary>
    /// Breaks the lines for a width. What does not fit into the given number of lines gives way to an ellipsis.
    /// </summary>
    public Vector2 Break(float width, int maxLines = int.MaxValue)
    {
        if (_brokenFor == (width, maxLines))
        {
            return Size;
        }

        _brokenFor = (width, maxLines);
        _lines.Clear();
        _placedFor = null;
        float widest = 0f;
        for (int first = 0; ;)
        {
            int end = EndOfLine(first, width + Slack);
            bool hasMore = end < Clusters.Count;
            bool isLastAllowed = _lines.Count + 1 >= maxLines;
            _lines.Add(hasMore && isLastAllowed ? CutShort(first, width) : new Line(first, end, WidthOf(first, end), false));
            widest = MathF.Max(widest, _lines[^1].Width);
            if (isLastAllowed || !(hasMore || (end > first && FirstChar(end - 1) == '\n')))
            {
                return Size = new Vector2(widest, _lines.Count * LineHeight);
            }

            first = end;
        }
    }

    private char FirstChar(int cluster) => text[Clusters[cluster].Start];

    private bool IsBlank(int cluster) => FirstChar(cluster) is ' ' or '\n' or '\r' or '\t' or '\u3000' or '\u200B';

    // Blanks hang over the edge. A word longer than the line is cut where the line is full.
    private int EndOfLine(int first, float width)
    {
        float used = 0f;
        for (int i = first, lastBreak = first; i < Clusters.Count; i++)
        {
            if (FirstChar(i) == '\n')
            {
                return i + 1;
            }

            lastBreak = i > first && CanBreakBefore(i) ? i : lastBreak;
            used += Clusters[i].Width;
            if (used > width && i > first && !IsBlank(i))
            {
                return lastBreak > first ? lastBreak : i;
            }
        }

        return Clusters.Count;
    }

    private bool CanBreakBefore(int cluster)
    {
        (char before, char after) = (FirstChar(cluster - 1), FirstChar(cluster));
        if (IsBlank(cluster) || "、。，．！？：；）」』】〉》ー".Contains(after) || "（「『【〈《".Contains(before))
        {
            return false;
        }

        return IsBlank(cluster - 1) || (before is '-' or '–' or '—' && char.IsLetter(after)) || IsWide(before) || IsWide(after);

        static bool IsWide(char c) =>
            c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
    }

    private Line CutShort(int first, float width)
    {
        float dots = Ellipsis.Clusters[0].Width, used = dots;
        int end = first;
        while (end < Clusters.Count && FirstChar(end) != '\n' && (used += Clusters[end].Width) <= width + Slack)
        {
            end++;
        }

        end = WithoutTrailingBlanks(first, end);
        return new Line(first, end, WidthOf(first, end) + dots, true);
    }

    private int WithoutTrailingBlanks(int first, int end)
    {
        while (end > first && IsBlank(end - 1))
        {
            end--;
        }

        return end;
    }

    private float WidthOf(int first, int end)
    {
        float width = 0f;
        for (int i = WithoutTrailingBlanks(first, end) - 1; i >= first; i--)
        {
            width += Clusters[i].Width;
        }

        return width;
    }

    /// <summary>The clusters from the first up to, but without, the end; and where the line starts once it is placed.</summary>
    private readonly record struct Line(int First, int End, float Width, bool HasEllipsis, float Left = 0f);
}
