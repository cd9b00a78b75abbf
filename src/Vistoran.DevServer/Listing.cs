namespace Vistoran.DevServer;

/// <summary>What the list says of one sample: the "listing.json" beside its "model.json" and "thumbnail.jpg".</summary>
/// <param name="HoursAgo">When it was published, counted back from now so that the samples never grow old.</param>
/// <param name="Trending">Higher is nearer the top of the trending list.</param>
public sealed record Listing(
    string Id, string Title, string AuthorId, string Author, double HoursAgo, int Visits, int Likes, int Trending);
