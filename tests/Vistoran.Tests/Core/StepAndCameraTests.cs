/*
 * Drives the running app through host calls, keys and the pointer, and checks the editing steps,
 * the cameras, pointer casts and a few helpers. Most tests open a one-room document, act as the
 * host or visitor would, let frames pass and then read the controllers. Limits are tested from
 * both sides: a refused or clamped request is paired with one that works.
 */
namespace Vistoran.Tests.Core;

public sealed class StepAndCameraTests
{
    [Fact]
    public void EachStepShowsItsOwnLayoutAndOnlyThePreviewEntersFirstPerson()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().StoryPoint("one", 1f, 1f));
        StructureController structure = app.Pool.StructureController;
        string[] layouts = ["Construction", "SpaceModification", "ArtifactPlacement", "StoryTelling", "Preview"];

        // Steps count from 1 and the layout names from 0, hence the step - 1 below.
        for (int step = 1; step <= 5; step++)
        {
            app.Host.Call("MainController.SetCurrentStep", step);
            // The change needs some frames to finish before the layout and the event can be
            // checked.
            app.Run(0.3f);

            Assert.Equal(layouts[step - 1] + "Layout", Assert.Single(Stage.Current.FindTagged(Tags.StepLayout)).Name);
            Assert.Equal((step == 1, step != 1), (structure.Grid!.IsActive, structure.Ground!.IsActive));
            Assert.Equal(step == 4, app.Pool.StoryTellingController.ExhibitionStoryPoints[0].Body!.IsActive);
            Assert.Equal((step == 5, step != 5), (app.Pool.CameraController.IsFirstPerson, structure.EntranceIndicator.IsActive));
            // Events pile up over the loop, so only the last one belongs to this step.
            Assert.Equal(step, app.Host.Events("OnStepChangeFinished")[^1][0].GetInt32());
        }

        // The loop ends in Preview, where the visitor can walk. Holding W leads to the far wall,
        // whose face is at z 4.9, and the visitor stops about 0.35 short of it.
        app.Hold(4f, Key.W);
        app.AssertStandsAt(0f, 4.55f, tolerance: 0.2f);
    }

    [Fact]
    public void BadTextsFromTheHostAreRefusedAndLeaveTheExhibitionAlone()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());

        // The array is never closed, so reading fails before the room is touched and its four
        // walls remain.
        app.Host.Call("MainController.ImportExhibition", "[1, 2");
        app.Run(0.5f);

        app.AssertLogged("Import Failed: ");
        Assert.False(app.Host.Events("OnImportFinished")[^1][0].GetBoolean());
        Assert.Equal(4, app.Pool.StructureController.WallList.Count);
        // The separator has to be a small x with nothing after the second number; the message
        // shows the expected form. A size of zero has its own message.
        Assert.Contains("800x600", app.Host.ErrorOf("MainController.TpCameraScreenShot", "800X600"), StringComparison.Ordinal);
        Assert.Contains("800x600", app.Host.ErrorOf("MainController.TpCameraScreenShot", "800x600x"), StringComparison.Ordinal);
        Assert.Contains("positive", app.Host.ErrorOf("MainController.FpCameraScreenShot", "0x600"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheHostCannotRaiseTheEyesOutOfTheSceneAndANewImportBringsThemBack()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        float Eyes() => app.Head.Position.Y - app.Player.Position.Y;
        float start = Eyes();

        // Two separate limits apply: 1e38 fails the general number range, while 5000 passes that
        // and fails against the camera's view distance.
        Assert.Contains("expected a number from -100000 to 100000", app.Host.ErrorOf("CameraController.ChangeCameraHeightBy", 1e38));
        Assert.Contains("farther than the camera sees", app.Host.ErrorOf("CameraController.ChangeCameraHeightBy", 5000f));
        app.Host.Call("CameraController.ChangeCameraHeightBy", 50f);
        app.Step();
        // An exact rise of 50 also shows that the two refused calls left nothing behind.
        Assert.Equal(start + 50f, Eyes(), 0.01f);

        app.Import(TestDocument.OneRoom());
        Assert.Equal(start, Eyes(), 0.01f);
    }

    [Fact]
    public void TheOrbitCameraZoomsTurnsAndPansWithinItsLimits()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Host.Call("LevelDesignCameraController.SetCameraMode", 3);
        MouseOrbit orbit = app.Pool.CameraController.Orbit;
        var middle = new Vector2(640f, 360f);
        app.MovePointer(middle);
        (float distance, float yaw) = (orbit.Distance, orbit.Object.Rotation.EulerAngles.Y);

        // One notch brings the camera 5 percent closer, to 0.95 of its distance.
        app.Scroll(1f);
        // 100 pixels across turn the camera by 35 degrees, or 0.35 per pixel, while the 340 pixels
        // of height run into YMaxLimit.
        app.Drag(middle, middle + new Vector2(100f, -340f));
        Assert.Equal(distance * 0.95f, Vector3.Distance(orbit.Object.Position, orbit.Target.Position), 0.01f);
        Assert.InRange(orbit.Object.Rotation.AngleTo(Quaternion.Euler(orbit.YMaxLimit, yaw + 35f, 0f)), 0f, 0.1f);

        // A drag this long would carry the target far away, so its final distance shows the pan
        // limit: between the area's x extent and its diagonal.
        app.Drag(middle, middle * 500f, button: 1);
        Vector3 reach = app.Pool.TerrainController.RenderedAreaDimensions;
        Assert.InRange(orbit.Target.Position.Length(), reach.X, reach.Length() + 0.01f);

        // With orbiting switched off, neither dragging nor scrolling may move the camera.
        app.Pool.CameraController.ShouldOrbit = false;
        Vector3 before = orbit.Object.Position;
        app.Drag(middle, middle * 1.2f);
        app.Scroll(3f);
        Assert.Equal(before, orbit.Object.Position);
    }

    [Fact]
    public void PointerCastsTellWhatLiesUnderThePointer()
    {
        // The picture hangs 0.01 in front of the wall's face at z 4.9, so a cast meets it first.
        var picture = new Vector3(2f, 1.2f, 4.89f);
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", picture, 180f));
        Camera camera = Camera.Main!;
        Wall farWall = app.Pool.StructureController.WallList[1];

        app.MovePointer(app.OnScreen(picture));
        Assert.Equal(ObjectType.Painting, RaycastUtils.GetObjectClicked(camera, out _));
        // The wall is found through the picture, and snapping lifts the height from 1.2 to 1.7.
        Assert.Same(farWall.Body, RaycastUtils.GetHoverWall(camera, out Vector3 point, out Vector3 normal, snapToEyeLevel: true));
        Assert.True(point.TextEquals(new Vector3(2f, 1.7f, 4.9f)) && normal.TextEquals(-Vector3.Forward));

        // The same wall four units to the left, where no picture covers it.
        app.MovePointer(app.OnScreen(picture with { X = -2f }));
        Assert.Equal(WallSide.Front, RaycastUtils.GetWallSideClicked(camera, app.Pool.StructureController, out Wall? wall));
        Assert.Same(farWall, wall);

        // Snapping rounds to whole units: -1.3 becomes -1 and 2.6 becomes 3.
        app.MovePointer(app.OnScreen(new Vector3(-1.3f, 0f, 2.6f)));
        Assert.Equal(new Vector3(-1f, 0f, 3f), RaycastUtils.GetWorldPoint(camera, snapping: true));
        Cursors.Current.IsVisible = false;
        Assert.Equal(Constants.NullVector, RaycastUtils.GetWorldPoint(camera, snapping: false));

        // The cursor must be visible again, or the null result over the joystick would prove
        // nothing about the joystick.
        Cursors.Current.IsVisible = true;
        app.MovePointer(app.Shown("MovementJoystick").ScreenRect.Center);
        Assert.Equal(Constants.NullVector, RaycastUtils.GetWorldPoint(camera, snapping: false));
    }

    [Fact]
    public void TextAndSequenceHelpersKeepToTheirEdges()
    {
        // 12 and 111 take "th" although they end in 2 and 1, unlike 22 and 103.
        int[] numbers = [0, 1, 12, 22, 111, 103];
        float[][] scales = [[2f, 2f], [2f, 3f], []];

        Assert.Equal(["0th", "1st", "12th", "22nd", "111th", "103rd"], numbers.Select(HelperFunctions.DisplayNumberWithSuffix));
        Assert.Equal(["abc", "def", "g"], "abcdefg".SplitByLength(3));
        // A common value exists only if there is at least one item and they agree; the empty and
        // the mixed list both give null.
        Assert.Equal([2f, null, null], scales.Select(values => values.CommonValueOrNull(value => value)));
    }
}
