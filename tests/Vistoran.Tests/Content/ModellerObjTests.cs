/*
 * Loads sample models through a whole visit and measures the mesh that comes out. Each row runs
 * twice, first with the files beside the model served and then with the .obj alone. The triangles,
 * their summed area, the material names, the textures and the addresses asked for are compared
 * with the row, where the second run expects the same shape under the single material "Model".
 */
namespace Vistoran.Tests.Content;

/// <summary>Models as modelling programs write them, each shown with its materials and, as often arrives, without.</summary>
public sealed class ModellerObjTests
{
    /// <summary>
    /// Read from beside the built tests, so the models have to be copied to the output folder.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "Modellers");

    // The area is that of the faces as written, which a fan across a concave face would overshoot.
    [Theory]
    [InlineData("blender/crate.obj", 12, 10f, "Oak", "textures/oak diffuse.png,textures/oak_normal.png")]
    [InlineData("3dsmax/plinth.obj", 12, 6.8f, "Marble", "marble.jpg")]
    [InlineData("maya/vase.obj", 20, 1959.615f, "glazeSG", "sourceimages/glaze.png")]
    [InlineData("rhino/bench.obj", 20, 13.95f, "diffuse_153_128_102_255", "")]
    [InlineData("cinema4d/stool.obj", 12, 19760f, "Walnut", "tex/walnut.jpg")]
    [InlineData("sketchup/pavilion.obj", 4, 20f, "[Wood_Cherry_Original],Gable", "pavilion/Wood_Cherry_Original.jpg")]
    [InlineData("meshlab/shard.obj", 4, 0.001946f, "Model", "")]
    [InlineData("kit/lamp.obj", 6, 0.9945f, "Brass,Ash,Model", "ash grain.png")]
    public void A_model_stands_whole_with_its_materials_and_textures_or_without_them(
        string model, int triangles, float area, string materials, string textures)
    {
        foreach (bool withMaterials in new[] { true, false })
        {
            // A new app for each run, so that nothing served or loaded in the first can help the
            // second.
            using var app = new TestApp();
            string folder = Path.GetDirectoryName(model)!;
            foreach (string file in Directory.GetFiles(Path.Combine(Folder, folder)))
            {
                if (withMaterials || file.EndsWith(".obj", StringComparison.Ordinal))
                {
                    app.Server.Serve($"{folder}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
                }
            }

            // A row without textures has an empty string, which would otherwise split into one
            // empty name.
            string[] pictures = textures.Split(',', StringSplitOptions.RemoveEmptyEntries);
            foreach (string picture in pictures)
            {
                // Served in both runs, so a model without textures in the second lacks them for
                // want of its materials, not of the pictures.
                app.Server.Serve($"{folder}/{picture}", TestDocument.Png(Color.White));
            }

            app.Visit(TestDocument.OneRoom().Artifact("object", "a", model, Vector3.Up));

            MeshRenderer part = app.Pool.ArtifactController.FindArtifactByInstanceId("a")!.Body!.GetInChildren<MeshRenderer>()!;
            Mesh mesh = part.Mesh!;
            // A model that fails to load is shown as a capsule, so this tells a failed load from a
            // wrong shape.
            Assert.NotSame(Primitives.Capsule, mesh);
            Assert.Equal(triangles, mesh.Indices.Length / 3);
            // The areas run from 0.001946 to 19,760, so the tolerance is a thousandth of the area
            // and not a fixed number.
            Assert.Equal(area, Area(mesh), area * 0.001f);
            Assert.Equal(withMaterials ? materials.Split(',') : ["Model"], part.SharedMaterials.Select(m => m.Name).Distinct());
            Assert.Equal(withMaterials && pictures.Length > 0, part.SharedMaterials.Any(m => m.MainTexture is not null));
            // Drops the query and undoes the escapes, so "oak%20diffuse.png" matches the name "oak
            // diffuse.png".
            HashSet<string> asked = [.. app.Server.Requests.Select(request => Uri.UnescapeDataString(request.Target.Split('?')[0]))];
            // The first argument is the larger set: each picture of the row must have been asked
            // for, and other requests do not matter. Without materials the second set is empty and
            // passes.
            Assert.Subset(asked, pictures.Where(_ => withMaterials).Select(picture => $"/{folder}/{picture}").ToHashSet());
        }
    }

    private static float Area(Mesh mesh)
    {
        float area = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) =
                (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // Half the length of the cross product is the triangle's area: sides of 3 and 4 at a
            // right angle give 12 / 2 = 6. Lengths have no sign, so triangles that overlap add up
            // and show as too large an area.
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }

        return area;
    }
}
