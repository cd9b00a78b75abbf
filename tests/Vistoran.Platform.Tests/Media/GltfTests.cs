/*
 * Loads small glTF models from a local test server and checks the scene objects built from them or
 * the reason logged for a failure. Triangle is the sound model; the failure tests alter one piece
 * of its text or build a binary header by hand. Load serves the model with its buffer and image,
 * runs the engine until the loader reports, and returns null on failure.
 */
using System.Runtime.InteropServices;
using Vistoran.Platform.Media;
using Vistoran.Platform.Rendering;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Tests.Media;

public sealed class GltfTests
{
    // One triangle facing +z, under a moved and turned parent, with its buffer and its image in files of their own.
    private const string Triangle = """
        {"asset":{"version":"2.0"},"scenes":[{"nodes":[0]}],
         "nodes":[{"name":"base","translation":[1,2,3],"rotation":[0,0.70711,0,0.70711],"children":[1]},
                  {"name":"leaf","mesh":0,"extras":{"collider":true}}],
         "meshes":[{"primitives":[{"attributes":{"POSITION":0,"COLOR_0":0},"indices":1,"material":0}]}],
         "materials":[{"alphaMode":"MASK","doubleSided":true,
                       "pbrMetallicRoughness":{"baseColorFactor":[0.2140,0,1,1],"baseColorTexture":{"index":0}}}],
         "textures":[{"source":0}],"images":[{"uri":"my%20skin.png"}],
         "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3"},
                      {"bufferView":1,"componentType":5125,"count":3,"type":"SCALAR"}],
         "bufferViews":[{"buffer":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":12}],
         "buffers":[{"uri":"data.bin","byteLength":48}]}
        """;

    [Fact]
    public void A_model_arrives_mirrored_in_z_with_its_hierarchy_material_and_flat_normals()
    {
        using var engine = new TestEngine();

        SceneObject leaf = Load(engine, Triangle)!.Children[0].Child("base/leaf");

        MeshRenderer renderer = leaf.Require<MeshRenderer>();
        // Index 2 holds the file's second vertex, (1, 0, 0), because mirroring reverses the
        // winding and swaps the last two corners. The quarter turn about y takes it to (0, 0, -1),
        // the parent moves it to (1, 2, 2), and mirroring z gives (1, 2, -2).
        Assert.Equal(0f, Vector3.Distance(new Vector3(1, 2, -2), leaf.ToWorldPoint(renderer.Mesh!.Positions[2])), 0.001f);
        Assert.Equal(new Vector3(0, 0, -1), renderer.Mesh.Normals[0]);
        Material material = renderer.SharedMaterial;
        // The file's factor is linear: 0.2140 becomes 0.5 as an sRGB value.
        Assert.Equal(0.5f, material.Color.R, 0.001f);
        // The width of 4 shows that the served image was found, so "my%20skin.png" was unescaped.
        Assert.True(
            material is { Transparency: Transparency.CutOut, IsDoubleSided: true, UsesVertexColors: true, MainTexture.Width: 4 });
        Assert.True((bool)leaf.Require<GltfExtras>().Values["collider"]!);
    }

    /// <summary>
    /// Replace changes each occurrence, so the huge count hits both accessors and buffer 7 both
    /// views. The child list makes leaf the parent of its own parent. With two vertices, index 2
    /// points past the end. Mode 0 means points. The binary row has a version 2 header whose JSON
    /// chunk claims far more bytes than follow.
    /// </summary>
    [Theory]
    [InlineData("\"scenes\"", "\"extensionsRequired\":[\"EXT_unheard_of\"],\"scenes\"", "needs the extension EXT_unheard_of")]
    [InlineData("\"mesh\":0", "\"mesh\":0,\"children\":[0]", "do not form a tree")]
    [InlineData("\"count\":3,\"type\":\"VEC3\"", "\"count\":2,\"type\":\"VEC3\"", "vertex that does not exist")]
    [InlineData("\"count\":3", "\"count\":2000000000", "absurd")]
    [InlineData("data.bin", "file:///etc/passwd", "file:///etc/passwd")]
    [InlineData("2.0", "1.0", "not of glTF version 2")]
    [InlineData("\"indices\":1", "\"mode\":0", "no triangles")]
    [InlineData("data.bin", "gone.bin", "404")]
    [InlineData("{\"asset\"", "glTF\u0002\0\0\0\u0014\0\0\0\u007f\u007f\u007f\u007fJSON", "longer than the file")]
    [InlineData("\"buffer\":0", "\"buffer\":7", "Error loading")]
    public void A_broken_model_fails_with_its_reason(string sound, string broken, string reason)
    {
        using var engine = new TestEngine();

        Assert.Null(Load(engine, Triangle.Replace(sound, broken, StringComparison.Ordinal)));

        engine.AssertLogged(reason);
    }

    /// <summary>
    /// The version has to be judged before the length: 20 covers the header alone and 4000 is more
    /// than is sent, yet both must give the version message.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(1, 4000)]
    [InlineData(3, 20)]
    public void A_binary_file_of_another_version_says_so_whatever_length_it_claims(int version, int length)
    {
        using var engine = new TestEngine();
        string json = """{"asset":{"version":"1.0"},"scene":"s","scenes":{"s":{"nodes":[]}}}""";
        // Magic, version, total length, JSON length and a zero format field, with the numbers
        // written low byte first.
        string header = $"glTF{(char)version}\0\0\0{(char)(length % 256)}{(char)(length / 256)}\0\0{(char)json.Length}\0\0\0\0\0\0\0";

        Assert.Null(Load(engine, header + json));

        engine.AssertLogged("The file is not of glTF version 2.");
    }

    private static SceneObject? Load(TestEngine engine, string gltf)
    {
        using var server = new TestServer();
        // Nine floats and three integers make 36 + 12 = 48 bytes, matching the buffer views in
        // Triangle. The files share the folder "m" with the model, so its relative addresses lead
        // to them.
        server.Serve(
            "m/data.bin",
            [.. MemoryMarshal.AsBytes<float>([0, 0, 0, 1, 0, 0, 0, 1, 0]), .. MemoryMarshal.AsBytes<int>([0, 1, 2])]);
        server.Serve("m/my skin.png", ImageCodec.EncodePng(new PixelTexture(4, 4)));
        GltfLoader loader = new SceneObject().Spawn().Add(new GltfLoader());
        bool? hasLoaded = null;
        // Subscribed before Load starts, so the result cannot be missed. The flag stays null until
        // then, which tells "not finished" from "failed".
        loader.OnLoadComplete += (_, isSuccess) => hasLoaded = isSuccess;
        loader.Load(new WebRequest(server.Serve("m/model.gltf", gltf)));
        // Waits here, inside the method, because the server is disposed on return.
        engine.RunUntil(() => hasLoaded.HasValue);
        return hasLoaded == true ? loader.Object : null;
    }
}
