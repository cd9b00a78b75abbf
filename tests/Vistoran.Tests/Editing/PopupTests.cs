/*
 * Clicks, hovers and types in a running TestApp and checks what the popups, the highlight and the
 * selection make of it. Pointer positions come from world points projected to the screen, so the
 * tests pass through the same picking as a user's pointer. The step that the app is opened in
 * decides what a click does: it picks a wall side in Materials, offers options in
 * PlacingArtifacts, and opens doors or starts a timed click in Preview. Results are read from the
 * wall or artifact, from its material and from the shown controls, since these have to agree.
 */
using Vistoran.Tests.Space;
using MaterialProperties = Vistoran.Platform.Rendering.MaterialProperties;

namespace Vistoran.Tests.Editing;

public sealed class PopupTests
{
    private static readonly Vector3 FarWall = new(3f, 3f, 4.9f);
    /// <summary>
    /// Lies 0.01 nearer the middle of the room than the z of FarWall, so a picture put here hangs
    /// in front of the wall and takes the click.
    /// </summary>
    private static readonly Vector3 OnFarWall = new(0f, 2f, 4.89f);

    [Fact]
    public void A_clicked_side_takes_light_and_tiling_and_only_real_changes_can_be_undone()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.Materials);
        PopupController popups = app.Pool.PopupController;
        app.ClickWorld(FarWall);
        Wall wall = popups.ClickedWall!;
        (Vector2 tiling, Material side) = (wall.TilingFront, wall.Front.Look());

        // A press without a drag, which must give the camera back.
        app.MovePointer(popups.LightIntensitySlider.ScreenRect.Center + new Vector2(0f, 35f));
        app.SetButton(true);
        // Pressing on the slider must keep the camera from orbiting, and the release has to hand
        // control back even though nothing was dragged.
        Assert.False(app.Pool.CameraController.ShouldOrbit);
        app.SetButton(false);
        Assert.True(app.Pool.CameraController.ShouldOrbit && app.Pool.FirstPersonController.UserControllEnabled);
        // The press, 35 above the slider's centre, is enough to set the light to 1, both on the
        // wall and in its material. The back keeps 0.5.
        Assert.Equal((1f, 1f, 0.5f),
            (wall.LightIntensityFront, side.GetFloat(MaterialProperties.Light), wall.LightIntensityBack));

        (string Text, float X)[] edits = [("many", tiling.X), ("NaN", tiling.X), ("2.5", 2.5f), ("2.5", 2.5f), ("", 0f)];
        // Words that are no usable number leave the tiling as it was, and "NaN" counts among them
        // although it parses as a float. The first 2.5 is a change, the second is not, and the
        // last entry sets 0. Y stays the same throughout.
        foreach ((string text, float x) in edits)
        {
            app.Click(popups.TilingX);
            popups.TilingX.Text = text;
            app.Press(Key.Enter);
            Assert.Equal((tiling with { X = x }, tiling with { X = x }), (wall.TilingFront, side.MainTextureScale));
        }

        // Only the first 2.5 and the final 0 changed the tiling; refused texts and the repeated
        // value must add no record.
        Assert.Equal(2, app.Pool.ActionController.TexturingActions.Count);
        app.Press(Key.LeftControl, Key.Z);
        // Undo takes back the 0, and the text box has to follow the wall.
        Assert.Equal((2.5f, "2.5"), (wall.TilingFront.X, popups.TilingX.Text));

        app.Click("TextureClickOption/Reset");
        // Reset goes further than undo: it also drops the typed 2.5 and the light of 1 set by the
        // slider.
        Assert.Equal((new Vector2(5f, 2f), 0.5f), (wall.TilingFront, wall.LightIntensityFront));
    }

    [Fact]
    public void A_clicked_back_side_shows_and_keeps_only_its_own_light_and_tiling()
    {
        TestDocument document = TestDocument.OneRoom()
            .With(data => (data.Walls![3].LightIntensityBack, data.Walls[3].TilingBack) = (0.8f, "(3.0, 1.5)"));
        using var app = TestApp.Editing(document, ExhibitionStep.Materials);
        PopupController popups = app.Pool.PopupController;
        Wall near = app.Pool.StructureController.WallList[3];
        (Vector2 front, Material back) = (near.TilingFront, near.Back.Look());

        // The near wall stands at z -5, so this point is just outside the room, on the wall's
        // back.
        app.ClickWorld(new Vector3(0f, 2f, -5.11f));
        // The boxes show the shortest form of the number, so 3.0 reads "3".
        Assert.Equal((near.Back, 0.8f, "3", "1.5"),
            (popups.ClickedWallSide, popups.LightIntensitySlider.Value, popups.TilingX.Text, popups.TilingY.Text));

        popups.LightIntensitySlider.Value = 1.2f;
        app.Click(popups.TilingX);
        popups.TilingX.Text = "2";
        app.Press(Key.Enter);

        // The new light reaches the back and its material, while the front keeps 0.5.
        Assert.Equal(
            (1.2f, 1.2f, 0.5f), (near.LightIntensityBack, back.GetFloat(MaterialProperties.Light), near.LightIntensityFront));
        var tiling = new Vector2(2f, 1.5f);
        Assert.Equal((tiling, tiling, front), (near.TilingBack, back.MainTextureScale, near.TilingFront));
        // The record must name the back and hold the tiling from before the edit, (3, 1.5), or an
        // undo would restore the wrong side or value. The cast fails the test if another kind of
        // record is at the head.
        var record = (TextureActionWall)app.Pool.ActionController.TexturingActions.First!.Value;
        Assert.Equal((WallSide.Back, new Vector2(3f, 1.5f)), (record.WallSide, record.PreviousTiling));
    }

    [Fact]
    public void The_click_options_that_a_host_opens_act_on_what_was_clicked()
    {
        using var app = TestApp.Editing(TestDocument.RoomWithEntrance(), ExhibitionStep.Construction);
        (PopupController popups, StructureController structure) = (app.Pool.PopupController, app.Pool.StructureController);
        // The click has to come first, because the options act on what was last clicked and are
        // not told which wall is meant.
        app.ClickWorld(FarWall);
        popups.ShowWallClickOptions(app.OnScreen(FarWall));
        app.Click("WallClickOptions/DeleteWall");
        Assert.Equal(4, structure.WallList.Count);

        var lintel = new Vector3(0f, 3.95f, -5f);
        app.ClickWorld(lintel);
        // The piece of wall above an entrance counts as the door, not as a wall.
        Assert.Equal((null, structure.Doors[0]), (popups.ClickedWall, popups.ClickedDoor));
        popups.ShowDoorClickOptions(app.OnScreen(lintel));
        // The door's button has the same name as the wall's; only the parent in the path tells
        // them apart.
        app.Click("DoorClickOptions/DeleteWall");
        Assert.Empty(structure.Doors);
    }

    [Fact]
    public void A_hovered_side_brightens_and_gets_its_own_light_back()
    {
        // The light of 0.8 differs from the 0.5 that untouched sides have, so a hover that
        // restored a fixed value instead of the side's own would fail.
        using var app = TestApp.Editing(
            TestDocument.OneRoom().With(data => data.Walls![1].LightIntensityFront = 0.8f), ExhibitionStep.Materials);
        Material side = app.Pool.StructureController.WallList[1].Front.Look();
        app.MovePointer(app.OnScreen(FarWall));
        Assert.Equal(1.5f, side.GetFloat(MaterialProperties.Light));

        app.MovePointer(app.OnScreen(new Vector3(0f, 0f, 2f)));
        Assert.Equal((0.8f, ObjectType.Floor),
            (side.GetFloat(MaterialProperties.Light), app.Pool.HighlightSystem.HoverObjectType));
    }

    [Fact]
    public void An_entrance_is_opened_and_locked_from_its_options_and_toggled_by_one_click_in_the_preview()
    {
        using var app = TestApp.Editing(TestDocument.RoomWithEntrance(), ExhibitionStep.Preview);
        var leaf = new Vector3(0f, 1f, -5f);
        app.ClickWorld(leaf);
        Assert.True(Entrance().IsOpen);
        // Shuts the leaf at once, without animation, so that it is back at the clicked point for
        // the next part.
        Entrance().ToggleDoor(false, animate: false);

        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        app.ClickWorld(leaf);
        Assert.Contains("Closed", app.ShownTexts);
        app.Click("DoorOptions/Lock");
        Assert.Contains("Locked", app.ShownTexts);

        app.EnterStep(ExhibitionStep.Preview);
        app.ClickWorld(leaf);
        // In the preview the same click that opened the door before must now do nothing, since the
        // door is locked, and the options stay away.
        Assert.Equal((false, true, false), (Entrance().IsOpen, Entrance().IsLocked, app.IsShown("DoorOptions")));

        // Looks the door up anew at each call, so the checks read whichever door stands in the
        // list after a change of step.
        Door Entrance() => app.Pool.StructureController.Doors[0];
    }

    [Fact]
    public void A_clicked_picture_offers_frames_until_the_next_click()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f), ExhibitionStep.PlacingArtifacts);
        app.ClickWorld(OnFarWall);
        app.Click("Frame3/FrameChangeButton");
        Assert.Equal(3, app.Pool.ArtifactController.PaintingList[0].GetExportModel().FrameType);

        // Outside the room, well away from the picture.
        app.ClickWorld(new Vector3(-9f, 0f, 0f));
        Assert.False(app.IsShown("FrameOptions"));
    }

    [Fact]
    public void A_clicked_text_offers_no_frames_and_a_click_beside_a_stop_deselects_it()
    {
        var words = new Vector3(2f, 2f, 4.89f);
        using var app = TestApp.Editing(
            TestDocument.OneRoom().Artifact("text", "words", "Hello", words, 180f).StoryPoint("stop", -2f, 2f),
            ExhibitionStep.PlacingArtifacts);
        PopupController popups = app.Pool.PopupController;
        app.ClickWorld(words);
        // The text is selected like a picture; only the frame options are missing.
        Assert.Equal(("words", false), (popups.ClickedArtifact?.ArtifactInstanceId, app.IsShown("FrameOptions")));

        app.EnterStep(ExhibitionStep.StoryTelling);
        StoryTellingController tour = app.Pool.StoryTellingController;
        StoryPoint stop = tour.ExhibitionStoryPoints[0];
        app.ClickWorld(stop.Body!.Child("Head").Position);
        // The tour and the popups each keep their own selection, and a click has to set and clear
        // both together.
        Assert.Equal((stop, stop), (tour.SelectedPoint, popups.ClickedStoryPoint));
        app.ClickWorld(new Vector3(2f, 0f, -2f));
        Assert.Equal((null, null), (tour.SelectedPoint, popups.ClickedStoryPoint));
    }

    [Fact]
    public void A_click_on_a_work_in_the_preview_waits_half_a_second_unless_a_second_click_makes_it_a_double_click()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f), ExhibitionStep.Preview);
        PopupController popups = app.Pool.PopupController;
        app.ClickWorld(OnFarWall);
        Assert.True(popups.IsWaitingForSingleClick);
        // Lets the wait run out, which also keeps this click from pairing with the next one as a
        // double click.
        app.Run(0.5f);
        Assert.False(popups.IsWaitingForSingleClick);

        app.ClickWorld(OnFarWall);
        // No time is run between the two clicks, so the second falls inside the half second, ends
        // the wait and picks the work.
        app.Click(app.OnScreen(OnFarWall));
        app.Step();
        Assert.Equal(("dawn", false), (popups.ClickedArtifact?.ArtifactInstanceId, popups.IsWaitingForSingleClick));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_sees_an_interactive_picture_glow_only_while_the_pointer_moves(bool isInteractive)
    {
        using var app = TestApp.Visiting(
            TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f, picture => picture.NonInteractive = !isInteractive));
        SceneObject picture = app.Pool.ArtifactController.PaintingList[0].Body!;
        List<SceneObject> entered = [];
        app.Pool.SelectionController.OnObjectHoverEnter += (hovered, _) => entered.Add(hovered.Root);

        // Two moves are needed: the first brings the pointer onto the picture, the second is
        // movement over it, which the glow depends on.
        app.MovePointer(app.OnScreen(OnFarWall + Vector3.Right * 0.2f));
        app.MovePointer(app.OnScreen(OnFarWall));
        Assert.Equal(isInteractive, Glows());
        // The pointer rests for 1.5 seconds, after which the glow must have gone out.
        app.Run(1.5f);
        Assert.False(Glows());

        app.ClickWorld(OnFarWall);
        Assert.Equal(isInteractive ? picture : null, app.Pool.HighlightSystem.SelectedObject);
        // Hovering is reported for both kinds of picture, and just once: neither the fading glow
        // nor the click may raise a second entry.
        Assert.Equal([picture], entered);

        bool Glows() => picture.Find("CanvasImage").Look().IsKeywordEnabled(MaterialProperties.GlowKeyword);
    }

    [Fact]
    public void A_pointer_that_leaves_the_window_lights_and_marks_nothing()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", OnFarWall, 180f));
        SceneObject picture = app.Pool.ArtifactController.PaintingList[0].Body!;
        SceneObject marker = app.Pool.SceneNavigationController.MovementMarker;
        int exits = 0;
        app.Pool.SelectionController.OnObjectHoverExit += () => exits++;

        app.MovePointer(app.OnScreen(OnFarWall + Vector3.Right * 0.2f));
        app.MovePointer(app.OnScreen(OnFarWall));
        Assert.True(Glows());
        Leave();
        Assert.False(Glows());
        // Leaving the window has to clear the hovered object and raise the exit event exactly
        // once.
        Assert.Equal((null, 1), (app.Pool.HighlightSystem.HoverObject, exits));

        var floor = new Vector3(0f, 0f, 2f);
        app.MovePointer(app.OnScreen(floor + Vector3.Right * 0.2f));
        app.MovePointer(app.OnScreen(floor));
        Assert.True(marker.IsActive);
        Leave();
        Assert.False(marker.IsActive);

        // Coming back in elsewhere is no movement of the pointer.
        app.MovePointer(app.OnScreen(OnFarWall));
        Assert.Equal(Vector2.Zero, app.Engine.Input.PointerDelta);

        // The step after the event gives the app a frame in which to react; the checks read the
        // state that this frame leaves.
        void Leave()
        {
            app.Engine.Input.SendPointerLeave();
            app.Step();
        }

        bool Glows() => picture.Find("CanvasImage").Look().IsKeywordEnabled(MaterialProperties.GlowKeyword);
    }
}
