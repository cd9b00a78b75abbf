using System.Text;

namespace Vistoran.Content;

/// <summary>The material libraries that the "mtllib" lines of an OBJ file name, in order.</summary>
internal static class MaterialLibraries
{
    private const string Keyword = "mtllib";

    public static List<string> Named(ReadOnlySpan<byte> text)
    {
        text = text.StartsWith(Encoding.UTF8.Preamble) ? text[3..] : text;
        List<string> names = [];
        for (int at = text.IndexOf("mtllib"u8); at >= 0; at = Next(text, at))
        {
            ReadOnlySpan<byte> rest = text[at..];
            int end = rest.IndexOf((byte)'\n');
            string line = MtlParser.CleanLine(Encoding.UTF8.GetString(end < 0 ? rest : rest[..end]));
            if (StartsLine(text, at) && line.StartsWith(Keyword + " ", StringComparison.Ordinal))
            {
                names.AddRange(Split(line[(Keyword.Length + 1)..]));
            }
        }

        return [.. names.Distinct()];
    }

    /// <summary>
    /// A line may name several libraries, and a name may hold blanks: each name runs to the next part that ends in ".mtl".
    /// </summary>
    private static IEnumerable<string> Split(string names)
    {
        string pending = "";
        foreach (string part in names.Split(' '))
        {
            pending = pending.Length == 0 ? part : pending + " " + part;
            if (pending.EndsWith(".mtl", StringComparison.OrdinalIgnoreCase))
            {
                yield return pending;
                pending = "";
            }
        }

        if (pending.Length > 0)
        {
            yield return pending;
        }
    }

    private static bool StartsLine(ReadOnlySpan<byte> text, int at)
    {
        ReadOnlySpan<byte> before = text[..at];
        int lineStart = before.LastIndexOf((byte)'\n') + 1;
        return before[lineStart..].IndexOfAnyExcept((byte)' ', (byte)'\t') < 0;
    }

    private static int Next(ReadOnlySpan<byte> text, int at) =>
        text[(at + 1)..].IndexOf("mtllib"u8) is >= 0 and var next ? at + 1 + next : -1;
}
