using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vistoran.DevServer;

/// <summary>The exhibitions in a samples folder. Files are read on every request, so edits show without a restart.</summary>
internal sealed class SampleLibrary(string root)
{
    /// <summary>In the order of their ids.</summary>
    public IEnumerable<Sample> Samples => Directory
        .EnumerateFiles(Path.Combine(root, "exhibitions"), "listing.json", SearchOption.AllDirectories)
        .Select(file => new Sample(
            JsonSerializer.Deserialize<Listing>(File.ReadAllBytes(file), JsonSerializerOptions.Web)!,
            new FileInfo(file).Directory!))
        .OrderBy(sample => sample.Listing.Id, StringComparer.Ordinal);

    /// <summary>The first placement of a library artifact in any exhibition; it carries the title and description.</summary>
    public JsonNode? FindArtifact(string id) => Samples
        .SelectMany(sample => JsonNode.Parse(File.ReadAllBytes(sample.ModelFile))?["Artifacts"]?.AsArray() ?? [])
        .FirstOrDefault(artifact => (string?)artifact?["ArtifactId"] == id);
}

internal sealed record Sample(Listing Listing, DirectoryInfo Folder)
{
    public string ModelFile => Path.Combine(Folder.FullName, "model.json");
}
