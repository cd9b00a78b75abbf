using System.Net;

namespace Vistoran.Platform.Web;

/// <summary>Carries out a <see cref="WebRequest"/>.</summary>
internal static class WebTransfer
{
    private const int MaxRedirects = 10;
    private const int FirstBufferSize = 64 * 1024;

    // A stated length is believed up to here; beyond it, memory is taken only as bytes really arrive.
    private const int LargestFirstBuffer = 16 * 1024 * 1024;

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
            return WebResponse.Failure(cancellation.IsCancellationRequested ? "Request cancelled" : "Request timed out");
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

    private static async Task<WebResponse> ReadAsync(Stream body, long? length, WebRequest request, CancellationTokenSource stall)
    {
        if (length > request.MaxBytes)
        {
            return TooLarge(request);
        }

        byte[] bytes = new byte[Math.Min(length ?? FirstBufferSize, Math.Min(LargestFirstBuffer, request.MaxBytes))];
        int count = 0;
        while (count != length || count == 0)
        {
            if (count == bytes.Length)
            {
                long wanted = Math.Min(Math.Max(2L * count, FirstBufferSize), length > count ? length.Value : long.MaxValue);
                Array.Resize(ref bytes, (int)Math.Min(wanted, request.MaxBytes + 1L));
            }

            stall.CancelAfter(request.StallTimeout);
            int read = await body.ReadAsync(bytes.AsMemory(count), stall.Token);
            if (read == 0)
            {
                break;
            }

            if ((count += read) > request.MaxBytes)
            {
                return TooLarge(request);
            }
        }

        Array.Resize(ref bytes, count);
        return new WebResponse(bytes, null);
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
