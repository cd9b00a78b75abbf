/*
 * Runs the development server over a temporary folder of three samples and talks to it by HTTP.
 * The constructor writes the folder, starts the server and points a client at it; xUnit builds a
 * new instance for each test, so a sign-in or header in one does not reach another. The helpers
 * Get, ListIds and SignIn send requests, and the tests compare the answers with the values given
 * to Add.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vistoran.DevServer;

namespace Vistoran.Tests.DevServer;

public sealed class DevelopmentServerTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("vistoran-samples-");
    private readonly DevelopmentServer _server;
    private readonly HttpClient _client;

    public DevelopmentServerTests()
    {
        // The three differ in age, visits, likes and trending so that the sorted lists below have
        // one right order. Only the first belongs to the sample account.
        Add(new Listing("1", "Tides & Sand", SampleAccount.UserId, "Mara", HoursAgo: 50, Visits: 10, Likes: 3, Trending: 2));
        Add(new Listing("2", "Θάλασσα", "other", "Ελένη", HoursAgo: 1, Visits: 30, Likes: 1, Trending: 1));
        Add(new Listing("3", "Low tide", "other", "Ελένη", HoursAgo: 9, Visits: 20, Likes: 2, Trending: 3));
        // Lies beside the samples folder, not in it, as the target for the path with the escaped
        // slash.
        File.WriteAllText(Path.Combine(_root.FullName, "secret.txt"), "outside the samples");
        // The & and the space in the password come through only if the form is encoded and decoded
        // properly.
        var account = new SampleAccount { Email = "me@example.org", Password = "a&b c" };
        _server = DevelopmentServer.Start(account, Path.Combine(_root.FullName, "samples"));
        _client = new HttpClient(new HttpClientHandler { UseProxy = false }) { BaseAddress = new Uri(_server.Address) };
    }

    private static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    /// <summary>
    /// Each digit of the expected text is one id. Rating goes by likes, and a minus puts the
    /// largest or newest first: visits of 10, 30 and 20 give 231. Searching ignores case and
    /// accents, so θαλασ finds Θάλασσα, and %20%26 is a space and an ampersand.
    /// </summary>
    [Theory]
    [InlineData("map=array&populate=user&include=likes.__meta__.totalCount", "123")]
    [InlineData("sort=-visits", "231")]
    [InlineData("sort=visits", "132")]
    [InlineData("sort=-rating", "132")]
    [InlineData("sort=-trending&page[limit]=2", "31")]
    [InlineData("sort=-publishedAt", "231")]
    [InlineData("filter[q]=TIDE", "13")]
    [InlineData("filter[q]=s%20%26", "1")]
    [InlineData("filter[q]=θαλασ", "2")]
    [InlineData("filter[q]=nothing", "")]
    public async Task TheListIsSortedSearchedAndLimited(string query, string ids) => Assert.Equal(ids, await ListIds(query));

    [Fact]
    public async Task AnEntryLeadsToItsThumbnailItsModelAndItsArtifacts()
    {
        // Without a sort the list follows the ids, so index 1 is the entry with id 2.
        JsonNode entry = (await Get("exhibitions"))[1]!;

        Assert.Equal("Ελένη", (string?)entry["user"]!["profile"]!["name"]);
        Assert.Equal(1, (int)entry["likes"]!["__meta__"]!["totalCount"]!);
        // Visits are sent as text, unlike the count of likes above.
        Assert.Equal("30", (string?)entry["visits"]);
        Assert.True((DateTimeOffset)entry["publishedAt"]! < DateTimeOffset.UtcNow);
        Assert.Equal("picture 2", await _client.GetStringAsync((string?)entry["image"]!["preview"], Cancellation));
        Assert.Equal("art2", (string?)(await Get("exhibitions/2/model?convention=a&engine=b"))["Artifacts"]![0]!["ArtifactId"]);
        // The caption comes from the Description inside the model, so the server has to look an
        // artifact up across the documents.
        Assert.Equal("About 2", (string?)(await Get("artifacts/art2"))["caption"]);
    }

    [Fact]
    public async Task OnlyTheSampleAccountSignsInAndListsItsOwn()
    {
        const string Own = $"filter[user]={SampleAccount.UserId}";
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn("gallery")).StatusCode);
        // Listing one's own exhibitions needs a token, even with the right user id in the filter.
        Assert.Equal(HttpStatusCode.Unauthorized, (await _client.GetAsync($"exhibitions?{Own}", Cancellation)).StatusCode);

        JsonNode answer = JsonNode.Parse(await (await SignIn("a&b c")).Content.ReadAsStringAsync(Cancellation))!;
        string token = (string)answer["token"]!;
        // Set on the client, so the requests after this carry the token.
        _client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);

        Assert.Equal(SampleAccount.UserId, (string?)answer["user"]!["_id"]);
        // The middle of the token's dot-separated parts is Base64Url-encoded JSON, and exp has to
        // be a number in it.
        Assert.True((int)JsonNode.Parse(Base64Url.DecodeFromChars(token.Split('.')[1]))!["exp"]! > 0);
        Assert.Equal("1", await ListIds(Own));
    }

    [Fact]
    public async Task FilesAreServedInRangesWhateverTheQuery()
    {
        // The range starts at byte 4 and is open at the end, so "picture 1" arrives as "ure 1".
        _client.DefaultRequestHeaders.Range = new RangeHeaderValue(4, null);

        Assert.Equal(
            "ure 1", await _client.GetStringAsync("samples/exhibitions/no1/thumbnail.jpg?include=content", Cancellation));
    }

    /// <summary>
    /// The slash is escaped so that the client does not resolve the two dots itself before sending.
    /// </summary>
    [Theory]
    [InlineData("exhibitions/9/model")]
    [InlineData("artifacts/none")]
    [InlineData("samples/..%2Fsecret.txt")]
    public async Task WhatIsNotASampleIsNotFound(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await _client.GetAsync(path, Cancellation)).StatusCode);

    /// <summary>
    /// The folder goes last, after the server that reads from it has stopped.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
        _root.Delete(recursive: true);
    }

    private void Add(Listing listing)
    {
        // The folder is called no1 while the id is 1, so the server cannot take the id straight
        // from the folder name.
        string folder = _root.CreateSubdirectory($"samples/exhibitions/no{listing.Id}").FullName;
        File.WriteAllText(Path.Combine(folder, "listing.json"), JsonSerializer.Serialize(listing, JsonSerializerOptions.Web));
        File.WriteAllText(Path.Combine(folder, "thumbnail.jpg"), $"picture {listing.Id}");
        // With two dollar signs single braces are plain JSON and only double ones insert a value.
        File.WriteAllText(
            Path.Combine(folder, "model.json"),
            $$"""{"Artifacts":[{"ArtifactId":"art{{listing.Id}}","Description":"About {{listing.Id}}"}]}""");
    }

    private async Task<JsonNode> Get(string path) => JsonNode.Parse(await _client.GetStringAsync(path, Cancellation))!;

    /// <summary>
    /// Joins the ids into one string, so a single comparison checks both the content and the order.
    /// </summary>
    private async Task<string> ListIds(string query) =>
        string.Concat((await Get($"exhibitions?{query}")).AsArray().Select(entry => (string?)entry!["_id"]));

    private Task<HttpResponseMessage> SignIn(string password) => _client.PostAsync(
        "auth/vistoran", new FormUrlEncodedContent([new("username", "me@example.org"), new("password", password)]), Cancellation);
}
