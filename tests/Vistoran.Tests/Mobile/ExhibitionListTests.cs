/*
 * Runs the mobile app's exhibition list against a test server and checks its cards, messages,
 * search, thumbnails and way back. A test serves its list before it enters as a guest, because
 * entering requests that list. Where a request is stalled, WaitsForWork is off and the test drives
 * the app with AwaitNetwork until a condition holds. ListRequests reads the server's log to tell
 * which queries were sent.
 */
using static Vistoran.Tests.TestApp;

namespace Vistoran.Tests;

public class ExhibitionListTests
{
    private static IEnumerable<Dictionary<string, object?>> Hundred => Enumerable.Range(0, 100).Select(row => Listed($"{row}"));

    [Fact]
    public void CardsShowWhatTheEntriesSayAndBrokenEntriesAreLeftOut()
    {
        using var app = new TestApp();
        // With 28 letters the titles sit at the cutting point. One more letter makes 29 and stays
        // whole; 30 are cut to 29 and dots. The emoji takes two UTF-16 units, so a cut at 29 would
        // split it, and the title ends after 28 instead.
        string letters = new('a', 28);
        app.ServeList(
            Listed("whole", ("title", letters + "b"), ("visits", "1200"), ("publishedAt", DateTimeOffset.UtcNow.AddHours(-30))),
            Listed("no user", ("user", null)),
            Listed("cut", ("title", letters + "bc"), ("publishedAt", "some day"), ("image", new { preview = "" })),
            Listed("no number", ("visits", "many")),
            Listed("pair", ("title", letters + "🙂")));

        app.EnterAsGuest();

        // Five entries were served and three remain: the one without a user and the one whose
        // visits are not a number are dropped, each with a log line. An unreadable date costs no
        // entry and shows as a dash.
        Assert.Equal([letters + "b", letters + "b...", letters + "..."], app.Rows.Select(row => row.TitleSort));
        (ExhibitionItemViewsHolder whole, ExhibitionItemViewsHolder cut) = (app.CardOf("whole"), app.CardOf("cut"));
        Assert.Equal(("1,200 views", "yesterday"), (whole.ExhibitionViews.Text, whole.ExhibitionTimestamp.Text));
        Assert.Equal(("7 views", "-"), (cut.ExhibitionViews.Text, cut.ExhibitionTimestamp.Text));
        Assert.IsType<PaintedTexture>(cut.ExhibitionImage.Texture);
        // No thumbnail is served for "whole", so its request needs these steps to fail with 404
        // and leave the card without a picture.
        app.Step(2);
        Assert.Null(whole.ExhibitionImage.Texture);
        app.AssertLogged("thumbnails/whole\" \nwith error: HTTP 404");
        app.AssertLogged("left out: no user has no user.");
        app.AssertLogged("left out: the visits of no number, \"many\", are not a whole number.");
    }

    /// <summary>
    /// The toast has a fixed beginning and then a reason, which differs for a page in place of
    /// JSON, an HTTP error and a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData(200, "<!DOCTYPE html><p>Back soon</p>", "The service answered with something that is not JSON (HTTP 200).")]
    [InlineData(503, "<p>Back soon</p>", "HTTP 503")]
    [InlineData(200, """[{"_id":5}]""", "it cannot be read at $.exhibitions[0]._id")]
    public void AListThatCannotBeHadSaysWhyAndStopsTheSpinner(int status, string body, string reason)
    {
        using var app = new TestApp();
        app.Server.Serve("exhibitions", body, status);

        app.EnterAsGuest();

        string toast = ((Label)app.Shown("Toast/Message")).Text;
        Assert.StartsWith("The exhibitions could not be loaded. ", toast);
        Assert.Contains(reason, toast);
        // A failed load must not look like a list that is truly empty.
        Assert.False(app.IsShown("Empty"));
    }

    [Theory]
    [InlineData("", "&sort=-publishedAt")]
    [InlineData("sea", "&filter[q]=sea")]
    public void ComingBackShowsTheSameListAtTheSamePlace(string search, string query)
    {
        using var app = new TestApp();
        Screen.Current.Resize(390, 844);
        app.ServeList(Hundred);
        app.Server.Serve(ModelPath("40"), TestDocument.OneRoom().ToJson());
        app.EnterAsGuest();
        // On a screen this narrow the sorting is reached through the side menu, and the short runs
        // give the drawer time to move.
        app.Click("Menu");
        app.Run(0.3f);
        app.Click("PublishedAt");
        app.Run(0.3f);
        app.Find<InputField>("Search").Text = search;
        app.AwaitList();
        app.Find<ListView>("List").ScrollTo(40);
        // The place is taken after scrolling and before leaving, so the comparison at the end
        // covers the scroll offset as well as the row.
        Rect place = app.CardOf("40").Root.ScreenRect;

        app.Click(app.CardOf("40").ExhibitionImage);
        app.FinishImport();
        app.Click("Back");
        app.AwaitList();

        Assert.Equal(place, app.CardOf("40").Root.ScreenRect);
        Assert.Equal(("Latest", search), (app.Find<Label>("Title/Heading").Text, app.Find<InputField>("Search").Text));
        Assert.EndsWith(query, ListRequests(app).Last());
    }

    [Fact]
    public void BackOnAPhonePushesInTheSideMenuBeforeItOffersToLeave()
    {
        using var app = new TestApp();
        Screen.Current.Resize(390, 844);
        app.ServeList();
        app.EnterAsGuest();
        app.Click("Menu");
        app.Run(0.3f);
        SideDrawer drawer = Stage.Current.FindComponent<SideDrawer>()!;

        // The first press may only close the drawer; the second, with nothing left to close, asks
        // about leaving.
        app.Press(Key.Escape);
        Assert.False(drawer.IsPulledOut || app.IsShown("ExitConfirmation"));
        app.Press(Key.Escape);
        Assert.True(app.IsShown("ExitConfirmation"));
    }

    [Fact]
    public void OnlyTheLatestSearchFillsTheListAndARepeatSendsNothing()
    {
        using var app = new TestApp { WaitsForWork = false };
        app.ServeList();
        app.EnterAsGuest();
        Assert.True(app.IsShown("Empty"));
        // From here list requests hang, so typing "a" and then "b" leaves two unanswered searches.
        // The count of 2 includes the request made on entering.
        app.Server.Stall("exhibitions");
        app.Click("Search");
        app.Type("a");
        app.AwaitNetwork(() => ListRequests(app).Count() == 2);
        app.Type("b");

        // The first search ends although the service has not answered it.
        app.AwaitNetwork(() => ListRequests(app).Count() == 3 && app.Engine.Work.Pending.Count() == 1);
        app.ServeList(Listed("fresh"));
        app.Server.Release("exhibitions");
        app.AwaitList();
        // The text is still "ab", so the button has nothing new to ask for. A new request would
        // bring the loading screen back.
        app.Click("SearchButton");

        Assert.False(app.IsShown("LoadingScreen") || app.IsShown("Empty"));
        Assert.EndsWith("&filter[q]=ab", ListRequests(app).Last());
    }

    [Fact]
    public void WithoutAGyroscopeTheVrButtonOnlyExplains()
    {
        using var app = new TestApp(settings: new AppSettings { HasGyroscope = false });
        app.ServeList(Listed("one"));
        app.EnterAsGuest();

        app.Click(app.CardOf("one").ExhibitionVRLink);

        Assert.Contains("VR viewing needs a device with a gyroscope.", app.ShownTexts);
        Assert.Equal(MobileScene.ExhibitionList, GameManager.Current.ActiveScene);
    }

    [Fact]
    public void ALateThumbnailMissesItsReusedCardAndACachedOneNeedsNoRequest()
    {
        using var app = new TestApp { WaitsForWork = false };
        app.ServeList(Hundred);
        app.Server.Serve("thumbnails/0", TestDocument.Png(Color.White));
        app.Server.Serve("thumbnails/1", TestDocument.Png(Color.White));
        // Picture 1 is held back until its card has been reused, while picture 0 arrives and is
        // cached.
        app.Server.Stall("thumbnails/1");
        app.EnterAsGuest();
        app.AwaitNetwork(() => GameManager.Current.ImageHandler.ImageCache.Contains("0"));
        ExhibitionItemViewsHolder card = app.CardOf("1");

        // Scrolling to row 60 hands the holder of row 1 to another row. The thumbnails of the
        // later rows are not served, so a texture on this holder could only be the late picture 1.
        app.Find<ListView>("List").ScrollTo(60);
        app.Step();
        app.Server.Release("thumbnails/1");
        app.WaitsForWork = true;
        app.Step(5);
        Assert.NotEqual("1", card.ExhibitionId.Text);
        Assert.Null(card.ExhibitionImage.Texture);

        app.Find<ListView>("List").ScrollTo(0);
        app.Step(5);
        Assert.NotNull(app.CardOf("0").ExhibitionImage.Texture);
        // Row 0 shows its picture again although the server saw one request for it, so the second
        // showing came from the cache.
        Assert.Single(app.Server.Requests, request => request.Target == "/thumbnails/0");
    }

    /// <summary>
    /// Targets are unescaped so that tests can compare queries such as filter[q]=ab as plain text.
    /// The question mark in the prefix keeps requests for other paths out.
    /// </summary>
    private static IEnumerable<string> ListRequests(TestApp app) => app.Server.Requests
        .Select(request => Uri.UnescapeDataString(request.Target))
        .Where(target => target.StartsWith("/exhibitions?", StringComparison.Ordinal));
}
