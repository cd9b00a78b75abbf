/*
 * Drives the plan editor through a TestApp and checks that undo gives back the walls and doors as
 * they were. The random test takes a text snapshot with Plan before it calls MakeAnEdit, keeps the
 * snapshot only if the edit added a record, and later undoes the run while comparing against the
 * snapshots, newest first. The remaining tests pin single cases: a deleted door, a deselected
 * target, an unfinished stroke, and a change of step or document. Decorated supplies a plan whose
 * walls and door carry looks of their own, so that a lost look shows up too.
 */
using Vistoran.Tests.Space;

namespace Vistoran.Tests.Editing;

public sealed class PlanUndoTests
{
    /// <summary>
    /// Polylines parted by bars, with x,z points: 3 + 3 + 1 + 1 segments make 8 walls. The last two
    /// are piers on the shared line x = 0, which leave a gap from z -1.7 to 1.7 for the door.
    /// </summary>
    private const string TwoRooms = "0,-6 -8,-6 -8,6 0,6|0,6 8,6 8,-6 0,-6|0,-6 0,-1.7|0,6 0,1.7";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyRunOfEditsIsUndoneStepByStep(int seed)
    {
        using TestApp app = TestApp.Editing(Decorated());
        // A fixed seed repeats the same run, so a failing case can be replayed.
        var random = new Random(seed);
        Stack<string[]> earlier = [];
        for (int edit = 0; edit < 60; edit++)
        {
            (string[] before, int records) = (Plan(app), app.Pool.ActionController.ConstructionActions.Count);
            MakeAnEdit(app, random);
            // An edit either adds a record or must leave the plan untouched. A change without a
            // record could not be undone, and the else branch catches it.
            if (app.Pool.ActionController.ConstructionActions.Count > records)
            {
                earlier.Push(before);
            }
            else
            {
                AssertSame(before, Plan(app));
            }

            // About one edit in twelve is followed by a request for step 1. The history has to
            // survive it, because the plans pushed so far are still expected back.
            if (random.Next(12) == 0)
            {
                app.Pool.MainController.SetCurrentStep(1);
            }
        }

        // Guards against an empty proof: at least 20 of the 60 edits must have been recorded, or
        // the loop below would check too little.
        Assert.InRange(earlier.Count, 20, 60);
        while (earlier.TryPop(out string[]? plan))
        {
            app.Host.Call("ActionController.Undo");
            AssertSame(plan, Plan(app));
        }

        StructureController structure = app.Pool.StructureController;
        Assert.False(app.Pool.ActionController.HasActions());
        // Expects one tagged object per wall and one per door, so a body left in the scene by an
        // undone edit would raise the count.
        Assert.Equal(structure.WallList.Count + structure.Doors.Count, Stage.Current.FindTagged(Tags.Wall).Count);
    }

    [Fact]
    public void ADeletedDoorComesBackWithItsPiersAndTheirLooks()
    {
        using TestApp app = TestApp.Editing(Decorated());
        StructureController structure = app.Pool.StructureController;
        app.ClickWorld(new Vector3(0f, 4f, 0f));
        app.Host.Call("StructureController.DeleteSelectedDoor");
        // With the door gone, its two piers become one wall: 8 - 2 + 1 = 7.
        Assert.Equal((7, 0), (structure.WallList.Count, structure.Doors.Count));

        app.Pool.ActionController.Undo();
        app.Pool.MainController.SetCurrentStepInstant(2);
        app.Settle();

        Assert.Equal((8, 3), (structure.WallList.Count, structure.Rooms.Count + structure.Buildings.Count));
        Assert.All(structure.WallList, wall => Assert.Equal(3.5f, wall.Body!.LocalScale.Y));
        // Checks the eight walls and the part above the door alike; Assert.Single also fails if
        // undo brought back more than one door.
        Assert.All([.. structure.WallList, Assert.Single(structure.Doors).TopPart!], wall =>
        {
            Material front = wall.Front.Look();
            Assert.Equal(("#336699FF", new Vector2(3f, 7f)), (front.Color.ToRGBString(), front.MainTextureScale));
            Assert.NotNull(wall.Back.Look().MainTexture);
        });
    }

    [Fact]
    public void DeleteSelectedSparesAWallOrADoorThatABoxHasDeselected()
    {
        using TestApp app = TestApp.Editing(Decorated());
        StructureController structure = app.Pool.StructureController;
        // The middle of a small box on the right-hand wall, far from both of the things clicked
        // below.
        Vector2 right = app.OnScreen(new Vector3(8f, 1f, 0f));
        foreach (Vector3 clicked in (Vector3[])[new(-8f, 1f, 0f), new(0f, 4f, 0f)])
        {
            app.ClickWorld(clicked);
            // Proves that the click hit something; otherwise the delete calls would spare
            // everything for the wrong reason.
            Assert.True(app.Pool.PopupController.ClickedWall is not null || app.Pool.PopupController.ClickedDoor is not null);
            app.Press(Key.B);
            app.Drag(right + new Vector2(-30f, 30f), right + new Vector2(30f, -30f));
            app.Host.Call("StructureController.DeleteSelectedWall");
            app.Host.Call("StructureController.DeleteSelectedDoor");
            Assert.Equal((8, 1), (structure.WallList.Count, structure.Doors.Count));
        }
    }

    [Fact]
    public void UndoInTheMiddleOfADragDropsTheWallBeingDrawn()
    {
        using TestApp app = TestApp.Editing(Plans.Document("-4,0 4,0"));
        app.Pool.ConstructionController.ToggleWallPlacement();
        // This finished stroke ends on the middle of the standing wall and gives undo something to
        // take back.
        app.Drag(app.OnScreen(new Vector3(0f, 0f, -5f)), app.OnScreen(Vector3.Zero));
        app.MovePointer(app.OnScreen(new Vector3(-8f, 0f, 5f)));
        app.SetButton(true);
        app.MovePointer(app.OnScreen(new Vector3(-3f, 0f, 5f)));
        // The second stroke runs from x -8 to -3 with the button still down, hence 5 m.
        Assert.Contains("5 m.", app.ShownTexts);

        app.Pool.ActionController.Undo();
        // The release comes after the undo and must not place the dropped stroke.
        app.SetButton(false);

        Assert.Equal("-4,0 4,0", Plans.Text(app.Pool.StructureController.WallList));
        Assert.DoesNotContain("5 m.", app.ShownTexts);
    }

    [Fact]
    public void TheHistoryBelongsToOneStepOfOneExhibition()
    {
        using TestApp app = TestApp.Editing(Plans.Document(TwoRooms));
        (ActionController history, StructureController structure) = (app.Pool.ActionController, app.Pool.StructureController);
        structure.DeleteSelectedWall(structure.WallList[1]);
        foreach (int step in new[] { 2, 3, 4, 5 })
        {
            app.Pool.MainController.SetCurrentStepInstant(step);
            history.Undo();
            // The deletion left 7 walls. An undo that still reached it from a later step would
            // make them 8.
            Assert.Equal((false, 7), (history.HasActions(), structure.WallList.Count));
        }

        app.Import(Plans.Document("0,0 1,0"));
        app.Pool.MainController.SetCurrentStep(1);
        history.Undo();

        Assert.Equal("0,0 1,0", Plans.Text(structure.WallList));
    }

    /// <summary>
    /// Compares order and repeats as well, which works because Plan sorts its lines. Except works
    /// on sets, so plans that differ only in how often a line occurs fail with both lists empty.
    /// </summary>
    private static void AssertSame(string[] expected, string[] actual) => Assert.True(
        expected.SequenceEqual(actual),
        $"Lost:\n{string.Join('\n', expected.Except(actual))}\nLeft over:\n{string.Join('\n', actual.Except(expected))}");

    private static TestDocument Decorated() => Plans.Document(TwoRooms, "0,-1.7 0,1.7").With(data =>
    {
        // Must exist before the loop below, which appends it to the walls to give it the same
        // looks. Only the walls get the height of 3.5.
        data.Doors![0].TopPart = new WallData();
        data.Walls!.ForEach(wall => wall.Height = 3.5f);
        foreach (WallData wall in data.Walls.Append(data.Doors[0].TopPart!))
        {
            (wall.ColorFront, wall.TextureBack) = ("#336699FF", TestDocument.PictureAddress);
            (wall.TilingFront, wall.LightIntensityBack) = ("(3.0, 7.0)", 0.8f);
        }
    });

    // On a coarse grid most strokes meet, cover or continue a wall that stands.
    private static void MakeAnEdit(TestApp app, Random random)
    {
        ConstructionController tools = app.Pool.ConstructionController;
        StructureController structure = app.Pool.StructureController;
        // With no walls left, Next(0) gives 0 and the lookup gives null, which the guards below
        // turn away.
        Wall? wall = structure.WallList.ElementAtOrDefault(random.Next(structure.WallList.Count));
        // The tools are toggled further down, so one left on by the previous edit would be
        // switched off instead of on.
        tools.StopPlacement();
        app.Step();
        // Rolls 0 and 1 delete a wall, 2 deletes a door, 3 and 4 place a door, 5 to 9 draw. A
        // failed guard falls through: a 2 without doors places a door, or draws if there are no
        // walls either.
        switch (random.Next(10))
        {
            case < 2 when wall is not null:
                structure.DeleteSelectedWall(wall);
                break;
            case 2 when structure.Doors.Count > 0:
                structure.DeleteSelectedDoor(structure.Doors[random.Next(structure.Doors.Count)]);
                break;
            case < 5 when wall is not null:
                tools.ToggleDoorPlacement();
                // Aims at the middle fifth of the wall. On one from z -6 to 6 that is between -1.2
                // and 1.2.
                app.ClickWorld(Vector3.Lerp(wall.StartPoint, wall.EndPoint, 0.4f + 0.2f * random.NextSingle()) with { Y = 3.4f });
                break;
            default:
                var from = new Vector3(random.Next(-4, 5) * 2f, 0f, random.Next(-3, 4) * 2f);
                // Goes 2 to 8 units along either axis or both. Direction (0, 0) gives a stroke
                // that ends where it began. From (8, 0, 6), four steps along both axes reach (16,
                // 0, 14), which is clamped to (12, 0, 8).
                Vector3 to = from + new Vector3(random.Next(-1, 2), 0f, random.Next(-1, 2)) * random.Next(1, 5) * 2f;
                tools.ToggleWallPlacement();
                app.Drag(app.OnScreen(from), app.OnScreen(Vector3.Clamp(to, new(-12f, 0f, -8f), new(12f, 0f, 8f))), frames: 3);
                break;
        }
    }

    /// <summary>All that a save keeps of the walls and doors, in no order.</summary>
    private static string[] Plan(TestApp app)
    {
        StructureController structure = app.Pool.StructureController;
        IEnumerable<string> lines =
        [
            .. structure.WallList.Select(wall => Describe(wall.GetExportModel())),
            .. structure.Doors.Select(door => $"{door.DoorId} {door.StartPoint.ToText()} {door.EndPoint.ToText()}"),
            .. structure.EndPoints.Select(point => point.ToText()),
        ];
        // Sorted so that a wall put back at another place in its list still counts as the same
        // plan. The ids are part of the lines, so it must return under its old id.
        return [.. lines.Order()];

        static string Describe(WallData wall) => string.Join(
            ' ', wall.WallId, wall.StartPoint, wall.EndPoint, wall.Height, wall.ColorFront, wall.TextureBack, wall.TilingFront,
            wall.LightIntensityBack);
    }
}
