namespace Vistoran.Mobile;

/// <summary>One row of the exhibition list.</summary>
/// <param name="TitleSort">The title as it is shown.</param>
/// <param name="PublishedAt">As the service wrote it.</param>
public sealed record ExhibitionItemViewModel(
    string ExhibitionId,
    string Title,
    string TitleSort,
    string? ImagePath,
    int Likes,
    int Views,
    int Comments,
    string? Creator,
    string? PublishedAt);
