namespace Vistoran.Samples;

/// <summary>Anything in the samples' library that has a title: its file, and what a visitor reads about it.</summary>
internal record Exhibit(string Path, string Title, string Description)
{
    /// <summary>A sound that plays with the description.</summary>
    public string? Audio { get; init; }
}

/// <summary>A picture, with its size on the wall in metres and the painter that makes it.</summary>
internal sealed record Artwork(
    string Title, string Artist, float Width, float Height, int Seed, Action<Sheet> Paint, string About)
    : Exhibit($"artworks/{SampleFolder.Slug(Title)}.jpg", Title, $"{Artist}. {About}")
{
    public void Write(SampleFolder folder)
    {
        // Larger works get more pixels, though not in proportion: visitors stand further from them.
        float pixelsPerMetre = 880f / MathF.Pow(Width * Height, 0.34f);
        using var sheet = new Sheet((int)(Width * pixelsPerMetre), (int)(Height * pixelsPerMetre), Seed);
        Paint(sheet);
        folder.Write(Path, sheet.ToJpeg());
    }
}
