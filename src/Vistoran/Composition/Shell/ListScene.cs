/*
 * Builds the exhibition list screen and wires its parts together. Build first creates the objects
 * that several places share, such as the menu, the adapter and the search field, then hands them
 * to ExhibitionListView and also sets them into the element tree. Layout differences between an
 * upright phone, a sideways phone and a desktop sit in the Adapt callbacks, which receive the
 * current screen form. The header and the cards share one maximum width and one gutter, so their
 * edges stay in line.
 */
namespace Vistoran.Composition;

/// <summary>The exhibitions as cards under a heading and a search field, with the side menu at their left.</summary>
internal static class ListScene
{
    /// <summary>
    /// Limits both the header and the list; changing it for only one of them would break their
    /// alignment on wide screens.
    /// </summary>
    private const float WidestContent = 1500f;

    public static IEnumerable<SceneObject> Build()
    {
        var menu = new SideMenu();
        var adapter = new ExhibitionListAdapter(ShellPictures.Placeholder());
        // Created ahead of the page because the view needs a reference to it and the header needs
        // the same instance as a child.
        var heading = new Label("Heading") { Grow = 1f, MaxLines = 1, Adapt = SizeHeading };
        (TextField field, SearchView search) = SearchField();
        var loading = new Spinner("LoadingScreen", 32f) { Ink = Palette.Accent };
        Column empty = EmptyNotice();
        var page = new Page("ExhibitionList")
        {
            Components = { new ExhibitionListView(menu.View, heading, search, adapter, loading, empty), search, menu.Drawer },
            Children =
            {
                new Column("Main")
                {
                    // On a desktop the content starts to the right of the side menu. In the other
                    // forms it takes the full width, and the menu is opened as a drawer.
                    Adapt = static (main, form) =>
                        main.Margin = new Edges(Left: form == ScreenForm.Desktop ? SideMenu.Width : 0f),
                    Children =
                    {
                        Header(heading, field, menu.Drawer),
                        new Panel("Results") { Grow = 1f, Children = { Cards(adapter), loading, empty } },
                    },
                },
                menu.Scrim,
                menu.Panel,
                Notices.ExitConfirmation(),
            },
        };
        // The toast is a root of its own beside the page, not a child of it.
        return [page, Notices.Toast()];
    }

    private static float Gutter(ScreenForm form) => form == ScreenForm.Desktop ? 32f : Spacing.Large;

    /// <summary>
    /// Adapt hands over a plain Element, hence the cast; the callback may be attached only to a
    /// Label.
    /// </summary>
    private static void SizeHeading(Element heading, ScreenForm form) =>
        ((Label)heading).Style = form == ScreenForm.Desktop ? TextStyles.Display : TextStyles.Title;

    /// <summary>
    /// On an upright phone the search field goes under the title, otherwise beside it. The arms
    /// also set the margins, whose sides come from Gutter in all three.
    /// </summary>
    private static Panel Header(Label heading, TextField field, SideDrawer drawer) => new("Header")
    {
        MaxWidth = WidestContent,
        Gap = Spacing.Small,
        Adapt = static (header, form) => (header.Flow, header.Margin) = form switch
        {
            ScreenForm.Upright => (Flow.Column, new Edges(Gutter(form), Spacing.Medium, Gutter(form), 10f)),
            ScreenForm.Sideways => (Flow.Row, new Edges(Gutter(form), 10f, Gutter(form), Spacing.Tiny)),
            _ => (Flow.Row, new Edges(Gutter(form), 26f, Gutter(form), Spacing.Large)),
        },
        Children =
        {
            new Row("Title")
            {
                Gap = Spacing.Tiny,
                Grow = 1f,
                Children =
                {
                    new IconButton("Menu", Icons.Menu)
                    {
                        // On a desktop the content already leaves room for the menu, so the button
                        // appears on phones only. Its negative margin pulls it into the gutter.
                        ShownOn = ScreenForm.Phone,
                        Margin = new Edges(Left: -Spacing.Small),
                        OnClick = drawer.Open,
                    },
                    heading,
                },
            },
            field,
        },
    };

    /// <summary>
    /// Returns the field for the layout and the view for the page's components; both refer to the
    /// same field and button.
    /// </summary>
    private static (TextField Field, SearchView View) SearchField()
    {
        var button = new IconButton("SearchButton", Icons.Search, size: 36f)
        {
            IsFloating = true,
            Anchor = Anchor.Right,
            Margin = Spacing.Tiny,
        };
        // The right padding keeps typed text clear of the button floating at that end. A null
        // width on an upright phone leaves the field without a fixed size, while other forms give
        // it 310.
        var field = new TextField("Search", "Search exhibitions")
        {
            Color = Palette.Surface,
            Wash = 0f,
            Radius = Radii.Pill,
            Padding = new Edges(18f, 10f, Spacing.Control, 10f),
            CharacterLimit = 200,
            Adapt = static (field, form) => field.Width = form == ScreenForm.Upright ? null : 310f,
            Children = { button },
        };
        return (field, new SearchView(field, button));
    }

    private static ListView Cards(ExhibitionListAdapter adapter) => new("List")
    {
        MaxContentWidth = WidestContent,
        CardTemplate = ExhibitionCard.Template(),
        Components = { adapter },
        Adapt = static (list, form) =>
        {
            // Shares the header's gutter. On a desktop, five cards of 290 with gaps of 20 would
            // need 1530, more than the 1500 allowed, so a row holds four at the most.
            list.Padding = new Edges(Gutter(form), Spacing.Small, Gutter(form), Gutter(form));
            (list.Gap, ((ListView)list).MinCardWidth) = form == ScreenForm.Desktop ? (20f, 290f) : (14f, 250f);
        },
    };

    /// <summary>
    /// Starts inactive, so that it does not show before the view has a result to judge;
    /// ExhibitionListView receives it and can switch it on.
    /// </summary>
    private static Column EmptyNotice() => new("Empty")
    {
        IsActive = false,
        Anchor = Anchor.Center,
        ItemAlign = Align.Center,
        Gap = 6f,
        Margin = new Edges(Bottom: Spacing.Huge),
        Children =
        {
            new Picture("Icon", Icons.Frame, 44f) { Opacity = 0.35f, Margin = new Edges(Bottom: 6f) },
            new Label("Title", "No exhibitions found", TextStyles.Heading),
            Widgets.Caption("Text", "Try other words, or another filter."),
        },
    };
}
