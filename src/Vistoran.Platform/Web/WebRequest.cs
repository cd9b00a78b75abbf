namespace Vistoran.Platform.Web;

/// <summary>
/// One GET, or one POST when it has a <see cref="Form"/>. It never throws for what the network does. In a routine:
/// <code>
/// using var request = new WebRequest(address);
/// yield return request.Send();
/// if (request.Response.IsSuccess) { ... }
/// </code>
/// Stopping the routine disposes the request, which abandons the transfer.
/// </summary>
public sealed class WebRequest(string address) : IDisposable
{
    private CancellationTokenSource? _cancellation;
    private Task<WebResponse>? _transfer;

    public string Address { get; } = address;
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Fields to post, URL-encoded, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>Whether the address may be a "file://" one. Never for an address that came from the network.</summary>
    public bool AllowsFiles { get; init; }

    public int MaxBytes { get; init; } = 256 * 1024 * 1024;

    /// <summary>What the body takes its memory from while it arrives.</summary>
    internal BodyBudget Budget { get; init; } = BodyBudget.Shared;

    /// <summary>How long the server may stay silent. A slow transfer that keeps moving is never cut off.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public WebResponse Response =>
        _transfer is { IsCompleted: true } ? Finished.ResultOf(_transfer) : throw new InvalidOperationException("The request has not ended.");

    /// <summary>Starts the transfer off the main thread; yield the result to wait for it.</summary>
    public Wait Send()
    {
        BackgroundWork work = BackgroundWork.Current;
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(work.Stopping);
        CancellationToken token = _cancellation.Token;
        _transfer = work.Track(Task.Run(() => SendAsync(token), CancellationToken.None));
        return Wait.For(_transfer);
    }

    /// <summary>The same transfer for work that already runs in the background.</summary>
    public Task<WebResponse> SendAsync(CancellationToken cancellation) => WebTransfer.RunAsync(this, cancellation);

    public void Dispose()
    {
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
    }
}
