/*
 * Tests web requests against a TestServer, which each test fills with answers before it asks for
 * them. xUnit makes a new instance for each test, so served paths and recorded requests do not
 * carry over from one test to the next. The tests that fetch go through Send and examine the
 * WebResponse, where a failure shows as text in Error instead of an exception. The last test
 * instead starts a request by hand and steps a TestEngine.
 */
using System.IO.Compression;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Backslashes count as slashes, so "..\maps\a.png" climbs out of api/ to maps/ at the root of
    /// the host. A leading double slash keeps only the scheme of the base, and an empty address
    /// stays empty instead of turning into the base.
    /// </summary>
    [Theory]
    [InlineData("a b.png?v=1", "https://host/api/a%20b.png?v=1")]
    [InlineData("/etc/passwd", "https://host/etc/passwd")]
    [InlineData("..\\maps\\a.png", "https://host/maps/a.png")]
    [InlineData("//other/a.png", "https://other/a.png")]
    [InlineData("http://other/a.png", "http://other/a.png")]
    [InlineData("", "")]
    public void AddressesResolveAgainstTheBase(string address, string expected) =>
        Assert.Equal(expected, WebAddress.Resolve(address, "https://host/api/"));

    [Fact]
    public async Task FormsAndHeadersArriveButDoNotFollowARedirectToAnotherHost()
    {
        using var other = new TestServer();
        _server.Redirect("in", "/next", 307);
        // The 307 before this stays on the same server, so method, form and headers must all be
        // sent again. This hop leads to another server, where the request must arrive as a GET
        // without Authorization. The leading byte order mark must be gone from Text.
        _server.Redirect("next", other.Serve("out", "\uFEFFwelcome"));

        WebResponse response = await Send(new WebRequest(_server.AddressOf("in"))
        {
            Form = [new("username", "a@b.c"), new("password", "x&y")],
            Headers = { ["Authorization"] = "Bearer t" },
        });

        Assert.Equal("welcome", response.Text);
        Assert.All(_server.Requests, request => Assert.Equal(
            ("POST", "Bearer t", "username=a%40b.c&password=x%26y"),
            (request.Method, request.Headers["Authorization"], request.Body)));
        Assert.Equal(("GET", false), (other.Requests[0].Method, other.Requests[0].Headers.ContainsKey("Authorization")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1_000)]
    [InlineData(65_536)]
    [InlineData(200_000)]
    public async Task BodiesArriveWholeWithOrWithoutAStatedLength(int length)
    {
        byte[] body = new byte[length];
        new Random(1).NextBytes(body);
        foreach (string address in new[] { _server.Serve("a", body), _server.ServeRaw("b", "Server: test", body) })
        {
            // MaxBytes equals the length of the body, so the limit is inclusive: 200,000 bytes
            // pass under a limit of 200,000, and an empty body passes under 0.
            WebResponse response = await Send(new WebRequest(address) { MaxBytes = length });
            Assert.Null(response.Error);
            Assert.Equal(body, response.Bytes);
        }
    }

    [Fact]
    public async Task BodiesArrivingAtOnceStayWithinTheirBudgetAndAllArrive()
    {
        // Each different, so that no body can show another's bytes from a piece that it gave back.
        var budget = new BodyBudget(300_000);
        byte[][] bodies = [.. Enumerable.Range(0, 3).Select(static seed => RandomBytes(200_000, seed))];
        string[] addresses =
            [_server.Serve("a", bodies[0]), _server.Serve("b", bodies[1]), _server.ServeRaw("c", "Server: test", bodies[2])];

        WebResponse[] responses = await Task.WhenAll(Enumerable.Range(0, 6).Select(i =>
            Send(new WebRequest(addresses[i % 3]) { Budget = budget })));

        Assert.All(responses, (response, i) => Assert.Equal(bodies[i % 3], response.Bytes));
        // Two whole bodies would take 400,000 bytes, over the limit of 300,000, so the six
        // requests have to share. The peak must reach one whole body without passing the limit.
        Assert.InRange(budget.MostTaken, bodies[0].Length, budget.Limit);
    }

    [Fact]
    public async Task EveryFailureEndsInAnErrorText()
    {
        var packed = new MemoryStream();
        using (var packer = new GZipStream(packed, CompressionLevel.Optimal))
        {
            // These zeros pack to far less than the 1000 bytes allowed below, so the limit has to
            // be held against the unpacked size. The packer is disposed before ToArray, or the end
            // of the gzip data would be missing.
            packer.Write(new byte[100_000]);
        }

        (string Address, string Error)[] cases =
        [
            (_server.AddressOf("missing"), "HTTP 404"),
            (_server.Reset("reset"), ""),
            (_server.ServeRaw("short", "Content-Length: 900", new byte[10]), "closed before the whole answer had come"),
            (_server.ServeRaw("huge", "Content-Length: 99999999999", []), "larger than"),
            (_server.ServeRaw("packed", "Content-Encoding: gzip", packed.ToArray()), "larger than"),
            (_server.Redirect("loop", "loop"), "Too many redirects"),
            (_server.Redirect("local", "file:///etc/passwd"), "Refused a redirect"),
            ("file:///etc/passwd", "Not an http or https address"),
            ("/etc/passwd", "Not an http or https address"),
        ];
        foreach ((string address, string error) in cases)
        {
            // An empty expected text matches any error except null, so "reset" only asks that
            // there be one. The 900 bytes stated for "short" are under MaxBytes, so it fails for
            // its missing bytes and not for its size.
            Assert.Contains(error, (await Send(new WebRequest(address) { MaxBytes = 1000 })).Error);
        }

        var silent = new WebRequest(_server.Stall("silent")) { StallTimeout = TimeSpan.FromMilliseconds(20) };
        Assert.Equal("No answer came for 0.02 seconds", (await Send(silent)).Error);
    }

    [Fact]
    public async Task FilesAreReadOnlyWhenAllowed()
    {
        string file = typeof(WebRequestTests).Assembly.Location;
        WebResponse response = await Send(new WebRequest(new Uri(file).AbsoluteUri) { AllowsFiles = true });
        Assert.Equal(new FileInfo(file).Length, response.Bytes.Length);
    }

    [Fact]
    public void DisposingAbandonsAStalledTransfer()
    {
        using var engine = new TestEngine();
        var request = new WebRequest(_server.Stall("slow"));
        request.Send();
        request.Dispose();
        engine.Step();
        Assert.Equal("Request cancelled", request.Response.Error);
    }

    private static Task<WebResponse> Send(WebRequest request) => request.SendAsync(TestContext.Current.CancellationToken);

    private static byte[] RandomBytes(int length, int seed)
    {
        byte[] bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
