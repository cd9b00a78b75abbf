/*
 * Turns a filter or a search into a request and shows the answer. SideMenuView and SearchView
 * raise events that lead to Request, which clears the list and starts the WebServices routine; the
 * answer goes to OnReceivedNewModels, which converts the entries with ToRow and fills the adapter,
 * and a failure goes to OnRequestFailed. The filter, row and search are kept in GameManager, so
 * that a list rebuilt after a visit to the viewer can return to the same place.
 */
using System.Globalization;

namespace Vistoran.Mobile;

/// <summary>Asks the service for the exhibitions that the filter or the search calls for, and opens the chosen one.</summary>
/// <param name="emptyNotice">Shown when the answer holds no exhibition.</param>
public sealed class ExhibitionListView(
    SideMenuView sideMenuView,
    Label headerText,
    SearchView searchView,
    ExhibitionListAdapter adapter,
    SceneObject loadingScreen,
    SceneObject emptyNotice) : Component
{
    /// <summary>
    /// Shorten cuts titles of this length or more: one of 30 characters keeps its first 29 and
    /// gains three dots, while one of 29 stays whole. If a surrogate pair fills indexes 28 and 29,
    /// only 28 characters are kept.
    /// </summary>
    public const int MAX_TITLE_CHARS = 30;

    private const int Limit = 100;

    private readonly SideMenuView _sideMenuView = sideMenuView;
    private readonly Label _headerText = headerText;
    private readonly SearchView _searchView = searchView;
    private readonly ExhibitionListAdapter _adapter = adapter;
    private readonly SceneObject _loadingScreen = loadingScreen;
    private readonly GameManager _manager = GameManager.Current;
    private Routine? _request;

    public void OnSelectExhibition(int listPosition, string exhibitionId, bool isVr)
    {
        (_manager.SelectedExhibition, _manager.ListPosition) = (exhibitionId, listPosition);
        // Null while a filter's list is shown, so that the return asks for the filter again and
        // not for a search.
        _manager.ListSearch = _searchView.LastSearch;
        _manager.OpenScene(isVr ? MobileScene.ExhibitionVRViewer : MobileScene.ExhibitionViewer);
    }

    /// <summary>
    /// The row is reset because the answer scrolls to ListPosition. An emptied field sends an empty
    /// text, which GetExhibitions turns into a query without a search filter.
    /// </summary>
    public void OnSearchRequest(string inputText)
    {
        _manager.ListPosition = 0;
        Request(search: inputText);
    }

    /// <summary>
    /// SideMenuView also raises this when it starts, with the stored filter; the filter is then
    /// unchanged, so ListPosition survives and the list returns to its row.
    /// </summary>
    public void OnFilterChanged(SortType filter)
    {
        if (filter != _manager.SelectedFilter)
        {
            (_manager.SelectedFilter, _manager.ListPosition) = (filter, 0);
        }

        // The remembered row of an exhibition opened from a search is a row of that search's results.
        (string? search, _manager.ListSearch) = (_manager.ListSearch, null);
        // Sets the field without raising a search, which would start a second request and reset
        // the row.
        _searchView.Show(search);
        bool isOwn = filter == SortType.MyExhibitions;
        if (search is null)
        {
            Request(isOwn ? null : new SortParameter(filter, IsDesc: true), userOnly: isOwn);
        }
        else
        {
            Request(search: search);
        }

        _headerText.Text = _manager.Localization.GetString(HeadingKey(filter));
    }

    public void OnReceivedNewModels(ExhibitionsResponse? response)
    {
        _loadingScreen.IsActive = false;
        _adapter.SetData(response?.exhibitions?.Select(ToRow).OfType<ExhibitionItemViewModel>() ?? []);
        _adapter.View.ScrollTo(_manager.ListPosition);
        // Counted after ToRow has dropped unusable entries, so an answer made up of nothing else
        // shows the notice too.
        emptyNotice.IsActive = _adapter.Data.Count == 0;
    }

    /// <summary>Stops the spinner, and tells the visitor why there is nothing to show.</summary>
    public void OnRequestFailed(string reason)
    {
        _loadingScreen.IsActive = false;
        ToastManager.Current.ShowFailure("The exhibitions could not be loaded", reason);
    }

    public void StopLoading() => _request?.Stop();

    /// <summary>The name, in the string table, of what a filter is called.</summary>
    public static string HeadingKey(SortType filter) => filter switch
    {
        SortType.Trending => "trending",
        SortType.Views => "most_viewed",
        SortType.Likes => "top_rated",
        SortType.MyExhibitions => "my_exhibitions",
        _ => "latest",
    };

    protected override void OnEnabled()
    {
        _adapter.OnItemClicked += OnSelectExhibition;
        _searchView.OnSearchRequest += OnSearchRequest;
        _sideMenuView.OnFilterChanged += OnFilterChanged;
        _sideMenuView.OnLoginClicked += _manager.ResetApplication;
        _sideMenuView.OnLogoutClicked += _manager.ResetApplication;
    }

    protected override void OnDisabled()
    {
        _adapter.OnItemClicked -= OnSelectExhibition;
        _searchView.OnSearchRequest -= OnSearchRequest;
        _sideMenuView.OnFilterChanged -= OnFilterChanged;
        _sideMenuView.OnLoginClicked -= _manager.ResetApplication;
        _sideMenuView.OnLogoutClicked -= _manager.ResetApplication;
    }

    protected override void Start() => _manager.GreetUser();

    // None, with the reason in the log, for an entry that lacks a part.
    private static ExhibitionItemViewModel? ToRow(ExhibitionResponse? entry)
    {
        // Checks and binds the required parts in one pattern; a missing preview, author name or
        // date does not drop the entry.
        if (entry is not { _id: { } id, title: { } title, image: { } image, user.profile: { } author, likes.__meta__: { } likes }
            || ViewsOf(entry) is not { } views)
        {
            Log.Warning($"An exhibition of the list was left out: {Flaw(entry)}.");
            return null;
        }

        title = Shorten(title);
        return new ExhibitionItemViewModel(
            id, title, title, image.preview, likes.totalCount, views, Comments: 0, author.name, entry.publishedAt);
    }

    /// <summary>
    /// The order matters: a later arm is reached only when the parts named before it exist, and the
    /// arm for missing visits only when ViewsOf found no count in views either.
    /// </summary>
    private static string Flaw(ExhibitionResponse? entry) => entry switch
    {
        null => "the entry is null",
        { _id: null } => "it has no _id",
        { title: null } => $"{entry._id} has no title",
        { image: null } => $"{entry._id} has no image",
        { user: null } => $"{entry._id} has no user",
        { user.profile: null } => $"{entry._id} has a user without a profile",
        { likes: null } or { likes.__meta__: null } => $"{entry._id} has no count of likes",
        { visits: null or "" } => $"{entry._id} has no count of views",
        _ => $"the visits of {entry._id}, \"{entry.visits}\", are not a whole number",
    };

    /// <summary>
    /// Prefers visits, and falls back to the count in views when visits is null or empty. A text
    /// such as "12.5" gives null without trying views, and ToRow then drops the entry.
    /// </summary>
    private static int? ViewsOf(ExhibitionResponse entry) =>
        string.IsNullOrEmpty(entry.visits) ? entry.views?.__meta__?.totalCount
        : int.TryParse(entry.visits, CultureInfo.InvariantCulture, out int visits) ? visits
        : null;

    // The cut never falls between the halves of a surrogate pair.
    private static string Shorten(string title) => title.Length < MAX_TITLE_CHARS
        ? title
        : $"{title[..(MAX_TITLE_CHARS - (char.IsLowSurrogate(title[MAX_TITLE_CHARS - 1]) ? 2 : 1))]}...";

    private void Request(SortParameter? sort = null, string? search = null, bool userOnly = false)
    {
        // Ends the earlier request, so that its late answer cannot overwrite the new one.
        StopLoading();
        (_loadingScreen.IsActive, emptyNotice.IsActive) = (true, false);
        _adapter.SetData([]);
        _request = StartRoutine(WebServices.GetExhibitions(OnReceivedNewModels, sort, search, Limit, userOnly, OnRequestFailed));
    }
}
