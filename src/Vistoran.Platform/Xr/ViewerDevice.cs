using System.Text.Json;
using System.Text.Json.Serialization;
using Vistoran.Platform.Storage;

namespace Vistoran.Platform.Xr;

/// <param name="EyeSeparation">Metres between the lenses.</param>
/// <param name="FieldOfView">Degrees that an eye sees, from bottom to top.</param>
public sealed record ViewerParameters(float EyeSeparation = 0.064f, float FieldOfView = 70f);

/// <summary>The viewer that the screen sits in. With no camera to read a viewer's code, a scan reads the stored file.</summary>
public sealed class ViewerDevice
{
    public const string FileName = "viewer.json";

    /// <summary>The parameters in use.</summary>
    public ViewerParameters Parameters { get; private set; } = new();

    /// <summary>Whether there was a scan since the last reload.</summary>
    public bool HasNewParameters { get; private set; }

    private static string Location => Path.Combine(DataFolder.Current.Location, FileName);
    private static bool HasStoredParameters => File.Exists(Location);

    /// <summary>Stores the standard viewer when there is none. A file that is there is never replaced.</summary>
    public void ScanParameters()
    {
        HasNewParameters = true;
        if (!HasStoredParameters)
        {
            Try(() => SafeFile.WriteText(Location, JsonSerializer.Serialize(new(), ViewerContext.Default.ViewerParameters)));
        }
    }

    public void ScanIfUnknown()
    {
        if (!HasStoredParameters)
        {
            ScanParameters();
        }
    }

    public void ReloadParameters()
    {
        HasNewParameters = false;
        if (HasStoredParameters)
        {
            Try(() => Parameters = Read());
        }
    }

    private static ViewerParameters Read() =>
        JsonSerializer.Deserialize(File.ReadAllBytes(Location), ViewerContext.Default.ViewerParameters)
            is { EyeSeparation: >= 0f and <= 0.1f, FieldOfView: >= 30f and <= 120f } stored
            ? stored
            : throw new JsonException("EyeSeparation must be from 0 to 0.1, and FieldOfView from 30 to 120.");

    private static void Try(Action access)
    {
        try
        {
            access();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The viewer parameters in {Location} cannot be used: {exception.Message}");
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(ViewerParameters))]
internal sealed partial class ViewerContext : JsonSerializerContext;
