using System.Text;
using System.Text.Json;

namespace Vistoran.Tests;

/// <summary>An embedding host for the running test engine. It goes through the real channel and table.</summary>
public sealed class TestHost
{
    private readonly List<string> _lines = [];

    public TestHost() => Channel = new HostChannel(line => _lines.Add(Encoding.UTF8.GetString(line.Span)));

    public HostChannel Channel { get; }

    /// <summary>Sends a raw line and returns the line that answers it.</summary>
    public string Send(string line)
    {
        Channel.Answer(HostCall.Parse(Encoding.UTF8.GetBytes(line)));
        return _lines[^1];
    }

    /// <summary>Makes a call that must succeed, and returns its result.</summary>
    public JsonElement Call(string call, params object?[] args)
    {
        JsonElement answer = Ask(call, args);
        Assert.True(answer.TryGetProperty("result", out JsonElement result), answer.ToString());
        return result;
    }

    /// <summary>Makes a call that must fail, and returns its error.</summary>
    public string ErrorOf(string call, params object?[] args) => Ask(call, args).GetProperty("error").GetString()!;

    /// <summary>The argument lists of the events of one name so far.</summary>
    public List<JsonElement> Events(string name) =>
    [
        .. _lines.Select(line => JsonElement.Parse(line))
            .Where(line => line.TryGetProperty("event", out JsonElement raised) && raised.ValueEquals(name))
            .Select(line => line.GetProperty("args")),
    ];

    private JsonElement Ask(string call, object?[] args) =>
        JsonElement.Parse(Send(JsonSerializer.Serialize(new { id = 1, call, args })));
}
