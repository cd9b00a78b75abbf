using System.Text;
using System.Text.Json;

namespace Vistoran.Tests;

/// <summary>An embedding host for the running test engine. It goes through the real channel and table.</summary>
public sealed class TestHost
{
    private readonly List<string> _lines = [];
    private int _lastId;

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

    /// <summary>Makes a call that may wait for an import, and returns its id for <see cref="AnswerTo"/>.</summary>
    public int Post(string call, params object?[] args)
    {
        int id = ++_lastId;
        Channel.Answer(HostCall.Parse(JsonSerializer.SerializeToUtf8Bytes(new { id, call, args })));
        return id;
    }

    /// <summary>The answer to a call, once it has been given.</summary>
    public JsonElement? AnswerTo(int id) =>
        Lines.FirstOrDefault(line => IsAnswerTo(line, id)) is { ValueKind: JsonValueKind.Object } answer ? answer : null;

    /// <summary>Whether a line answers the call of an id.</summary>
    public static bool IsAnswerTo(JsonElement line, int id) =>
        line.TryGetProperty("id", out JsonElement given) && given.ValueKind == JsonValueKind.Number && given.GetInt32() == id;

    /// <summary>Every line so far, answers and events, in order.</summary>
    public IEnumerable<JsonElement> Lines => _lines.Select(line => JsonElement.Parse(line));

    /// <summary>The argument lists of the events of one name so far.</summary>
    public List<JsonElement> Events(string name) =>
    [
        .. _lines.Select(line => JsonElement.Parse(line))
            .Where(line => line.TryGetProperty("event", out JsonElement raised) && raised.ValueEquals(name))
            .Select(line => line.GetProperty("args")),
    ];

    private JsonElement Ask(string call, object?[] args)
    {
        int id = Post(call, args);
        return AnswerTo(id) ?? throw new InvalidOperationException($"{call} waits for an import.");
    }
}
