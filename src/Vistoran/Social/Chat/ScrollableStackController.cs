namespace Vistoran.Social;

/// <summary>A list of lines of text that grows at its end and forgets its oldest.</summary>
public sealed class ScrollableStackController : Component
{
    public Element ListContent = null!;
    public Label ItemTemplate = null!;

    /// <summary>Checked before each addition, so the list holds one line more than this.</summary>
    public int ItemLimit = int.MaxValue;

    /// <summary>Oldest first.</summary>
    public LinkedList<Label> Items { get; } = [];

    public void AddItem(string text)
    {
        if (Items.Count > ItemLimit)
        {
            RemoveItem(Items.First!.Value);
        }

        Label line = ItemTemplate.CopyInto(ListContent);
        (line.Text, line.IsActive) = (text, true);
        Items.AddLast(line);
    }

    public void AddItems(IEnumerable<string> texts)
    {
        foreach (string text in texts)
        {
            AddItem(text);
        }
    }

    public void RemoveItem(Label line)
    {
        Items.Remove(line);
        line.Object.Destroy();
    }

    public void ClearList()
    {
        ListContent.Object.DestroyChildren();
        Items.Clear();
    }
}
