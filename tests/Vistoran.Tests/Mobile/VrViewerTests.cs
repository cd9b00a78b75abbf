/*
 * Drives the stereo viewer, where looking replaces clicking: resting the gaze on a button, a
 * picture, a door or the floor sets it off after a delay. Most tests open a TestApp directly in
 * the Vr scene, aim with GazeAt and let time pass with Run, so the seconds given are chosen to
 * fall short of that delay or to exceed it. Dwell looks at a button until it is triggered, and
 * FinishWalk lets a started walk end before positions are compared. The others cover switching
 * between the views, the fallback without a gyroscope, stored viewer parameters and allocation in
 * a steady frame.
 */
using Vistoran.Platform.Storage;
using Vistoran.Platform.Xr;

namespace Vistoran.Tests.Mobile;

public sealed class VrViewerTests
{
    private const MobileScene Vr = MobileScene.ExhibitionVRViewer;

    /// <summary>
    /// Serves both to hang the picture and to aim at it, so the gaze meets the picture's centre.
    /// Tests that need to look elsewhere change one coordinate with a with expression.
    /// </summary>
    private static readonly Vector3 OnWall = new(0f, 1.7f, 4.89f);

    [Fact]
    public void Switching_views_starts_and_stops_stereo_and_the_close_button_goes_back()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Click("VrButton");
        app.FinishImport();
        Camera camera = Camera.Main!;
        // Runs from the left eye to the right one. Its dot product with the head's right axis is
        // positive only if the eyes are not swapped, and 0.064 is their distance.
        Vector3 between = camera.EyeView(isRight: true).Position - camera.EyeView(isRight: false).Position;
        Assert.Equal(0.064f, Vector3.Dot(between, app.Head.Right), 0.0001f);
        Assert.Equal(["Back", "Normal view"], app.ShownTexts);

        app.GazeAt("Menu/Bar/NormalView");
        app.RunUntil(() => GameManager.Current.ActiveScene != Vr);
        app.FinishImport();
        Assert.Equal((false, 60f), (Camera.Main!.IsStereo, Camera.Main.FieldOfView));

        // The scenes were opened in the order normal, VR, normal. Escape uncovers the VR scene and
        // the close button the first viewer, so no quit is requested.
        app.Press(Key.Escape);
        app.FinishImport();
        Assert.True(XrRuntime.Current.IsStereo);
        app.Click(new Vector2(26f, Screen.Current.Height - 26f));
        Assert.Equal((MobileScene.ExhibitionViewer, false), (GameManager.Current.ActiveScene, XrRuntime.Current.IsStereo));
        Assert.False(app.Engine.IsQuitRequested);
    }

    [Fact]
    public void Leaving_while_phone_VR_starts_calls_it_off_and_a_failed_load_is_left_by_gaze()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        GameManager.Current.OpenScene(Vr);
        // A single frame opens the scene but leaves phone VR still starting, which is the moment
        // Escape has to interrupt.
        app.Step();
        app.Press(Key.Escape);
        app.FinishImport();
        Assert.False(XrRuntime.Current.IsStereo);

        // No document is served under this identifier, so the load fails. The menu must still
        // answer to gaze, as there is no exhibition to walk in.
        GameManager.Current.SelectedExhibition = "missing";
        GameManager.Current.OpenScene(Vr);
        app.Run(1f);
        Assert.Contains("The exhibition could not be opened", app.ShownTexts);
        app.Dwell("Menu/Bar/Back");
        Assert.Equal(MobileScene.ExhibitionViewer, GameManager.Current.ActiveScene);
    }

    [Fact]
    public void Without_a_gyroscope_the_scene_stays_on_the_plain_screen_and_a_drag_looks_around()
    {
        using var app = new TestApp(settings: new AppSettings { HasGyroscope = false });
        app.Visit(TestDocument.OneRoom(), Vr);
        app.AssertLogged("Initializing XR Failed.");

        app.Drag(new Vector2(700f, 360f), new Vector2(600f, 360f));

        Assert.False(Camera.Main!.IsStereo);
        // Dragging 100 pixels towards lower X turns the view by 20 degrees of positive yaw, 0.2
        // degrees per pixel on this screen.
        Assert.Equal(20f, app.Head.Rotation.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_even_while_the_reticle_fills()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", OnWall, 180f), Vr);
        // Lets loading and the first frames pass, since what they allocate is not part of a steady
        // frame.
        app.Run(0.5f);

        app.AssertFramesAllocateNothing();
    }

    /// <summary>
    /// The first row is taken over. The second parses but is far out of range and the third is no
    /// valid JSON, so both end at 0.064.
    /// </summary>
    [Theory]
    [InlineData("""{"EyeSeparation":0.07}""", 0.07f)]
    [InlineData("""{"EyeSeparation":1e30}""", 0.064f)]
    [InlineData("{", 0.064f)]
    public void The_gear_button_takes_up_stored_viewer_parameters_that_make_sense(string stored, float separation)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom(), Vr);
        string file = Path.Combine(DataFolder.Current.Location, ViewerDevice.FileName);
        Assert.True(File.Exists(file));
        // Overwritten after the scene has opened, so a changed separation can come only from the
        // gear button reading the file again.
        File.WriteAllText(file, stored);

        app.Click(Screen.Current.Size - new Vector2(26f));

        // The file is compared too: parameters that are turned down must stay on disk as they
        // were, not be replaced by defaults.
        Assert.Equal((separation, stored), (RenderWorld.Current.EyeSeparation, File.ReadAllText(file)));
    }

    [Fact]
    public void A_resting_gaze_walks_to_its_grid_cell_even_behind_the_visitor_and_clicks_and_keys_do_not()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Start(0f, 0f), Vr);
        // Neither a click on the scene nor a held W may move the visitor here; only the gaze does.
        app.Click(new Vector2(300f, 100f));
        app.Hold(1f, Key.W);
        app.AssertStandsAt(0f, 0f);

        app.GazeAt(new Vector3(1.3f, 0f, -2.9f));
        app.Run(1.5f);
        Assert.Equal(Color.White, app.Find<ParticleEmitter>().Color);
        // Another point in the same grid cell, so the timer runs on: 1.5 s before and 1.2 s after
        // this line add up to a full dwell, though neither part is enough alone. Both points lead
        // to (1.4, -2.8), 0.1 away from each on both axes.
        app.GazeAt(new Vector3(1.5f, 0f, -2.7f));
        app.AssertStandsAt(0f, 0f);
        app.Run(1.2f);
        // Looking away once the walk has begun must not stop it.
        app.GazeAt(OnWall with { Z = -5f });
        app.FinishWalk();

        app.AssertStandsAt(1.4f, -2.8f);
        Assert.Null(Stage.Current.FindComponent<ParticleEmitter>());
    }

    [Fact]
    public void The_timer_of_one_cell_does_not_walk_the_visitor_towards_a_cell_out_of_reach()
    {
        // The ground outside shows through a slit that nobody fits through.
        using var app = TestApp.Visiting(
            new TestDocument().Walls((0.2f, 5), (5, 5), (5, -5), (-5, -5), (-5, 5), (-0.2f, 5)).Start(0f, -3f), Vr);
        app.GazeAt(new Vector3(0f, 0f, 3.5f));
        app.Run(1f);

        // The first cell has gathered a second of gaze, and the new one lies beyond a gap 0.4
        // wide. Were the timer carried over or the target left unchecked, the visitor would set
        // off during the next five seconds.
        app.GazeAt(new Vector3(0f, 0f, 7f));
        app.Run(5f);

        app.AssertStandsAt(0f, -3f);
    }

    [Fact]
    public void A_gaze_opens_the_entrance_and_leaves_the_picture_behind_it_alone()
    {
        using var app = TestApp.Visiting(TestDocument.RoomWithEntrance().Picture("dawn", OnWall, 180f), Vr);
        Door door = app.Pool.StructureController.Doors.Single();

        app.GazeAt(OnWall with { X = 0.5f });
        app.Run(4f);

        Assert.True(door.IsOpen);
        // Still outside at the starting point: the gaze was spent on the door and did not also
        // start a walk to the picture behind it.
        app.AssertStandsAt(0f, -12f);
    }

    [Fact]
    public void A_long_description_is_paged_by_gaze_once_for_each_look_and_starts_afresh()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", OnWall, 180f), Vr);
        // Lengths of two full pages and a remainder: 477 + 477 + 46 = 1000 characters. A different
        // letter for each page shows where the text is cut.
        string[] pages = [new('a', 477), new('b', 477), new('c', 46)];
        app.Server.Serve("artifacts/lib-dawn", $$"""{"title":"Dawn","caption":"{{string.Concat(pages)}}"}""");
        app.GazeAt(OnWall);
        app.RunUntil(() => app.IsShown("ArtifactPopup"));
        app.FinishWalk();
        // Taken after the walk that the gaze at the picture set off, so the later comparison shows
        // that paging moves nobody.
        Vector3 standing = app.Player.Position;
        Assert.InRange(standing.Z, 0f, 4f);

        app.Dwell("Pages/Right");
        // The gaze stays on the arrow for five more seconds, yet only one page is turned; another
        // turn by gaze needs a new look.
        app.Run(5f);
        // Shown gives the text, then whether the left and the right arrow can be used. On the
        // middle page both can.
        Assert.Equal((pages[1], true, true), Shown());
        app.Press(Key.Enter);
        app.Step(3);
        Assert.Equal((pages[2], true, false), Shown());
        Assert.True(((Button)app.Shown("Pages/Right")).IsHovered, "The short page moved the arrows.");
        app.Dwell("Pages/Left");
        Assert.Equal((pages[1], true, true), Shown());
        Assert.Equal(standing, app.Player.Position);

        // Looking at the picture again opens the description from its first page, although page
        // two was showing.
        app.GazeAt(OnWall);
        app.Run(2.5f);
        Assert.Equal((pages[0], false, true), Shown());

        (string, bool, bool) Shown() => (((Label)app.Shown("Text/Description")).Text,
            ((Button)app.Shown("Pages/Left")).IsInteractable, ((Button)app.Shown("Pages/Right")).IsInteractable);
    }

    [Fact]
    public void The_reticle_fills_over_a_button_flashes_on_its_click_and_stays_at_rest_over_a_disabled_one()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", OnWall, 180f), Vr);
        app.Server.Serve("artifacts/lib-dawn", $$"""{"title":"Dawn","caption":"{{new string('a', 600)}}"}""");
        app.GazeAt(OnWall);
        app.RunUntil(() => app.IsShown("ArtifactPopup"));
        app.FinishWalk();
        XRGazeReticle reticle = app.Find<XRGazeReticle>();
        RingRenderer ring = reticle.Object.Require<RingRenderer>();
        // 126 indices make 21 quads of 6, which fits 42 vertices in 21 pairs joined into a closed
        // ring.
        Assert.Equal((42, 126), (ring.Mesh!.Positions.Length, ring.Mesh.Indices.Length));

        app.GazeAt("Pages/Right");
        app.Run(1f);
        Assert.True(reticle.ChildRenderer.IsEnabled);
        // Counts the colours that are still fully transparent. After one second some must be left
        // and some filled, so the range excludes both an empty and a full ring.
        Assert.InRange(reticle.ChildRenderer.Mesh!.Colors.Count(color => color.A == 0f), 12, 30);
        app.Run(1.2f);
        // By 2.2 s the click has happened: the filling part is switched off and the ring has the
        // colour of the flash.
        Assert.False(reticle.ChildRenderer.IsEnabled);
        Assert.NotEqual(Color.White, ring.Material.Color);

        // On the last page the arrow is disabled: looked at again, it is no target.
        app.GazeAt(OnWall with { Y = 2.9f });
        app.GazeAt("Pages/Right");
        app.Run(2.5f);
        Assert.Equal((false, Color.White), (reticle.ChildRenderer.IsEnabled, ring.Material.Color));
        // The second page holds 600 - 477 = 123 characters, and the disabled arrow has not turned
        // past it.
        Assert.Equal(new string('a', 123), ((Label)app.Shown("Text/Description")).Text);
    }

    [Fact]
    public void A_gaze_walk_on_the_way_to_a_stop_is_no_arrival_and_leaves_walks_to_pictures_free()
    {
        using var app = new TestApp();
        app.Server.Serve("narration.mp3", TestMedia.Tone("mp3", seconds: 8));
        var picture = new Vector3(4.89f, 1.7f, 14f);
        app.Visit(new TestDocument().Walls((-5, -5), (-5, 25), (5, 25), (5, -5), (-5, -5)).Start(0f, -3f)
            .Picture("side", picture, 270f)
            .StoryPoint("end", 0f, 22f, change: point => point.AudioUri = "narration.mp3"), Vr);
        app.Dwell("Menu/Bar/Story");

        // The visitor is already walking to the stop, so the gaze has to be aimed anew at this
        // floor point for the dwell to complete. The walk it starts replaces the one to the stop.
        app.KeepGazeOn(new Vector3(1.4f, 0f, 5.6f), seconds: 3.2f);
        app.FinishWalk();
        app.AssertStandsAt(1.4f, 5.6f);
        app.Run(1f);
        // Arriving at (1.4, 5.6) must not be taken for reaching the stop at (0, 22), which would
        // report a visit and start its narration.
        Assert.Empty(app.Host.Events("OnStoryPointVisited"));
        Assert.False(app.Find<AudioPlayer>().IsPlaying);

        app.GazeAt(picture);
        app.Run(2.5f);
        app.FinishWalk();
        // The interrupted tour must not hold the visitor back: the walk to the picture at Z = 14
        // ends within 2 of it.
        Assert.InRange(app.Player.Position.Z, 12f, 16f);
    }

    [Fact]
    public void The_tour_is_renumbered_and_followed_along_its_red_trail_to_the_end()
    {
        using var app = TestApp.Visiting(
            TestDocument.OneRoom()
                .StoryPoint("Last", 3f, 3f, change: point => point.PointOrder = 9)
                .StoryPoint("First", 0f, -1f, change: point => point.PointOrder = 2),
            Vr);
        // Orders 9 and 2 only rank the stops. The badges count from 1, so "First" shows 1 and
        // "Last" shows 2.
        StoryPoint last = app.Pool.StoryTellingController.ExhibitionStoryPoints.Single(point => point.Title == "Last");
        VRStoryPoint marker = last.VRPoint!.Require<VRStoryPoint>();
        Vector3 badge = last.WatchPosition + Vector3.Up * 0.7f;

        app.Dwell("Menu/Bar/Story");
        app.FinishWalk();
        app.AssertStandsAt(0f, -1f);
        // Superset takes the required entries first and the actual ones second, so other texts may
        // be shown as well.
        Assert.Superset(new HashSet<string> { "1", "2", "First", "Close Story" }, app.ShownTexts.ToHashSet());
        Assert.Equal(new Color(1f, 0f, 0f), app.Find<ParticleEmitter>().Color);

        app.GazeAt(badge);
        app.Run(1f);
        Assert.InRange(marker.Progress, 0.5f, 0.7f);
        // Looking above the badge has to bring the progress back to 0, so the next look needs its
        // full time again.
        app.GazeAt(badge with { Y = 2.5f });
        app.Run(1.5f);
        Assert.Equal(0f, marker.Progress);

        app.GazeAt(badge);
        app.Run(2.1f);
        // Recomputed from the moving head, so the gaze keeps to empty space ahead and does not
        // rest on a new target during the walk.
        app.GazeAt(() => app.Head.Position + Vector3.Forward);
        app.FinishWalk();
        app.AssertStandsAt(3f, 3f);
        Assert.Contains("Last", app.ShownTexts);
        // The trail leads to the next stop, and after the last one there is none.
        Assert.Null(Stage.Current.FindComponent<ParticleEmitter>());

        app.Dwell("Menu/Bar/Story");
        Assert.Equal(["Back", "Open Story", "Normal view"], app.ShownTexts);
    }
}
