/*
 * Plays guided tours in the viewer and checks arrivals, timing, narration, pausing, skipping and
 * ending. Most tests start from Touring, which opens a room with one picture, a narrated stop
 * "heard" and a written stop "read"; the others build their own document. Buttons and clicks in
 * the world drive the tour, and RunUntil, Run and FinishWalk let its time pass. Arrivals are read
 * from the host's events through Visited, or from the navigation controller directly.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Tests.Mobile;

public sealed class TourTests
{
    private static readonly Vector3 OnWall = new(0f, 1.9f, 4.89f);

    [Fact]
    public void The_tour_plays_to_its_end_giving_each_stop_its_reading_or_listening_time()
    {
        using TestApp app = Touring();
        List<double> arrivals = [];
        app.Pool.SceneNavigationController.OnStoryPointVisited += _ => arrivals.Add(Time.Now);

        app.Click("Play");
        app.RunUntil(() => arrivals.Count == 1);
        // The narration lasts 8 seconds, and the stop lasts as long.
        Assert.Equal(8.0, TimeUntilLeaving(), 0.2);
        app.RunUntil(() => arrivals.Count == 2);
        app.Run(1f);
        // One second after the arrival about a quarter of the 100 characters is written out, so
        // the text appears gradually.
        Assert.InRange(Text(app, "Card/Scroll/Description").Length, 23, 28);
        // One second has already passed since the arrival, so this stop lasts about 10 seconds in
        // all.
        Assert.Equal(9.0, TimeUntilLeaving(), 0.2);

        app.AssertStandsAt(3f, 0f);
        Assert.Same(Icons.Play, app.Shown("Play").Child<Picture>("Image").Icon);

        // Counts from the moment of the call until the card is hidden, so time that passed before
        // the call is not included.
        double TimeUntilLeaving()
        {
            double start = Time.Now;
            app.RunUntil(() => !app.IsShown("StoryPointPopup/Card"));
            return Time.Now - start;
        }
    }

    [Fact]
    public void Artifact_clicks_pause_the_tour_and_resuming_drops_their_audio_and_continues_the_narration()
    {
        using TestApp app = Touring();
        AudioSource output = app.Find<AudioSource>();
        app.Click("Play");
        app.RunUntil(() => output.Time > 2f);
        AudioClip narration = output.Clip!;

        // The second click comes while the work's own audio is the current clip. If a click simply
        // remembered what is playing, the narration would be lost here.
        for (int click = 0; click < 2; click++)
        {
            app.ClickWorld(OnWall);
            app.Run(0.5f);
        }

        // Both sounds have the same address, so the clip object is what tells them apart.
        Assert.True(output.IsPlaying && output.Clip != narration);
        Assert.Equal("Dawn", Text(app, "ArtifactPopup/Header/Title"));
        // This is longer than either sound, so it shows that the paused tour neither moves on nor
        // lets the narration run silently.
        app.Run(20f);
        app.Click("Play");

        Assert.True(output.IsPlaying && output.Clip == narration);
        Assert.InRange(output.Time, 2f, 3f);
        app.FinishWalk();
        // Besides the sound, resuming restores the view: the visitor faces along Z again, as the
        // stop wants, and no longer the clicked work.
        Assert.True(app.Head.Forward.Z > 0.99f && !app.IsShown("ArtifactPopup"));
    }

    [Fact]
    public void A_narration_that_an_artifact_interrupted_does_not_come_back_at_a_later_stop()
    {
        using TestApp app = Touring();
        AudioSource output = app.Find<AudioSource>();
        app.Click("Play");
        app.RunUntil(() => output.Time > 2f);
        AudioClip narration = output.Clip!;
        app.ClickWorld(OnWall);
        app.RunUntil(() => output.Clip != narration);

        app.Click("Next");
        app.FinishWalk();
        // The two presses pass through a pause and a resume, the moment at which a remembered
        // narration would start again. The stop "read" has none of its own.
        app.Click("Play");
        app.Click("Play");

        Assert.False(output.IsPlaying);
    }

    [Fact]
    public void A_walk_that_a_pause_cut_short_resumes_to_the_stops_own_view()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .StoryPoint("corner", -3f, -3f)
            .StoryPoint("far", 3f, 3f, yaw: 180f, change: point => point.PointDescription = new string('x', 200)));
        app.Click("Play");
        app.FinishWalk();
        app.Click("Next");
        app.Run(0.8f);
        app.Click("Play");
        app.Run(0.5f);
        // The visitor is still on the way and looks along it, towards positive X, not yet in the
        // direction that the stop asks for.
        Assert.True(app.Head.Forward.X > 0.5f && app.Player.Position.Z < 1f);

        app.Click("Play");
        app.FinishWalk();

        app.AssertStandsAt(3f, 3f);
        // The stop's yaw of 180 degrees means looking along negative Z. Keeping the direction of
        // the walk would fail here.
        Assert.True(app.Head.Forward.Z < -0.99f, $"The visitor looks along {app.Head.Forward.ToText(2)}.");
    }

    /// <summary>
    /// A click on the floor, a click on the picture and a movement key each take the walk over from
    /// the tour.
    /// </summary>
    [Theory]
    [InlineData("floor")]
    [InlineData("picture")]
    [InlineData("keys")]
    public void A_walk_that_the_visitor_ends_on_the_way_is_no_arrival_and_resuming_walks_on_to_that_stop(string ending)
    {
        using TestApp app = Touring();
        app.Click("Play");
        app.RunUntil(() => Visited(app).Count == 1);
        app.Click("Next");
        app.Run(0.5f);

        switch (ending)
        {
            case "floor":
                app.ClickWorld(new Vector3(-1f, 0f, 3.5f));
                break;
            case "picture":
                app.ClickWorld(OnWall);
                break;
            default:
                app.Hold(0.3f, Key.W);
                break;
        }

        app.FinishWalk();
        // Long enough for a stop to run out, so a tour that wrongly counted an arrival or kept
        // running would show it below.
        app.Run(12f);
        Assert.True(Vector2.Distance(app.Player.Position.ToVector2(), new Vector2(3f, 0f)) > 1f);
        Assert.Equal(["heard"], Visited(app));
        Assert.False(app.IsShown("StoryPointPopup/Card") || app.Find<AudioPlayer>().IsPlaying);
        Assert.Equal(0f, ((Picture)app.Shown("Play/Loader")).FillAmount);
        Assert.Same(Icons.Play, app.Shown("Play").Child<Picture>("Image").Icon);

        // The stop was not reached, so playing heads for "read" again and does not skip it. This
        // time the arrival is reported.
        app.Click("Play");
        app.FinishWalk();

        app.AssertStandsAt(3f, 0f);
        Assert.Equal(["heard", "read"], Visited(app));
        Assert.Equal("read", Text(app, "Card/Title"));
    }

    [Fact]
    public void Next_on_the_way_to_a_stop_skips_it_without_showing_it()
    {
        using TestApp app = Touring();
        app.Click("Play");
        // One step is enough to set off for the first stop, but not to arrive there.
        app.Step();
        app.Click("Next");
        app.FinishWalk();

        app.AssertStandsAt(3f, 0f);
        Assert.Equal(["read"], Visited(app));
    }

    [Fact]
    public void Stops_that_share_an_order_are_each_visited_once_as_they_are_listed_in_both_viewers()
    {
        // The last stop is given order 1 and is still expected after "b", so the place in the list
        // settles what the order leaves open.
        TestDocument document = TestDocument.OneRoom()
            .StoryPoint("a", 0f, 0f).StoryPoint("b", 3f, 0f).StoryPoint("c", -3f, 0f, change: point => point.PointOrder = 1);
        using (var app = TestApp.Visiting(document))
        {
            app.Click("Play");
            app.RunUntil(() => Visited(app).Count == 3, seconds: 60f);
            app.RunUntil(() => app.Shown("Play").Child<Picture>("Image").Icon == Icons.Play, seconds: 10f);
            Assert.Equal(["a", "b", "c"], Visited(app));

            // The tour has ended, so Play begins again at "a". Next twice leads to "c" and
            // Previous back to "b", which adds a, b, c, b to the three earlier arrivals.
            foreach (string button in new[] { "Play", "Next", "Next", "Previous" })
            {
                app.Click(button);
                app.FinishWalk();
            }

            app.AssertStandsAt(3f, 0f);
            Assert.Equal(["a", "b", "c", "a", "b", "c", "b"], Visited(app));
        }

        using var vr = TestApp.Visiting(document, MobileScene.ExhibitionVRViewer);
        // The VR viewer numbers the stops afresh, so no two share a place there.
        Assert.Equal([1, 2, 3], vr.Pool.StoryTellingController.ExhibitionStoryPoints.Select(point => point.SortOrder));
    }

    [Fact]
    public void Deleting_the_exhibition_ends_its_tour()
    {
        using TestApp app = Touring();
        app.Click("Play");
        // Deleting has to interrupt something, so the test waits until the narration is heard.
        app.RunUntil(() => app.Find<AudioPlayer>().IsPlaying);

        app.Pool.MainController.DeleteExhibition();
        app.Run(0.5f);

        Assert.False(app.IsShown("StoryControls") || app.IsShown("StoryPointPopup/Card") || app.Find<AudioPlayer>().IsPlaying);
    }

    [Fact]
    public void Next_and_previous_skip_a_tap_completes_the_text_and_previous_on_the_first_stop_ends_the_tour()
    {
        using TestApp app = Touring();
        app.Click("Next");
        app.FinishWalk();
        app.Click("Next");
        app.FinishWalk();
        Assert.False(app.Find<AudioPlayer>().IsPlaying);

        // The text would still be appearing at this point; the tap shows all 100 characters at
        // once.
        app.Click("Card/Scroll");
        Assert.Equal(100, Text(app, "Card/Scroll/Description").Length);
        app.Click("Previous");
        app.FinishWalk();
        app.AssertStandsAt(0f, 0f);
        app.Click("Previous");

        Assert.False(app.IsShown("StoryPointPopup/Card") || app.Find<AudioPlayer>().IsPlaying);
    }

    [Fact]
    public void An_unreadable_start_costs_only_the_start_and_the_tour_is_offered()
    {
        using var app = new TestApp();
        TestDocument document = TestDocument.OneRoom().StoryPoint("stop", 0f, 0f)
            .With(exhibition => exhibition.StartingPosition = "(a, b, c)");
        app.Server.Serve(TestApp.ModelPath(), document.ToJson());
        // Null means that the import has not ended, which keeps it apart from an import that
        // failed.
        bool? success = null;
        app.Open();
        app.Pool.ContentController.OnImportFinished += finished => success = finished;
        app.RunUntil(() => success is not null);
        app.Run(0.5f);

        Assert.True(success);
        Assert.NotEmpty(app.Pool.StoryTellingController.ExhibitionStoryPoints);
        Assert.True(app.IsShown("StoryControls"));
        app.AssertLogged("Left out the document's StartingPosition");
    }

    /// <summary>
    /// The first click just turns to the work. The second may open the browser, but an address with
    /// the file scheme is not passed on.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/youtube/1", 1)]
    [InlineData("file:///youtube", 0)]
    public void A_second_click_on_a_linked_video_opens_web_addresses_only(string address, int opened)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("video", "film", address, OnWall, 180f,
                film => film.Thumbnail = new() { Uri = TestDocument.PictureAddress }));
        var browser = (Browser)app.Engine.Provide<IBrowser>(new Browser());
        Assert.False(app.IsShown("StoryControls"));

        app.ClickWorld(OnWall);
        Assert.Empty(browser);
        app.ClickWorld(OnWall);

        Assert.Equal(opened, browser.Count);
    }

    private static string Text(TestApp app, string path) => ((Label)app.Shown(path)).Text;

    /// <summary>
    /// Builds a new list from the events so far, so a condition has to call it again to see later
    /// arrivals.
    /// </summary>
    private static List<string?> Visited(TestApp app) =>
        [.. app.Host.Events("OnStoryPointVisited").Select(arguments => arguments[0].GetString())];

    /// <summary>
    /// The picture and the stop "heard" share one 8-second sound, while "read" has 100 characters
    /// and no sound. The timings in the tests rest on these numbers. The caller disposes the app.
    /// </summary>
    private static TestApp Touring()
    {
        var app = new TestApp();
        app.Server.Serve("narration.mp3", TestMedia.Tone("mp3", seconds: 8));
        app.Server.Serve("artifacts/lib-dawn", """{"title":"Dawn","caption":"Oil on canvas"}""");
        app.Visit(TestDocument.OneRoom()
            .Picture("dawn", OnWall, 180f, picture => picture.AudioUri = "narration.mp3")
            .StoryPoint("heard", 0f, 0f, change: point => (point.AudioUri, point.PointDescription) = ("narration.mp3", "Listen."))
            .StoryPoint("read", 3f, 0f, change: point => point.PointDescription = new string('x', 100)));
        return app;
    }

    /// <summary>
    /// Stands in for the real browser and is itself the list of opened addresses, so a test can
    /// count them without leaving the app.
    /// </summary>
    private sealed class Browser : List<Uri>, IBrowser
    {
        public void Open(Uri address) => Add(address);
    }
}
