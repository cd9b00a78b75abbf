/*
 * Checks the halls that fill the doors leading into a building from outside: their fit, their
 * swinging leaf, their look and the start point they provide. Plans builds a document from a wall
 * outline with a gap and a door across that gap, and the visiting app creates the hall from it.
 * AssertFilled probes the gap with rays and hands back the door for further checks. Further tests
 * turn an entrance into an inner door and try halls of the old kind on all four sides of a room.
 */
namespace Vistoran.Tests.Space;

public sealed class EntranceTests
{
    /// <summary>
    /// The outline stays open between -1.5 and 2 on the line z = 0, a gap of 3.5 that StraightDoor
    /// closes.
    /// </summary>
    private const string Straight = "2,0 5,0 5,9 -5,9 -5,0 -1.5,0";
    private const string StraightDoor = "2,0 -1.5,0";

    /// <summary>
    /// The rows vary the direction in which the opening is given, its width, its slant and the wall
    /// height, as the hall has to be turned and stretched to match each of them.
    /// </summary>
    [Theory]
    [InlineData(Straight, StraightDoor, 4f)]
    [InlineData(Straight, "-1.5,0 2,0", 2.4f)]
    [InlineData("0,8 0,9 -9,9 -9,0 0,0 0,2", "0,8 0,2", 7f)]
    [InlineData("4.5,4.5 7,7 0,7 0,0 2,2", "4.5,4.5 2,2", 4f)]
    [InlineData("0,5 0,9 9,9 9,0 0,0 0,3", "0,5 0,3", 4f)] // An old, narrow door
    [InlineData("3.4,3.4 7,7 7,0 0,0 2,2", "2,2 3.4,3.4", 3f)]
    public void AHallClosesItsOpeningAndItsLeafSwingsOutOfTheWay(string walls, string opening, float height)
    {
        using var app = TestApp.Visiting(Plans.Document(walls, opening).With(data => data.GeneralSettings!.WallHeight = height));
        AssertFilled(app, height);

        // The hall now comes from its saved pose, which is rounded.
        app.Pool.ContentController.ReloadStructures();
        app.Settle();
        Door door = AssertFilled(app, height);
        // The hall's forward axis points into the building; AssertFilled has just checked that
        // against the outline.
        Vector3 middle = (door.StartPoint + door.EndPoint) / 2f, inward = door.Body!.Forward;
        var path = new NavigationPath();
        NavigationWorld.Current.CalculatePath(middle - inward * 2f, middle + inward, path);
        // The way through is complete before the leaf is opened, so a closed door does not cut the
        // walkable area.
        Assert.Equal(PathStatus.Complete, path.Status);

        SceneObject leaf = door.Body.Child(Door.LeafPath);
        app.Pool.StructureController.ToggleDoor(door);
        app.Run(4f);
        Bounds swung = leaf.Require<Collider>().Bounds;
        // The ray starts 2 in front of the opening, so more than 2.5 means that it passes the door
        // line by at least 0.5 and the leaf no longer bars the way.
        Assert.True(Plans.Hit(middle + Vector3.Up - inward * 2f, inward).Distance > 2.5f);
        // The leaf swings to the outside, hence the negative side of inward, and its lower edge
        // stays on the floor.
        Assert.True(Vector3.Dot(swung.Center - middle, inward) < -0.2f && MathF.Abs(swung.Min.Y) < 0.01f);
        door.ToggleDoor(open: true, animate: false);
        // Opening at once has to end where the animated swing ended.
        Assert.True(Vector3.Distance(swung.Center, leaf.Require<Collider>().Bounds.Center) < 0.02f);
    }

    /// <summary>
    /// The added walls close a second room in front of the door, which then joins two rooms and
    /// leads outside no more. Its hall goes, and the lintel, hidden while a hall fills the opening,
    /// has to return with its saved colour. The upward ray finds its underside at 3.
    /// </summary>
    [Fact]
    public void ADoorThatStopsBeingAnEntranceGetsItsLintelBack()
    {
        using var app = TestApp.Visiting(Plans.Document(Straight, StraightDoor).With(data =>
            data.Doors![0].TopPart!.ColorFront = "#336699FF"));
        app.Pool.MainController.SetCurrentStep(1);
        Door door = app.Pool.StructureController.Doors[0];
        Assert.Equal((false, true), (door.Body!.IsActive, door.TopPart!.Body!.IsActive));

        app.Pool.StructureController.CreateWalls(Plans.Walls("-5,0 -5,-6 5,-6 5,0"));
        app.Pool.MainController.SetCurrentStepInstant(2);

        Assert.Equal((false, null), (door.IsEntrance, door.Body));
        Assert.Equal(3f, Plans.Hit(Vector3.Up, Vector3.Up).Point.Y, 0.001f);
        Assert.Equal("#336699FF", Plans.Hit(new Vector3(0f, 3.5f, -2f), Vector3.Forward).Object.Look().Color.ToRGBString());
    }

    /// <summary>
    /// The document brings a start at 0,-12, which a rebuild must leave alone. Without one, the
    /// start is the middle of the opening, (2 - 1.5) / 2 = 0.25, looking along positive z into the
    /// room.
    /// </summary>
    [Fact]
    public void TheFirstHallSetsTheStartWhenThereIsNone()
    {
        using var app = TestApp.Visiting(Plans.Document(Straight, StraightDoor));
        SceneNavigationController navigation = app.Pool.SceneNavigationController;
        app.Pool.ConstructionController.ComputeInterior(force: true);
        Assert.Equal(new Vector3(0f, 0f, -12f), navigation.StartingPosition);

        navigation.IsStartPointSet = false;
        app.Pool.ConstructionController.ComputeInterior(force: true);
        Assert.Equal("(0.25, 0.00)", navigation.StartingPosition.ToVector2().ToText(2));
        Assert.True(navigation.StartingRotation.AngleTo(Quaternion.Identity) < 0.1f);
    }

    [Theory]
    [InlineData("0,5 0,9 9,9 9,0 0,0 0,3", "0,3 0,5")]
    [InlineData("9,3 9,0 0,0 0,9 9,9 9,5", "9,5 9,3")]
    [InlineData("5,0 9,0 9,9 0,9 0,0 3,0", "3,0 5,0")]
    [InlineData("3,9 0,9 0,0 9,0 9,9 5,9", "5,9 3,9")]
    public void AnOldHallStandsInsideWhicheverWayItFacesAndTakesTheLookOfTheWallItLeadsTo(string walls, string opening)
    {
        using var app = TestApp.Visiting(Plans.Document(walls, opening).With(data =>
            (data.Walls![0].ColorFront, data.Walls[0].ColorBack) = ("#336699FF", "#996633FF")));
        Door door = Assert.Single(app.Pool.StructureController.Doors);
        Vector3 middle = (door.StartPoint + door.EndPoint) / 2f;
        // The mean of the six corners, less the middle of the opening, points roughly inward, and
        // the next line keeps only its main axis. In the first row the mean is 3,4.33 and the
        // middle 0,4, so 3,0.33 becomes 1,0 and the hall is expected at 0.3,2,4.
        Vector3 inward = (app.Pool.StructureController.Buildings[0].Room.Aggregate(Vector3.Add) / 6f - middle).Normalized;
        inward = MathF.Abs(inward.X) > MathF.Abs(inward.Z) ? new(MathF.Sign(inward.X), 0f, 0f) : new(0f, 0f, MathF.Sign(inward.Z));

        Assert.True(door.IsOld);
        Assert.True(Vector3.Distance((middle + inward * 0.3f) with { Y = 2f }, door.HallPosition) < 1e-4f, $"{door.HallPosition}");
        Assert.Equal(("#336699FF", "#996633FF"), (door.HallColorFront, door.HallColorBack));
        Assert.Equal("#336699FF", door.GetWall(WallSide.Front).Look().Color.ToRGBString());
    }

    /// <summary>
    /// Expects exactly one door and checks that its hall leaves no hole. A grid of 21 by 21 points,
    /// reaching almost to the edges, is hit from both sides, and each ray must meet this hall
    /// first.
    /// </summary>
    private static Door AssertFilled(TestApp app, float height)
    {
        Door door = Assert.Single(app.Pool.StructureController.Doors);
        SceneObject hall = door.Body!;
        Vector3 across = Vector3.Cross(door.EndPoint - door.StartPoint, Vector3.Up).Normalized;
        // The cross product may point either way, depending on the order of the door's ends, so
        // the hall's own direction settles the sign. The outline check below shows that this
        // direction is really inward.
        Vector3 inward = across * MathF.Sign(Vector3.Dot(across, hall.Forward));
        Vector3[] outline = app.Pool.StructureController.Buildings[0].Room;
        Assert.True(Math3d.IsPointInPolygon((door.StartPoint + door.EndPoint) / 2f + inward, outline));
        Assert.False(door.TopPart!.Body!.IsActive);
        for (float along = 0.001f; along < 1f; along += 0.0499f)
        {
            for (float up = 0.01f; up < 1f; up += 0.0493f)
            {
                Vector3 point = Vector3.Lerp(door.StartPoint, door.EndPoint, along) + Vector3.Up * up * height;
                RaycastHit outside = Plans.Hit(point - inward * 0.2f, inward), inside = Plans.Hit(point + inward * 0.2f, -inward);
                Assert.Equal((hall, hall, Layers.Entrance), (outside.Object.Root, inside.Object.Root, inside.Object.Layer));
                if (outside.Object.Parent!.Name == "Walls")
                {
                    // The front is the outer side. A ray that starts 0.2 from the centre line and
                    // travels 0.1 meets a face 0.1 out from that line.
                    Assert.Equal((door.GetWall(WallSide.Front), door.GetWall(WallSide.Back)), (outside.Object, inside.Object));
                    Assert.Equal(0.1f, outside.Distance, 0.001f);
                }
            }
        }

        return door;
    }
}
