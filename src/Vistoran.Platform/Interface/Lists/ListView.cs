namespace Vistoran.Platform.Interface;

/// <summary>
/// A scrolling list or grid that has cards only for the rows in view, and reuses them. The rows come from the
/// <see cref="ListAdapter{TItem, THolder}"/> on its object. All cards are as high as the highest seen.
/// </summary>
public sealed class ListView : ScrollView
{
    private readonly List<ViewsHolder> _cards = [];
    private (int First, int End) _shown;
    private int _columns = 1;
    private Vector2 _cell;
    private int? _wantedIndex;

    public ListView(string name)
        : base(name)
    {
    }

    private ListView()
    {
    }

    /// <summary>A dormant card.</summary>
    public Element CardTemplate { get; set; } = null!;

    /// <summary>The list has as many columns as fit at this width; unless set, one.</summary>
    public float MinCardWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>In a wider list the cards keep to the middle.</summary>
    public float MaxContentWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    private float Stride => MathF.Max(_cell.Y + Gap, 1f);
    private int Count => Object.Get<IListAdapter>()?.Count ?? 0;

    /// <summary>A copy of the template in the list, for the adapter to wrap in a holder.</summary>
    public Element NewCard() => CardTemplate.CopyInto(Object);

    /// <summary>Brings a row to the top, or as near to it as the list's length allows.</summary>
    public void ScrollTo(int itemIndex)
    {
        _wantedIndex = itemIndex;
        Halt();
        InvalidateLayout();
    }

    internal void Reset()
    {
        _cards.ForEach(static card => card.ItemIndex = -1);
        _cell.Y = 0f;
        ScrollTo(0);
    }

    private protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    private protected override void MoveTo(float position)
    {
        base.MoveTo(position);
        if (InView() != _shown)
        {
            InvalidateLayout();
        }
    }

    private protected override void ArrangeContent(Rect area)
    {
        float width = MathF.Min(area.Width, MaxContentWidth);
        int columns = Math.Max((int)((width + Gap) / (MinCardWidth + Gap)), 1);
        float cardWidth = MathF.Floor((width - Gap * (columns - 1)) / columns);
        if ((columns, cardWidth) != (_columns, _cell.X))
        {
            _wantedIndex ??= (int)MathF.Round(Position / Stride) * _columns;
            (_columns, _cell) = (columns, new Vector2(cardWidth, 0f));
        }

        // Until one card has been measured, nobody knows how many are in view.
        int wanted = Math.Clamp(_wantedIndex ?? 0, 0, Math.Max(Count - 1, 0));
        if (_cell.Y == 0f)
        {
            Show((wanted, Math.Min(wanted + 1, Count)));
        }

        for (float height = -1f; height != _cell.Y;)
        {
            height = _cell.Y;
            SetOverflow((Count + _columns - 1) / _columns * Stride - Gap - area.Height);
            base.MoveTo(_wantedIndex is null ? Position : wanted / _columns * Stride);
            Show(InView());
        }

        _wantedIndex = null;
        foreach (ViewsHolder card in _cards)
        {
            card.Root.IsActive = card.ItemIndex >= 0;
            if (card.ItemIndex >= 0)
            {
                float x = area.Center.X - width * 0.5f + card.ItemIndex % _columns * (_cell.X + Gap);
                card.Root.PlaceIn(
                    new Rect(x, area.Y + card.ItemIndex / _columns * Stride, _cell.X, _cell.Y), Align.Stretch, Align.Stretch);
            }
        }
    }

    // One row more on each side, so that its pictures are ready when it comes into view.
    private (int First, int End) InView()
    {
        int first = (int)((Position - Padding.Top) / Stride) - 1;
        int end = (int)((Position - Padding.Top + Frame.Height) / Stride) + 2;
        return (Math.Clamp(first * _columns, 0, Count), Math.Clamp(end * _columns, 0, Count));
    }

    private void Show((int First, int End) rows)
    {
        _shown = rows;
        foreach (ViewsHolder card in _cards)
        {
            card.ItemIndex = card.ItemIndex >= rows.First && card.ItemIndex < rows.End ? card.ItemIndex : -1;
        }

        for (int index = rows.First; index < rows.End; index++)
        {
            Element root = (CardAt(index) ?? Fill(index)).Root;
            _cell.Y = MathF.Max(_cell.Y, root.MeasureOuter(new Vector2(_cell.X, float.PositiveInfinity)).Y);
        }
    }

    private ViewsHolder? CardAt(int index)
    {
        foreach (ViewsHolder card in _cards)
        {
            if (card.ItemIndex == index)
            {
                return card;
            }
        }

        return null;
    }

    private ViewsHolder Fill(int index)
    {
        IListAdapter adapter = Object.Require<IListAdapter>();
        if (CardAt(-1) is not { } card)
        {
            _cards.Add(card = adapter.Create(index));
        }

        (card.ItemIndex, card.Root.IsActive) = (index, true);
        adapter.Fill(card);
        card.Root.AdaptTo(Canvas.Form);
        return card;
    }
}
