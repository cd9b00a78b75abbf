/*
 * Covers what hangs in a room or lies over the view: pictures with links, interactions sent by the
 * host, the map and videos. Link tests move the visitor between z 0, which is away from the
 * picture, and z 3, which is near it, and run 0.3 seconds after each move so that the trigger can
 * notice. Others call the app as the host would and read its state and its log.
 */
namespace Vistoran.Tests.Visiting;

public sealed class GalleryTests
{
    private static readonly Vector3 OnWall = new(0f, 1.7f, 4.89f);

    [Fact]
    public void A_link_fires_once_for_each_approach_but_not_for_a_visitor_who_starts_near_it()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Picture("door", OnWall, 180f, picture => picture.Link = "other")
            .Start(0f, 3f));
        int fired = 0;
        Assert.Single(app.Pool.InteractionController.InteractionList).Action.OnExecuted += () => fired++;

        // Pairs of a place and the count expected so far. Starting near at z 3 fires nothing,
        // coming back from z 0 fires once, stepping closer to z 4 adds nothing, and only leaving
        // again arms the link for a second time.
        foreach ((float z, int expected) in new[] { (3f, 0), (0f, 0), (3f, 1), (4f, 1), (0f, 1), (3f, 2) })
        {
            app.Stand(0f, z);
            app.Run(0.3f);
            Assert.Equal(expected, fired);
        }
    }

    [Fact]
    public void A_link_says_each_time_the_visitor_leaves_and_is_silent_once_the_exhibition_is_deleted()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Picture("door", OnWall, 180f, picture => picture.Link = "other")
            .Start(0f, 0f));
        // The trigger is fetched before the exhibition is deleted, so the test can still listen to
        // it afterwards.
        Trigger trigger = Assert.Single(app.Pool.InteractionController.InteractionList).Trigger;
        List<string> heard = [];
        trigger.OnTriggerOn += () => heard.Add("on");
        trigger.OnTriggerOff += () => heard.Add("off");

        foreach (float z in new[] { 3f, 0f, 3f, 0f })
        {
            app.Stand(0f, z);
            app.Run(0.3f);
        }

        app.Host.Call("MainController.DeleteExhibition");
        // Standing near the picture's place would have added a fifth entry, \"on\", if the trigger
        // were still at work.
        app.Stand(0f, 3f);
        app.Run(0.5f);
        Assert.Equal(["on", "off", "on", "off"], heard);
        Assert.False(trigger.IsActive);
    }

    [Fact]
    public void Interactions_from_a_host_skip_those_that_lack_an_artifact_or_an_action()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("a", OnWall, 180f));

        // Of the four records, one is sound, one names an artifact that the room lacks, one has an
        // unsupported action and one is null. Only the first may become an interaction, and the
        // bad ones must not stop the rest from loading.
        app.Host.Call(
            "InteractionController.InitializeInteractions", $"[{Record("a")},{Record("gone")},{Record("a", "dance")},null]");

        Assert.Equal("a", Assert.Single(app.Pool.InteractionController.InteractionList).Id);
        app.AssertLogged("\"gone\"");
        app.AssertLogged("You must specify conditions and actions first");

        // Three dollar signs make three braces mark an inserted value, so the single and double
        // braces of the JSON stay as they are.
        static string Record(string target, string action = "action_change_exhibition") => $$$"""
            {"Id":"{{{target}}}","Trigger":{"Conditions":[{"Type":"condition_selected","TargetArtifactId":"{{{target}}}"}]},
             "Action":{"Type":"{{{action}}}"}}
            """;
    }

    [Fact]
    public void A_click_on_the_opened_map_walks_there()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        Assert.False(app.IsShown("MiniMap"));
        app.Click("MapButton");
        app.Run(0.5f);
        Rect map = app.Shown("MiniMap").ScreenRect;

        // OrthographicSize is half the height that the map shows, so dividing by it and
        // multiplying by half the map's size turns room units into pixels: with size 10 and a map
        // 200 high, 6 units are 60 pixels. The map is centred on the visitor at (0, -3), so the
        // offset (2, 6) leads to (2, 3).
        app.Click(map.Center + new Vector2(2f, 6f) / app.Pool.CameraController.TopView.OrthographicSize * map.Size / 2f);
        app.FinishWalk();

        app.AssertStandsAt(2f, 3f);
    }

    [Fact]
    public void A_video_plays_muted_on_its_panel_until_the_host_turns_it_up_and_a_bad_one_only_logs()
    {
        // The app starts without a visit because the film has to be on the server before the
        // document asks for it.
        using var app = new TestApp();
        app.Server.Serve("film.mp4", TestMedia.Film());
        app.Visit(TestDocument.OneRoom()
            .Artifact("video", "film", "film.mp4", OnWall, 180f)
            .Artifact("video", "bad", "-i x", Vector3.Up));
        SceneObject panel = app.Pool.ArtifactController.FindArtifactByInstanceId("film")!.Body!.Child("VideoImage");
        Platform.Media.VideoPlayer player = panel.Require<Platform.Media.VideoPlayer>();

        // Both must happen, in either order: the good film shows a frame and the bad one logs its
        // error without holding up the other.
        app.AwaitNetwork(() =>
            player.Frame > 0 && app.LogLines.Any(line => line.StartsWith("Video error: ", StringComparison.Ordinal)));
        Assert.Same(player.Texture, panel.Child("Canvas/Screen").Require<Renderer>().SharedMaterial.MainTexture);
        Assert.Equal(0f, player.Volume);
        // The host addresses the video by its library id, lib-film, whereas the search above used
        // the instance id, film.
        app.Host.Call("ArtifactController.SetVideoState", """{"ArtifactId":"lib-film","Volume":0.5,"Play":false}""");

        Assert.Equal((0.5f, false), (player.Volume, player.IsPlaying));
    }
}
