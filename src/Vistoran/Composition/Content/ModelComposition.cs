/*
 * Builds the model download manager that ContentComposition adds to the scene, with one loader
 * template for glTF and one for OBJ. The OBJ reader uses 32-bit indices because 16-bit ones cannot
 * address more than 65,536 vertices.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Composition;

internal static class ModelComposition
{
    public static ObjDownloadManager CreateManager() => new()
    {
        ObjectDefaultMaterial = new Material { Name = "Model", Color = Color.FromRgb(0xE4E1DA) },
        ObjectDissolveShader = Shader.Dissolve,
        GltfLoaderTemplate = new SceneObject("GltfLoader") { Components = { new GltfLoader() } },
        ObjReaderTemplate = new SceneObject("ObjReader")
        {
            Components = { new ObjReader { Settings = new ObjSettings { use32BitIndices = true, autoCenterOnOrigin = true } } },
        },
    };
}
