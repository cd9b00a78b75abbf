using System.Globalization;

namespace Vistoran.Content;

/// <summary>
/// The file that a texture statement of a material library names. Modellers write options before it
/// ("map_Kd -s 1 1 1 -clamp on wood.png"), and the name itself may hold blanks.
/// </summary>
internal static class TextureStatement
{
    // The options that take a fixed number of values, which need not be numbers ("-clamp on", "-imfchan l").
    private static readonly Dictionary<string, int> ValuesOf = new(StringComparer.OrdinalIgnoreCase)
    {
        ["-blendu"] = 1,
        ["-blendv"] = 1,
        ["-bm"] = 1,
        ["-boost"] = 1,
        ["-cc"] = 1,
        ["-clamp"] = 1,
        ["-colorspace"] = 1,
        ["-imfchan"] = 1,
        ["-texres"] = 1,
        ["-type"] = 1,
        ["-mm"] = 2,
    };

    /// <summary>The file of a diffuse or bump statement, or an empty name for any other line.</summary>
    public static (string FileName, bool IsBump) Read(string cleanLine)
    {
        string[] parts = cleanLine.Split(' ');
        bool isBump = Is(parts[0], "map_bump") || Is(parts[0], "bump");
        if (!isBump && !Is(parts[0], "map_Kd"))
        {
            return ("", false);
        }

        int at = 1;
        while (at < parts.Length - 1 && parts[at].StartsWith('-') && !IsNumber(parts[at]))
        {
            at = AfterOption(parts, at);
        }

        return (string.Join(' ', parts[at..]), isBump);
    }

    // The last part is always left for the name, so that a file named like a value is still found.
    private static int AfterOption(string[] parts, int at)
    {
        int name = parts.Length - 1;
        if (ValuesOf.TryGetValue(parts[at++], out int count))
        {
            return Math.Min(at + count, name);
        }

        // -o, -s and -t take one to three numbers; an option unknown to us, the numbers that follow it.
        while (at < name && IsNumber(parts[at]))
        {
            at++;
        }

        return at;
    }

    private static bool Is(string keyword, string expected) => keyword.Equals(expected, StringComparison.OrdinalIgnoreCase);

    private static bool IsNumber(string part) => double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
