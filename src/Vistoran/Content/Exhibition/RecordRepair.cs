using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vistoran.Content;

/// <summary>
/// Reads a document whose records may hold values of the wrong kind, such as a text where a number belongs. The reader
/// names the path of the first; the record there is left out, and the rest is read again.
/// </summary>
internal static partial class RecordRepair
{
    // Each record left out costs a reading of the whole document, so a text with more is not worth mending.
    private const int MostLeftOut = 20;

    private static readonly string[] Lists =
    [
        nameof(ExhibitionData.Artifacts), nameof(ExhibitionData.DisplayCases), nameof(ExhibitionData.TemplateComponents),
        nameof(ExhibitionData.Walls), nameof(ExhibitionData.WallEndPoints), nameof(ExhibitionData.Doors),
        nameof(ExhibitionData.ExtraSurfaces), nameof(ExhibitionData.BuildingPolygons), nameof(ExhibitionData.Rooms),
        nameof(ExhibitionData.StoryPoints),
    ];

    /// <exception cref="FormatException">The text is no document, or too much of it cannot be read.</exception>
    public static ExhibitionData Read(string? json, List<string> warnings)
    {
        JsonNode? root = null;
        Dictionary<string, List<int>> leftOut = [];
        while (true)
        {
            try
            {
                return Json.Read<ExhibitionData>(root?.ToJsonString() ?? json);
            }
            catch (FormatException exception) when (leftOut.Values.Sum(list => list.Count) < MostLeftOut
                && RecordAt(exception) is (string path, string list, int index)
                && (root ??= Parse(json))?[list] is JsonArray records && index < records.Count)
            {
                records.RemoveAt(index);
                string field = path[(path.IndexOf(']', StringComparison.Ordinal) + 1)..].TrimStart('.');
                string what = field.Length > 0 ? $"its {field}" : "it";
                warnings.Add($"Left out {list}[{Original(leftOut, list, index)}]: {what} cannot be read.");
            }
        }
    }

    // The reader names where it stopped, such as $.Walls[3].Height.
    private static (string Path, string List, int Index)? RecordAt(FormatException exception) =>
        exception.InnerException is JsonException { Path: { } path } && RecordPath().Match(path) is { Success: true } match
        && Lists.Contains(match.Groups[1].Value)
            ? (path, match.Groups[1].Value, int.Parse(match.Groups[2].ValueSpan, CultureInfo.InvariantCulture))
            : null;

    private static JsonNode? Parse(string? json)
    {
        try
        {
            return JsonNode.Parse(json.AsSpan().TrimStart('\uFEFF').ToString());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Where a record stood in the document as it came, before others were left out of its list.
    private static int Original(Dictionary<string, List<int>> leftOut, string list, int index)
    {
        List<int> gone = leftOut.TryGetValue(list, out List<int>? known) ? known : leftOut[list] = [];
        int original = index;
        foreach (int earlier in gone.Order())
        {
            original += earlier <= original ? 1 : 0;
        }

        gone.Add(original);
        return original;
    }

    [GeneratedRegex(@"^\$\.(\w+)\[(\d{1,9})\]")]
    private static partial Regex RecordPath();
}
