/*
 * Checks the JSON that an exhibition is exported as, and the OBJ text its geometry is turned into.
 * One test sends an export back through the import and exports again, and one calls the export as
 * the host would and reads the JSON from the finishing event. The last needs no app: it hands a
 * small mesh to the OBJ writers and compares exact strings.
 */
namespace Vistoran.Tests.Content;

public sealed class ExportTests
{
    [Fact]
    public void AnExportedGalleryImportsAndExportsAsItself()
    {
        using var app = TestApp.VisitingSample();
        string first = app.Pool.ContentController.ExportExhibition();

        // ImportExhibition does not complete the work in its own call, so FinishImport must come
        // before the second export.
        app.Pool.MainController.ImportExhibition(first);
        app.FinishImport();

        Assert.Equal(Comparable(first), Comparable(app.Pool.ContentController.ExportExhibition()));
    }

    [Fact]
    public void TheExportHoldsEveryKindTheFloorAndWhatCouldNotBeShown()
    {
        var style = new TextProperties { FontSize = 70, LineSpacing = 1.5f, Alignment = 2, FontStyle = 3 };
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("audio", "unknown", "a.mp3", Vector3.Zero)
            .Artifact("text", "words", "One\nTwo", Vector3.One, 90f, it => (it.TextProperties, it.ColorTint) = (style, "#ff0000"))
            .Picture("dawn", new Vector3(1f, 2f, 3f), 180f, record => record.FrameType = 2));

        app.Host.Call("MainController.ExportExhibition");

        ExhibitionData saved = Json.Read<ExhibitionData>(Assert.Single(app.Host.Events("OnExportFinished"))[0].GetString());
        // The records went in as audio, text, picture. The audio record, a kind that is not shown,
        // is still exported, after the others.
        Assert.Equal(["dawn", "words", "unknown"], saved.Artifacts!.Select(record => record.ArtifactInstanceId));
        (ArtifactData picture, ArtifactData text) = (saved.Artifacts![0], saved.Artifacts[1]);
        Assert.Equal(
            ("(1.00000, 2.00000, 3.00000)", 1.5f, 0f, 2), (picture.Position, picture.ScaleX, picture.ScaleZ, picture.FrameType));
        // The tint went in as "#ff0000" and comes out in capitals with its alpha written out.
        Assert.Equal(("One\nTwo", "#FF0000FF"), (text.Uri, text.ColorTint));
        Assert.Equivalent(style, text.TextProperties);
        Assert.Equal("/assets/rooms/0Room.obj", Assert.Single(saved.BuildingPolygons!).FloorObjectUri);
        Assert.All(
            [saved.BuildingPolygons![0].FloorGeneratedObject, saved.navmeshGeneratedObject], obj => Assert.Contains("\nf ", obj));
    }

    [Fact]
    public void ObjTextIsRightHandedAtTheOriginAndCountsVerticesAcrossMeshes()
    {
        using var engine = new TestEngine();
        var triangle = new Mesh { Positions = [new(0.5f, 1.25f, 3f), new(4f, 5f, 0f), new(7f, 8f, 9f)], Indices = [0, 1, 2] };
        var root = new SceneObject("Floor")
        {
            Position = Vector3.Up * 2f,
            Components = { new MeshRenderer(triangle, new Material { Name = "Oak" }) },
            Children = { new SceneObject("Rug") { Components = { new MeshRenderer(triangle) } } },
        };

        string text = ObjExporter.SceneObjectToString(root, makeSubmeshes: true, "");

        // Z changes sign, so (0.5, 1.25, 3) is written "0.5 1.25 -3", while a zero must stay "0"
        // and not become "-0".
        Assert.Equal("v 0.5 1.25 -3\nv 4 5 0\nv 7 8 -9\n\n\nf 1//1 2//2 3//3\n", new ObjExporterScript().MeshToString(triangle));
        // The root stands 2 up, yet its first vertex keeps the height 1.25: the root's own
        // position is left out.
        Assert.Contains("g Floor\nv 0.5 1.25 -3\n", text);
        Assert.Contains("usemtl Oak\nusemap Oak\nf 1/1/1 2/2/2 3/3/3\n#Rug", text);
        // OBJ counts vertices through the whole text, so after the floor's three the rug's face
        // starts at 4.
        Assert.EndsWith("f 4/4/4 5/5/5 6/6/6\n#Exported Object End \n", text);
    }

    // The OBJ texts carry the time of day.
    private static string Comparable(string json)
    {
        ExhibitionData data = Json.Read<ExhibitionData>(json);
        data.navmeshGeneratedObject = null;
        data.BuildingPolygons!.ForEach(building => building.FloorGeneratedObject = null);
        return Json.Write(data, indented: true);
    }
}
