/*
 * Draws walls and places doors with a simulated pointer, then checks the plan that results. World
 * points are turned into screen points first, so camera, picking and snapping all take part. Plans
 * turns text into walls and back, and the wall list is compared with the objects in the scene,
 * since the two have to change together.
 */
namespace Vistoran.Tests.Space;

public sealed class DrawingTests
{
    /// <summary>
    /// Columns are the standing walls, the strokes and the resulting list, in which order and
    /// direction count. The far end is not just rounded: 3.4,1.2 gives 3,0 and not the nearer 3,1,
    /// which keeps the wall straight. A stroke that rounds to nothing, crosses a wall or lies
    /// within one adds nothing. A T splits the wall it meets in two, and a stroke that bridges a
    /// gap merges all it touches into one wall.
    /// </summary>
    [Theory]
    [InlineData("", "0.2,-0.3 3.4,1.2", "0,0 3,0")]
    [InlineData("", "-4,2 -0.8,-1.1", "-4,2 -1,-1")]
    [InlineData("", "0,0 0.3,0", "")]
    [InlineData("0,0 4.4,0", "4,0 4,4|0,0 0,4", "0,0 4.4,0|0,0 0,4")] // From an end off the grid, no grid point lies that way
    [InlineData("-4,0 4,0", "0,-3 0,3", "-4,0 4,0")] // Crossing
    [InlineData("-4,0 4,0", "-2,0 2,0", "-4,0 4,0")] // Within
    [InlineData("-4,0 4,0", "0,-3 0,0", "0,-3 0,0|-4,0 0,0|0,0 4,0")]
    [InlineData("0,0 0,4", "-4,0 4,0", "0,0 0,4|-4,0 0,0|0,0 4,0")]
    [InlineData("-6,0 -2,0|2,0 6,0", "-2,0 2,0", "6,0 -6,0")]
    [InlineData("-1,0 1,0|3,0 6,0", "-4,0 4,0", "6,0 -4,0")]
    public void ADrawnWallJoinsThoseThatStand(string standing, string strokes, string result)
    {
        using TestApp app = TestApp.Editing(Plans.Document(standing));
        app.Host.Call("ConstructionController.ToggleWallPlacement");

        Plans.Walls(strokes).ForEach(stroke => app.Drag(app.OnScreen(stroke.StartPoint), app.OnScreen(stroke.EndPoint)));

        Assert.Equal(result, Plans.Text(app.Pool.StructureController.WallList));
        // Catches bodies left in the scene by walls that were split or merged away.
        Assert.Equal(app.Pool.StructureController.WallList.Count, Stage.Current.FindTagged(Tags.Wall).Count);
    }

    [Fact]
    public void ADoorIsPlacedByAClickAndGoesWhenAWallIsDrawnOverIt()
    {
        using TestApp app = TestApp.Editing(Plans.Document("-6,0 6,0"));
        StructureController structure = app.Pool.StructureController;
        app.Host.Call("ConstructionController.ToggleDoorPlacement");
        app.MovePointer(app.OnScreen(new Vector3(0f, 2f, -0.1f)));
        Assert.True(structure.DoorPreview.IsActive);

        app.ClickWorld(new Vector3(0f, 2f, -0.1f));
        app.Step();
        Assert.Single(structure.Doors);

        app.Host.Call("ConstructionController.ToggleWallPlacement");
        app.Drag(app.OnScreen(new Vector3(-4f, 0f, 0f)), app.OnScreen(new Vector3(4f, 0f, 0f)));
        Assert.Equal((0, false), (structure.Doors.Count, structure.DoorPreview.IsActive));
        // From -6 to 6 is 12, so the wall is whole again rather than pieces around the former
        // door.
        Assert.Equal(12f, Assert.Single(structure.WallList).Body!.LocalScale.Z);
    }

    [Fact]
    public void AStepChangeInTheMiddleOfADragLeavesNothingBehind()
    {
        using TestApp app = TestApp.Editing(Plans.Document("4,4 4,8"));
        ConstructionController construction = app.Pool.ConstructionController;
        construction.ToggleWallPlacement();
        app.MovePointer(app.OnScreen(Vector3.Zero));
        app.SetButton(true);
        app.MovePointer(app.OnScreen(new Vector3(4f, 0f, 0f)));
        Assert.Single(construction.Lines);

        app.Pool.MainController.SetCurrentStep(2);
        // The button is let go only after the step change, and this late release must not finish
        // the wall.
        app.SetButton(false);

        Assert.Equal((ConstructionStep.None, false), (construction.CurrentStep, construction.IsPlacingWall));
        Assert.Empty(construction.Lines);
        Assert.Equal(Layers.Wall, Assert.Single(Stage.Current.FindTagged(Tags.Wall)).Layer);
    }
}
