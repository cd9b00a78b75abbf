using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Vistoran.Core;

/// <summary>Turns records into JSON text and back. <see cref="RecordContext"/> lists the records it knows.</summary>
public static class Json
{
    private const char ByteOrderMark = '\uFEFF';

    // Two characters of text make a record of a hundred bytes.
    private const int MostRecords = 500_000;

    // The text is never embedded in a web page, so titles in other scripts may stay readable.
    private static readonly JsonSerializerOptions Compact =
        new(RecordContext.Default.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    /// <summary>Reads a record, or an array of them. Unknown keys are ignored, and missing ones keep their defaults.</summary>
    /// <exception cref="FormatException">The text is no such record; the message says what is wrong and where.</exception>
    public static T Read<T>(string? text)
        where T : class
    {
        ReadOnlySpan<char> json = text.AsSpan().TrimStart(ByteOrderMark);
        if (!json.TrimStart().StartsWith(typeof(T).IsArray ? '[' : '{'))
        {
            string expected = typeof(T).IsArray ? "array" : "object";
            throw NoRecord<T>(json.IsWhiteSpace() ? "it is empty" : $"it is not a JSON {expected}");
        }

        if (json.Count('{') > MostRecords)
        {
            throw NoRecord<T>(IsNestedTooDeep(json) ? NestedTooDeep : "it is far too large");
        }

        try
        {
            return JsonSerializer.Deserialize(json, Describe<T>(Compact))!;
        }
        catch (JsonException exception) when (IsNestedTooDeep(json))
        {
            throw NoRecord<T>(NestedTooDeep, exception);
        }
        catch (JsonException exception)
        {
            throw NoRecord<T>($"it cannot be read at {exception.Path} (line {exception.LineNumber + 1})", exception);
        }
        catch (ArgumentException exception)
        {
            throw NoRecord<T>("it is not valid Unicode", exception);
        }
    }

    /// <summary>Writes every field, in the order of declaration.</summary>
    public static string Write<T>(T record, bool indented = false)
        where T : class => JsonSerializer.Serialize(record, Describe<T>(indented ? Indented : Compact));

    private static string NestedTooDeep => $"its objects and arrays lie more than {DeepestNesting} deep within each other";

    private static int DeepestNesting => Compact.MaxDepth is > 0 and var most ? most : 64;

    // Brackets within texts do not count.
    private static bool IsNestedTooDeep(ReadOnlySpan<char> json)
    {
        (int depth, bool isInText, bool isEscaped) = (0, false, false);
        foreach (char c in json)
        {
            if (isInText)
            {
                (isInText, isEscaped) = (isEscaped || c != '"', !isEscaped && c == '\\');
                continue;
            }

            depth += c is '{' or '[' ? 1 : c is '}' or ']' ? -1 : 0;
            isInText = c == '"';
            if (depth > DeepestNesting)
            {
                return true;
            }
        }

        return false;
    }

    private static JsonTypeInfo<T> Describe<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    private static FormatException NoRecord<T>(string reason, Exception? cause = null) =>
        new($"The text is not {WithArticle<T>()}: {reason}.", cause);

    private static string WithArticle<T>() => Named<T>() switch
    {
        var many when typeof(T).IsArray => many,
        ['a' or 'e' or 'i' or 'o' or 'u', ..] and var name => "an " + name,
        var name => "a " + name,
    };

    // In the words of whoever reads the message: an ExhibitionData is an "exhibition", a ChatMessage a "chat message".
    private static string Named<T>() => Regex.Replace(typeof(T).Name, "(?<=.)([A-Z])", " $1").ToLowerInvariant()
        .Replace(" data", "", StringComparison.Ordinal)
        .Replace("[]", "s", StringComparison.Ordinal);
}
