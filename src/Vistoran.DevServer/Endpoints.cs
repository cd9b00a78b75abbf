/*
 * Answers the listing, model, artifact and sign-in requests from a SampleLibrary and one
 * SampleAccount. Listing filters the samples, sorts them, cuts them to the page limit and only
 * then shapes each one into JSON. SignIn hands out the token that ListExhibitions demands when
 * asked for one owner's exhibitions; the other requests need none.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vistoran.DevServer;

/// <summary>The four requests that the application makes of the service.</summary>
internal sealed class Endpoints(SampleLibrary library, SampleAccount account)
{
    /// <summary>
    /// Made once per instance, so each sign-in returns the same token, and one from an earlier
    /// start no longer matches.
    /// </summary>
    private readonly string _token = MakeToken();

    public IResult ListExhibitions(HttpRequest request)
    {
        // Null when the query has no such filter, which leaves the list open to callers without a
        // token.
        string? owner = request.Query["filter[user]"];
        if (owner is not null && request.Headers.Authorization != $"Bearer {_token}")
        {
            return Results.Unauthorized();
        }

        string search = request.Query["filter[q]"].ToString().Trim();
        // A missing or unreadable limit means no limit; zero or less gives an empty list.
        int limit = int.TryParse(request.Query["page[limit]"], out int asked) ? asked : int.MaxValue;
        IEnumerable<Sample> found = library.Samples
            .Where(sample => owner is null || sample.Listing.AuthorId == owner)
            .Where(sample => Mentions(sample.Listing.Title, search) || Mentions(sample.Listing.Author, search));
        return Results.Json(
            Sort(found, request.Query["sort"].ToString()).Take(limit).Select(sample => Describe(sample, request)));
    }

    public IResult GetModel(string id) => library.Samples.FirstOrDefault(sample => sample.Listing.Id == id) is { } found
        ? Results.File(found.ModelFile, "application/json; charset=utf-8")
        : Results.NotFound();

    public IResult GetArtifact(string id) => library.FindArtifact(id) is JsonNode artifact
        ? Results.Json(new { _id = id, title = (string?)artifact["Title"], caption = (string?)artifact["Description"] })
        : Results.NotFound();

    public async Task<IResult> SignIn(HttpRequest request)
    {
        // Reading a body that isn't a form would throw. The empty form has no username, so such a
        // request is refused like a wrong password.
        IFormCollection form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        return account.Email.Equals(form["username"], StringComparison.OrdinalIgnoreCase) && account.Password == form["password"]
            ? Results.Json(new { user = User(SampleAccount.UserId, SampleAccount.Name), token = _token })
            : Refuse(request, "Wrong e-mail or password");
    }

    // The application shows the status line to the user.
    private static IResult Refuse(HttpRequest request, string reason)
    {
        // The reason must be set before the response starts; the result returned below supplies
        // the 401 status.
        request.HttpContext.Features.GetRequiredFeature<IHttpResponseFeature>().ReasonPhrase = reason;
        return Results.Unauthorized();
    }

    /// <summary>
    /// Ignores case and accents, so "cafe" finds "Café". An empty search is found at index 0 and
    /// therefore matches every text.
    /// </summary>
    private static bool Mentions(string text, string search) =>
        CultureInfo.InvariantCulture.CompareInfo.IndexOf(
            text, search, CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace) >= 0;

    private static IEnumerable<Sample> Sort(IEnumerable<Sample> samples, string sort)
    {
        int direction = sort.StartsWith('-') ? -1 : 1;
        // The switch binds tighter than the multiplication, so the sign applies to the chosen key.
        // For samples 2 and 48 hours old, "publishedAt" gives -2 and -48, oldest first;
        // "-publishedAt" gives 2 and 48, newest first. An unknown sort makes all keys equal, and
        // the stable OrderBy then keeps the library's order by id.
        return samples.OrderBy(sample => direction * sort.TrimStart('-') switch
        {
            "visits" => sample.Listing.Visits,
            "rating" => sample.Listing.Likes,
            "trending" => sample.Listing.Trending,
            "publishedAt" => -sample.Listing.HoursAgo,
            _ => 0,
        });
    }

    private static object Describe(Sample sample, HttpRequest request)
    {
        Listing listing = sample.Listing;
        // Escaped because a folder name may hold characters that a URL can't, such as a space,
        // which becomes %20. The host comes from the request, so the link carries the port that
        // the client used.
        string folder = Uri.EscapeDataString(sample.Folder.Name);
        return new
        {
            _id = listing.Id,
            title = listing.Title,
            image = new { preview = $"http://{request.Host}{DevelopmentServer.FilesPath}/exhibitions/{folder}/thumbnail.jpg" },
            user = User(listing.AuthorId, listing.Author),
            likes = Count(listing.Likes),
            views = Count(listing.Visits),
            publishedAt =
                DateTime.UtcNow.AddHours(-listing.HoursAgo).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            visits = listing.Visits.ToString(CultureInfo.InvariantCulture),
        };
    }

    private static object User(string id, string name) => new { _id = id, profile = new { name } };

    private static object Count(int totalCount) => new { __meta__ = new { totalCount } };

    // Shaped like a JSON Web Token, since the application reads the expiry from its middle part.
    private static string MakeToken()
    {
        long expiry = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeSeconds();
        byte[] payload = Encoding.UTF8.GetBytes($$"""{"sub":"{{SampleAccount.UserId}}","exp":{{expiry}}}""");
        // The last part is random bytes in the signature's place. Base64Url output contains no
        // dots, so splitting the token at them yields exactly these three parts.
        byte[][] parts = ["""{"typ":"JWT"}"""u8.ToArray(), payload, RandomNumberGenerator.GetBytes(32)];
        return string.Join('.', parts.Select(part => Base64Url.EncodeToString(part)));
    }
}
