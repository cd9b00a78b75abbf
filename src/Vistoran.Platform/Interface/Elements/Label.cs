using System.Diagnostics.CodeAnalysis;

namespace Vistoran.Platform.Interface;

/// <summary>Plain text in any script. It wraps to its width; nothing in it is ever read as markup.</summary>
public class Label : Element
{
    private TextBlock? _block;

    public Label(string name, string text = "", TextStyle? style = null)
        : base(name) => (Text, Style) = (text, style ?? TextStyle.Default);

    protected Label()
    {
    }

    [AllowNull]
    public string Text { get; set => Reset(ref field, value ?? ""); } = "";

    public TextStyle Style { get; set => Reset(ref field, value); } = TextStyle.Default;
    public TextAlignment Alignment { get; set => Restyle(ref field, value); }

    /// <summary>Text beyond this many lines, or beyond a height that was set, gives way to an ellipsis.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); } = int.MaxValue;

    /// <summary>Whether some of the text has given way to an ellipsis.</summary>
    public bool IsCutShort => BrokenFor(Size.X - Padding.Total.X).IsCutShort;

    private TextBlock Block => _block ??= new TextBlock(TextBlock.Abridged(Text), Style);

    /// <summary>Opens the fonts for these texts in the background, since each would cost a frame or two.</summary>
    public void Prepare(IReadOnlyList<string?> texts)
    {
        TextStyle style = Style;
        _ = BackgroundWork.Current.Run(() => FontFamily.Of(style).Open(string.Concat(texts)));
    }

    internal override bool CanShrink(int axis) => axis == 0 && Width is null;

    protected override void OnDestroyed() => _block?.Dispose();

    private protected override Vector2 MeasureContent(Vector2 room) => BrokenFor(room.X).Size;

    private protected override void Paint(Painter painter, Rect box)
    {
        Rect area = Padding.Inside(box);
        TextBlock block = BrokenFor(area.Width);
        block.Place(area.Width, Alignment);
        painter.Draw(block, new Vector2(area.X, area.Center.Y - block.Size.Y * 0.5f), painter.Ink);
    }

    private TextBlock BrokenFor(float width)
    {
        float linesThatFit = ((Height ?? MaxHeight) - Padding.Total.Y + 1f) / Block.LineHeight;
        Block.Break(width, Math.Min(MaxLines, (int)linesThatFit));
        return Block;
    }

    private void Reset<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
        {
            _block?.Dispose();
            _block = null;
            InvalidateLayout();
        }
    }
}
