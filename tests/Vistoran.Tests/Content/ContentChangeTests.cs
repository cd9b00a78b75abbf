/*
 * Checks what happens to the artifacts, walls and surfaces of an open exhibition when its content
 * is updated, deleted or given new settings. Each test takes hold of an object or record first,
 * makes the change through the host or a controller, and then looks at the registries and the
 * scene. Holding on to the old body is what tells an object that was kept from one that was
 * rebuilt.
 */
namespace Vistoran.Tests.Content;

public sealed class ContentChangeTests
{
    private static readonly Vector3 OnFarWall = new(0f, 1.7f, 4.89f);

    [Fact]
    public void AHostUpdatesAndDeletesEveryPlacementOfAnArtifact()
    {
        // "left" and "right" are two placements of one artifact, with instance ids of their own,
        // so one update must reach both. "other" shows that nothing else is touched.
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Picture("left", OnFarWall with { X = -3f }, 180f, record => (record.ArtifactId, record.FrameType) = ("twice", 4))
            .Picture("right", OnFarWall with { X = 3f }, 180f, record => record.ArtifactId = "twice")
            .Picture("other", OnFarWall, 180f));
        ArtifactController registry = app.Pool.ArtifactController;
        SceneObject oldBody = registry.FindArtifactByInstanceId("left")!.Body!;
        // The width of 7 marks the new picture, so that its texture can be told from the old one
        // below.
        app.Server.Serve("new.png", TestDocument.Png(Color.Black, width: 7));
        string record = """{"ArtifactId":"twice","ArtifactType":"image","Uri":"new.png","Title":"New","HasCanvas":true}""";

        app.Host.Call("ContentController.UpdateArtifact", record);
        app.Settle();

        // Looked up again, because the update replaced the placement's body.
        Artifact left = registry.FindArtifactByInstanceId("left")!;
        Assert.False(oldBody.IsAlive);
        // The title comes from the update. The record sent has no frame type or position, so 4 and
        // -3 must come from the placement.
        Assert.Equal(("New", 4, -3f), (left.Title, left.FrameType, left.Position.X));
        Assert.All(
            registry.FindArtifactById("twice", "image")!, placement => Assert.Equal(7, Shown(placement, "CanvasImage")!.Width));

        app.Host.Call("ContentController.DeleteArtifact", record);

        Assert.Equal("other", Assert.Single(registry.ActiveArtifacts).ArtifactInstanceId);
    }

    [Fact]
    public void AnUpdatedVideoKeepsItsThumbnail()
    {
        var thumbnail = new ThumbnailProperties { Service = "Unheard Of", Uri = TestDocument.PictureAddress };
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("video", "film", "film.mp4", OnFarWall, 180f, record => record.Thumbnail = thumbnail));

        // This record has no thumbnail, so the picture found on the screen afterwards must come
        // from the earlier one.
        app.Pool.ContentController.UpdateArtifact(new ArtifactData
        {
            ArtifactId = "lib-film",
            ArtifactType = "video",
            Uri = "b.mp4",
        });

        ArtifactVideo video = Assert.Single(app.Pool.ArtifactController.VideoList);
        Assert.IsType<ImageTexture>(Shown(video, "VideoImage/Canvas/Screen"));
        Assert.True(video.Body!.Child("VideoImage/Canvas/Play").IsActiveInScene);
    }

    [Fact]
    public void DeletingTheExhibitionLeavesNoObjectBehindNotEvenThoseKeptForUndo()
    {
        using var app = TestApp.VisitingSample();
        ArtifactController registry = app.Pool.ArtifactController;
        // Deleted first, so that the exhibition also has objects kept for undo when it goes.
        registry.DeleteArtifact(registry.PaintingList[0]);
        registry.DeleteCase(registry.DisplayCases[0]);

        app.Pool.MainController.DeleteExhibition();
        app.Step();

        // Only roots on the content layers must be gone. Others, on layers outside this mask, may
        // stay on the stage.
        LayerMask content =
            LayerMask.Of(Layers.Canvas, Layers.ArtifactObject, Layers.DisplayCase, Layers.StoryPoint, Layers.Wall);
        Assert.DoesNotContain(Stage.Current.Roots, root => content.Contains(root.Layer));
        Assert.Empty(app.Pool.ImageDownloadManager.AssetRepo);
    }

    [Fact]
    public void NewSettingsRebuildTheWallsAndKeepSurfacesAndArtifacts()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Picture("dawn", OnFarWall, 180f)
            .With(data => data.ExtraSurfaces = [new SurfaceData { Position = "(0, 0, -8)", Size = "(2.25, 3)" }]));
        SceneObject picture = app.Pool.ArtifactController.PaintingList[0].Body!;

        // Only the wall height is sent. The surface's size and the picture must outlast the
        // rebuilding of the walls.
        app.Host.Call("ContentController.ChangeGeneralSettings", """{"WallHeight":6}""");

        Assert.All(app.Pool.StructureController.WallList, wall => Assert.Equal(6f, wall.Body!.LocalScale.Y));
        Assert.Equal(new Vector2(2.25f, 3f), Assert.Single(app.Pool.StructureController.ExtraSurfaces).Size);
        // The body is the one taken before the change, so the picture was kept and not made anew.
        Assert.True(picture.IsAlive);
    }

    /// <summary>
    /// Reads the texture from the material of the renderer at a path below the body, which lets
    /// tests tell pictures apart by width or type.
    /// </summary>
    private static Texture? Shown(Artifact artifact, string path) =>
        artifact.Body!.Child(path).Require<Renderer>().SharedMaterial.MainTexture;
}
