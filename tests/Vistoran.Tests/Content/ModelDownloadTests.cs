/*
 * Follows 3D models from their address to the body that stands in the exhibition. Most tests serve
 * a small model, or leave its address unanswered, then visit a document with object artifacts and
 * fetch the result by id through Body. They compare world positions, sizes, meshes and the
 * requests the server saw. The test of the download limit calls the manager directly with stalled
 * addresses, and the last one watches through a weak reference whether a mesh is let go.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vistoran.Tests.Content;

public sealed class ModelDownloadTests
{
    /// <summary>
    /// A box 1 wide, 2 high and 1 deep, of six faces with four corners each. Its height is the
    /// longest side, which the scaling test relies on.
    /// </summary>
    private const string Cube = "v 0 0 0\nv 1 0 0\nv 1 2 0\nv 0 2 0\nv 0 0 1\nv 1 0 1\nv 1 2 1\nv 0 2 1\n"
        + "f 4 3 2 1\nf 5 6 7 8\nf 1 2 6 5\nf 2 3 7 6\nf 3 4 8 7\nf 4 1 5 8\n";

    // Three corners, then their texture coordinates counted from the top, as glTF has them.
    private static readonly float[] Wedge = [0, 0, 0, 3, 0, 1, 0, 2, 0, 0, 1, 1, 1, 0, 0];

    [Fact]
    public void A_model_stands_the_same_way_round_as_obj_and_as_gltf_whatever_the_case_and_query_of_its_address()
    {
        using var app = new TestApp();
        // The same triangle as Wedge. OBJ counts V from the bottom, so 0, 0, 1 here stands against
        // 1, 1, 0 there.
        app.Server.Serve("a.obj", "v 0 0 0\nv 3 0 1\nv 0 2 0\nvt 0 0\nvt 1 0\nvt 0 1\nf 1/1 2/2 3/3\n");
        // Fifteen floats are 60 bytes: 36 of positions and 24 of texture coordinates, the lengths
        // and the offset the JSON below gives. A change to Wedge must be carried over there.
        string wedge = Convert.ToBase64String(MemoryMarshal.AsBytes<float>(Wedge));
        app.Server.Serve("a.GLTF", $$$"""
            {"asset":{"version":"2.0"},"scenes":[{"nodes":[0]}],"nodes":[{"mesh":0,"translation":[5,6,7]}],
             "meshes":[{"primitives":[{"attributes":{"POSITION":0,"TEXCOORD_0":1}}]}],
             "bufferViews":[{"buffer":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":24}],
             "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3"},
                          {"bufferView":1,"componentType":5126,"count":3,"type":"VEC2"}],
             "buffers":[{"byteLength":60,"uri":"data:application/octet-stream;base64,{{{wedge}}}"}]}
            """);

        app.Visit(TestDocument.OneRoom()
            .Artifact("object", "obj", "a.obj", Vector3.Up)
            .Artifact("object", "gltf", "a.GLTF?v=1", Vector3.Up));

        // The glTF node is moved by (5, 6, 7), and none of that may show: both models stand where
        // their records put them.
        Assert.Equal(Corners("obj"), Corners("gltf"));

        IEnumerable<string> Corners(string id)
        {
            MeshRenderer part = Body(app, id).GetInChildren<MeshRenderer>()!;
            Mesh mesh = part.Mesh!;
            // Corners are listed in the order of the indices, so a different order of vertices in
            // the buffer does no harm, but a triangle wound the other way fails.
            return mesh.Indices.Select(index =>
                $"{part.Object.ToWorldPoint(mesh.Positions[index]).ToText(2)} {mesh.Uvs[index].ToText(2)}");
        }
    }

    [Fact]
    public void One_address_is_fetched_once_and_its_copies_rise_into_view_and_are_walked_around()
    {
        using var app = new TestApp();
        app.Server.Serve("cube.obj", Cube);
        app.Visit(TestDocument.OneRoom()
            .Artifact("object", "a", "cube.obj", Vector3.Up)
            .Artifact("object", "b", "cube.obj", new Vector3(3, 1, 3)));
        // Gives the models a second to finish rising before their shader is looked at.
        app.Run(1f);

        Assert.Single(app.Server.Requests, request => request.Target.Contains("cube", StringComparison.Ordinal));
        Assert.Equal(Shader.Lit, Body(app, "b").Require<MeshRenderer>().SharedMaterial.Shader);
        var path = new NavigationPath();
        // A straight way has two corners, its start and its end. More than two means that the path
        // bends around a model.
        app.Pool.SceneNavigationController.Agent.CalculatePath(new Vector3(0, 0, 3), path);
        Assert.True(path.Status == PathStatus.Complete && path.Corners.Count > 2);
    }

    [Theory]
    [InlineData("missing.obj")]
    [InlineData("missing.glb")]
    [InlineData("file:///etc/hostname")]
    public void A_broken_model_is_a_capsule_of_the_size_for_new_objects(string address)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("object", "a", address, Vector3.Up, change: record => record.ScaleY = 0f));

        MeshRenderer capsule = Body(app, "a").Require<MeshRenderer>();

        Assert.Same(Primitives.Capsule, capsule.Mesh);
        // The record has no scale, so the capsule gets the size of a new object, 3 high.
        Assert.Equal(3f, capsule.Bounds.Size.Y, 0.001f);
        app.AssertLogged("Error loading ");
    }

    [Fact]
    public void A_model_without_a_scale_is_made_3_long_where_its_record_puts_it_and_is_saved_there()
    {
        using var app = new TestApp();
        app.Server.Serve("cube.obj", Cube);
        app.Visit(TestDocument.OneRoom()
            .Artifact("object", "a", "cube.obj", new Vector3(2f, 0.5f, 1f), yaw: 90f, change: record => record.ScaleY = 0f));

        // The cube is 2 high and that is its longest side, so it is enlarged 1.5 times to reach 3.
        Assert.Equal(3f, WorldSpaceUtils.GetMaxDimensions(Body(app, "a")).Y, 0.001f);
        ArtifactData saved = Json.Read<ExhibitionData>(app.Pool.ContentController.ExportExhibition()).Artifacts![0];
        Assert.Equal(("(2.00000, 0.50000, 1.00000)", Quaternion.Euler(0f, 90f, 0f).ToText(5)), (saved.Position, saved.Rotation));
    }

    [Fact]
    public void A_failure_is_not_kept_so_the_next_request_for_the_address_fetches_it_again()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Artifact("object", "a", "missing.obj", Vector3.Up)
            .Artifact("object", "b", "missing.obj", new Vector3(3, 1, 3)));

        // Both artifacts name the same missing address and each makes its own request, whereas
        // copies of a sound model share one.
        Assert.Equal(2, app.Server.Requests.Count(request => request.Target.Contains("missing", StringComparison.Ordinal)));
        Assert.All(["a", "b"], id => Assert.Same(Primitives.Capsule, Body(app, id).Require<MeshRenderer>().Mesh));
    }

    [Fact]
    public void Eleven_run_at_once_and_a_deletion_ends_them_all()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ObjDownloadManager models = app.Pool.ObjDownloadManager;
        for (int i = 0; i < 12; i++)
        {
            // Stalled addresses give no answer, so the downloads stay open. OBJ and GLB take turns
            // to show that both count towards one limit.
            string address = app.Server.Stall($"{i}.{(i % 2 == 0 ? "obj" : "glb")}");
            models.Get3dArtifact(new ArtifactData { Uri = address }, _ => Assert.Fail());
        }

        Assert.Equal((11, 1), (models.ActiveObject3dDownloads.Count, models.QueuedArtifactDownloads.Count));
        app.Pool.MainController.DeleteExhibition();
        app.Step(3);

        // Zero covers the waiting twelfth as well as the eleven that ran, and no callback may have
        // come, since each would fail the test.
        Assert.Equal(0, models.HasActiveDownloads());
    }

    [Fact]
    public void A_deletion_lets_go_of_the_models_it_held()
    {
        using var app = new TestApp();
        app.Server.Serve("cube.obj", Cube);
        app.Visit(TestDocument.OneRoom().Artifact("object", "a", "cube.obj", Vector3.Up));
        WeakReference mesh = MeshOf(app, "a");

        app.Pool.MainController.DeleteExhibition();
        app.Step(3);
        GC.Collect();

        Assert.False(mesh.IsAlive);
    }

    /// <summary>
    /// The strong reference to the mesh lives only in this method's frame. Were it inlined, the
    /// test's own frame could keep the mesh alive through the collection, and the check would fail
    /// for no fault of the app.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MeshOf(TestApp app, string id) => new(Body(app, id).GetInChildren<MeshRenderer>()!.Mesh);

    /// <summary>
    /// The exclamation marks check nothing at run time: an id that is not found ends in a
    /// NullReferenceException here.
    /// </summary>
    private static SceneObject Body(TestApp app, string id) => app.Pool.ArtifactController.FindArtifactByInstanceId(id)!.Body!;
}
