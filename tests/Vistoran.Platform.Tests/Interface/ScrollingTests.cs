/*
 * Checks scrolling by drag, wheel and code, the reuse of cards in a long list, and a chat that
 * keeps to its end. ShowList builds a ListView whose Numbers adapter fills cards from a list of
 * integers and records the numbers clicked. A click therefore tells which item is really shown at
 * a point of the screen.
 */
using Vistoran.Platform.Interface;
using static Vistoran.Platform.Tests.Interface.LayoutTests;

namespace Vistoran.Platform.Tests.Interface;

public class ScrollingTests
{
    [Fact]
    public void ADragScrollsAndFlingsInsteadOfClicking()
    {
        using var engine = new TestEngine();
        Numbers list = ShowList(1000);

        engine.Drag(new Vector2(100f, 200f), new Vector2(100f, 500f));
        float released = list.View.Position;
        engine.Run(3f);
        Assert.Empty(list.Clicked);
        // The finger moved 300, so the list has moved about as far; the rest of the range allows
        // for the start of the fling.
        Assert.InRange(released, 299f, 330f);
        Assert.InRange(list.View.Position, released + 100f, released + 600f);

        engine.Scroll(50f);
        engine.Run(1f);
        // The wheel asks for more than there is above, and the list must come to rest at exactly
        // 0.
        Assert.Equal(0f, list.View.Position);
    }

    [Fact]
    public void AFewCardsServeEveryRow()
    {
        using var engine = new TestEngine();
        Numbers list = ShowList(10_000);
        var topLeft = new Vector2(10f, 710f);

        // 1280 / 380 gives three columns, and 4002 is divisible by 3, so the item starts a row.
        // Narrowed to one column, the list must keep it at the top.
        list.View.ScrollTo(4002);
        engine.Click(topLeft);
        Screen.Current.Resize(390, 720);
        engine.Click(topLeft);
        // An index past the end goes to the last item, 9999, found at the bottom of the screen.
        list.View.ScrollTo(int.MaxValue);
        engine.Click(new Vector2(10f, 10f));
        list.ResetItems([7]);
        engine.Click(topLeft);
        Assert.Equal([4002, 4002, 9999, 7], list.Clicked);
        // Just over seven rows of 100 fit into 720, so 36 cards, or twelve rows of three, leave
        // some spare but stay far from 10,000.
        Assert.InRange(list.View.Children.Count, 1, 36);
        Assert.Equal(["7"], engine.ShownTexts);

        list.ResetItems([]);
        engine.Step();
        Assert.Empty(engine.ShownTexts);
    }

    [Fact]
    public void AChatFollowsItsEndUnlessTheReaderHasScrolledBack()
    {
        using var engine = new TestEngine();
        var chat = new ScrollView("Chat") { MaxHeight = 100f, Anchor = Anchor.TopEdge, FollowsEnd = true };
        Show(chat);

        AddLine();
        Assert.Equal(80f, chat.Size.Y);
        AddLine();
        AddLine();
        // Three lines of 80 make 240, less the 100 in view. Once scrolled back to 20, the reader
        // stays there when a line is added.
        Assert.Equal(140f, chat.Position);
        chat.Position = 20f;
        AddLine();
        Assert.Equal(20f, chat.Position);

        void AddLine()
        {
            chat.Children.Add(new Panel("Line") { Height = 80f });
            engine.Step();
        }
    }

    private static Numbers ShowList(int count)
    {
        var adapter = new Numbers();
        var card = new Button("Card") { Height = 100f, Children = { new Label("Text") } };
        Show(new ListView("List") { MinCardWidth = 380f, CardTemplate = card, Components = { adapter } });
        adapter.ResetItems(Enumerable.Range(0, count));
        return adapter;
    }

    private sealed class Numbers : ListAdapter<int, ViewsHolder>
    {
        public List<int> Clicked { get; } = [];

        protected override ViewsHolder CreateViewsHolder(int itemIndex) => new(View.NewCard());

        /// <summary>
        /// Cards are reused for other items, so both text and click handler are set anew. The
        /// handler captures the number, not the holder, whose index may change later.
        /// </summary>
        protected override void UpdateViewsHolder(ViewsHolder holder)
        {
            int number = Data[holder.ItemIndex];
            holder.Root.Child<Label>("Text").Text = $"{number}";
            ((Button)holder.Root).OnClick = () => Clicked.Add(number);
        }
    }
}
