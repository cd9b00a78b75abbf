using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>
/// One line from the host, read on any thread. A line that is no call has an <see cref="Error"/> to answer with.
/// </summary>
public sealed record HostCall(JsonElement? Id, string Operation, JsonElement[] Arguments, string? Error = null)
{
    public static HostCall Unreadable(string reason, JsonElement? id = null) => new(id, "", [], $"Malformed line: {reason}");

    public static HostCall Parse(ReadOnlySpan<byte> line)
    {
        try
        {
            return FromJson(JsonElement.Parse(line));
        }
        catch (JsonException)
        {
            return Unreadable("it is not valid JSON", ReadId(line));
        }
        catch (InvalidOperationException)
        {
            return Unreadable("it is not valid Unicode", ReadId(line));
        }
    }

    /// <summary>
    /// The id of a line that cannot be read whole, or of the start of one, so that the host can tell which call failed.
    /// Null when no valid id comes before the damage.
    /// </summary>
    public static JsonElement? ReadId(ReadOnlySpan<byte> start)
    {
        var reader = new Utf8JsonReader(start, isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isId = reader.ValueTextEquals("id"u8);
                if (!reader.Read())
                {
                    return null;
                }

                if (isId)
                {
                    JsonElement id = JsonElement.ParseValue(ref reader);
                    return IsValidId(id) ? id : null;
                }

                if (!reader.TrySkip())
                {
                    return null;
                }
            }
        }
        catch (JsonException)
        {
        }

        return null;
    }

    private static HostCall FromJson(JsonElement line)
    {
        if (line.ValueKind != JsonValueKind.Object)
        {
            return Unreadable("it is not a JSON object");
        }

        JsonElement? id = line.TryGetProperty("id", out JsonElement given) ? given : null;
        if (id is { } some && some.ValueKind != JsonValueKind.Null && !IsValidId(some))
        {
            return Unreadable("\"id\" must be a number or a text");
        }

        if (!line.TryGetProperty("call", out JsonElement call) || call.ValueKind != JsonValueKind.String)
        {
            return Unreadable("\"call\" must name an operation", id);
        }

        line.TryGetProperty("args", out JsonElement arguments);
        return arguments.ValueKind switch
        {
            JsonValueKind.Array => new HostCall(id, call.GetString()!, [.. arguments.EnumerateArray()]),
            JsonValueKind.Undefined or JsonValueKind.Null => new HostCall(id, call.GetString()!, []),
            _ => Unreadable("\"args\" must be a list", id),
        };
    }

    private static bool IsValidId(JsonElement id)
    {
        try
        {
            return id.ValueKind == JsonValueKind.Number || (id.ValueKind == JsonValueKind.String && id.GetString() is not null);
        }
        catch (InvalidOperationException)
        {
            // A text with half of a surrogate pair.
            return false;
        }
    }
}
