/*
 * Pins down when the observable collections raise OnChange, by noting the count inside the
 * handler, and in which order FIFOList gives items back.
 */
namespace Vistoran.Tests.Core;

public sealed class CollectionTests
{
    [Fact]
    public void AListAnnouncesBeforeItChanges()
    {
        List<string> heard = [];
        ObservableList<string> list = [];
        list.OnChange += (_, change) => heard.Add($"{change.Type} {change.Item} at {list.Count}");

        list.Add("a");
        // Null is neither announced nor added: the next announcement still finds one item.
        list.Add(null);
        list.Remove("absent");
        list.Remove("a");
        list.Insert(0, "silent");

        Assert.Equal(["Add a at 0", "Remove absent at 1", "Remove a at 1"], heard);
        Assert.Equal(["silent"], list);
    }

    [Fact]
    public void ADictionaryAnnouncesAfterItChanges()
    {
        List<int> counts = [];
        ObservableDictionary<string, int> dictionary = [];
        dictionary.OnChange += (_, _) => counts.Add(dictionary.Count);

        dictionary.Add("a", 1);
        Assert.Throws<ArgumentException>(() => dictionary.Add("a", 2));
        Assert.False(dictionary.Remove("absent"));
        dictionary.Clear();

        // Four calls give three announcements, the middle one with the count still at 1.
        Assert.Equal([1, 1, 0], counts);
    }

    [Fact]
    public void TheNewestItemComesOffFirst()
    {
        var stack = new FIFOList<int>();
        stack.Push(1);
        stack.Push(2);

        // Despite its name the list works as a stack, and popping it when empty throws.
        Assert.Equal((2, 1), (stack.Pop(), stack.Pop()));
        Assert.Throws<InvalidOperationException>(() => stack.Pop());
    }
}
