/*
 * Reads one OBJ file nine times inside a running engine and prints the median time. Each reading
 * starts the conversion, waits for the engine's pending work and steps one frame, after which the
 * model must have its scene objects, or the run stops with an exception.
 */
using Vistoran.Content;

namespace Vistoran.Bench;

/// <summary>Reads an OBJ file of 500,000 triangles, from the file to the finished mesh with its normals.</summary>
internal static class ObjReading
{
    public static void Measure(string path)
    {
        using var viewer = new Viewer();
        var reader = new ObjReader { AllowsFiles = true, Settings = new() { use32BitIndices = true } };
        new SceneObject().Spawn().Add(reader);
        // Nothing is read until Median enumerates this query.
        IEnumerable<double> times = Enumerable.Range(0, 9).Select(_ => Figure.Milliseconds(() =>
        {
            ObjData model = reader.ConvertFileAsync(new Uri(path).AbsoluteUri, useMtl: false);
            Task.WaitAll(viewer.Engine.Work.Pending);
            viewer.Engine.Step(Viewer.FrameTime);
            ArgumentNullException.ThrowIfNull(model.sceneObjects);
        }));
        Figure.Print("obj_parse_median", times.Median(), "ms");
    }
}
