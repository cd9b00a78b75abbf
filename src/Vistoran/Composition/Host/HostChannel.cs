using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>
/// Answers each of the host's calls once and tells it of events, as UTF-8 lines of JSON without their line ends.
/// </summary>
public sealed class HostChannel
{
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Action<ReadOnlyMemory<byte>> _send;

    public HostChannel(Action<ReadOnlyMemory<byte>> send)
    {
        _send = send;
        Table.Raised += SendEvent;
    }

    public HostTable Table { get; } = new();

    /// <summary>Runs a call on the main thread. Whatever goes wrong becomes its answer.</summary>
    public void Answer(HostCall call)
    {
        try
        {
            Reply(call, call.Error is null ? "result" : "error", call.Error ?? Table.Invoke(call));
        }
        catch (Exception exception)
        {
            // Bad input is the host's to mend; anything else is ours, and needs its trace in the log.
            BadInput.LogIfFault(call.Operation, exception);

            Reply(call, "error", exception.Message);
        }
    }

    private void Reply(HostCall call, string key, object? value) => Send(writer =>
    {
        writer.WritePropertyName("id");
        writer.WriteRawValue(call.Id?.GetRawText() ?? "null");
        writer.WritePropertyName(key);
        HostValues.Write(writer, value);
    });

    private void SendEvent(string name, object?[] arguments) => Send(writer =>
    {
        writer.WriteString("event", name);
        writer.WriteStartArray("args");
        Array.ForEach(arguments, argument => HostValues.Write(writer, argument));
        writer.WriteEndArray();
    });

    private void Send(Action<Utf8JsonWriter> writeMembers)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(line, Readable))
        {
            writer.WriteStartObject();
            writeMembers(writer);
            writer.WriteEndObject();
        }

        _send(line.WrittenMemory);
    }
}
