using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vistoran.Core;

/// <summary>Refuses numbers such as 1e99, which would be read as infinity and could never be written again.</summary>
internal sealed class FiniteNumberConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var number && float.IsFinite(number) ? number : throw new JsonException();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
