/*
 * Checks what is derived from the walls and doors of a plan: buildings, rooms, floors, ceilings,
 * cornices, colours and the walkable area. Each test loads a plan from text, changes something
 * through the host or the controllers, and looks at the result, often by sending a ray and reading
 * the surface it meets. Several tests then reload or rebuild and look again, because the interior
 * is made anew at such times and has to come out the same. After changes that load textures or
 * rebuild structures, Settle has to come before the checks.
 */
namespace Vistoran.Tests.Space;

public sealed class InteriorTests
{
    /// <summary>
    /// The outer run has points at 4,0 and 4,6, so the dividing wall, which is the last one, meets
    /// it at corners.
    /// </summary>
    private const string TwoRooms = "0,0 4,0 8,0 8,6 4,6 0,6 0,0|4,0 4,6";

    // Two rooms behind an entrance, with a door between them.
    private const string Entered = "6,0 9,0 9,9 4,9 0,9 0,0 1,0|4,9 4,6|4,2 4,0 6,0";
    private const string EnteredDoors = "1,0 4,0|4,2 4,6";

    /// <summary>
    /// An outline that does not close gives neither a building nor a room, and the interior then
    /// counts as not calculated. Two rooms that share a wall are one building, while two separate
    /// triangles are two. Each room has one cornice, so their number must match.
    /// </summary>
    [Theory]
    [InlineData("0,0 4,0 4,4", 0, 0)]
    [InlineData(TwoRooms, 1, 2)]
    [InlineData("0,0 4,0 4,4 0,0|6,0 9,0 9,4 6,0", 2, 2)]
    [InlineData("0,0 9,0 9,9 0,9 0,0|3,3 6,3 6,6 3,3", 1, 2)] // The outer walls get a cornice too
    public void OutlinesAreGroupedIntoBuildingsAndRooms(string plan, int buildings, int rooms)
    {
        using var app = TestApp.Visiting(Plans.Document(plan));
        StructureController structure = app.Pool.StructureController;

        Assert.Equal((buildings, rooms), (structure.Buildings.Count, structure.Rooms.Count));
        Assert.Equal(rooms, Stage.Current.FindTagged(Tags.WallCornice).Count);
        Assert.Equal(buildings > 0, app.Pool.ConstructionController.IsInteriorCalculated);
    }

    /// <summary>
    /// Both rays near the wall at x = 0 go up from the same height, one 0.25 and one 0.35 away from
    /// it. The cornice covers the first but not the second, which goes on to the ceiling. With
    /// hidden wall tops there is no cornice, and the ceiling lies lower, at 4 instead of 4.3.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, Tags.WallCornice, 3.99f)]
    [InlineData(false, 0.35f, Tags.Ceiling, 4.3f)]
    [InlineData(true, 0.25f, Tags.Ceiling, 4f)]
    public void ACorniceRunsBelowTheCeilingUnlessWallTopsAreHidden(bool hideWallTop, float fromWall, string tag, float height)
    {
        using var app = TestApp.Visiting(Plans.Document(TwoRooms).With(data => data.GeneralSettings!.HideWallTop = hideWallTop));

        RaycastHit hit = Plans.Hit(new Vector3(fromWall, 1f, 3f), Vector3.Up);
        Assert.Equal(tag, hit.Object.Tag);
        Assert.Equal(height, hit.Point.Y, 0.001f);
    }

    /// <summary>
    /// The extra surface covers x from 1 to 3 and z from 1 to 5. The floor is no longer drawn, not
    /// even outside that patch, but a ray at x = 6 still has to meet it, or visitors would have
    /// nothing to stand on there.
    /// </summary>
    [Fact]
    public void ExtraSurfacesReplaceTheFloorToTheEyeButNotToTheFeet()
    {
        using var app = TestApp.Visiting(Plans.Document(TwoRooms).With(data => data.ExtraSurfaces =
            [new SurfaceData { Position = "(2, 0, 3)", Size = "(2, 4)", TexturePath = TestDocument.PictureAddress }]));
        StructureController structure = app.Pool.StructureController;

        Assert.False(structure.Buildings[0].FloorObject!.Require<Renderer>().IsRunning);
        Assert.Same(structure.Buildings[0].FloorObject, Plans.Hit(new Vector3(6f, 1f, 3f), Vector3.Down).Object);
        Assert.NotNull(structure.ExtraSurfaces[0].Body.Look().MainTexture);
    }

    [Fact]
    public void AThemeTellsInsideFromOutsideAndSurvivesAReload()
    {
        // The walls start with a picture on both sides, so the bare colours expected below also
        // show that a theme without a wall texture removes the old one.
        using var app = TestApp.Visiting(Plans.Document(Entered, EnteredDoors).With(data =>
            data.Walls!.ForEach(wall => wall.TextureFront = wall.TextureBack = TestDocument.PictureAddress)));
        app.Host.Call("MaterialController.ApplyColorTheme", $$"""
            { "InteriorWallMaterial": { "ColorString": "#111111" }, "ExteriorWallMaterial": { "ColorString": "#222222" },
              "WallCorniceMaterial": { "ColorString": "#333333" }, "CeilingMaterial": { "ColorString": "#444444" },
              "FloorMaterial": { "ColorString": "#555555", "TextureUrl": "{{TestDocument.PictureAddress}}" } }
            """);
        app.Settle();
        AssertThemed();

        app.Pool.MainController.SetCurrentStep(5);
        app.Settle();
        AssertThemed();

        static void AssertThemed()
        {
            Assert.Equal("#111111FF", Seen(new(2f, 2f, 4f), -Vector3.Right));
            Assert.Equal("#222222FF", Seen(new(-2f, 2f, 4f), Vector3.Right));
            // At x = 2.5 and height 3.5 this ray and the next meet the entrance from inside and
            // from outside. The one after them, at z = 4, meets the part above the inner door,
            // which has a room on either side and so wears the interior colour.
            Assert.Equal("#111111FF", Seen(new(2.5f, 3.5f, 2f), -Vector3.Forward));
            Assert.Equal("#222222FF", Seen(new(2.5f, 3.5f, -2f), Vector3.Forward));
            Assert.Equal("#111111FF", Seen(new(2f, 3.5f, 4f), Vector3.Right));
            Assert.Equal("#333333FF", Seen(new(0.2f, 2f, 4f), Vector3.Up));
            Assert.Equal("#444444FF", Seen(new(2f, 2f, 4f), Vector3.Up));
            Assert.Equal("#555555FF textured", Seen(new(2f, 2f, 4f), Vector3.Down));
        }

        static string Seen(Vector3 from, Vector3 direction)
        {
            Material look = Plans.Hit(from, direction).Object.Look();
            return look.Color.ToRGBString() + (look.MainTexture is null ? "" : " textured");
        }
    }

    /// <summary>
    /// Importing piece by piece must still be going on when there is one cornice; the finished plan
    /// has two. The text of that interior is then compared with the one from a rebuild done in a
    /// single call, so both ways have to agree on outlines, counts and start.
    /// </summary>
    [Fact]
    public void AnImportBuildsTheInteriorOverItsFramesBeforeItEndsAndAsTheStepChangeWouldAtOnce()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        app.Pool.ContentController.ImportsOnePiecePerFrame = true;
        app.Pool.MainController.ImportExhibition(Plans.Document(Entered, EnteredDoors).ToJson());

        app.RunUntil(() => Stage.Current.FindTagged(Tags.WallCornice).Count == 1);
        Assert.True(app.Pool.ContentController.ImportingExhibition);
        app.FinishImport();
        string paced = Interior(app);
        app.Pool.ConstructionController.ComputeInterior(force: true);
        Assert.Equal(paced, Interior(app));
        // The plan has two doors but one hall, as only the door to the outside gets one. The two
        // rooms share a single ceiling because they form one building.
        Assert.Contains(": 2 rooms, 1 halls, 2 cornices, 1 ceilings", paced);

        // Puts the interior into one line of text, corners in their order included, so that a
        // single comparison covers it all.
        static string Interior(TestApp app)
        {
            StructureController structure = app.Pool.StructureController;
            IEnumerable<string> outlines = structure.Buildings.Concat<object>(structure.Rooms).Select(part =>
                string.Join(' ', part is Building building ? building.Room : ((Room)part).Points));
            int halls = structure.Doors.Count(door => door.IsHallCreated);
            return $"{string.Join('|', outlines)}: {structure.Rooms.Count} rooms, {halls} halls, "
                + $"{Stage.Current.FindTagged(Tags.WallCornice).Count} cornices, {Stage.Current.FindTagged(Tags.Ceiling).Count} ceilings, "
                + $"start {app.Pool.SceneNavigationController.StartingPosition}";
        }
    }

    /// <summary>
    /// The new walls add a third room from x = 8 to 12. The building grows to 12 and keeps its
    /// floor colour, and the two old rooms keep their cornice colour. The new room has nothing to
    /// take over and gets the default.
    /// </summary>
    [Fact]
    public void ARebuiltBuildingKeepsItsFloorAndARoomItsCorniceOnlyWhileItHasTheSameCorners()
    {
        using var app = TestApp.Visiting(Plans.Document(TwoRooms));
        StructureController structure = app.Pool.StructureController;
        app.Host.Call("MaterialController.ApplyColorTheme",
            """{ "FloorMaterial": { "ColorString": "#555555" }, "WallCorniceMaterial": { "ColorString": "#333333" } }""");
        app.Pool.MainController.SetCurrentStep(1);

        structure.CreateWalls(Plans.Walls("8,0 12,0 12,6 8,6"));
        app.Pool.MainController.SetCurrentStepInstant(2);

        Building building = Assert.Single(structure.Buildings);
        Assert.Equal(12f, building.Room.Max(point => point.X));
        Assert.Equal("#555555FF", building.FloorObject.Look().Color.ToRGBString());
        // The sum of x is 8, 24 and 40 for the three rooms, so sorting by it puts the new one
        // last.
        Assert.Equal(
            ["#333333FF", "#333333FF", app.Pool.MaterialController.CeilingInner.Color.ToRGBString()],
            structure.Rooms.OrderBy(room => room.Points.Sum(point => point.X)).Select(room => room.WallCornice.Look().Color.ToRGBString()));
    }

    /// <summary>
    /// Only the untextured front takes the colour; the back keeps its picture and stays white. The
    /// surface is noted before the step change so that the reloaded wall can be compared with it.
    /// </summary>
    [Fact]
    public void PaintingAllWallsSparesTexturedSidesAndLooksTheSameAfterAReload()
    {
        using var app = TestApp.Visiting(Plans.Document("0,0 0,8").With(data =>
            data.Walls![0].TextureBack = TestDocument.PictureAddress));
        List<Wall> walls = app.Pool.StructureController.WallList;

        app.Host.Call("MaterialController.ChangeEveryWallColor", "#804020");
        Surface painted = walls[0].Front.Look().Surface;
        app.Pool.MainController.SetCurrentStep(2);

        Assert.Equal(("#804020FF", "#FFFFFFFF"), (walls[0].ColorFront, walls[0].ColorBack));
        Assert.Equal(painted, walls[0].Front.Look().Surface);
    }

    /// <summary>
    /// The middle import sets a ground texture and the last one sets none, so the very texture
    /// object from the beginning has to come back.
    /// </summary>
    [Fact]
    public void TheGroundOfOneExhibitionDoesNotStayForTheNext()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        Texture? paving = app.Pool.StructureController.Ground.Look().MainTexture;

        app.Import(TestDocument.OneRoom().With(data => data.GeneralSettings!.GroundTexture = TestDocument.PictureAddress));
        Assert.NotSame(paving, app.Pool.StructureController.Ground.Look().MainTexture);
        app.Import(TestDocument.OneRoom());
        Assert.Same(paving, app.Pool.StructureController.Ground.Look().MainTexture);
    }

    /// <summary>
    /// Partial means that the path ends at the dividing wall. Once a door is cut into it and the
    /// structures are reloaded, the same two points have to be joined.
    /// </summary>
    [Fact]
    public void TheWalkableAreaFollowsEveryRebuilding()
    {
        using var app = TestApp.Visiting(Plans.Document(TwoRooms));
        var path = new NavigationPath();
        Assert.Equal(PathStatus.Partial, WayNextDoor());

        app.Pool.StructureController.CutDoor(app.Pool.StructureController.WallList[^1], new Vector3(4f, 0f, 3f), 3.5f);
        app.Pool.ContentController.ReloadStructures();
        app.Settle();
        Assert.Equal(PathStatus.Complete, WayNextDoor());

        PathStatus WayNextDoor()
        {
            NavigationWorld.Current.CalculatePath(new Vector3(2f, 0f, 3f), new Vector3(6f, 0f, 3f), path);
            return path.Status;
        }
    }
}
