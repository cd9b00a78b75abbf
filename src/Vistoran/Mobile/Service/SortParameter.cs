namespace Vistoran.Mobile;

public enum SortType
{
    None,
    Views,
    Likes,
    Trending,
    PublishedAt,
    MyExhibitions,
    Search,
}

/// <summary>How the exhibition list is ordered. Its text is the sort part of the query.</summary>
public sealed record SortParameter(SortType SortType, bool IsDesc)
{
    public override string ToString() => SortType switch
    {
        SortType.Views => By("visits"),
        SortType.Likes => By("rating"),
        SortType.Trending => By("trending"),
        SortType.PublishedAt => By("publishedAt"),
        _ => "",
    };

    private string By(string key) => IsDesc ? $"&sort=-{key}" : $"&sort={key}";
}
