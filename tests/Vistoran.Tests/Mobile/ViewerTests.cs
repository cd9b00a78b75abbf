/*
 * Runs the normal viewer from link to exit inside a TestApp, whose Server answers the requests and
 * whose Host stands for the embedding page. A test serves its documents and pictures first, then
 * opens the app and moves it on with Run, Step or AwaitNetwork, because loading and walking
 * progress only as frames pass. Tests that look at a half-loaded scene set WaitsForWork to false
 * and hold answers back with Stall until Release. Results are read from the interface, from the
 * host's events and from the controllers in app.Pool. The two theories at the end check link and
 * page addresses without opening a viewer.
 */
namespace Vistoran.Tests.Mobile;

public sealed class ViewerTests
{
    private const string Link = $"https://www.vistoran.example/view/{TestApp.ExhibitionId}/";

    [Fact]
    public void ALinkShowsTheCoverThenCirclesTheBuildingThenEntersItWhilePicturesStillArrive()
    {
        using var app = new TestApp(new LaunchRequest(Link)) { WaitsForWork = false };
        app.Server.Serve("plaster.png", TestDocument.Png(Color.White));
        // The yaw of 90 degrees turns the visitor towards +X, so the later step forward shows up
        // in Position.X. The wall texture and the picture are separate downloads, which gives two
        // things left to count once the document is in.
        app.Server.Serve(TestApp.ModelPath(), TestDocument.OneRoom().Start(2f, 1f, yaw: 90f)
            .Picture("dawn", new Vector3(0f, 1.7f, 4.89f), 180f)
            .With(data => data.Walls![0].TextureFront = "plaster.png")
            .ToJson());
        // In the order of release: document, wall texture, picture. Each release moves the viewer
        // on by one stage, so this order must match the assertions below.
        string[] stalled = [TestApp.ModelPath(), "plaster.png", TestDocument.PictureAddress];
        Array.ForEach(stalled, path => app.Server.Stall(path));

        app.Run(3f);
        Assert.True(app.IsShown("LoadingOverlay"));

        app.Server.Release(stalled[0]);
        // The pattern [_] matches a list of exactly one element, so a second finish event would
        // keep this wait from ending.
        app.AwaitNetwork(() => app.Host.Events("OnImportFinished") is [_]);
        // One False over three alternatives demands that none of them holds: the overlay is gone,
        // but the visitor neither walks in first person nor has a joystick yet.
        Assert.False(app.IsShown("LoadingOverlay") || app.Pool.CameraController.IsFirstPerson || app.IsShown("MovementJoystick"));
        // The texture and the picture are both still stalled, hence 2.
        Assert.Equal("Remaining: 2", ((Label)app.Shown("LoadingScreen/Text")).Text);

        app.Server.Release(stalled[1]);
        // Entering waits for the wall texture but not for the picture, which is still stalled
        // here. The agent must also be on the mesh before the position can be checked.
        app.AwaitNetwork(() => app.Pool.CameraController.IsFirstPerson && app.Pool.SceneNavigationController.Agent.IsOnMesh);
        app.AssertStandsAt(2f, 1f);
        Assert.Equal(90f, app.Head.Rotation.EulerAngles.Y, 0.1f);
        Assert.Equal("Remaining: 1", ((Label)app.Shown("LoadingScreen/Text")).Text);

        // Half a second of walking along +X from X = 2 has to end between 3 and 4. It happens
        // while the picture is still missing, so a pending picture must not block movement.
        app.Hold(0.5f, Key.W);
        app.Server.Release(stalled[2]);
        app.AwaitNetwork(() => !app.IsShown("LoadingScreen"));
        app.AssertLogged("Last loading took ");
        Assert.InRange(app.Player.Position.X, 3f, 4f);

        app.Click("Back");
        Assert.True(app.Engine.IsQuitRequested);
    }

    [Fact]
    public void TheCountHoldsEveryPictureAndModelStillOnItsWay()
    {
        using var app = new TestApp { WaitsForWork = false };
        // Stall hands back the address it holds up, so it can be passed straight on as the
        // artifact's source. Nothing in this test releases it.
        TestDocument document = TestDocument.OneRoom().Artifact("object", "knot", app.Server.Stall("knot.obj"), Vector3.Zero);
        foreach (string id in new[] { "a", "b", "c" })
        {
            document.Artifact("image", id, app.Server.Stall($"{id}.png"), new Vector3(0f, 1.7f, 4.89f), 180f);
        }

        // Only the document gets through. That leaves one model and three pictures, 1 + 3 = 4.
        app.Server.Serve(TestApp.ModelPath(), document.ToJson());
        app.Open();
        app.AwaitNetwork(() => app.Pool.ContentController.ExhibitionLoaded && app.IsShown("LoadingScreen"));

        Assert.Equal("Remaining: 4", ((Label)app.Shown("LoadingScreen/Text")).Text);
    }

    [Fact]
    public void AnImportFromTheHostReplacesTheLinkedExhibitionThatHasNotArrivedYet()
    {
        using var app = new TestApp(new LaunchRequest(Link)) { WaitsForWork = false };
        TestDocument linked = TestDocument.OneRoom().Picture("linked", new Vector3(0f, 1.7f, 4.89f), 180f);
        app.Server.Serve(TestApp.ModelPath(), linked.ToJson());
        app.Server.Stall(TestApp.ModelPath());
        // Waits until the request has reached the server, so the host's import meets a fetch that
        // is under way and not one yet to start.
        app.AwaitNetwork(() => app.Server.Requests.Any(request => request.Target.Contains(TestApp.ModelPath())));

        // A single wall and no artifacts tell this document apart from the linked one, which
        // brings a picture called "linked".
        app.Host.Call("MainController.ImportExhibition", new TestDocument().Walls((0, 0), (4, 0)).ToJson());
        app.AwaitNetwork(() => app.Host.Events("OnImportFinished") is [_]);
        // The late answer is let through only after the host's import has finished, and the run
        // that follows gives it time to arrive and be dropped.
        app.Server.Release(TestApp.ModelPath());
        app.WaitsForWork = true;
        app.Run(2f);

        app.AssertLogged("Dropped a fetched exhibition");
        Assert.Single(app.Host.Events("OnImportFinished"));
        Assert.Single(app.Pool.StructureController.WallList);
        Assert.Empty(app.Pool.ArtifactController.ActiveArtifacts);

        // Asked for again, the link's exhibition comes.
        app.Host.Call("ExhibitionLoader.LoadSelectedExhibition");
        app.FinishImport();
        Assert.Equal("linked", Assert.Single(app.Pool.ArtifactController.ActiveArtifacts).ArtifactInstanceId);
    }

    [Fact]
    public void EveryPictureOfTheDefaultGalleryCanBeWalkedUpToAndSeen()
    {
        using var app = TestApp.VisitingSample();

        foreach (ArtifactImage picture in app.Pool.ArtifactController.PaintingList)
        {
            app.Host.Call("SceneNavigationController.MovePlayerToArtifact", picture.ArtifactInstanceId);
            // The walk takes many frames, and the head must have come to rest before sight and
            // angle are measured.
            app.FinishWalk();

            SceneObject body = picture.Body!;
            Assert.True(WorldSpaceUtils.IsObjectVisibleForPoint(body, app.Head.Position, out _), picture.Title);
            // A picture's Forward points out at the visitor, so the negated vector is the
            // direction of someone facing it squarely. Up to 20 degrees off is accepted.
            Assert.True(app.Head.Forward.AngleTo(-body.Forward) < 20f, $"{picture.Title} is seen from {app.Player.Position}.");
        }
    }

    [Theory]
    [InlineData("error page", "HTTP 500")]
    [InlineData("web page", "The service answered with something that is not JSON (HTTP 200).")]
    [InlineData("wrong kind", "it cannot be read at $.Walls")]
    [InlineData("no walls", "The document has no list of Walls")]
    [InlineData("cut short", "The connection closed before the whole answer had come.")]
    [InlineData("redirect to a file", "Refused a redirect to file:///etc/passwd")]
    [InlineData("missing template", "gone.glb: HTTP 404")]
    public void AnExhibitionThatCannotBeOpenedSaysWhyAndBackStillWorks(string fault, string reason)
    {
        using var app = new TestApp(new LaunchRequest(Link));
        string path = TestApp.ModelPath();
        // The discard arm serves "redirect to a file", and any label misspelt in the rows above
        // would land there too. "cut short" announces 900 bytes and sends 10. "missing template"
        // has a sound document whose template address is never served, so the 404 comes from the
        // second download.
        _ = fault switch
        {
            "error page" => app.Server.Serve(path, "<html>Sorry</html>", 500),
            "web page" => app.Server.Serve(path, "<html>Sign in first</html>"),
            "wrong kind" => app.Server.Serve(path, """{"Walls":5}"""),
            "no walls" => app.Server.Serve(path, "{}"),
            "cut short" => app.Server.ServeRaw(path, "Content-Length: 900", "{\"Walls\":["u8.ToArray()),
            "missing template" => app.Server.Serve(path, TestDocument.OneRoom()
                .With(data => data.Template = new TemplateData { TemplateId = "hall", Uri = app.Server.AddressOf("gone.glb") })
                .ToJson()),
            _ => app.Server.Redirect(path, "file:///etc/passwd"),
        };

        app.Run(1f);
        string toast = ((Label)app.Shown("Toast/Message")).Text;
        Assert.StartsWith("The exhibition could not be opened. ", toast);
        Assert.Contains(reason, toast);
        Assert.False(app.IsShown("Spinner"), "Something is still shown as loading.");
        // Nothing lies below the viewer in the scene stack, so going back means quitting, even
        // after a failed load.
        app.Click("Back");

        Assert.True(app.Engine.IsQuitRequested);
    }

    [Fact]
    public void AnImportThatFailsHalfWayStopsCountingAndSaysWhy()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.AllowsFailures = true;
        // Added after the first visit has loaded, so only the import below can trip over it. The
        // exception's message has to reappear unchanged at the end of the toast.
        app.Pool.ArtifactController.PaintingList.OnChange += (_, _) => throw new InvalidOperationException("A listener tripped.");

        app.Host.Call("MainController.ImportExhibition", TestDocument.OneRoom().Picture("dawn", Vector3.Zero, 180f).ToJson());
        app.Run(1f);

        Assert.False(app.IsShown("LoadingScreen"), "The import is still counted as on its way.");
        Assert.Equal("The exhibition could not be opened. A listener tripped.", ((Label)app.Shown("Toast/Message")).Text);
    }

    [Fact]
    public void BackReturnsThroughTheStackAndTheViewerLoadsAgain()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ControllerPool first = app.Pool;

        // Opens a second viewer on top of the first; Escape then takes it off again.
        app.Host.Call("ExhibitionLoader.ChangeToNormalView");
        app.Step();
        app.FinishImport();
        app.Press(Key.Escape);
        app.FinishImport();

        Assert.NotSame(first, app.Pool);
        Assert.Empty(GameManager.Current.SceneStack);
        // One request each for the first visit, the normal view and the return: coming back
        // fetches the document anew, and the pool is a new object too.
        Assert.Equal(3, app.Server.Requests.Count(request => request.Target.Contains("/model?", StringComparison.Ordinal)));
        app.AssertStandsAt(0f, -3f);
        Assert.False(app.Engine.IsQuitRequested);
    }

    /// <summary>
    /// The identifier is the path segment after one that is exactly "view", so "preview" does not
    /// count. The query is cut off, the custom scheme works alike, and a segment such as ".." gives
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData("https://www.vistoran.example/view/5f3a_B/?from=mail", "5f3a_B")]
    [InlineData("vistoran://open/view/abc", "abc")]
    [InlineData("https://www.vistoran.example/preview/abc", "")]
    [InlineData("https://www.vistoran.example/view/../secret", "")]
    public void ALinkNamesItsExhibitionAfterView(string link, string id) =>
        Assert.Equal(id, GameManager.ExtractExhibitionId(link));

    /// <summary>
    /// Both the host and the path decide. The third row carries the service's name only in its
    /// query, which a plain text search would accept.
    /// </summary>
    [Theory]
    [InlineData("https://eu.vistoran.example/embed/12ab", true)]
    [InlineData("https://eu.vistoran.example/view/12ab", false)]
    [InlineData("https://elsewhere.example/?.vistoran.example/embed/12ab", false)]
    [InlineData("", false)]
    public void OnlyTheServicesEmbeddingPageCountsAsEmbedded(string page, bool isEmbedded)
    {
        using var engine = new TestEngine();
        AppSettings.Current.HostPageAddress = page;

        Assert.Equal(isEmbedded, WebUtils.IsEmbedded());
    }
}
