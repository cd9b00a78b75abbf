/*
 * Builds the drawer menu with its filter buttons and the visitor's row, and the scrim that closes
 * it. The constructor makes two tweens, gives both to the SideDrawer, and puts the sliding one on
 * the panel and the fading one on the scrim, so the drawer moves them together. The buttons are
 * stored in View while the panel's children are being listed, and a filter click goes to View
 * first and then to the drawer.
 */
using System.Globalization;

namespace Vistoran.Composition;

/// <summary>The list's side menu: the filters, and below them who is visiting.</summary>
internal sealed class SideMenu
{
    public const float Width = 248f;

    public SideMenu()
    {
        // Read once, so the name, the avatar's colour and the account icon are those of the user
        // at the time of construction.
        AppUser? user = GameManager.Current.LoggedUser;
        var slide = new Tween { ClosedShift = new Vector2(-1f, 0f), Fades = false };
        var fade = new Tween();
        // Must be set before the panel is built, because Filter binds Drawer.Close at once. The
        // scrim's handler looks the drawer up only when it is clicked.
        Drawer = new SideDrawer(slide, fade);
        Scrim = new Panel("Scrim")
        {
            Color = Palette.Scrim,
            Components = { fade, new EventTrigger { OnClick = _ => Drawer.Close() } },
        };
        Panel = new ScrollView("SideMenu")
        {
            Anchor = Anchor.LeftEdge,
            Width = Width,
            Color = Color.FromRgb(0xEEEAE2),
            Gap = 2f,
            Components = { slide, View },
            Adapt = static (menu, form) => menu.Padding = (14f, form == ScreenForm.Sideways ? 10f : Spacing.Large),
            Children =
            {
                Wordmark(),
                (View.TrendingButton = Filter(SortType.Trending, Icons.Trend, View.SelectTrendingFilter)),
                (View.MostViewedButton = Filter(SortType.Views, Icons.Eye, View.SelectMostViewedFilter)),
                (View.TopRatedButton = Filter(SortType.Likes, Icons.Star, View.SelectTopRatedFilter)),
                (View.LatestButton = Filter(SortType.PublishedAt, Icons.Clock, View.SelectLatestFilter)),
                (View.UserExhibitionsButton = Filter(SortType.MyExhibitions, Icons.Frame, View.SelectMyExhibitionsFilter)),
                Widgets.Spacer(),
                Widgets.Divider(),
                Visitor(user),
                (View.LoginButton = new MenuButton("Account", "", user is null ? Icons.SignIn : Icons.SignOut)),
            },
        };
    }

    public SideMenuView View { get; } = new();
    public SideDrawer Drawer { get; }
    public Panel Scrim { get; }
    public Panel Panel { get; }

    private static Row Wordmark()
    {
        // ShownOn leaves out the sideways form, where the low screen needs its height for the
        // filters.
        Row wordmark = Brand.Wordmark(32f, TextStyles.Title);
        (wordmark.Margin, wordmark.ShownOn) = (new Edges(10f, Spacing.Large, 0f, 26f), ScreenForm.Upright | ScreenForm.Desktop);
        return wordmark;
    }

    private static Row Visitor(AppUser? user)
    {
        // A text element, not a char, so that a letter with a combining accent or an emoji made of
        // surrogates is not cut in half.
        string name = user is null ? "Guest" : user.UserName ?? "", initial = StringInfo.GetNextTextElement(name);
        return new Row("Visitor")
        {
            Gap = 9f,
            Padding = new Edges(9f, Spacing.Medium, 0f, 6f),
            Children =
            {
                new Panel("Avatar")
                {
                    Width = 32f,
                    Height = 32f,
                    Radius = Radii.Pill,
                    Color = user is null ? Palette.Ink with { A = 0.45f } : Palette.Accent,
                    Ink = Palette.LightInk,
                    Children = { new Label("Initial", initial, TextStyles.Strong) { Anchor = Anchor.Center } },
                },
                new Label("Name", name, TextStyles.Strong) { MaxLines = 1 },
            },
        };
    }

    private MenuButton Filter(SortType filter, Icon icon, Action select) =>
        new(filter.ToString(), GameManager.Current.Localization.GetString(ExhibitionListView.HeadingKey(filter)), icon)
        {
            // The handlers run in the order they are joined: the filter is selected, then the
            // drawer closes.
            SelectedColor = Palette.Accent with { A = 0.16f },
            OnClick = select + Drawer.Close,
        };
}
