/*
 * Lays out and paints the text, the selection and the caret, and finds the place in the text under
 * a screen point. One text block, built on demand from the text and style, serves measuring,
 * painting and pointing until DropBlock disposes it. Block fits it to the current area, while
 * Unplaced leaves it as it is. Paint scrolls the caret into view before it takes the origin, and
 * PutCaretAt uses the same origin to turn a point into a place.
 */
namespace Vistoran.Platform.Interface;

public partial class InputField
{
    private const float CaretWidth = 1.5f;
    private const double BlinkSeconds = 0.53;

    private readonly List<Rect> _selectedAreas = [];
    private TextBlock? _block;
    private Vector2 _scroll;
    private double _caretMovedAt;
    private bool _isCaretLit;

    private Rect TextArea => Padding.Inside(new Rect(0f, 0f, Frame.Width, Frame.Height));

    // A mask has one dot for each 16-bit unit, so places in it are places in the text.
    private TextBlock Unplaced =>
        _block ??= new TextBlock(Text.Length == 0 ? Placeholder : IsMasked ? new string('•', Text.Length) : Text, Style);

    private TextBlock Block
    {
        // Breaks the lines anew on each read, because MeasureContent may have broken the same
        // block at another width. A single line gets endless width and so doesn't wrap.
        get
        {
            Unplaced.Break(IsMultiLine ? TextArea.Width : float.PositiveInfinity);
            Unplaced.Place(TextArea.Width, TextAlignment.Left);
            return Unplaced;
        }
    }

    private Vector2 TextOrigin =>
        TextArea.Min - _scroll + new Vector2(0f, IsMultiLine ? 0f : (TextArea.Height - Block.LineHeight) * 0.5f);

    protected override void Update()
    {
        // A hidden field gives up the focus, but not while a Tween found through its parents is
        // open.
        if (IsFocused && !IsShown && !(Object.GetInParents<Tween>()?.IsOpen ?? false))
        {
            Unfocus();
        }

        // Lit for the first 0.53 s of each 1.06 s, counted from the last ShowCaret, so a caret
        // that has just moved is visible.
        Restyle(ref _isCaretLit, IsFocused && (Time.Now - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);
    }

    protected override void OnDestroyed() => _block?.Dispose();

    /// <summary>
    /// Asks for no width, so long text doesn't widen the field. A single line takes its height from
    /// the style alone, whatever the text.
    /// </summary>
    private protected override Vector2 MeasureContent(Vector2 room) =>
        new(0f, IsMultiLine ? Unplaced.Break(room.X).Y : Style.Size * Style.LineHeight);

    private protected override void Paint(Painter painter, Rect box)
    {
        base.Paint(painter, box);
        if (IsFocused || StateWash > 0f)
        {
            painter.Outline(box, Radius, IsFocused ? 1.5f : 1f, IsFocused ? SelectedColor : painter.Wash(0.2f));
        }

        // Must come before TextOrigin is read, which subtracts _scroll; otherwise this paint would
        // use the old scroll.
        ScrollToCaret();
        Vector2 origin = TextOrigin;
        Painter.State unclipped = painter.Enter(Matrix3x2.Identity);
        // Negative edges enlarge the area: two units leave room for a caret at the very edge, and
        // a single line may also reach into the padding above and below.
        painter.Clip(
            (IsMultiLine ? new Edges(-2f, -2f, -2f, -2f) : new Edges(-2f, -Padding.Top, -2f, -Padding.Bottom)).Inside(TextArea));
        _selectedAreas.Clear();
        if (IsFocused && _editor.Start < _editor.End)
        {
            Block.Cover(_editor.Start, _editor.End, _selectedAreas);
        }

        foreach (Rect area in _selectedAreas)
        {
            painter.Fill(area with { X = area.X + origin.X, Y = area.Y + origin.Y }, 2f, SelectedColor with { A = 0.32f });
        }

        painter.Draw(Block, origin, painter.Wash(Text.Length == 0 ? 0.56f : 1f));
        if (IsFocused && _isCaretLit && _selectedAreas.Count == 0)
        {
            Vector2 caret = origin + Block.CaretAt(_editor.Caret);
            painter.Fill(new Rect(caret.X - 0.5f, caret.Y + 1f, CaretWidth, Block.LineHeight - 2f), 0f, painter.Ink);
        }

        painter.Leave(unclipped);
    }

    private void ScrollToCaret()
    {
        Vector2 caret = IsFocused ? Block.CaretAt(_editor.Caret) : Vector2.Zero;
        // The scroll may lie between caret - spare and caret. With an area 200 wide and the caret
        // at 250, a scroll of 0 becomes 50, which puts the caret at the right edge. Without focus
        // the caret counts as zero, so the view returns to the start.
        Vector2 spare = Vector2.Max(TextArea.Size - new Vector2(0f, Block.LineHeight), Vector2.Zero);
        float right = MathF.Max(Block.Size.X, caret.X);
        Vector2 extent = IsMultiLine ? new Vector2(0f, Block.Size.Y) : new Vector2(right, 0f);
        Vector2 most = Vector2.Max(extent - TextArea.Size, Vector2.Zero);
        _scroll = Vector2.Clamp(Vector2.Clamp(_scroll, caret - spare, caret), Vector2.Zero, most);
    }

    private void PutCaretAt(Vector2 screenPoint, bool selects)
    {
        // While the text is empty the block holds the placeholder, whose places mean nothing in
        // the text.
        if (IsFocused && Text.Length > 0 && TryToLocal(screenPoint, out Vector2 point))
        {
            int before = _editor.Caret;
            _editor.MoveTo(Block.IndexAt(point - TextOrigin), selects);
            // A drag that leaves the caret in place doesn't restart its blink.
            if (!selects || _editor.Caret != before)
            {
                ShowCaret();
            }
        }
    }

    private void ShowCaret()
    {
        (_caretMovedAt, _isCaretLit) = (Time.Now, true);
        InvalidatePaint();
    }

    private void Reset<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            DropBlock();
        }
    }

    /// <summary>
    /// Needed after a change of the text or of a setting it is laid out by: the next read of
    /// Unplaced builds a new block, and the layout is redone because a multi-line field's height
    /// follows its text.
    /// </summary>
    private void DropBlock()
    {
        _block?.Dispose();
        _block = null;
        InvalidateLayout();
    }
}
