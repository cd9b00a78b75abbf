/*
 * Drives the editor as an author and a host page would, with clicks, drags, keys and host calls,
 * and checks that each command does what was asked and can be undone. Most tests open the room
 * built by Gallery, act on it, then compare the live scene through Body and the exported document
 * through Saved. The handle kit holds the selection that the command bar, the number fields and
 * the handles all work on, so a test selects first, by pointer or directly, and then gives the
 * command. Undo runs backwards through one history, so the order of the commands in a test decides
 * what each undo must restore.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Tests.Editing;

public sealed class CommandTests
{
    /// <summary>
    /// Gallery hangs its two pictures at these points and the tests aim at them. They share a
    /// height but not an x, which the tests of mixed values and of box selection depend on.
    /// </summary>
    private static readonly Vector3 Left = new(-2f, 2f, 4.89f), Right = new(2f, 2f, 4.89f);

    /// <summary>
    /// Read anew at each use, because each test starts its own app and a stored kit would belong to
    /// an earlier one.
    /// </summary>
    private static HandleKit Kit => HandleKit.Current;

    /// <summary>
    /// The picture starts 1.5 wide and 1 high. Dragging the knob to 1.5 times its distance from the
    /// centre makes it 1.5 * 1.5 = 2.25 wide. The height follows to 1 * 1.5 = 1.5, or stays at 1
    /// while shift is held.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 1f)]
    public void Scaling_keeps_proportions_unless_shift_is_held_and_is_undone_in_one_step(bool holdsShift, float height)
    {
        using TestApp app = Gallery();
        SceneObject picture = Body(app, "left");
        app.ClickWorld(Left);
        app.Click("Frame2/FrameChangeButton");
        app.Press(Key.R);
        app.Engine.Input.SendKey(Key.LeftShift, holdsShift);
        // Kept to show later that the drag went to the knob and did not turn the camera as well.
        Quaternion view = Camera.Main!.Object.Rotation;
        // Read after R has switched to the scale handle, since the drag must begin exactly on that
        // handle's knob.
        Vector3 knob = Kit.Handles.WorkHandle.PositionOf(new HandleId(HandleShape.Cap, 0));

        app.Drag(app.OnScreen(knob), app.OnScreen(Vector3.Lerp(Left, knob, 1.5f)));

        Assert.Equal(0f, Vector2.Distance(new Vector2(2.25f, height), picture.LocalScale.AsVector2()), 0.01f);
        SceneObject rail = picture.Require<CanvasUtilities>().CanvasFrame.Child("left");
        // The rail's centre lies half the picture's width plus half of FRAME_SIZE from the middle,
        // so the frame must have been refitted to the new width of 2.25.
        Assert.Equal((2.25f + CanvasUtilities.FRAME_SIZE) / 2f, Vector3.Distance(rail.Position, Left), 0.01f);
        Assert.Equal(0f, view.AngleTo(Camera.Main.Object.Rotation), 0.01f);
        Assert.True(((Toggle)app.Shown("Handles/Scale")).IsOn);
        app.Press(Key.LeftControl, Key.Z);
        Assert.Equal(new Vector2(1.5f, 1f), picture.LocalScale.AsVector2());
        // With one undo the history is empty. The drag is therefore a single entry however many
        // frames it took, and the choice of a frame before it left no entry.
        Assert.False(((Button)app.Shown("CommandBar/Undo")).IsInteractable);
    }

    /// <summary>
    /// The centre starts at x = -2 and the edge 0.75 away. The knob goes to 0.75 * 1.5 = 1.125, so
    /// the edge moves by 0.375: the width becomes 1.5 + 0.375 = 1.875 and the centre shifts by half
    /// of that, 0.1875. The picture is turned by 180 degrees, so its positive side points to
    /// negative x and Cap gives -2.1875, while NegativeCap gives -1.8125.
    /// </summary>
    [Theory]
    [InlineData(HandleShape.Cap, -2.1875f)]
    [InlineData(HandleShape.NegativeCap, -1.8125f)]
    public void The_box_handle_moves_one_edge_of_a_work_and_keeps_its_height(HandleShape edge, float x)
    {
        using TestApp app = Gallery();
        SceneObject picture = Body(app, "left");
        app.ClickWorld(Left);
        app.Pool.LevelDesignController.Handles.ShowBoxScaleGizmo();
        app.Step();
        Vector3 knob = Kit.Handles.WorkHandle.PositionOf(new HandleId(edge, 0));

        app.Drag(app.OnScreen(knob), app.OnScreen(Vector3.Lerp(Left, knob, 1.5f)));

        Assert.Equal(0f, Vector2.Distance(new Vector2(1.875f, 1f), picture.LocalScale.AsVector2()), 0.01f);
        Assert.Equal(x, picture.Position.X, 0.01f);
    }

    [Fact]
    public void Box_selected_works_are_duplicated_with_models_of_their_own_deleted_and_brought_back()
    {
        using TestApp app = Gallery();
        app.Press(Key.B);
        // The box starts 30 pixels outside the left picture and reaches 120 pixels past the right
        // one in height, which takes in the display case as well and makes three selected objects.
        app.Drag(app.OnScreen(Left) + new Vector2(-30f, 30f), app.OnScreen(Right) + new Vector2(30f, -120f));
        Assert.Equal(3, Kit.Selection.SelectedObjects.Count);
        Assert.True(app.Pool.CameraController.ShouldOrbit);

        app.Click("CommandBar/Duplicate");
        Assert.Equal((4, 2), Saved(app));
        app.Press(Key.Delete);
        Assert.Equal((2, 1), Saved(app));
        // The deletion is taken back one object at a time, so three undos are needed to return to
        // four pictures and two cases. The duplication is one entry for all three objects, and the
        // single undo further down removes every copy.
        for (int undone = 0; undone < 3; undone++)
        {
            app.Click("CommandBar/Undo");
        }

        Assert.Equal((4, 2), Saved(app));
        app.Click("CommandBar/Undo");
        Assert.Equal((2, 1), Saved(app));
    }

    /// <summary>
    /// The click makes the case the clicked one, then the box selects just the left picture. The
    /// host's delete must not fall back on the case clicked earlier, and the counts show that the
    /// boxed picture stays too.
    /// </summary>
    [Fact]
    public void Delete_selected_spares_a_case_that_a_box_has_deselected()
    {
        using TestApp app = Gallery();
        app.ClickWorld(new Vector3(0f, 0.5f, 2.55f));
        Assert.NotNull(app.Pool.PopupController.ClickedDisplayCase);

        app.Press(Key.B);
        app.Drag(app.OnScreen(Left) + new Vector2(-30f, 30f), app.OnScreen(Left) + new Vector2(30f, -30f));
        app.Host.Call("ArtifactController.DeleteSelectedObject");

        Assert.Equal([Body(app, "left")], Kit.Selection.SelectedObjects);
        Assert.Equal((2, 1), Saved(app));
    }

    [Fact]
    public void A_copied_case_has_an_id_of_its_own_and_only_the_eight_kinds_of_case_are_placed()
    {
        using TestApp app = Gallery();
        ArtifactController registry = app.Pool.ArtifactController;
        app.ClickWorld(new Vector3(0f, 0.5f, 2.55f));
        app.Click("CommandBar/Duplicate");
        // A copy is added at the end of the list, so the original keeps index 0.
        DisplayCase copy = registry.DisplayCases[^1];
        Assert.NotEqual(registry.DisplayCases[0].DisplayCaseId, copy.DisplayCaseId);

        // Placing by id must move the copy alone. If both cases shared an id, the original could
        // be the one picked up, which the check of its x = 0 would reveal.
        app.Host.Call("ArtifactController.StartPlacement", copy.DisplayCaseId);
        app.ClickWorld(new Vector3(2f, 0f, 0f));
        Assert.Equal(2f, copy.Position.X, 0.01f);
        Assert.Equal(0f, registry.DisplayCases[0].Position.X);

        // The numbers just outside the range at both ends, and a negative one. Each must be
        // refused with a message and must not leave a placement running.
        foreach (int type in (int[])[0, 9, -1])
        {
            Assert.Contains("1 to 8", app.Host.ErrorOf("ArtifactController.StartDisplayPlacement", type));
            Assert.False(registry.IsPlacing());
        }

        app.Host.Call("ArtifactController.StartDisplayPlacement", 8);
        app.ClickWorld(new Vector3(-2f, 0f, 0f));
        app.Pool.ContentController.ExportExhibition(out ExhibitionData saved);
        // The export keeps the order of creation: the original, its copy of the same type, then
        // the new case of type 8, the highest one allowed.
        Assert.Equal([1, 1, 8], saved.DisplayCases!.Select(record => record.Type));
        Assert.Equal(3, registry.DisplayCases.DistinctBy(displayCase => displayCase.DisplayCaseId).Count());
    }

    [Fact]
    public void The_frame_choices_pass_to_a_copy_and_close_when_it_is_taken_back()
    {
        using TestApp app = Gallery();
        app.ClickWorld(Left);

        app.Click("CommandBar/Duplicate");
        app.Click("Frame3/FrameChangeButton");
        // The copy is selected after the duplication, so the frame goes to the last of the three
        // paintings and the two in the document keep theirs.
        Assert.Equal([false, false, true], app.Pool.ArtifactController.PaintingList.Select(painting => painting.FrameType == 3));

        // One undo removes the copy, since choosing the frame added no entry. The options belonged
        // to that copy and must close with it.
        app.Click("CommandBar/Undo");
        app.Step();
        Assert.False(app.IsShown("FrameOptions"));
    }

    [Fact]
    public void A_move_and_a_duplication_are_undone_after_the_host_has_rebuilt_the_works()
    {
        using TestApp app = Gallery();
        Kit.Selection.Set([Body(app, "right")]);
        var height = (InputField)app.Shown("Position/Values/Input Y/Input Field");
        app.Click(height);
        // Selects the old text, so that the typed 3 replaces it instead of being added to 2.00.
        app.Press(Key.LeftControl, Key.A);
        app.Type("3");
        app.Press(Key.Enter);
        app.ClickWorld(Left);
        app.Click("CommandBar/Duplicate");
        Assert.Equal((3, 1), Saved(app));

        // The host addresses works by their library id. Updating them rebuilds their bodies while
        // the history still holds the move and the duplication, so undo has to reach the new
        // bodies.
        foreach (string id in (string[])["left", "right"])
        {
            app.Host.Call("MainController.UpdateArtifact", Json.Write(new ArtifactData
            {
                ArtifactId = $"lib-{id}",
                ArtifactType = "image",
                Uri = TestDocument.PictureAddress,
                Title = "Renamed",
            }));
        }

        app.Settle();
        app.Click("CommandBar/Undo");
        Assert.Equal((2, 1), Saved(app));
        // Counts roots in the scene and not records in the export, to catch a body of the removed
        // copy that was left standing.
        Assert.Equal(2, Stage.Current.FindTagged(Tags.Painting).DistinctBy(body => body.Root).Count());
        app.Click("CommandBar/Undo");
        Assert.Equal(2f, Body(app, "right").Position.Y, 0.01f);
    }

    [Fact]
    public void A_copied_model_is_undone_while_the_host_is_still_rebuilding_it()
    {
        using TestApp app = TestApp.Editing();
        // Four corners and four triangles, the smallest closed solid.
        app.Server.Serve("vase.obj", "v 0 0 0\nv 1 0 0\nv 0 1 0\nv 0 0 1\nf 1 3 2\nf 1 2 4\nf 1 4 3\nf 2 3 4\n");
        app.Import(TestDocument.OneRoom().Artifact("object", "vase", "vase.obj", new Vector3(0f, 0f, 2f)));
        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        List<ArtifactObject> models = app.Pool.ArtifactController.ObjectList;
        Kit.Selection.Set([models[0].Body!]);
        app.Click("CommandBar/Duplicate");
        Assert.Equal(2, models.Count);

        // Without this the host call would wait for the stalled download, and the undo could not
        // come in the middle of the rebuild.
        app.WaitsForWork = false;
        app.Host.Call("MainController.UpdateArtifact", Json.Write(new ArtifactData
        {
            ArtifactId = "lib-vase",
            ArtifactType = "object",
            Uri = app.Server.Stall("slow.obj"),
        }));
        // Two frames let the rebuild begin. The undo then removes the copy before its new model
        // has arrived, and the late model must not bring it back.
        app.Step(2);
        app.Click("CommandBar/Undo");
        app.Server.Release("slow.obj");
        app.WaitsForWork = true;
        app.Settle();

        Assert.Equal(["vase"], app.Pool.ArtifactController.ObjectList.Select(model => model.ArtifactInstanceId));
    }

    [Fact]
    public void Typed_numbers_change_all_selected_and_keys_typed_in_a_field_are_no_shortcuts()
    {
        using TestApp app = Gallery();
        Kit.Selection.Set([Body(app, "left"), Body(app, "right")]);
        var height = (InputField)app.Shown("Position/Values/Input Y/Input Field");
        var across = (InputField)app.Shown("Position/Values/Input X/Input Field");
        // The pictures lie at x = -2 and x = 2, so no single number fits and the field shows
        // NO_VALUE. Both hang at a height of 2, which is shown.
        Assert.Equal((Vector3Input.NO_VALUE, "2.00"), (across.Text, height.Text));

        app.Click(height);
        app.Press(Key.LeftControl, Key.A);
        // Delete is also the shortcut that removes the selected works. Here the field has the
        // focus, so it may clear the text and nothing else; otherwise no painting would be left to
        // compare below.
        app.Press(Key.Delete);
        app.Type("3");
        app.Press(Key.Enter);

        Assert.Equal([3f, 3f], app.Pool.ArtifactController.PaintingList.Select(painting => painting.Position.Y));
        app.Click("CommandBar/Undo");
        Assert.Equal((2f, "2.00"), (Body(app, "left").Position.Y, height.Text));
    }

    [Fact]
    public void A_stop_moves_along_the_floor_turns_by_its_head_and_is_never_scaled()
    {
        using var app = TestApp.Editing(
            TestDocument.OneRoom().StoryPoint("a", 0f, 2f).StoryPoint("b", 3f, 2f), ExhibitionStep.StoryTelling);
        SceneObject[] stops = [.. app.Pool.StoryTellingController.ExhibitionStoryPoints.Select(point => point.Body!)];

        app.ClickWorld(stops[0].Child("Head").Position);
        app.Press(Key.R);
        // A click on the head selects the whole stop. R asks for scaling, which a stop does not
        // offer, so the handle stays the one for moving.
        Assert.Equal([stops[0]], Kit.Selection.SelectedObjects);
        Assert.Equal(HandleKind.Move, Kit.Handles.WorkHandle.Kind);
        app.Press(Key.T);
        // Turning applies to the head, so T moves the selection from the stop to its head. A stop
        // picked from the list while turning is selected by its head as well.
        Assert.Equal([stops[0].Child("Head")], Kit.Selection.SelectedObjects);
        app.Click(app.Find<TourList>().Rows.GetAllInChildren<Toggle>()[1]);
        Assert.Equal([stops[1].Child("Head")], Kit.Selection.SelectedObjects);
        // Several stops together can be moved but not turned.
        Kit.Selection.Set(stops);
        app.Step();

        Assert.Equal(HandleKind.Move, Kit.Handles.WorkHandle.Kind);
        Assert.False(((Toggle)app.Shown("Handles/Rotate")).IsInteractable);
    }

    /// <summary>
    /// Looks the work up at each call, as a rebuild by the host replaces the body. An unknown id
    /// ends in a null reference exception.
    /// </summary>
    private static SceneObject Body(TestApp app, string id) => app.Pool.ArtifactController.FindArtifactByInstanceId(id)!.Body!;

    private static (int Artifacts, int Cases) Saved(TestApp app)
    {
        app.Pool.ContentController.ExportExhibition(out ExhibitionData saved);
        // Works are counted by distinct instance id, so a copy that kept the id of its original
        // would not be counted. Cases are counted as records.
        return (saved.Artifacts!.DistinctBy(record => record.ArtifactInstanceId).Count(), saved.DisplayCases!.Count);
    }

    /// <summary>
    /// Both pictures are turned by 180 degrees to face into the room. The case stands between them
    /// and in front of their wall, so one box on the screen can enclose all three.
    /// </summary>
    private static TestApp Gallery() => TestApp.Editing(
        TestDocument.OneRoom().Picture("left", Left, 180f).Picture("right", Right, 180f)
            .With(document => document.DisplayCases!.Add(new DisplayCaseData { Type = 1, Position = "(0, 0, 3)" })),
        ExhibitionStep.PlacingArtifacts);
}
