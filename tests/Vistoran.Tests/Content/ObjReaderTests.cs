/*
 * Serves models, material libraries and pictures from a test server and checks the scene objects
 * and log lines that ObjReader makes of them. Convert serves the text as m/model.obj, starts the
 * conversion and steps the engine until the handle is done, so the tests look only at finished
 * results. A broken model leaves sceneObjects null and logs a reason, while a missing or broken
 * library or picture leaves the model standing. Texts mostly start from Square, four corners that
 * the faces refer to by number.
 */
namespace Vistoran.Tests.Content;

public sealed class ObjReaderTests
{
    private const string Square = "v 0 0 0\nv 1 0 0\nv 1 1 0\nv 0 1 0\n";

    [Theory]
    [InlineData("f 1 2 3 4")]
    [InlineData("f -4 -3 -2 -1\r\nf 1 2\r\n")]
    [InlineData("# a comment \\\n\tF  1//1 2//1 \\\n 3//1 4//1  \n")]
    public void A_quad_becomes_two_clockwise_triangles_mirrored_in_x(string faces)
    {
        using var engine = new TestEngine();

        Mesh mesh = Convert(engine, Square + faces).sceneObjects!.Single().Require<MeshRenderer>().Mesh!;

        // Corners 1 2 3 4 are split from the first into 1 2 3 and 1 3 4. Negating x turns the
        // winding round, so the last two corners of both triangles change places: 1 3 2 and 1 4 3.
        Assert.Equal<Vector3>(
            [new(0, 0, 0), new(-1, 1, 0), new(-1, 0, 0), new(0, 0, 0), new(0, 1, 0), new(-1, 1, 0)],
            mesh.Indices.Select(index => mesh.Positions[index]));
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.Forward, normal));
        engine.AssertLogged("At least one object uses quads");
    }

    [Fact]
    public void Groups_get_their_materials_textures_and_own_vertices_at_seams()
    {
        using var engine = new TestEngine();
        using var server = new TestServer();
        // Tr is the reverse of opacity, so 0.25 must come out as an alpha of 0.75. The backslash
        // in the picture's path has to become a slash, and the # in its name must not begin a
        // comment.
        server.Serve("m/a b.mtl", "newmtl A\nKd 1 0.5 0\nTr 0.25\nnewmtl B\nmap_Kd maps\\wood #1.png\n");
        server.Serve("m/maps/wood #1.png", ImageCodec.EncodePng(new PixelTexture(4, 4)));
        string text = $"mtllib a b.mtl\n{Square}vt 0 0\nvt 1e0 .5\n"
            + "usemtl A\nf 1/1 2/1 3/1\ng two\nf 1/1 3/1 4/1\nusemtl B\nf 1/2 2/1 3/1\n";

        MeshRenderer renderer = Convert(engine, text, server: server).sceneObjects![0].Require<MeshRenderer>();

        Assert.Equal(["A", "A", "B"], renderer.SharedMaterials.Select(material => material.Name));
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.75f), renderer.SharedMaterials[0].Color);
        Assert.Equal(4, renderer.SharedMaterials[2].MainTexture!.Width);
        Assert.Equal([new(0, 3), new(3, 3), new(6, 3)], renderer.Mesh!.SubMeshes);
        // The first two faces use four pairs of position and uv, which become vertices 0 to 3 and
        // are shared between the groups. Pair 1/2 has a known position with another uv, so it
        // becomes vertex 4.
        Assert.Equal(new Vector2(1f, 0.5f), renderer.Mesh.Uvs[4]);
        Assert.Equal("/m/a%20b.mtl?include=content", server.Requests[1].Target);
    }

    [Fact]
    public void Libraries_and_textures_that_cannot_be_had_cost_only_their_materials_and_pictures()
    {
        using var engine = new TestEngine();
        using var server = new TestServer();
        // The options before maps/a.png have to be skipped with their values to reach the name.
        server.Serve("m/a.mtl", "newmtl A\nmap_Kd -s 1 1 1 -clamp on maps/a.png\nnewmtl B\nKd 0 1 0\nmap_Kd gone.png\n");
        server.Serve("m/b.mtl", "newmtl B\nKd 0 0 1\nnewmtl C\nd x\n");
        server.Serve("m/maps/a.png", ImageCodec.EncodePng(new PixelTexture(4, 4)));
        string text = "mtllib file:///etc/passwd\nmtllib gone.mtl a.mtl\n" + Square
            + "usemtl A\nf 1 2 3\nusemtl B\nf 1 3 4\nusemtl C\nf 1 2 4\nmtllib b.mtl";

        MeshRenderer renderer = Convert(engine, text, server: server).sceneObjects![0].Require<MeshRenderer>();

        Assert.Equal(["A", "B", "Material"], renderer.SharedMaterials.Select(material => material.Name));
        Assert.NotNull(renderer.SharedMaterials[0].MainTexture);
        // Library b.mtl breaks off at "d x", and its blue B does not replace the green one from
        // a.mtl. C stands only in b.mtl, so its group gets the material named "Material".
        Assert.Equal((new Color(0f, 1f, 0f), null), (renderer.SharedMaterials[1].Color, renderer.SharedMaterials[1].MainTexture));
        engine.AssertLogged("Error loading " + server.AddressOf("m/gone.mtl"));
        engine.AssertLogged("Error loading " + server.AddressOf("m/gone.png"));
        // Even a name that looks like a file address is put after the model's folder.
        engine.AssertLogged("/m/file:///etc/passwd: ");
        engine.AssertLogged(server.AddressOf("m/b.mtl") + ": \"x\" is not a number.");
    }

    [Fact]
    public void Settings_split_place_and_equip_the_objects()
    {
        using var engine = new TestEngine();
        var settings = new ObjSettings
        {
            combineMultipleGroups = false,
            computeTangents = true,
            scaleFactor = new(2f),
            autoCenterOnOrigin = true,
        };

        SceneObject[] objects =
            Convert(engine, Square + "vt 0 0\nvt 1 0\nvt 1 1\no one\nf 1/1 2/2 3/3\no two\nf 1 3 4\n", settings).sceneObjects!;

        Assert.Equal(["one", "two"], objects.Select(made => made.Name));
        Mesh mesh = objects[0].Require<MeshRenderer>().Mesh!;
        // The first triangle spans 1 by 1; scaled by 2 and moved to the origin it measures 2 by 2
        // around zero.
        Assert.Equal(Bounds.FromCenter(Vector3.Zero, new Vector3(2, 2, 0)), mesh.Bounds);
        // The uvs grow in u from corner 1 to corner 2, a direction that the mirroring turns to
        // negative x.
        Assert.Equal(new Vector4(-1, 0, 0, -1), mesh.Tangents[0]);
    }

    [Theory]
    [InlineData("f 1 2 3", "No vertices found in file")]
    [InlineData(Square, "No face data found in file")]
    [InlineData("v 1  2 3 4\nf 1 1 1", "Incorrect number of points while trying to read vertices:\nv 1 2 3 4\n")]
    [InlineData(Square + "vt 1\n", "Incorrect number of points while trying to read UV data")]
    [InlineData("v 1 NaN 3\nf 1 1 1", "\"NaN\" is not a number")]
    [InlineData(Square + "f 1 2 99999999999999", "does not have")]
    [InlineData(Square + "f 1 2 -9", "does not have")]
    [InlineData(Square + "f 1 2 x", "bad index")]
    [InlineData(Square + "f 1 2", "The .obj file does not contain any polygons")]
    public void A_broken_model_ends_the_conversion_with_its_message_and_its_address(string text, string message)
    {
        using var engine = new TestEngine();

        Assert.Null(Convert(engine, text).sceneObjects);

        Assert.Contains(engine.TakeLog(), line => line.Contains("/m/model.obj: ", StringComparison.Ordinal)
            && line.Contains(message, StringComparison.Ordinal));
    }

    private static ObjData Convert(TestEngine engine, string text, ObjSettings? settings = null, TestServer? server = null)
    {
        // This server serves the model when the test brings none. It lives until the method
        // returns, by which time the conversion is done and asks for nothing more.
        using var fallback = new TestServer();
        ObjReader reader = new SceneObject().Spawn().Add(new ObjReader { Settings = settings ?? new() });
        ObjData handle = reader.ConvertFileAsync((server ?? fallback).Serve("m/model.obj", text), useMtl: true);
        engine.RunUntil(() => handle.isDone);
        return handle;
    }
}
