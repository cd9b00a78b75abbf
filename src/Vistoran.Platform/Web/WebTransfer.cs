using System.Buffers;
using System.Net;

namespace Vistoran.Platform.Web;

/// <summary>Carries out a <see cref="WebRequest"/>.</summary>
internal static class WebTransfer
{
    private const int MaxRedirects = 10;
    private const int PieceSize = 64 * 1024;

    private static readonly HttpClient RemoteClient = CreateClient(useProxy: true);
    private static readonly HttpClient LoopbackClient = CreateClient(useProxy: false);

    public static async Task<WebResponse> RunAsync(WebRequest request, CancellationToken cancellation)
    {
        if (!WebAddress.TryParse(request.Address, request.AllowsFiles, out Uri? uri))
        {
            return WebResponse.Failure($"Not an http or https address: {request.Address}");
        }

        using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        try
        {
            if (!uri.IsFile)
            {
                return await FetchAsync(request, uri, stall);
            }

            await using FileStream file = File.OpenRead(uri.LocalPath);
            return await ReadAsync(file, file.CanSeek ? file.Length : null, request, stall);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failure(cancellation.IsCancellationRequested
                ? "Request cancelled"
                : FormattableString.Invariant($"No answer came for {request.StallTimeout.TotalSeconds:0.##} seconds"));
        }
        catch (HttpIOException exception) when (exception.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            return WebResponse.Failure("The connection closed before the whole answer had come");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Sockets, TLS, decompression, header parsing and the file system each have exceptions of their own.
            return WebResponse.Failure(exception.GetBaseException().Message);
        }
    }

    // Redirects are followed here so that each hop is checked, and the headers stay with the host they were meant for.
    private static async Task<WebResponse> FetchAsync(WebRequest request, Uri first, CancellationTokenSource stall)
    {
        Uri uri = first;
        bool isPost = request.Form is not null;
        for (int hop = 0; hop <= MaxRedirects; hop++)
        {
            using HttpRequestMessage message = CreateMessage(request, uri, isPost, withHeaders: IsSameOrigin(uri, first));
            stall.CancelAfter(request.StallTimeout);
            using HttpResponseMessage answer = await (uri.IsLoopback ? LoopbackClient : RemoteClient)
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stall.Token);
            if (answer.IsSuccessStatusCode)
            {
                await using Stream body = await answer.Content.ReadAsStreamAsync(stall.Token);
                WebResponse response = await ReadAsync(body, answer.Content.Headers.ContentLength, request, stall);
                return response with { Status = (int)answer.StatusCode };
            }

            int status = (int)answer.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308) || answer.Headers.Location is not { } location)
            {
                return WebResponse.Failure($"HTTP {status} {answer.ReasonPhrase}".TrimEnd(), status);
            }

            var next = new Uri(uri, location);
            isPost &= status is 307 or 308;
            bool losesEncryption = uri.Scheme == "https" && next.Scheme == "http";
            if (!WebAddress.IsHttp(next) || losesEncryption || (isPost && !IsSameOrigin(next, first)))
            {
                return WebResponse.Failure($"Refused a redirect to {next}");
            }

            uri = next;
        }

        return WebResponse.Failure("Too many redirects");
    }

    private static HttpRequestMessage CreateMessage(WebRequest request, Uri uri, bool isPost, bool withHeaders)
    {
        var message = new HttpRequestMessage(isPost ? HttpMethod.Post : HttpMethod.Get, uri)
        {
            Content = isPost ? new FormUrlEncodedContent(request.Form!) : null,
        };
        foreach ((string name, string value) in withHeaders ? request.Headers : [])
        {
            message.Headers.TryAddWithoutValidation(name, value.ReplaceLineEndings(""));
        }

        return message;
    }

    // A body arrives in pieces below the size of the large object heap, which only a full collection empties, and the
    // socket, which keeps the last buffer that it filled, is never handed a large one. The pieces are borrowed: made anew
    // for each body, they would be copied by every collection that met them on their way. A stated length is never
    // believed with memory: bytes are taken only as they arrive, and from the budget of all bodies on their way.
    private static async Task<WebResponse> ReadAsync(Stream body, long? length, WebRequest request, CancellationTokenSource stall)
    {
        if (length > request.MaxBytes)
        {
            return TooLarge(request);
        }

        using BodyBudget.Share share = request.Budget.Open(length ?? request.MaxBytes + 1L);
        List<byte[]> pieces = [];
        long count = 0;
        int filled = 0;
        int size = 0;
        while (count != length)
        {
            if (filled == size)
            {
                if (share.Held == share.Most)
                {
                    return Refuse(share.Held);
                }

                size = (int)Math.Min(PieceSize, share.Most - share.Held);
                stall.CancelAfter(Timeout.InfiniteTimeSpan);
                await share.TakeAsync(size, stall.Token);
                pieces.Add(ArrayPool<byte>.Shared.Rent(size));
                filled = 0;
            }

            stall.CancelAfter(request.StallTimeout);
            int read = body is FileStream { CanSeek: true }
                ? ReadFromDisc(body, pieces[^1].AsSpan(filled, size - filled), stall.Token)
                : await body.ReadAsync(pieces[^1].AsMemory(filled, size - filled), stall.Token);
            if (read == 0)
            {
                break;
            }

            (filled, count) = (filled + read, count + read);
            if (count > request.MaxBytes)
            {
                return Refuse(share.Held);
            }
        }

        byte[] bytes = Join(pieces, count);
        foreach (byte[] piece in pieces)
        {
            if (piece != bytes)
            {
                ArrayPool<byte>.Shared.Return(piece);
            }
        }

        return new WebResponse(bytes, null);

        WebResponse Refuse(long received)
        {
            pieces.Clear();
            request.Budget.ReturnRefused(received);
            return TooLarge(request);
        }
    }

    // A file on this computer's disc is read where the work runs: sending each piece to another thread and back takes
    // longer than reading it, and far longer when every core is busy.
    private static int ReadFromDisc(Stream file, Span<byte> piece, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        return file.Read(piece);
    }

    private static byte[] Join(List<byte[]> pieces, long count)
    {
        if (pieces is [var only] && only.Length == count)
        {
            return only;
        }

        byte[] bytes = new byte[count];
        long at = 0;
        foreach (byte[] piece in pieces)
        {
            // A borrowed piece may be longer than what it holds: every one but the last is full.
            int size = (int)Math.Min(PieceSize, count - at);
            piece.AsSpan(0, size).CopyTo(bytes.AsSpan((int)at));
            at += size;
        }

        return bytes;
    }

    private static WebResponse TooLarge(WebRequest request) =>
        WebResponse.Failure($"The answer is larger than {request.MaxBytes} bytes");

    private static bool IsSameOrigin(Uri a, Uri b) => (a.Scheme, a.Host, a.Port) == (b.Scheme, b.Host, b.Port);

    private static HttpClient CreateClient(bool useProxy) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        UseProxy = useProxy,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { { "User-Agent", "Vistoran" } },
    };
}
