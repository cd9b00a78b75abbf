using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vistoran.Composition;

/// <summary>
/// Answers each of the host's calls once and tells it of events, as UTF-8 lines of JSON without their line ends. While an
/// import is under way, calls wait for its end, in order, so that none reads or changes half an exhibition.
/// </summary>
public sealed class HostChannel : EngineService
{
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Action<ReadOnlyMemory<byte>> _send;
    private readonly Queue<HostCall> _waiting = [];

    /// <summary>Made on the engine's thread, whose frames then run the calls that wait.</summary>
    public HostChannel(Action<ReadOnlyMemory<byte>> send)
    {
        _send = send;
        Table.Raised += SendEvent;
        Engine.Current.Provide(this);
    }

    public HostTable Table { get; } = new();

    /// <summary>Whether calls wait for an import to end.</summary>
    public bool IsHolding => _waiting.Count > 0;

    /// <summary>Whether an import is under way, which calls would wait for.</summary>
    public bool IsImportUnderway => Table.IsImportUnderway;

    /// <summary>Runs a call on the main thread, or after the calls that wait. Whatever goes wrong becomes its answer.</summary>
    public void Answer(HostCall call)
    {
        if (IsHolding || Table.WaitsForImport(call))
        {
            _waiting.Enqueue(call);
            return;
        }

        Run(call);
    }

    /// <summary>Answers each call that still waits with an error, for a program that ends before the import does.</summary>
    public void RefuseWaiting()
    {
        while (_waiting.TryDequeue(out HostCall? call))
        {
            Refuse(call);
        }
    }

    /// <summary>Answers a call that the program ends without running.</summary>
    public void Refuse(HostCall call) => Reply(call, "error", "The program ended before it could run this call.");

    protected override void BeginFrame()
    {
        while (_waiting.TryPeek(out HostCall? call) && !Table.WaitsForImport(call))
        {
            Run(_waiting.Dequeue());
        }
    }

    private void Run(HostCall call)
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
