/*
 * Walks a visitor through the sample template with keys, clicks and direct placement, and checks
 * doors, levels, the map, tints and the reflecting floor. A test puts the visitor somewhere, lets
 * simulated time pass with Run, Hold or FinishWalk, and then reads positions and angles; without
 * that time, doors and walks would not have moved. Door finds a door on level 1, and AssertYaw
 * compares angles across the wrap at 360. Expected coordinates belong to this template and change
 * with its model.
 */
using Vistoran.Platform.Media;
using Vistoran.Tests.Space;
using MaterialProperties = Vistoran.Core.MaterialProperties;

namespace Vistoran.Tests.Templates;

/// <summary>In the sample template, whose stair climbs along z from 6.6 to 15 and whose inner doors stand at z = 15.1.</summary>
public sealed class TemplateVisitTests : IDisposable
{
    public const string SampleId = "000000000000000000000013";

    /// <summary>
    /// Height of the upper floor. It also divides the artifacts between the two levels.
    /// </summary>
    private const float Upstairs = 4.5f;

    private readonly TestApp _app = TestApp.VisitingSample(SampleId);

    /// <summary>
    /// Read anew on each use, because an import replaces the template; a copy kept in a local
    /// variable goes on pointing to the old one.
    /// </summary>
    private Template Template => _app.Pool.TemplateController.ActiveTemplate!;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void KeysLeadThroughTheEntranceAndUpTheStairsAndTheMapFollows()
    {
        Camera map = _app.Pool.CameraController.TopView;
        _app.AssertStandsAt(0f, -17f);
        // The map looks down, so its position minus the near distance is the height at which it
        // cuts the building. Downstairs the cut has to lie below the upper floor, or that floor
        // would cover the rooms.
        Assert.InRange(map.Object.Position.Y - map.NearClip, 4f, Upstairs - 0.01f);

        _app.Hold(12f, Key.W);

        Assert.InRange(_app.Player.Position.Z, 16f, 24f);
        Assert.Equal(Upstairs, _app.Player.Position.Y, 0.05f);
        // The outlines of the levels swap along with the visitor, so the map shows just the one
        // that has been reached.
        Assert.Equal([false, true], Template.Levels.Values.Select(level => level.Child("Outline").IsActive));
        Assert.InRange(map.Object.Position.Y - map.NearClip, 8f, 9f);
    }

    [Fact]
    public void ClicksPassTriggerVolumesAndLeadUpstairsAndToThePicturesOfTheBuilding()
    {
        _app.Stand(0f, -5f);
        _app.ClickWorld(new Vector3(0f, 0f, -1.2f));
        _app.FinishWalk();
        _app.AssertStandsAt(0f, -1.2f, 0.2f);

        // A point near the top of the stairs; the tolerance on the height below leaves room for
        // the step on which the walk ends.
        _app.ClickWorld(new Vector3(0f, 4.2f, 14.1f));
        _app.FinishWalk();
        Assert.Equal(4.2f, _app.Player.Position.Y, 0.25f);

        _app.Stand(-3.5f, 7f);
        // This click lands on a picture at a height of 1.8, not on the floor. The visitor walks up
        // to it and stops about 2 in front, at z = 13.
        _app.ClickWorld(new Vector3(-3.5f, 1.8f, 14.95f));
        _app.FinishWalk();
        _app.AssertStandsAt(-3.5f, 13f, 1f);
    }

    [Fact]
    public void ASwingingDoorBlocksKeysUntilClickedAndTurnsAwayFromEitherSide()
    {
        SceneObject door = Door("Doors/EastDoor");
        var leaf = new Vector3(6.65f, 1.6f, 15.1f);
        _app.Stand(6.65f, 13f);
        // The closed leaf stands at z = 15.1, so the walk ends short of it however long the key is
        // held.
        _app.Hold(1.5f, Key.W);
        Assert.InRange(_app.Player.Position.Z, 14f, 14.9f);

        _app.Stand(6.65f, 12f);
        // Opened from the front the leaf turns to 82 degrees, away from the visitor, and the way
        // that was blocked before is free.
        _app.ClickWorld(leaf);
        _app.Run(4f);
        AssertYaw(82f, door);
        _app.Hold(2f, Key.W);
        Assert.InRange(_app.Player.Position.Z, 16f, 19f);

        // From behind it opens to 278 degrees, and comes to rest from below 360.
        door.Require<InteractiveDoor>().ToggleDoor();
        _app.Run(4f);
        _app.Stand(6.65f, 18f, yaw: 180f);
        _app.ClickWorld(leaf);
        _app.Run(4f);
        AssertYaw(-82f, door);
        door.Require<InteractiveDoor>().ToggleDoor();
        _app.Run(4f);
        // Compares the rotation exactly over another half second: a door that has closed must
        // rest, not creep on around 0.
        Quaternion resting = door.LocalRotation;
        _app.Run(0.5f);
        AssertYaw(0f, door);
        Assert.Equal(resting, door.LocalRotation);
    }

    [Fact]
    public void ASwingingDoorThatShutsOnTheVisitorPushesThemOutOfItsWay()
    {
        SceneObject door = Door("Doors/EastDoor");
        _app.Stand(6.65f, 12f);
        _app.ClickWorld(new Vector3(6.65f, 1.6f, 15.1f));
        _app.Run(4f);
        // Puts the visitor into the doorway while the leaf is open, right where it will close.
        _app.Stand(6.65f, 15.1f);

        door.Require<InteractiveDoor>().ToggleDoor();
        _app.Run(4f);

        AssertYaw(0f, door);
        // Takes the visitor's axis at the middle height of the leaf, so the distance below is
        // measured sideways and not up from the feet.
        Vector3 axis = _app.Player.Position with { Y = 1.6f };
        // Measured once the door is back at yaw 0, where a box along the axes fits the leaf
        // closely; around a half-open leaf it would be far too large.
        Assert.All(door.GetAllInChildren<Collider>(), leaf => Assert.True(
            Vector3.Distance(leaf.Bounds.ClosestPoint(axis), axis) > 0.29f, $"The visitor at {axis} is in the leaf."));
    }

    /// <summary>
    /// An open yaw of 0 marks the sliding door, which moves instead of turning. The others turn
    /// away from the side on which the visitor stands: the west doors to -88 or 88, and the door
    /// between the rooms to 172 or 8, each 82 away from 90.
    /// </summary>
    [Theory]
    [InlineData("SlidingDoors/Entrance", "Left", 0f, -2f, 0f)]
    [InlineData("DoubleDoors/WestDoors", "Left", -6.2f, 13.5f, -88f)]
    [InlineData("DoubleDoors/WestDoors", "Left", -6.2f, 16.8f, 88f)]
    [InlineData("Doors/BetweenRooms", "Leaf", -1.2f, 20.1f, 172f)]
    [InlineData("Doors/BetweenRooms", "Leaf", 1.2f, 20.1f, 8f)]
    public void AnAutomaticDoorIsOpenForAsLongAsTheVisitorIsNear(string path, string leafName, float x, float z, float openYaw)
    {
        // The closed pose is noted before anyone comes near, to be compared once the visitor has
        // left.
        SceneObject leaf = Door(path).Child(leafName);
        (Vector3 position, float yaw) = (leaf.Position, leaf.Rotation.EulerAngles.Y);

        // Hiding a level ends the routines of its doors.
        Template.Levels[1].IsActive = false;
        Template.Levels[1].IsActive = true;
        _app.Stand(x, z);
        _app.Run(5f);
        AssertYaw(openYaw, leaf);
        // The sliding leaf travels 1.15; a turning leaf has to keep its position, as it swings
        // about its own origin.
        Assert.Equal(openYaw == 0f ? 1.15f : 0f, Vector3.Distance(position, leaf.Position), 0.01f);

        // Far enough from each of the doors under test for them to close again.
        _app.Stand(5f, 3f);
        _app.Run(6f);
        AssertYaw(yaw, leaf);
        Assert.True(position.IsCloseTo(leaf.Position));
    }

    [Fact]
    public void DoubleDoorsKeepTheirWayWhileTheVisitorPassesAndTheLiftOpensAfterAWhile()
    {
        Animator lift = Door("ElevatorDoors/Lift").Require<Animator>();
        Assert.False(lift.GetBool("Open"));

        _app.Stand(-6.2f, 11f);
        // The walk leads from z = 11 through the doors at 15.1 to z = 17. Someone who first
        // appears on the far side opens them to 88, so -88 at the end shows that they did not
        // swing over while the visitor passed.
        _app.Pool.SceneNavigationController.MovePlayerToPosition(new Vector3(-6.2f, 0f, 17f), false);
        _app.FinishWalk();
        _app.Run(3f);

        _app.AssertStandsAt(-6.2f, 17f, 0.2f);
        AssertYaw(-88f, Door("DoubleDoors/WestDoors/Left"));
        Assert.Equal(-0.75f, lift.Object.Child("Left").LocalPosition.X, 0.01f);
    }

    [Fact]
    public void StandingInAnOpenDoorAllocatesNothing()
    {
        _app.Host.Call("MainController.MultiplayerEnabled", false);
        _app.Stand(0f, -1f);
        // Lets the door finish opening, so that the frames measured are those in which it is
        // merely held open.
        _app.Run(3f);
        _app.AssertFramesAllocateNothing();
    }

    [Fact]
    public void TheSelectorHidesTheUpperLevelWithItsArtifactsButNotInThePreview()
    {
        _app.Pool.ContentController.ExportExhibition(out ExhibitionData data);
        // The sample gets a page at a height of 6.65, above the upper floor, so that hiding the
        // level can be checked for HTML content too.
        data.Artifacts!.Add(new ArtifactData
        {
            ArtifactId = "lib-page",
            ArtifactInstanceId = "page",
            ArtifactType = "html",
            Uri = "samples/artworks/ember.jpg",
            Position = new Vector3(2.8f, 6.65f, 23.99f).ToText(5),
            Rotation = Quaternion.Euler(0f, 180f, 0f).ToText(5),
            ScaleX = 1.5f,
            ScaleY = 1f,
            HasCanvas = true,
        });
        _app.Pool.MainController.ImportExhibition(Json.Write(data));
        _app.FinishImport();
        ArtifactController content = _app.Pool.ArtifactController;
        // Pages are kept in a list of their own, apart from the other artifacts, so both are
        // needed to cover the content.
        List<Artifact> artifacts = [.. content.ActiveArtifacts, .. content.HtmlList];
        Assert.Single(content.HtmlList);
        Assert.False(_app.IsShown("LevelSelector"));
        _app.Host.Call("MainController.SetCurrentStep", 3);
        _app.Settle();
        Assert.Contains("2nd", _app.ShownTexts);
        // The selector starts at the top level, so there is nothing to go up to.
        Assert.False(_app.Find<Button>("LevelSelector/Bar/Up").IsInteractable);

        _app.Click("LevelSelector/Bar/Down");
        _app.Settle();
        Assert.Contains("1st", _app.ShownTexts);
        Assert.Equal([true, false], Template.Levels.Values.Select(level => level.IsActive));
        // Artifacts do not hang below the level in the scene; which of them vanish with it is
        // decided by their height.
        Assert.All(artifacts, artifact => Assert.Equal(artifact.Position.Y < Upstairs, artifact.Body!.IsActive));

        _app.Host.Call("MainController.SetCurrentStep", 5);
        _app.Settle();
        Assert.False(_app.IsShown("LevelSelector"));
        Assert.All(artifacts, artifact => Assert.True(artifact.Body!.IsActive));
        // The upper floor has to be walkable again as well as visible.
        Assert.True(NavigationWorld.Current.SamplePosition(new Vector3(0f, Upstairs, 20f), 0.2f, out _));
    }

    [Fact]
    public void TemplateAndTintsSurviveAReloadAndAnExportAndGoWithTheExhibition()
    {
        (Template first, Material? sky) = (Template, RenderWorld.Current.Sky);
        _app.Host.Call("ContentController.ReloadStructures");
        // Reloading the structures keeps the loaded template, while the import further down builds
        // a new one.
        Assert.Same(first, Template);
        string saved = _app.Pool.ContentController.ExportExhibition(out ExhibitionData document);
        Assert.Equal("samples/templates/android/lantern-house.glb", document.Template!.Uri);
        Assert.Equal(6, document.TemplateComponents!.Count);

        _app.Pool.MainController.ImportExhibition(saved);
        _app.FinishImport();

        // The modeller gave all the tintable parts one material.
        Assert.False(first.RootObject.IsAlive);
        Assert.Equal(document.Template.Uri, Template.Uri);
        // The two parts show different colours although they came with one material, so a tint
        // must not write to the material they shared.
        Assert.Equal("#B9664AFF", ColorOf("Level1/Walls/Customizable/Hall_Back"));
        Assert.Equal("#FFFFFFFF", ColorOf("Level2/Ceiling/Customizable/Roof"));

        _app.Import(TestDocument.OneRoom());
        _app.Pool.ContentController.ExportExhibition(out document);
        Assert.Null(document.Template);
        Assert.Empty(document.TemplateComponents!);
        // Leaving the template also takes its sky away and brings back the plain ground.
        Assert.NotSame(sky, RenderWorld.Current.Sky);
        Assert.True(_app.Pool.StructureController.Ground!.IsActiveInScene);

        // Goes through the Template property, so it looks at the template that is loaded at the
        // time of the call.
        string ColorOf(string path) => Template.RootObject.Child(path).Require<Renderer>().SharedMaterial.Color.ToRGBString();
    }

    [Fact]
    public void AGroundTextureComesBackWithItsTemplateFromAnExport()
    {
        string ground = _app.Server.AddressOf(TestDocument.PictureAddress);
        _app.Host.Call("MaterialController.ApplyColorTheme", Json.Write(new ColorThemeData
        {
            GroundMaterial = new MaterialProperties { TextureUrl = ground },
        }));

        _app.Pool.MainController.ImportExhibition(_app.Pool.ContentController.ExportExhibition());
        _app.FinishImport();

        Texture? shown = _app.Pool.StructureController.Ground.Look().MainTexture;
        // If the texture is missing, width and height become null and the comparison fails,
        // instead of the test breaking off with an exception.
        Assert.Equal((ground, 4, 4), (_app.Pool.ContentController.GeneralSettings.GroundTexture, shown?.Width, shown?.Height));
    }

    [Fact]
    public void TheFloorReflectsOnlyAtHighQualityWithEffectsAllowedAndForAVisitorAboveIt()
    {
        PlanarReflection floor = Assert.Single(_app.Pool.ReflectionController.ActiveReflectionPlanes);
        // At first effects are ruled out, so even the highest quality used here gives no
        // reflection.
        Assert.False(ReflectsAt(2));

        _app.Find<GraphicsController>().NoEffects = false;
        // The qualities are tried in this order, one after the other, because each call changes
        // the setting. The last 2 shows that the reflection returns.
        Assert.Equal([true, false, false, true], new[] { 2, 1, 0, 2 }.Select(ReflectsAt));

        // Raises the plane past the visitor's view: between 2.5 and 3 it passes the height from
        // which it is still seen from above.
        floor.Object.LocalPosition = Vector3.Up * 3f;
        Assert.False(ReflectsAt(2));
        floor.Object.LocalPosition = Vector3.Up * 2.5f;
        Assert.True(ReflectsAt(2));
        _app.Pool.CameraController.IsFirstPerson = false;
        Assert.False(ReflectsAt(2));

        bool ReflectsAt(int quality)
        {
            _app.Host.Call("GraphicsController.ChangeGraphics", quality);
            // The reflection does not follow a new setting at once, so some time has to pass
            // before it is read.
            _app.Run(0.6f);
            return floor.IsReflecting;
        }
    }

    /// <summary>
    /// Compares by the shortest way round, so 278 equals -82 and 359.8 is close to 0.
    /// </summary>
    private static void AssertYaw(float expected, SceneObject leaf) =>
        Assert.Equal(0f, Scalar.DeltaAngle(expected, leaf.Rotation.EulerAngles.Y), 0.6f);

    private SceneObject Door(string path) => Template.Levels[1].Child($"InteractiveObjects/{path}");
}
