/*
 * Puts new and existing items into a room and checks where they end up, what is saved, and what
 * remains when a placement is given up. The constructor prepares a visitor in front of a wall with
 * one picture. Begin then sends an item as a host would and waits for it, and a click with or
 * without shift puts it down. The item just placed is the single selected object, so Selected
 * gives the tests the result. Where the moment of arrival matters, a test bypasses Begin and holds
 * the download back.
 */
namespace Vistoran.Tests.Editing;

public sealed class PlacementTests : IDisposable
{
    /// <summary>
    /// Four corners and four triangles that reach one unit along each axis, so size and resting
    /// point are easy to calculate.
    /// </summary>
    private const string Model = "v 0 0 0\nv 1 0 0\nv 0 1 0\nv 0 0 1\nf 1 3 2\nf 1 2 4\nf 1 4 3\nf 2 3 4\n";

    /// <summary>
    /// The wall's surface lies at z = 4.9, and pictures hang 0.01 in front of it, at 4.89.
    /// </summary>
    private static readonly Vector3 OnWall = new(1f, 2f, 4.9f), OnFloor = new(1f, 0f, 3f);

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has an app of
    /// its own. The picture is 2 by 1 so that a size taken over from it differs from the 0.8 by 0.4
    /// that Begin sends.
    /// </summary>
    private readonly TestApp _app = TestApp.Editing(
        TestDocument.OneRoom()
            .Picture("hung", new Vector3(-1.5f, 2.3f, 4.89f), 180f, hung => (hung.ScaleX, hung.ScaleY) = (2f, 1f)),
        ExhibitionStep.PlacingArtifacts);

    public PlacementTests()
    {
        _app.Server.Serve("corner.obj", Model);
        _app.Host.Call("LevelDesignCameraController.SetCameraMode", (int)DesignCameraMode.FPCamera);
        // From here the visitor faces the wall with the picture, at which most of the tests point.
        _app.Stand(0f, -3f);
    }

    private ArtifactController Artifacts => _app.Pool.ArtifactController;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryFlatKindHangsOnTheWallIsSavedAndCanBeUndone()
    {
        foreach ((string operation, string kind) in ((string, string)[])
            [("GetPainting", "image"), ("GetVideo", "video"), ("GetHtmlPage", "html"), ("GetText", "text")])
        {
            Begin(operation);
            _app.ClickWorld(OnWall);

            ArtifactData saved = Export().Artifacts!.Single(record => record.ArtifactId == "new");
            AssertNear(OnWall with { Z = 4.89f }, SerializationUtils.StringToVector3(saved.Position));
            // The item has to look away from its wall and into the room.
            AssertNear(-Vector3.Forward, SerializationUtils.StringToQuaternion(saved.Rotation) * Vector3.Forward);
            // A text keeps a scale of 1, while the other kinds take the 0.8 that Begin sends.
            Assert.Equal((kind, kind == "text" ? 1f : 0.8f), (saved.ArtifactType, MathF.Round(saved.ScaleX, 3)));
            Assert.Equal(saved.ArtifactInstanceId, Selected().Require<ArtifactInfo>().ArtifactInstanceId);

            _app.Press(Key.LeftControl, Key.Z);
            // The picture from the document is left, so the undo removed just the new item.
            Assert.Single(Export().Artifacts!);
        }
    }

    [Theory]
    [InlineData(DesignCameraMode.FPCamera)]
    [InlineData(DesignCameraMode.OrbitCamera)]
    public void TheClickThatEndsAPlacementDoesNothingElse(DesignCameraMode mode)
    {
        _app.Host.Call("LevelDesignCameraController.SetCameraMode", (int)mode);
        // Lets the camera come to rest, or its own motion would be taken for an effect of the
        // click.
        _app.Run(0.5f);
        (Vector3 visitor, Quaternion view) = (_app.Player.Position, Camera.Main!.Object.Rotation);
        Vector2 floor = _app.OnScreen(OnFloor);
        // A still click, and one that slips from 60 to 75 pixels beside the point while the button
        // is down. The second also keeps clear of the case placed first.
        foreach (float slip in (float[])[0f, 15f])
        {
            _app.Host.Call("ArtifactController.StartDisplayPlacement", 3);
            _app.Drag(floor + new Vector2(slip * 4f, 0f), floor + new Vector2(slip * 5f, 0f), frames: 3);
            // Long enough for a walk or a turn of the view to show, if the click had started one.
            _app.Run(1f);

            Assert.Same(Artifacts.DisplayCases[^1].Body, Selected());
            AssertNear(visitor, _app.Player.Position);
            Assert.True(view.AngleTo(Camera.Main.Object.Rotation) < 0.1f);
        }

        Assert.Equal(2, Artifacts.DisplayCases.Count);
    }

    [Fact]
    public void ShiftLinesUpWithANeighbourOnAnyWallAndShiftFTakesItsSize()
    {
        Begin("GetPainting");
        _app.MovePointer(_app.OnScreen(new Vector3(-1.5f, 2.3f, 4.89f)));
        _app.Press(Key.F);
        _app.Press(Key.LeftShift, Key.F);
        // Pointed at a height of 2, the picture moves to the neighbour's 2.3 and has taken its
        // size of 2 by 1.
        ClickWithShift(OnWall);
        Assert.Equal(2.3f, Selected().Position.Y, 0.001f);
        AssertNear(new Vector3(2f, 1f, CanvasUtilities.PaintingZScale), Selected().LocalScale);

        _app.Stand(-3f, 0f, yaw: 90f);
        Begin("GetPainting");
        _app.ClickWorld(new Vector3(4.9f, 1.5f, 1f));
        AssertNear(new Vector3(4.89f, 1.5f, 1f), Selected().Position);
        // The neighbour hangs at height 1.5 and z = 1. The first point is 0.1 off in height, so
        // the height snaps while z stays at -1. The second is 0.2 off in z, so z snaps while the
        // height stays at 2.7.
        foreach ((Vector3 pointed, Vector3 expected) in ((Vector3, Vector3)[])
            [(new(4.9f, 1.6f, -1f), new(4.89f, 1.5f, -1f)), (new(4.9f, 2.7f, 1.2f), new(4.89f, 2.7f, 1f))])
        {
            Begin("GetPainting");
            ClickWithShift(pointed);
            AssertNear(expected, Selected().Position);
        }
    }

    [Fact]
    public void ShiftLinesUpWithANeighbourAtZeroAsWithAnyOther()
    {
        // Each neighbour has a zero in the coordinate that is lined up with, which must not be
        // mistaken for having no neighbour.
        _app.Import(TestDocument.OneRoom()
            .Picture("above", new Vector3(0f, 3f, 4.89f), 180f)
            .Picture("low", new Vector3(3f, 0f, 4.89f), 180f, low => low.ScaleY = 1.2f)
            .Picture("aside", new Vector3(4.89f, 3f, 0f), 270f));
        // The first point is 0.3 from x = 0 and goes there. The second is 0.4 from height 0 and
        // goes there, while its x = 1.5 is too far from both pictures to change.
        foreach ((Vector3 pointed, Vector3 expected) in ((Vector3, Vector3)[])
            [(new(0.3f, 1.5f, 4.9f), new(0f, 1.5f, 4.89f)), (new(1.5f, 0.4f, 4.9f), new(1.5f, 0f, 4.89f))])
        {
            Begin("GetPainting");
            ClickWithShift(pointed);
            AssertNear(expected, Selected().Position);
        }

        // On a wall along z, the place along the wall is z.
        _app.Stand(-3f, 0f, yaw: 90f);
        Begin("GetPainting");
        ClickWithShift(new Vector3(4.9f, 1.5f, 0.3f));
        AssertNear(new Vector3(4.89f, 1.5f, 0f), Selected().Position);
    }

    [Fact]
    public void AModelPutDownBeforeItArrivesStandsOnThatSpot()
    {
        // Keeps the app from waiting for the stalled model, so that the click comes before it has
        // arrived.
        _app.WaitsForWork = false;
        Artifacts.Get3dObject(new ArtifactData { Uri = _app.Server.Stall("corner.obj") });
        _app.Click(_app.OnScreen(OnFloor));
        _app.Server.Release("corner.obj");
        _app.WaitsForWork = true;
        _app.Settle();

        // The indicator's layer is left out, since its renderers would enlarge the bounds of the
        // model.
        Bounds model = WorldSpaceUtils.GetChildRendererBounds(Assert.Single(Artifacts.ObjectList).Body, [Layers.Indicator]);
        // The model has to stand centred on the point with its lowest edge on the floor. Its one
        // unit of height has become 3.
        AssertNear(OnFloor, model.Center with { Y = model.Min.Y }, 0.03f);
        Assert.Equal(3f, model.Size.Y, 0.01f);
    }

    [Fact]
    public void ANewItemThatIsGivenUpLeavesNothingBehind()
    {
        Action[] endings =
            [() => _app.Press(Key.Escape), Artifacts.StopPlacement, () => _app.Pool.MainController.SetCurrentStepInstant(3)];
        Action[] beginnings =
            [() => Begin("GetText"), () => Begin("Get3dObject", "corner.obj"), () => Artifacts.StartDisplayPlacement(1)];
        _app.MovePointer(_app.OnScreen(OnFloor));
        // Taken after the pointer has moved, so that anything the hover creates does not count as
        // left behind.
        List<SceneObject> before = [.. Stage.Current.Roots];
        // Crosses the three beginnings with the three endings, nine runs in one app. Something
        // left by one run would also disturb the next.
        foreach ((Action begin, Action end) in beginnings.SelectMany(_ => endings, (begin, end) => (begin, end)))
        {
            begin();
            _app.Step(2);
            end();
            _app.Settle();

            Assert.Empty(Stage.Current.Roots.Except(before));
            Assert.False(Artifacts.IsPlacing() || _app.Pool.ActionController.HasActions());
        }
    }

    [Fact]
    public void AnItemThatWasPickedUpGoesBackAndCanBePickedUpAgain()
    {
        Begin("Get3dObject", "corner.obj");
        _app.ClickWorld(OnFloor);
        Artifacts.StartDisplayPlacement(6);
        _app.ClickWorld(OnFloor with { X = -1f });
        List<SceneObject> bodies = Artifacts.GetArtifactSceneObjects();
        Assert.Equal(3, bodies.Count);
        // A picture, a model and a display case in turn, as each is put back by its own rules.
        foreach (SceneObject body in bodies)
        {
            Vector3 home = body.Position;
            // Both ways of giving up must restore the exact position and leave the body visible.
            // The pickup after them shows that neither left the placement half ended.
            foreach (Action end in (Action[])[() => _app.Press(Key.Escape), Artifacts.StopPlacement])
            {
                Artifacts.StartPlacement(body, replace: true);
                _app.MovePointer(_app.OnScreen(OnWall));
                Assert.NotEqual(home, body.Position);
                end();
                Assert.Equal((home, true), (body.Position, body.IsActiveInScene));
            }

            Artifacts.StartPlacement(body, replace: true);
            _app.ClickWorld(new Vector3(2f, 0f, 4f));
            Assert.Equal(4f, body.Position.Z, 0.1f);
        }

        // The same bodies in the same order: moving an item must not replace it by a new one.
        Assert.Equal(bodies, Artifacts.GetArtifactSceneObjects());
    }

    [Fact]
    public void DeletingTheClickedArtifactTwiceIsUndoneOnceAndClosesItsOptions()
    {
        _app.ClickWorld(Artifacts.PaintingList[0].Position);
        // Gives the options time to open, so that their closing below is a real change.
        _app.Run(0.6f);
        Assert.True(_app.IsShown("FrameOptions"));
        _app.Host.Call("ArtifactController.DeleteSelectedObject");
        // The first call has already cleared the clicked artifact, so this one finds nothing and
        // must add no entry. The second undo then has nothing to take back either.
        _app.Host.Call("ArtifactController.DeleteSelectedObject");
        Assert.Empty(Artifacts.PaintingList);
        Assert.False(_app.IsShown("FrameOptions") || _app.Pool.PopupController.ClickedArtifact is not null);

        _app.Host.Call("ActionController.Undo");
        _app.Host.Call("ActionController.Undo");
        Assert.True(Assert.Single(Artifacts.PaintingList).Body!.IsActive);
    }

    [Fact]
    public void ThePanelHangsAPictureInItsOwnProportionsAndReportsABadAddress()
    {
        _app.Server.Serve("wide.png", TestDocument.Png(Color.White, width: 8, height: 2));
        // The address that fails comes first and must start no placement; the good one after it
        // shows that the panel still works.
        foreach (string address in (string[])["missing.png", "wide.png"])
        {
            _app.Find<InputField>("Picture/Your own/Address").Text = address;
            _app.Click("Picture/Your own/Submit");
            _app.Settle();
            Assert.Equal(address == "wide.png", Artifacts.IsPlacing());
        }

        Assert.Contains("No picture could be loaded from that address. HTTP 404 NotFound.", _app.ShownTexts);
        _app.ClickWorld(OnWall);
        // The file is 8 by 2 pixels, so the width must be four times the height.
        Assert.Equal(4f, Selected().LocalScale.X / Selected().LocalScale.Y, 0.001f);
    }

    [Fact]
    public void ACanvasIsMeasuredAgainstAWall()
    {
        // The quarter turn lays the wall's length of 4 along x. With a height of 3 it reaches 2 to
        // each side and 1.5 up and down.
        var wall =
            new SceneObject("Wall") { LocalScale = new Vector3(0.2f, 3f, 4f), LocalRotation = Quaternion.Euler(0f, 90f, 0f) };
        var canvas = new SceneObject("Canvas");
        // The canvas is 1 by 1, so its edges lie 0.5 from its centre. Here they reach 1.9 and 1.4
        // and fit; the next two reach 2.1 sideways and 1.6 downwards and do not.
        Assert.True(Artifacts.IsCanvasPositionValid(wall, new Vector3(1.4f, 0.9f, 0.1f), canvas));
        Assert.False(Artifacts.IsCanvasPositionValid(wall, new Vector3(1.6f, 0f, 0.1f), canvas));
        Assert.False(Artifacts.IsCanvasPositionValid(wall, new Vector3(0f, -1.1f, 0.1f), canvas));

        canvas.LocalScale = new Vector3(2f, 1f, 1f);
        Artifacts.AdjustCanvasSize(canvas, Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(0f, 4f, 0f));
        // Width and height are both doubled, which keeps the proportion of 2 to 1, and the depth
        // stays at 1.
        Assert.Equal(new Vector3(4f, 2f, 1f), canvas.LocalScale);
    }

    /// <summary>
    /// The tolerance is smaller than the 0.01 between a wall and its pictures, so an item sunk into
    /// the wall's surface is not accepted.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.004f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} is not {expected}.");

    private void Begin(string operation, string address = TestDocument.PictureAddress)
    {
        // As a host sends it: without a place, which the pointer is about to choose.
        var record = new ArtifactData { ArtifactId = "new", Uri = address, ScaleX = 0.8f, ScaleY = 0.4f, ScaleZ = 0.4f };
        record.Thumbnail = new ThumbnailProperties { Uri = address };
        _app.Host.Call($"ArtifactController.{operation}", Json.Write(record));
        // The content has to arrive before the pointer can carry the item.
        _app.Settle();
    }

    private void ClickWithShift(Vector3 point)
    {
        _app.MovePointer(_app.OnScreen(point));
        // Sent as a key that stays down, since shift has to be held during the whole click. It is
        // released afterwards, or the next placement would line up as well.
        InputState.Current.SendKey(Key.LeftShift, true);
        _app.ClickWorld(point);
        InputState.Current.SendKey(Key.LeftShift, false);
        _app.Step(2);
    }

    /// <summary>
    /// Fails unless exactly one object is selected, which is itself part of what a finished
    /// placement promises.
    /// </summary>
    private SceneObject Selected() => Assert.Single(_app.Pool.LevelDesignController.Kit.Selection.SelectedObjects);

    /// <summary>
    /// Goes through the JSON text, so the tests see what a saved document holds and not the live
    /// objects.
    /// </summary>
    private ExhibitionData Export() => Json.Read<ExhibitionData>(_app.Pool.ContentController.ExportExhibition());
}
