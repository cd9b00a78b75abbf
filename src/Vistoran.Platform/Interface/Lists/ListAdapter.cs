namespace Vistoran.Platform.Interface;

/// <summary>One card of a list and the parts of it that get filled. It serves other rows as the list scrolls.</summary>
public class ViewsHolder(Element root)
{
    public Element Root { get; } = root;

    /// <summary>The row that the card shows now; -1 while it is spare.</summary>
    public int ItemIndex { get; internal set; } = -1;
}

internal interface IListAdapter
{
    int Count { get; }

    ViewsHolder Create(int itemIndex);

    void Fill(ViewsHolder holder);
}

/// <summary>Holds the rows of the <see cref="ListView"/> on its object, and makes and fills the cards that show them.</summary>
public abstract class ListAdapter<TItem, THolder> : Component, IListAdapter
    where THolder : ViewsHolder
{
    public IReadOnlyList<TItem> Data { get; private set; } = [];

    public ListView View => Object.Require<ListView>();

    int IListAdapter.Count => Data.Count;

    /// <summary>Replaces the rows and returns to the first.</summary>
    public void ResetItems(IEnumerable<TItem> items)
    {
        Data = [.. items];
        View.Reset();
    }

    ViewsHolder IListAdapter.Create(int itemIndex) => CreateViewsHolder(itemIndex);

    void IListAdapter.Fill(ViewsHolder holder) => UpdateViewsHolder((THolder)holder);

    /// <summary>Makes a card, usually from <see cref="ListView.NewCard"/>.</summary>
    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Fills a new or reused card for the row at its <see cref="ViewsHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);
}
