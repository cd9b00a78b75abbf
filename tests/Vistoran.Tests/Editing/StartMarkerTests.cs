/*
 * Tests the entrance indicator in the editor by dragging it with the pointer. One test reads its
 * effect from where the visitor stands after the step changes, the other from the navigation
 * controller's starting position and rotation beside freshly cut doors.
 */
using Vistoran.Tests.Space;

namespace Vistoran.Tests.Editing;

public sealed class StartMarkerTests
{
    private const string Room = "-5,-5 -5,5 5,5 5,-5 -5,-5";

    [Fact]
    public void TheMarkerIsMovedAndTurnedWithoutTurningTheCamera()
    {
        using TestApp app = TestApp.Editing(Plans.Document(Room).Start(0f, -8f), ExhibitionStep.Materials);
        SceneObject marker = app.Pool.StructureController.EntranceIndicator;
        Quaternion view = Camera.Main!.Object.Rotation;

        app.Drag(app.OnScreen(marker.Position), app.OnScreen(new Vector3(9f, 0f, -2f)));
        // The handle is dragged to a point straight along +x from the marker at (9, -2), which is
        // why a yaw of 90 is expected below.
        app.Drag(app.OnScreen(marker.Child("RotationHandle").Position), app.OnScreen(new Vector3(14f, 0f, -2f)));

        Assert.Equal((view, true), (Camera.Main.Object.Rotation, app.Pool.CameraController.ShouldOrbit));
        app.Pool.MainController.SetCurrentStep(5);
        app.AssertStandsAt(9f, -2f);
        Assert.Equal(90f, app.Player.Rotation.EulerAngles.Y, tolerance: 1f);
    }

    [Theory]
    [InlineData(7f, "(4.8, 0.1, 0.0)", 270f)]
    [InlineData(8.5f, "(8.5, 0.0, 0.0)", 0f)]
    public void NearAnEntranceThatWasJustCutItStepsInside(float x, string start, float yaw)
    {
        using TestApp app = TestApp.Editing(Plans.Document(Room).Start(0f, -8f));
        StructureController structure = app.Pool.StructureController;
        structure.CutDoor(structure.WallList[0], new Vector3(-5f, 0f, 0f), 3.5f);
        // The index counts in the list as the first cut left it, so the order of the cuts matters.
        Door? east = structure.CutDoor(structure.WallList[1], new Vector3(5f, 0f, 0f), 3.5f);

        app.Drag(app.OnScreen(structure.EntranceIndicator.Position), app.OnScreen(new Vector3(x, 0f, 0f)));

        SceneNavigationController navigation = app.Pool.SceneNavigationController;
        Assert.Equal(start, navigation.StartingPosition.ToText());
        Assert.Equal(yaw, navigation.StartingRotation.EulerAngles.Y, tolerance: 0.1f);
        // With x = 7 the door cut second must come first in Doors; with x = 8.5 it must not.
        Assert.Equal(yaw != 0f, structure.Doors[0] == east);
    }
}
