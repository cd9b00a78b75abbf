/*
 * Checks how the editor scene behaves around the work itself: which camera each step allows, what
 * Escape gives up, when tooltips appear, how the developers' list is filled, and that steady
 * frames allocate nothing. Each test starts the editor with the document and step it needs and
 * drives it by pointer, keys or host calls. Tests with a local assertion function call it after
 * each change, so their checks depend on the state the earlier calls left behind.
 */
namespace Vistoran.Tests.Editing;

public sealed class EditorSceneTests
{
    [Fact]
    public void The_steps_decide_the_camera_and_whether_the_tools_are_out()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom());
        LevelDesignController design = app.Pool.LevelDesignController;
        AssertCamera(DesignCameraMode.OrbitCamera, canWalk: false);

        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        app.Click("CameraModes/Fly");
        AssertCamera(DesignCameraMode.FlyCamera, canWalk: true);

        // Preview is entered from the fly camera. The step after it must start with the orbit
        // camera again and not return to flying.
        app.EnterStep(ExhibitionStep.Preview);
        AssertCamera(DesignCameraMode.FPCamera, canWalk: false);
        Assert.False(design.Kit.IsRunning || app.IsShown("CameraModes"));

        app.EnterStep(ExhibitionStep.StoryTelling);
        AssertCamera(DesignCameraMode.OrbitCamera, canWalk: false);
        Assert.True(design.Kit.IsRunning && design.Camera.OrbitCameraToggle.IsOn);

        // Compares the mode with the flags of all three cameras, so a camera left running beside
        // the chosen one fails the check. The walk toggle may be used just where canWalk says so.
        void AssertCamera(DesignCameraMode mode, bool canWalk)
        {
            CameraController cameras = app.Pool.CameraController;
            Assert.Equal((mode, canWalk), (design.Camera.ActiveCameraMode, design.Camera.FPCameraToggle.IsInteractable));
            Assert.Equal(
                (mode == DesignCameraMode.FPCamera, mode == DesignCameraMode.OrbitCamera, mode == DesignCameraMode.FlyCamera),
                (cameras.IsFirstPerson, cameras.Orbit.IsEnabled, design.Kit.FocusCamera.IsInputEnabled));
        }
    }

    [Theory]
    [InlineData(ExhibitionStep.Construction)]
    [InlineData(ExhibitionStep.Materials)]
    [InlineData(ExhibitionStep.PlacingArtifacts)]
    [InlineData(ExhibitionStep.StoryTelling)]
    [InlineData(ExhibitionStep.Preview)]
    public void A_steady_frame_of_every_step_allocates_nothing_with_the_pointer_on_the_room(ExhibitionStep step)
    {
        using var app = TestApp.Editing(TestDocument.OneRoom().Picture("dawn", new Vector3(2f, 1.7f, 4.89f), 180f), step);
        app.MovePointer(new Vector2(640f, 360f));

        // Half a second lets the hover and the start of the step finish, since their allocations
        // are not part of a steady frame.
        app.Run(0.5f);
        app.AssertFramesAllocateNothing();
    }

    [Fact]
    public void The_host_is_refused_a_camera_mode_that_does_not_exist_and_may_name_none()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.PlacingArtifacts);
        LevelDesignCameraController modes = app.Pool.LevelDesignController.Camera;
        CameraController cameras = app.Pool.CameraController;
        app.Host.Call("LevelDesignCameraController.SetCameraMode", (int)DesignCameraMode.FlyCamera);

        // The fly camera was set first, so a refused number that still changed the mode would
        // show.
        foreach (int unknown in (int[])[4, -1, int.MaxValue])
        {
            Assert.Contains("no camera mode", app.Host.ErrorOf("LevelDesignCameraController.SetCameraMode", unknown));
            Assert.Equal(DesignCameraMode.FlyCamera, modes.ActiveCameraMode);
        }

        // Zero is accepted and becomes the active mode, but it switches no camera: the fly camera
        // chosen before keeps its input.
        app.Host.Call("LevelDesignCameraController.SetCameraMode", 0);
        Assert.Equal(0, (int)modes.ActiveCameraMode);
        Assert.Equal(
            (false, false, true),
            (cameras.IsFirstPerson, cameras.Orbit.IsEnabled, app.Pool.LevelDesignController.Kit.FocusCamera.IsInputEnabled));
    }

    [Fact]
    public void Escape_drops_the_wall_in_hand_then_the_tool_and_never_leaves()
    {
        using var app = TestApp.Editing();
        app.Click("Drawing/Wall");
        app.MovePointer(app.OnScreen(Vector3.Zero));
        app.SetButton(true);
        app.MovePointer(app.OnScreen(Vector3.Right * 6f));
        Assert.Contains("6 m.", app.ShownTexts);
        // The button is still down here. Escape drops the wall being drawn, so the release after
        // it must not build one, and the tool stays chosen.
        app.Press(Key.Escape);
        app.SetButton(false);
        Assert.Empty(app.Pool.StructureController.WallList);
        Assert.True(app.Find<Toggle>("Drawing/Wall").IsOn);

        // The second Escape puts the tool away. The third finds nothing to give up and must
        // neither quit nor change the scene.
        app.Press(Key.Escape);
        app.Press(Key.Escape);
        Assert.False(app.Find<Toggle>("Drawing/Wall").IsOn || app.Engine.IsQuitRequested);
        Assert.Equal((ConstructionStep.None, EditorScene.Name),
            (app.Pool.ConstructionController.CurrentStep, Stage.Current.SceneName));
    }

    [Fact]
    public void A_tooltip_gives_its_title_then_its_details_and_closes_on_a_click()
    {
        using var app = TestApp.Editing();
        app.MovePointer(app.Shown("Drawing/Door").ScreenRect.Center);
        // The times add up, because the pointer stays where it is: nothing after 0.1 seconds, the
        // title after 0.3 and the details after 0.8.
        AssertShownAfter(0.1f, title: false, details: false);
        AssertShownAfter(0.2f, title: true, details: false);
        AssertShownAfter(0.5f, title: true, details: true);
        app.Click("Drawing/Door");
        // The pointer still rests on the button, yet a full second, longer than the details took
        // before, must not reopen the tooltip.
        AssertShownAfter(1f, title: false, details: false);

        void AssertShownAfter(float seconds, bool title, bool details)
        {
            app.Run(seconds);
            Assert.Equal((title, details), (app.ShownTexts.Contains("Cut doors"), app.IsShown("Content/Shortcuts")));
        }
    }

    [Fact]
    public void The_developers_list_skips_repeats_and_loads_from_resources_and_from_the_service()
    {
        using var app = TestApp.Editing();
        WWWHelper helper = app.Find<WWWHelper>();
        int listed = helper.MDropdown.Options.Count;
        // Four lines add one entry. Spaces inside and around an entry are dropped, so the third
        // line repeats the first; the second has no colon, and the last adds nothing.
        helper.AddEntries(" web : 12 34 \r\nno colon\nweb:1234\nfile: TwoRooms");
        Assert.Equal(listed + 1, helper.MDropdown.Options.Count);

        app.Click("File/Developer");
        app.Click("Choice/Load");
        app.FinishImport();
        Assert.Equal((2, ExhibitionStep.PlacingArtifacts),
            (app.Pool.StructureController.Rooms.Count, app.Pool.MainController.CurrentStep));

        app.Server.Serve(TestApp.ModelPath("1234"), TestDocument.OneRoom().ToJson());
        // The list counts from zero, so the old length is the index of the entry just added. Its
        // document has one room and therefore four walls, which tells it from the two rooms loaded
        // before.
        helper.MDropdown.Value = listed;
        app.Click("Choice/Load");
        app.FinishImport();
        Assert.Equal(4, app.Pool.StructureController.WallList.Count);
    }
}
