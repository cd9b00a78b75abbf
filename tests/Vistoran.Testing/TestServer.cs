using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vistoran.Testing;

/// <summary>A request as the server read it. The target is the path with its query, undecoded.</summary>
public sealed record RecordedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>A real HTTP server on loopback that answers, or misbehaves, as scripted per path. Other paths give 404.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<string, Func<Socket, Task>> _scripts = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _stalls = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();

    public TestServer()
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}/";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The root, ending in a slash.</summary>
    public string Address { get; }

    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    /// <summary>Like every script, it matches the path whatever the query, and returns the full address.</summary>
    public string Serve(string path, byte[] body, int status = 200) =>
        Script(path, socket => AnswerAsync(socket, status, $"Content-Length: {body.Length}", body));

    public string Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    /// <summary>Answers with the given header lines in place of an honest length.</summary>
    public string ServeRaw(string path, string headers, byte[] body, int status = 200) =>
        Script(path, socket => AnswerAsync(socket, status, headers, body));

    public string Redirect(string path, string location, int status = 302) => ServeRaw(path, $"Location: {location}", [], status);

    /// <summary>Drops the connection instead of answering.</summary>
    public string Reset(string path) => Script(path, socket =>
    {
        socket.Close(timeout: 0);
        return Task.CompletedTask;
    });

    /// <summary>Holds requests for the path unanswered until <see cref="Release"/>.</summary>
    public string Stall(string path)
    {
        _stalls[Rooted(path)] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return AddressOf(path);
    }

    public void Release(string path) => _stalls[Rooted(path)].TrySetResult();

    public string AddressOf(string path) => Address + path.TrimStart('/');

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private static string Rooted(string path) => "/" + path.TrimStart('/');

    private static async Task AnswerAsync(Socket socket, int status, string headers, byte[] body)
    {
        await using var stream = new NetworkStream(socket);
        string head = $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nConnection: close\r\n{headers}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    private static async Task<RecordedRequest> ReadAsync(Socket socket)
    {
        using var reader = new StreamReader(new NetworkStream(socket), Encoding.Latin1);
        string[] start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [string name, string value])
        {
            headers[name] = value.Trim();
        }

        char[] body = new char[int.TryParse(headers.GetValueOrDefault("Content-Length"), out int length) ? length : 0];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new RecordedRequest(start[0], start[1], headers, new string(body));
    }

    private string Script(string path, Func<Socket, Task> script)
    {
        _scripts[Rooted(path)] = script;
        return AddressOf(path);
    }

    // Both loops end by an exception when the server or a client goes away, which nobody needs to hear of.
    private async Task AcceptAsync()
    {
        while (true)
        {
            _ = ServeAsync(await _listener.AcceptSocketAsync(_stopping.Token));
        }
    }

    private async Task ServeAsync(Socket accepted)
    {
        using Socket socket = accepted;
        RecordedRequest request = await ReadAsync(socket);
        _requests.Enqueue(request);
        string path = Uri.UnescapeDataString(request.Target.Split('?')[0]);
        if (_stalls.TryGetValue(path, out TaskCompletionSource? stall))
        {
            await stall.Task.WaitAsync(_stopping.Token);
        }

        await (_scripts.TryGetValue(path, out Func<Socket, Task>? script)
            ? script(socket)
            : AnswerAsync(socket, 404, "Content-Length: 0", []));
    }
}
