namespace Vistoran.Social;

/// <summary>Bounds what other visitors write: shaping megabytes of text would stall the frame.</summary>
internal static class ForeignText
{
    private const int LongestName = 64, LongestLine = 1000;

    public static string Name(string? text) => Shorten(text, LongestName).ReplaceLineEndings(" ");

    public static string Line(string? text) => Shorten(text, LongestLine);

    private static string Shorten(string? text, int length) => text is null || text.Length <= length
        ? text ?? ""
        : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)] + "…";
}
