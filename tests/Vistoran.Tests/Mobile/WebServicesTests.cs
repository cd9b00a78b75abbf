/*
 * Checks the requests that WebServices sends and what it hands to its callbacks, against a local
 * server. The nested Client couples an engine with that server and points the service address at
 * it. Its Ask runs one request routine to the end and returns what the callback received, so an
 * empty list means that it was not called. The server's recorded requests then show address,
 * headers and body.
 */
namespace Vistoran.Tests.Mobile;

public sealed class WebServicesTests
{
    /// <summary>
    /// Shared start of the list address; the 100 is the limit passed to GetExhibitions. Each row
    /// adds its own sort or filter at the end.
    /// </summary>
    private const string ListQuery = "/exhibitions?map=array&populate=user&include=likes.__meta__.totalCount"
        + "&include=comments.__meta__.totalCount&include=views.__meta__.totalCount&page[limit]=100";

    /// <summary>
    /// A leading minus marks descending order. Search sends the text in place of a sort, an empty
    /// or null text adds no filter, and names are escaped, so "a&amp;b" becomes a%26b.
    /// </summary>
    [Theory]
    [InlineData(SortType.Trending, true, null, false, "&sort=-trending")]
    [InlineData(SortType.Likes, false, "", false, "&sort=rating")]
    [InlineData(SortType.Search, true, "rain & sun", false, "&filter[q]=rain%20%26%20sun")]
    [InlineData(SortType.PublishedAt, true, null, true, "&sort=-publishedAt&filter[user]=a%26b")]
    public void TheListIsAskedForAsChosenAndOnlyTheUsersOwnCarriesTheToken(
        SortType sort, bool descending, string? search, bool userOnly, string tail)
    {
        using var client = new Client();
        client.Server.Serve("exhibitions", """[{"_id":"1","likes":{"__meta__":{"totalCount":7}}}]""");
        (GameManager.Current.LoggedUser, GameManager.Current.ConnectionToken) = (new AppUser { UserId = "a&b" }, "secret");

        var answers = client.Ask<ExhibitionsResponse>(
            done => WebServices.GetExhibitions(done, new(sort, descending), search, 100, userOnly));

        RecordedRequest request = Assert.Single(client.Server.Requests);
        Assert.Equal(ListQuery + tail, request.Target);
        // A token is set for each row, so its absence in the public lists is a choice of the
        // request and not a lack of a token.
        Assert.Equal(userOnly ? "Bearer secret" : null, request.Headers.GetValueOrDefault("Authorization"));
        Assert.Equal(7, Assert.Single(answers).exhibitions![0].likes!.__meta__!.totalCount);
    }

    [Fact]
    public void TheDocumentAndAWorksTextAreAskedForWithTheSignedInToken()
    {
        using var client = new Client();
        client.Server.Serve("exhibitions/1/model", "{}");
        client.Server.Serve("artifacts/2", "{}");
        GameManager.Current.ConnectionToken = "secret";

        Assert.Single(client.Ask<string>(done => WebServices.GetExhibition("1", done)));
        Assert.Single(client.Ask<string>(done => WebServices.GetArtifactInfo("2", done)));

        Assert.Equal(2, client.Server.Requests.Count);
        Assert.All(client.Server.Requests, request => Assert.Equal("Bearer secret", request.Headers.GetValueOrDefault("Authorization")));
    }

    [Fact]
    public void IdentifiersAreEscapedAndFailuresNeverCallBack()
    {
        using var client = new Client();
        client.Server.Serve("exhibitions", "");

        // Nobody is signed in, so asking for the user's own list sends nothing. That is why four
        // calls leave three requests below.
        Assert.Empty(client.Ask<ExhibitionsResponse>(done => WebServices.GetExhibitions(done, null, null, 100, userOnly: true)));
        Assert.Empty(client.Ask<string>(done => WebServices.GetExhibition("../a?b", done)));
        Assert.Empty(client.Ask<string>(done => WebServices.GetArtifactInfo("c#d", done)));
        // This one does reach the server, but an answer with an empty body counts as a failure and
        // gives no callback.
        Assert.Empty(client.Ask<ExhibitionsResponse>(done => WebServices.GetExhibitions(done, null, null, 100, userOnly: false)));

        Assert.Equal(
            ["/exhibitions/..%2Fa%3Fb/model?convention=left-handed&engine=vistoran", "/artifacts/c%23d", ListQuery],
            client.Server.Requests.Select(request => request.Target));
        client.AssertLogged("WWW Error: ");
    }

    /// <summary>
    /// Unlike the other requests, a failed login does call back, with an error in place of the
    /// token. The second row is a success by status but not JSON, and its body contains a token
    /// that the log must not quote.
    /// </summary>
    [Theory]
    [InlineData(200, """{"token":"a.b.c"}""", "a.b.c")]
    [InlineData(200, "token a.b.c", null)]
    [InlineData(401, "", null)]
    public void SigningInAnswersWithATokenOrAnErrorAndLogsNeither(int status, string body, string? token)
    {
        using var client = new Client();
        client.Server.Serve("auth/vistoran", body, status);

        LoginResponse answer = Assert.Single(client.Ask<LoginResponse>(done => WebServices.Login("a@b.org", "p&q", done)));

        Assert.Equal((token, token is null), (answer.token, answer.error is not null));
        Assert.Equal("username=a%40b.org&password=p%26q", client.Server.Requests[0].Body);
        Assert.DoesNotContain(client.LogLines, line => line.Contains("a.b.c", StringComparison.Ordinal));
    }

    private sealed class Client : TestEngine
    {
        /// <summary>
        /// Server can be used here because C# runs property initialisers before any constructor
        /// body.
        /// </summary>
        public Client() => AppSettings.Current.ServiceAddress = Server.Address;

        public TestServer Server { get; } = new();

        /// <summary>
        /// The request is given as a function of its callback, so that answers.Add can be plugged
        /// in; the frames run until the routine ends, whether or not it has answered.
        /// </summary>
        public List<T> Ask<T>(Func<Action<T>, IEnumerator<Wait>> request)
        {
            List<T> answers = [];
            Routine routine = GameManager.Current.StartRoutine(request(answers.Add));
            RunUntil(() => !routine.IsRunning);
            return answers;
        }

        public override void Dispose()
        {
            // The engine is shut down while the server still exists, so the server outlasts
            // whatever the engine has open.
            base.Dispose();
            Server.Dispose();
        }
    }
}
