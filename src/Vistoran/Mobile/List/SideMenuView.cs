/*
 * Keeps one filter button highlighted and reports the choice. Wake reads the two colours, Start
 * then selects the filter stored in GameManager, and every selection passes through SelectButton,
 * which raises OnFilterChanged. ExhibitionListView answers that event with a request, so Start
 * also causes the first load of the list.
 */
namespace Vistoran.Mobile;

/// <summary>The list's filters, and the way to sign in or out.</summary>
public sealed class SideMenuView : Component
{
    public Button LatestButton = null!;
    public Button MostViewedButton = null!;
    public Button TopRatedButton = null!;
    public Button TrendingButton = null!;
    public Button UserExhibitionsButton = null!;
    public Button LoginButton = null!;

    private Button? _selectedButton;
    private Color _normalColor;
    private Color _highLightedColor;

    public event Action<SortType>? OnFilterChanged;
    public event Action? OnLogoutClicked;
    public event Action? OnLoginClicked;

    public SortType SelectedFilter { get; private set; }

    private static bool IsSignedIn => GameManager.Current.LoggedUser is not null;

    public void SelectButton(SortType filter)
    {
        SelectedFilter = filter;
        // The old button gets its normal colour back before _selectedButton is replaced; on the
        // first call there is none and nothing happens.
        SetSelectedButtonColor(_normalColor);
        _selectedButton = filter switch
        {
            SortType.Trending => TrendingButton,
            SortType.Views => MostViewedButton,
            SortType.Likes => TopRatedButton,
            SortType.MyExhibitions => UserExhibitionsButton,
            _ => LatestButton,
        };
        SetSelectedButtonColor(_highLightedColor);
        // Raised even when the filter is already the selected one, so repeating a choice loads the
        // list again.
        OnFilterChanged?.Invoke(filter);
    }

    public void SelectTrendingFilter() => SelectButton(SortType.Trending);

    public void SelectMostViewedFilter() => SelectButton(SortType.Views);

    public void SelectLatestFilter() => SelectButton(SortType.PublishedAt);

    public void SelectTopRatedFilter() => SelectButton(SortType.Likes);

    public void SelectMyExhibitionsFilter() => SelectButton(SortType.MyExhibitions);

    public void HandleLogout() => (IsSignedIn ? OnLogoutClicked : OnLoginClicked)?.Invoke();

    public void SetSelectedButtonColor(Color color) => _selectedButton?.Color = color;

    /// <summary>
    /// Has to run before Start highlights a button, or the highlight could be taken for Trending's
    /// normal colour.
    /// </summary>
    protected override void Wake() => (_normalColor, _highLightedColor) = (TrendingButton.Color, TrendingButton.SelectedColor);

    protected override void Start()
    {
        SelectButton(GameManager.Current.SelectedFilter);
        UserExhibitionsButton.IsActive = IsSignedIn;
        LoginButton.Child<Label>("Text").Text = GameManager.Current.Localization.GetString(IsSignedIn ? "signout" : "signin");
        LoginButton.OnClick = HandleLogout;
    }
}
