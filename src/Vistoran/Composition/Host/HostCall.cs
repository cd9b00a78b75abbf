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
            return Unreadable("it is not valid JSON");
        }
        catch (InvalidOperationException)
        {
            return Unreadable("it is not valid Unicode");
        }
    }

    private static HostCall FromJson(JsonElement line)
    {
        if (line.ValueKind != JsonValueKind.Object)
        {
            return Unreadable("it is not a JSON object");
        }

        JsonElement? id = line.TryGetProperty("id", out JsonElement given) ? given : null;
        if (id?.ValueKind is not (null or JsonValueKind.Null or JsonValueKind.Number)
            && (given.ValueKind != JsonValueKind.String || given.GetString() is null))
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
}
