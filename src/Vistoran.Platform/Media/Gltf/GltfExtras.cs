using System.Text.Json.Nodes;

namespace Vistoran.Platform.Media;

/// <summary>What the author of a model noted on a node.</summary>
public sealed class GltfExtras : Component
{
    public JsonObject Values { get; set; } = [];

    /// <summary>True, or a number other than zero: some modellers write their switches as numbers.</summary>
    public bool IsSet(string key) =>
        Values[key] is JsonValue value && (value.TryGetValue(out bool isSet) ? isSet : Number(key) is not (null or 0f));

    public float? Number(string key) => Values[key] is JsonValue value && value.TryGetValue(out float number) ? number : null;

    public string? Text(string key) => Values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
