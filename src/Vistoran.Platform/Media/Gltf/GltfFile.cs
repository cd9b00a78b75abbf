using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Vistoran.Platform.Media;

/// <summary>A glTF or GLB file, checked for what would be costly or impossible before the library reads it.</summary>
internal sealed class GltfFile
{
    private const int GlbHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int MostElements = 16_000_000;
    private const int MostAttachments = 1000;
    private const string OtherVersion = "The file is not of glTF version 2.";
    private const string Damaged = "The file is damaged, or is no glTF model.";

    private static readonly string[] KnownExtensions = ["KHR_materials_unlit", "KHR_mesh_quantization", "KHR_texture_transform"];

    private readonly byte[] _bytes;

    public GltfFile(byte[] bytes)
    {
        _bytes = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes;
        try
        {
            ExternalNames = Check(_bytes);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Text that is no JSON, or a value of another kind than glTF has in that place.
            throw new InvalidDataException(Damaged, exception);
        }
    }

    /// <summary>The buffers and images that lie in other files, as the model names them.</summary>
    public IReadOnlyList<string> ExternalNames { get; }

    public static void Require([DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidDataException(complaint);
        }
    }

    public ModelRoot Read(Dictionary<string, byte[]> attachments)
    {
        // The library asks for some names as they stand and for others unescaped.
        var context = ReadContext.Create(name =>
            attachments.First(file => file.Key == name || Uri.UnescapeDataString(file.Key) == name).Value);

        // Its validation refuses many files that exporters write and that draw well; what we rely on is checked as we build.
        context.Validation = ValidationMode.Skip;
        try
        {
            return context.ReadSchema2(new MemoryStream(_bytes));
        }
        catch (Exception exception) when (exception is not (InvalidDataException or OutOfMemoryException))
        {
            // The library trips over a damaged file in many ways, and none of them says more than this.
            throw new InvalidDataException(Damaged, exception);
        }
    }

    private static string[] Check(byte[] bytes)
    {
        using var json = JsonDocument.Parse(bytes.AsSpan().StartsWith("glTF"u8) ? JsonChunk(bytes) : bytes);
        JsonElement root = json.RootElement;
        Require(
            root.TryGetProperty("asset", out JsonElement asset) && asset.TryGetProperty("version", out JsonElement version)
            && version.ToString().StartsWith('2'),
            OtherVersion);
        foreach (string? extension in Items(root, "extensionsRequired").Select(item => item.GetString()))
        {
            Require(KnownExtensions.Contains(extension), $"The model needs the extension {extension}, which is not supported.");
        }

        Require(
            Items(root, "accessors").All(accessor =>
                accessor.TryGetProperty("count", out JsonElement count) && count.GetDouble() <= MostElements),
            "An accessor has no count, or an absurd one.");
        string[] names =
        [
            .. Items(root, "buffers").Concat(Items(root, "images"))
                .Select(item => item.TryGetProperty("uri", out JsonElement uri) ? uri.GetString() : null)
                .OfType<string>()
                .Where(uri => !uri.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
                .Distinct(),
        ];
        Require(names.Length <= MostAttachments, "The model names too many files.");
        return names;
    }

    private static JsonElement[] Items(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement list) ? [.. list.EnumerateArray()] : [];

    private static ReadOnlyMemory<byte> JsonChunk(byte[] glb)
    {
        // Other versions lay their header out otherwise, so that the lengths below would mean nothing.
        Require(glb.Length < GlbHeaderSize || ReadLength(glb, 4) == 2, OtherVersion);
        Require(glb.Length >= GlbHeaderSize + ChunkHeaderSize && ReadLength(glb, 8) <= glb.Length, "The GLB file is cut short.");
        for (long at = GlbHeaderSize; at + ChunkHeaderSize <= ReadLength(glb, 8);)
        {
            at += ChunkHeaderSize + ReadLength(glb, (int)at);
            Require(at <= glb.Length, "A chunk of the GLB file is longer than the file.");
        }

        return glb.AsMemory(GlbHeaderSize + ChunkHeaderSize, (int)ReadLength(glb, GlbHeaderSize));
    }

    private static long ReadLength(byte[] glb, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(offset));
}
