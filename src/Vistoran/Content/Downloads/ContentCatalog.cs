using System.Text.Json;

namespace Vistoran.Content;

/// <summary>A JSON object that maps keys to the addresses of assets, relative to the catalog itself.</summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, string> _addresses = [];

    private ContentCatalog(ContentSource source) => Source = source;

    /// <summary>Fetches what the catalog names. Only a catalog that is a file itself may name files.</summary>
    public ContentSource Source { get; }

    /// <summary>Null when the text is no catalog. Entries that are not texts are passed over.</summary>
    public static ContentCatalog? TryParse(string json, string address)
    {
        bool isFile = WebAddress.TryParse(address, allowsFiles: true, out Uri? uri) && uri.IsFile;
        var catalog = new ContentCatalog(new ContentSource { BaseAddress = address, AllowsFiles = isFile });
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                {
                    catalog._addresses[entry.Name] = entry.Value.GetString()!;
                }
            }

            return catalog;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public string? AddressOf(string? key) => key is null ? null : _addresses.GetValueOrDefault(key);
}
