/*
 * Adds the avatars' manager, the chat with its panel, and the bots to an exhibition scene. Wire
 * creates the ChatController first and hands it down, and the methods that build the tabs store
 * the lists, field and switches they make in it. One tween links the corner button, the panel and
 * its close button. Avatars and chat are also put in the scene's pool.
 */
namespace Vistoran.Composition;

/// <summary>The other visitors' avatars, and the chat panel with its button.</summary>
internal static class SocialComposition
{
    private const int ChatLineLimit = 200;
    /// <summary>
    /// The distance from the top that clears the corner buttons: their margin, their height and a
    /// small gap.
    /// </summary>
    private const float PanelWidth = 340f, BelowButtons = Spacing.Large + Spacing.Control + Spacing.Small;

    public static void Wire(ExhibitionScene scene)
    {
        scene.Pool.PlayerManager = scene.Controllers.Add(new PlayerManager
        {
            AvatarTemplate = AvatarTemplate.Build(),
            AvailableSkins = Skins.All(),
        });

        // Made before the button and the panel, because both need the same tween: the button
        // toggles it and the panel carries it.
        var tween = new Tween { ClosedScale = 0.96f, Duration = 0.2f };
        var chat = new ChatController
        {
            ToggleButton = new IconButton("ChatButton", Icons.Chat, Emphasis.Glass) { IsActive = false, OnClick = tween.Toggle },
        };
        // Must come before the overlay is made below, which takes the panel from the controller.
        chat.ChatPanel = ChatPanel(chat, tween);
        scene.Pool.ChatController = scene.Controllers.Add(chat);
        scene.Controllers.Add(new BotController());
        scene.CornerButtons.Children.Add(chat.ToggleButton);
        scene.Add(new Overlay("ChatOverlay", CanvasOrder.Screen + 1) { Children = { chat.ChatPanel } });
    }

    // Opaque, because it opens over the mini-map.
    private static GlassPanel ChatPanel(ChatController chat, Tween tween)
    {
        // The id has to match one that is given to a TabHeader below. The contents are made ahead
        // of the headers, since each header is registered together with its content.
        var tabs = new TabController { SelectedTab = "chat" };
        (Column comments, Column visitors) = (Comments(chat), Visitors(chat));
        return new GlassPanel("ChatPanel")
        {
            Color = Color.FromRgb(0x3B3835),
            Shadow = Shadows.Floating,
            Padding = Spacing.Medium,
            Gap = Spacing.Small,
            Adapt = Place,
            Components = { tween, tabs },
            Children =
            {
                new Row("Tabs")
                {
                    Gap = Spacing.Tiny,
                    Children =
                    {
                        TabHeader(tabs, "chat", "Chat", Icons.Chat, comments),
                        TabHeader(tabs, "visitors", "Visitors", Icons.People, visitors),
                        new IconButton("Close", Icons.Close, size: 38f) { OnClick = tween.Close },
                    },
                },
                comments,
                visitors,
            },
        };
    }

    /// <summary>
    /// Upright, the panel spans the width and is 360 high; sideways, it spans the height and is 340
    /// wide; otherwise it is 340 by 416 in the end corner. A null size leaves that axis to the
    /// stretching anchor. Each form sets every value, so nothing is left over from the form before.
    /// </summary>
    private static void Place(Element panel, ScreenForm form)
    {
        bool isUpright = form == ScreenForm.Upright, isLow = form == ScreenForm.Sideways;
        panel.Anchor = new Anchor(isUpright ? Align.Stretch : Align.End, isLow ? Align.Stretch : Align.Start);
        panel.Width = isUpright ? null : PanelWidth;
        panel.Height = isLow ? null : isUpright ? 360f : 416f;
        panel.Margin = new Edges(Spacing.Large, BelowButtons, Spacing.Large, Spacing.Large);
    }

    /// <summary>
    /// Does more than make the button: it also adds the tab to the controller, so the order of the
    /// calls is the order of the tabs.
    /// </summary>
    private static TextButton TabHeader(TabController tabs, string id, string text, Icon icon, Column content)
    {
        var header = new TextButton($"{text}Tab", text, Emphasis.Quiet, icon)
        {
            Grow = 1f,
            Height = 38f,
            OnClick = () => tabs.SelectTab(id),
        };
        var mark = new Panel("Mark")
        {
            IsFloating = true,
            Anchor = Anchor.BottomEdge,
            Margin = (Spacing.Large, 0f),
            Height = 2f,
            Radius = 1f,
            Color = Palette.Accent,
        };
        header.Children.Add(mark);
        // The mark is the companion of the content, not of the button, so the underline goes with
        // the tab whose content is showing.
        content.Components.Add(new ShownAlong { Companion = mark });
        tabs.Tabs.Add(new Tab(id, header, content));
        return header;
    }

    private static Column Comments(ChatController chat)
    {
        chat.CommentList = Lines("CommentList", new Label("Line", style: TextStyles.Body with { Size = 14f }) { MaxLines = 12 });
        chat.CommentList.ItemLimit = ChatLineLimit;
        // The scroll view can be found here because Lines puts the list controller on the view's
        // own object.
        chat.CommentList.Object.Require<ScrollView>().FollowsEnd = true;
        chat.InputField = new TextField("ChatInput");
        chat.ChatToggle = new LabelledSwitch("ChatToggle", "Mute chat") { Margin = (Spacing.Tiny, 0f) };
        return TabContent("Comments", chat.CommentList.Object, chat.InputField, chat.ChatToggle);
    }

    private static Column Visitors(ChatController chat)
    {
        chat.VisitorList = Lines("VisitorList", new Label("Name", style: TextStyles.Strong) { MaxLines = 1, Padding = (0f, 3f) });
        chat.VisitorsToggle = new LabelledSwitch("VisitorsToggle", "Hide visitors") { Margin = (Spacing.Tiny, 0f) };
        return TabContent("Visitors", chat.VisitorList.Object, chat.VisitorsToggle);
    }

    /// <summary>
    /// Both tabs grow alike, so either one fills the space that the headers leave in the panel.
    /// </summary>
    private static Column TabContent(string name, params SceneObject[] rows) =>
        new(name) { Grow = 1f, Gap = Spacing.Small, Children = { rows } };

    /// <summary>
    /// The template is only handed to the controller and is not a child of the view, so the list
    /// starts out empty. The view is both the scroller and the parent of the lines.
    /// </summary>
    private static ScrollableStackController Lines(string name, Label template)
    {
        var view = new ScrollView(name)
        {
            Grow = 1f,
            Gap = 6f,
            Padding = Spacing.Medium,
            Radius = Radii.Control,
            Color = Color.Black with { A = 0.4f },
        };
        return view.Object.Add(new ScrollableStackController { ListContent = view, ItemTemplate = template });
    }
}
