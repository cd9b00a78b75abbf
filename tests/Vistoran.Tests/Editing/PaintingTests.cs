/*
 * Paints, textures and tiles the surfaces of a building and checks that the result survives a new
 * entry into the step, a save with a reload, and undo. A test describes a surface with LookAt,
 * changes it through Choose and a click at the point listed in Targets, and compares descriptions
 * as text. LookAt also puts the camera in place, so it has to run before a click on a surface that
 * must be seen from inside. Reopen loads a saved text and returns to the step in which surfaces
 * are changed.
 */
using Vistoran.Tests.Space;
using MaterialProperties = Vistoran.Platform.Rendering.MaterialProperties;

namespace Vistoran.Tests.Editing;

public sealed class PaintingTests
{
    /// <summary>
    /// Written with its alpha, in the form in which LookAt reports colours, so the two can be
    /// compared as text.
    /// </summary>
    private const string Red = "#C03020FF";

    /// <summary>Where to stand (x, z, yaw) and what to click. Without a place to stand, the click is from above.</summary>
    private static readonly Dictionary<string, (Vector3? Stand, Vector3 Point)> Targets = new()
    {
        ["Wall"] = (new(0f, 0f, 90f), new(4.9f, 2f, 0f)),
        ["Lintel"] = (new(0f, -2f, 0f), new(0f, 3.4f, 4.9f)),
        ["Door"] = (new(0f, 1f, 180f), new(1.3f, 2f, -4.9f)),
        ["Floor"] = (null, new(0f, 0f, 3f)),
        ["Ceiling"] = (new(0f, -4f, 0f), new(0f, 4.3f, 2f)),
        ["Cornice"] = (new(-3f, 0f, 90f), new(4.7f, 4.15f, 0f)),
        ["Ground"] = (null, new(10f, 0f, 0f)),
    };

    [Theory]
    [InlineData("Wall", false)]
    [InlineData("Wall", true)]
    [InlineData("Lintel", true)]
    [InlineData("Door", false)]
    [InlineData("Door", true)]
    [InlineData("Floor", false)]
    [InlineData("Floor", true)]
    [InlineData("Ceiling", false)]
    [InlineData("Ceiling", true)]
    [InlineData("Cornice", false)]
    [InlineData("Ground", true)]
    public void AChangedSurfaceLooksTheSameAfterAReloadAndCanStillBeUndone(string target, bool textures)
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        // Keeps the untouched look for the undo below and also places the visitor where the click
        // will reach the target.
        string plain = LookAt(app, target);
        Choose(app, textures ? "StartWallTexturing" : "StartPainting", textures ? TestDocument.PictureAddress : Red);

        app.ClickWorld(Targets[target].Point);
        // The piece of wall above a door is announced as a wall, although it has a target of its
        // own here.
        Assert.Contains(target == "Lintel" ? "Wall" : target, app.ShownTexts);
        string changed = LookAt(app, target);
        Assert.Contains(textures ? "picture" : Red, changed);
        Assert.NotEqual(plain, changed);

        // Enters the step again without a reload, which must not lose the change. The same is done
        // after the undo, which must not bring the change back.
        app.Pool.MainController.SetCurrentStep(2);
        Assert.Equal(changed, LookAt(app, target));
        // Saved while the change is in place. The undo follows before the reload, so the change
        // can then come from the saved text alone.
        string saved = app.Pool.ContentController.ExportExhibition();

        app.Host.Call("ActionController.Undo");
        Assert.Equal(plain, LookAt(app, target));
        app.Pool.MainController.SetCurrentStep(2);
        Assert.Equal(plain, LookAt(app, target));

        Reopen(app, saved);
        Assert.Equal(changed, LookAt(app, target));
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("Door")]
    [InlineData("Floor")]
    [InlineData("Ground")]
    public void ARemovedTextureStaysAwayUntilTheRemovalIsUndone(string target)
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        // Called for its camera position; the description is not needed.
        LookAt(app, target);
        Choose(app, "StartWallTexturing", TestDocument.PictureAddress);
        app.ClickWorld(Targets[target].Point);
        string textured = LookAt(app, target);

        Choose(app, "StartRemovingTexture");
        app.ClickWorld(Targets[target].Point);
        // Saved while the surface is bare. Undo then brings the texture back in the scene, so the
        // reload shows that the removal itself was stored.
        string bare = LookAt(app, target), saved = app.Pool.ContentController.ExportExhibition();
        Assert.DoesNotContain("picture", bare);

        app.Pool.ActionController.Undo();
        Assert.Equal(textured, LookAt(app, target));
        Reopen(app, saved);
        Assert.Equal(bare, LookAt(app, target));
    }

    [Fact]
    public void AllWallsPaintsThePiecesAboveAndAroundDoorsAndTheyStayPainted()
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        string[] surfaces = ["Wall", "Lintel", "Door"];
        app.Click("ColorText");
        // Typed without the number sign and the alpha, which the field supplies: the result must
        // equal Red.
        app.Type("C03020");
        app.Click("AllWalls");
        Assert.All(surfaces, target => Assert.StartsWith(Red, LookAt(app, target)));

        app.Pool.MainController.SetCurrentStep(2);
        Assert.All(surfaces, target => Assert.StartsWith(Red, LookAt(app, target)));
        Reopen(app, app.Pool.ContentController.ExportExhibition());
        Assert.All(surfaces, target => Assert.StartsWith(Red, LookAt(app, target)));
    }

    [Fact]
    public void ATextureThatFailsOrComesTooLateStartsNoTool()
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        MaterialController materials = app.Pool.MaterialController;
        // The address is unknown to the server, so the download fails and the tool that was
        // waiting for it must not start.
        Choose(app, "StartWallTexturing", "missing.png");
        Assert.Equal(DesignStep.None, materials.CurrentStep);
        Assert.Contains("The texture could not be loaded. HTTP 404 NotFound.", app.ShownTexts);

        // Called directly, without the wait in Choose, so that painting is picked while the
        // texture is still loading. When the texture arrives, it must not take the tool away from
        // the brush.
        materials.StartWallTexturing(TestDocument.PictureAddress);
        materials.StartPainting(Red);
        app.Settle();
        Assert.Equal(DesignStep.Painting, materials.CurrentStep);
    }

    [Fact]
    public void ANewWallHeightKeepsTheCornicesAndLeavesTheFloorClickable()
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        app.Pool.ContentController.ChangeGeneralSettings("""{"WallHeight":3}""");
        Assert.All(app.Pool.StructureController.Rooms, room => Assert.NotNull(room.WallCornice));

        Choose(app, "StartPainting", Red);
        // A click that met something other than the floor would leave the floor colour unchanged,
        // so this also shows that nothing lies over it after the rebuild.
        app.ClickWorld(Targets["Floor"].Point);
        Assert.Equal(Red, app.Pool.StructureController.Buildings[0].FloorColor.StringValue);
    }

    [Fact]
    public void InATemplateTheBrushTintsAPartAndTheTintIsSaved()
    {
        using var app = TestApp.VisitingSample(Templates.TemplateVisitTests.SampleId);
        app.Pool.MainController.SetCurrentStep(2);
        Choose(app, "StartPainting", Red);
        app.Stand(0f, 3f, yaw: 90f);

        app.ClickWorld(new Vector3(9f, 3.8f, 3f));
        Assert.Contains("Component", app.ShownTexts);
        // Leaves the painting step before the export, so the tint must outlast the step. Exactly
        // one part may carry it.
        app.Pool.MainController.SetCurrentStep(3);

        app.Pool.ContentController.ExportExhibition(out ExhibitionData saved);
        Assert.Equal("Hall_Sides", Assert.Single(saved.TemplateComponents!, part => part.Tint == Red).ComponentId);
    }

    [Fact]
    public void ATypedTilingShowsAsItWillBeSavedAndCanBeUndone()
    {
        using TestApp app = TestApp.Editing(House(), ExhibitionStep.Materials);
        string plain = LookAt(app, "Wall");
        app.ClickWorld(Targets["Wall"].Point);
        app.Click(app.Pool.PopupController.TilingX);
        app.Press(Key.LeftControl, Key.A);
        app.Type("0.27");
        app.Press(Key.Enter);
        string tiled = LookAt(app, "Wall");
        // LookAt writes the tiling with three decimals, so 0.27 appears as 0.270.
        Assert.Contains("(0.270, ", tiled);

        app.EnterStep(ExhibitionStep.PlacingArtifacts);
        app.EnterStep(ExhibitionStep.Materials);
        Assert.Equal(tiled, LookAt(app, "Wall"));
        // The four typed characters are one entry here, since a single undo brings back the first
        // tiling.
        app.Press(Key.LeftControl, Key.Z);
        Assert.Equal(plain, LookAt(app, "Wall"));
    }

    [Fact]
    public void ADrawnAndPaintedBuildingIsSavedTheSameTwice()
    {
        TestDocument empty = Plans.Document("").Picture("dawn", new Vector3(-3f, 1.7f, 5.89f), yaw: 180f);
        using TestApp app = TestApp.Editing(empty);
        app.Pool.ConstructionController.ToggleWallPlacement();
        // A closed outline with one slanted corner, and a wall along x = 0 that divides it into
        // two rooms.
        Plans.Walls("-8,-6 8,-6 8,2 4,6 -8,6 -8,-6|0,6 0,-6")
            .ForEach(stroke => app.Drag(app.OnScreen(stroke.StartPoint), app.OnScreen(stroke.EndPoint), frames: 70));
        app.Pool.ConstructionController.ToggleDoorPlacement();
        // The doors go into the dividing wall, the wall at z = -6 and the middle of the slanted
        // one from (8, 2) to (4, 6). The last two lead outside, hence two entrances among three
        // doors. The points are raised to a height of 4 for the click.
        Array.ForEach(Plans.Points("0,0.33 -4.17,-6 6,4"), point => app.ClickWorld(point with { Y = 4f }));
        app.Pool.MainController.SetCurrentStep(2);
        Choose(app, "StartPainting", Red);
        // One click on a wall and one on a floor, which make the two texturing actions counted
        // below.
        app.ClickWorld(new Vector3(-5f, 2f, 5.9f));
        app.ClickWorld(new Vector3(4f, 0f, 2f));
        app.Settle();

        string first = Saved(app, out ExhibitionData data);
        Assert.Equal((2, 2, 3), (data.Rooms!.Count, data.Doors!.Count(door => door.IsEntrance == 1), data.Doors!.Count));
        Assert.Equal(2, app.Pool.ActionController.TexturingActions.Count);
        Reopen(app, first);

        Assert.Equal(first, Saved(app, out _));
    }

    /// <summary>
    /// A room of 10 by 10 with gaps of 3.4 for doors at z = -5 and z = 5, and a second room behind
    /// it up to z = 9. The first door has a colour on one side from the start, so a painted
    /// building is not compared with plain defaults alone.
    /// </summary>
    private static TestDocument House() => Plans.Document(
        "-1.7,-5 -5,-5 -5,5 -1.7,5|1.7,5 5,5 5,-5 1.7,-5|-5,5 -5,9 5,9 5,5", "1.7,-5 -1.7,-5|-1.7,5 1.7,5")
        .With(data => data.Doors![0].HallColorBack = "#2040A0FF");

    // The OBJ texts are derived from the rest, and carry the time of day.
    private static string Saved(TestApp app, out ExhibitionData data)
    {
        app.Pool.ContentController.ExportExhibition(out data);
        data.navmeshGeneratedObject = null;
        data.BuildingPolygons!.ForEach(building => building.FloorGeneratedObject = null);
        return Json.Write(data, indented: true);
    }

    /// <summary>
    /// The import runs over several frames and has to be finished before the step is entered.
    /// </summary>
    private static void Reopen(TestApp app, string saved)
    {
        app.Pool.MainController.ImportExhibition(saved);
        app.FinishImport();
        app.Pool.MainController.SetCurrentStep(2);
    }

    private static void Choose(TestApp app, string tool, params object[] arguments)
    {
        app.Host.Call("MaterialController." + tool, arguments);
        // A texture is loaded before its tool starts, so a click without this wait would come too
        // early.
        app.Settle();
    }

    /// <summary>Turns to a surface and describes how it is drawn.</summary>
    private static string LookAt(TestApp app, string target)
    {
        (Vector3? stand, Vector3 point) = Targets[target];
        // Targets without a place to stand are seen from above, which needs the other camera; the
        // wait lets the change of camera finish.
        app.Pool.CameraController.IsFirstPerson = stand is not null;
        app.Settle();
        if (stand is { } place)
        {
            app.Stand(place.X, place.Y, yaw: place.Z);
        }

        Vector3 eye = Camera.Main!.Object.Position;
        // Moves the pointer to the corner, to keep a highlight on the surface out of the
        // description.
        app.MovePointer(Vector2.Zero);
        // Describes the first thing on the line from the eye to the point. Anything standing
        // between them would be described instead of the target.
        Material look = Plans.Hit(eye, Vector3.Normalize(point - eye)).Object.Look();
        // The colour comes first, because the test that paints all walls compares the beginning of
        // the text.
        return string.Join(
            ' ', look.Color.ToRGBString(), look.MainTexture is ImageTexture ? "picture" : "bare",
            look.MainTextureScale.ToText(3), look.GetColor(MaterialProperties.LightColor).ToRGBString(),
            look.GetFloat(MaterialProperties.Light));
    }
}
