/*
 * Makes the random draws and the damage to bytes, characters and lines that test input goes
 * through. Each choice is drawn from one Random made from the seed, so the same calls in the same
 * order give the same damage, and one more draw shifts all that follow. Characters works through
 * Bytes, and Lines through WithOtherNumbers. What was done is gathered in Changes, for a report to
 * show beside the seed.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;

namespace Vistoran.Testing;

/// <summary>Damages sound input, always in the same way for the same seed, and notes what it did.</summary>
public sealed partial class Mutator(int seed)
{
    /// <summary>
    /// Kept as text, so that the way a number is written is tested too. The list holds both ends of
    /// int and values close to the ends of float.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "7", "-0.001", "1e-30", "0.04", "0.5", "-3", "5", "40", "255", "-999", "3000", "65536", "99999",
        "-99999", "1e7", "16000000", "2147483647", "-2147483648", "1e15", "1e30", "-1e30", "3e38", "-3e38",
    ];

    private static readonly string[] Texts =
    [
        "", " ", "x", "\0", "\n\n\n", "{}", "[]", "null", "[null]", "NaN", "1e99", "#", "#GGGGGG", "{0}{1", "%", "../..",
        "//[", "?#",
        "(0, 0)", "(NaN, 0, 0)", "(0, 0, 0)", "(0, 0, 0, 0)", "(1e30, 1e30, 1e30, 1e30)", "(-999, -999, -999)",
        "file:///dev/zero", "http://127.0.0.1:1/", "שלום عالم 世界 👩‍👩‍👧", "e" + new string('\u0301', 3000),
        new string('W', 300_000), new string('\n', 100_000), string.Concat(Enumerable.Repeat("word after word ", 20_000)),
    ];

    private static readonly uint[] Words =
        [0, 1, 0x7F, 0xFF, 0x2000, 0x7FFF, 0xFFFF, 0x7149F2CA, 0x7F7FFFFF, 0x7FFFFFFF, uint.MaxValue];

    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public List<string> Changes { get; } = [];

    /// <summary>
    /// Gives 0 to limit - 1, and 0 for a limit of 0, so Pick throws on an empty list.
    /// </summary>
    public int Below(int limit) => _random.Next(limit);

    public bool OneIn(int chances) => Below(chances) == 0;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public string Number() => Pick(Numbers);

    public string Text() => Pick(Texts);

    /// <summary>
    /// Cuts first, since a text may have 300,000 characters, and then turns line breaks into bars,
    /// so a change stays on one line.
    /// </summary>
    public void Note(string change) =>
        Changes.Add((change.Length > 110 ? change[..110] + "..." : change).ReplaceLineEndings("|"));

    /// <summary>Half of the changes fall on the first bytes, where a file states its sizes.</summary>
    public byte[] Bytes(byte[] sound)
    {
        // Works on a copy, since callers damage the same sound array again and again.
        byte[] bytes = [.. sound];
        for (int left = 1 + Below(3); left > 0 && bytes.Length > 4; left--)
        {
            // The place is at least five bytes before the end, so the four-byte write below fits
            // even after it is rounded down to a multiple of four: 6 becomes 4.
            int at = Below(Math.Min(bytes.Length - 4, OneIn(2) ? 48 : int.MaxValue)), kind = Below(8);
            Note($"change {kind} at byte {at}");
            switch (kind)
            {
                case 0:
                    bytes = bytes[..at];
                    break;
                case 1:
                    // Joins the start to a tail from anywhere, so a piece goes missing or comes
                    // twice. Of 10 bytes with a place of 4, a tail from 7 leaves 7 bytes, and one
                    // from 2 gives 12.
                    bytes = [.. bytes[..at], .. bytes[Below(bytes.Length)..]];
                    break;
                case 2 or 3:
                    BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at & ~3), Pick(Words));
                    break;
                case 4:
                    BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at & ~1), (ushort)Pick(Words));
                    break;
                default:
                    bytes[at] ^= (byte)(1 << Below(8));
                    break;
            }
        }

        return bytes;
    }

    /// <summary>
    /// Bytes that are no longer valid UTF-8 are decoded to replacement characters and do not throw.
    /// </summary>
    public string Characters(string sound) => Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(sound)));

    /// <summary>For formats that are read line by line.</summary>
    public string Lines(string sound)
    {
        string[] lines = sound.Split('\n');
        for (int left = 1 + Below(3); left > 0; left--)
        {
            // The reference makes the assignment below write into the array, so a later round can
            // pick or damage the changed line.
            ref string line = ref lines[Below(lines.Length)];
            line = Below(10) switch
            {
                0 => "",
                1 => Pick(lines),
                2 => $"{line.Split(' ')[0]} {Text()}",
                3 => line[..Below(line.Length + 1)] + Pick("", "\\"),
                4 when line.Length < 100 => string.Join('\n', Enumerable.Repeat(line, 2000)),
                _ => WithOtherNumbers(line),
            };
            Note(line);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Replaces one of the numbers in a text, or all of them.</summary>
    public string WithOtherNumbers(string text)
    {
        // -1 stands for all numbers, which then become the same one. Otherwise one is chosen by
        // its place: with place 1 and "-3", "(0, 1.7, 4.89)" becomes "(0, -3, 4.89)". A text
        // without numbers comes back unchanged.
        int chosen = OneIn(4) ? -1 : Below(Math.Max(NumberPattern().Count(text), 1)), index = 0;
        string other = Number();
        return NumberPattern().Replace(text, found => chosen < 0 || chosen == index++ ? other : found.Value);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?(e-?\d+)?")]
    private static partial Regex NumberPattern();
}
