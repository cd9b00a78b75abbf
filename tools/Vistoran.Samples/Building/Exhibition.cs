using System.Text.Json;
using Vistoran.DevServer;

namespace Vistoran.Samples;

/// <summary>The frame styles by the numbers that documents store.</summary>
internal enum Frame
{
    None,
    Black,
    Oak,
    Walnut,
    Gilt,
    Silver,
    White,
    Mahogany,
    Matted,
}

/// <summary>One sample being furnished. It is written as a folder with its document, its listing and its thumbnail.</summary>
internal sealed partial class Exhibition(string name, Listing listing)
{
    private const int Decimals = 5;

    private static readonly JsonSerializerOptions ListingFormat = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public ExhibitionData Document { get; } = new()
    {
        ExhibitionTitle = listing.Title,
        ExhibitionId = listing.Id,
        Artifacts = [],
        DisplayCases = [],
        Walls = [],
        WallEndPoints = [],
        Doors = [],
        StoryPoints = [],
    };

    public static string IdOf(int number) => $"{number:D24}";

    public void StartAt(Spot spot) =>
        (Document.StartingPosition, Document.StartingRotation) = (spot.Position.ToText(), spot.Rotation.ToText());

    /// <summary>Adds a stop to the tour, from which the visitor looks at a spot.</summary>
    public void AddStop(Spot subject, float distance, Narration narration, Exhibit exhibit) => Document.StoryPoints!.Add(new()
    {
        StoryPointId = SampleFolder.IdOf(name + narration.Title).ToString(),
        PointTitle = narration.Title,
        WatchPosition = (subject.Moved(nearer: distance).Position with { Y = 0f }).ToText(Decimals),
        WatchRotation = Quaternion.Looking(-subject.Facing).ToText(Decimals),
        ArtifactId = LibraryId(exhibit),
        TravelTime = 5f,
        WaitTime = narration.Seconds,
        AudioUri = SampleFolder.Address(narration.Path),
        PointOrder = Document.StoryPoints.Count,
        PointDescription = narration.Text,
        Colour = "#D9482BFF",
    });

    /// <summary>The thumbnail shows a picture, which must have been written, hanging on a wall.</summary>
    public void Write(SampleFolder folder, Artwork cover, Finish wall)
    {
        folder.Write($"exhibitions/{name}/model.json", Json.Write(Document, indented: true));
        folder.Write($"exhibitions/{name}/listing.json", JsonSerializer.Serialize(listing, ListingFormat));
        folder.Write($"exhibitions/{name}/thumbnail.jpg", Prints.Thumbnail(folder, cover, wall));
    }
}
