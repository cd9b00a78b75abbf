using System.Text.Json;
using Vistoran.DevServer;

namespace Vistoran.Bench;

/// <summary>Writes the halls and their content as a folder that the development server can serve.</summary>
internal static class HallFiles
{
    public const string Hall = "hall";
    public const string LargerHall = "larger_hall";
    public const string EmptyHall = "empty_hall";
    public const string LimitsHall = "limits_hall";
    public const string LargeModelRoom = "large_model_room";

    private const int PictureSize = 1024;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);

        // Real artworks, since what a picture costs to keep and to decode depends on what is in it.
        List<string> pictures = [];
        foreach (string artwork in Directory.GetFiles(Path.Combine(DevelopmentServer.FindSamples(), "artworks")).Order())
        {
            PixelTexture square = ImageCodec.Resize(ImageCodec.Decode(File.ReadAllBytes(artwork))!, PictureSize, PictureSize);
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(artwork)), ImageCodec.EncodeJpeg(square, quality: 85));
            pictures.Add($"samples/{Path.GetFileName(artwork)}");
        }

        WriteSurface(Path.Combine(folder, "sphere.obj"), cells: 100, (u, v) =>
            Quaternion.Euler(v * 180f - 90f, u * 360f, 0f) * Vector3.Forward * 0.6f);
        WriteField(folder);

        WriteHall(folder, Hall, new LargeHall(6).Furnish(400, pictures, 20, "samples/sphere.obj"));
        WriteHall(folder, LargerHall, new LargeHall(12).Furnish(1600, pictures, 80, "samples/sphere.obj"));
        WriteHall(folder, EmptyHall, new LargeHall(6));

        LargeModel.Write(Path.Combine(folder, "large.glb"));
        WriteHall(folder, LargeModelRoom, new LargeHall(1).Furnish(0, pictures, 1, "samples/large.glb"));

        // Near what a document may hold: 3,600 walls, 1,740 doors, 5,000 artifacts, 1,000 cases and stops.
        WriteHall(folder, LimitsHall, new LargeHall(30).Furnish(4900, pictures, 100, "samples/sphere.obj").Tour(1000));
    }

    /// <summary>Writes the OBJ file of 500,000 triangles that the reading of a model is timed on, and gives its path.</summary>
    public static string WriteField(string folder)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "field.obj");
        WriteSurface(path, cells: 500, (u, v) =>
            new Vector3(u * 50f - 25f, MathF.Sin(u * 25f) * MathF.Cos(v * 35f), v * 50f - 25f));
        return path;
    }

    private static void WriteHall(string folder, string id, LargeHall hall)
    {
        string own = Directory.CreateDirectory(Path.Combine(folder, "exhibitions", id)).FullName;
        File.WriteAllText(Path.Combine(own, "model.json"), Json.Write(hall.Document));
        File.WriteAllText(
            Path.Combine(own, "listing.json"),
            JsonSerializer.Serialize(new Listing(id, id, "bench", "Bench", 0, 0, 0, 0), JsonSerializerOptions.Web));
    }

    /// <summary>An OBJ file of two triangles for each cell of a square grid.</summary>
    private static void WriteSurface(string path, int cells, Func<float, float, Vector3> pointAt)
    {
        int side = cells + 1;
        Vector2[] grid = [.. Enumerable.Range(0, side * side).Select(index => new Vector2(index % side, index / side) / cells)];
        File.WriteAllLines(
            path,
            [
                .. grid.Select(uv => pointAt(uv.X, uv.Y)).Select(point => $"v {point.X:F6} {point.Y:F6} {point.Z:F6}"),
                .. grid.Select(uv => $"vt {uv.X:F6} {uv.Y:F6}"),
                .. Enumerable.Range(0, cells * cells).Select(cell => cell / cells * side + cell % cells + 1)
                    .SelectMany(at => new[] { Face(at, at + side, at + 1), Face(at + 1, at + side, at + side + 1) }),
            ]);

        static string Face(int a, int b, int c) => $"f {a}/{a} {b}/{b} {c}/{c}";
    }
}
