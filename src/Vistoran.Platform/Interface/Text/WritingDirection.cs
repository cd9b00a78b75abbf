/*
 * Sorts the characters of a paragraph into kinds, then walks the runs of equal kind once and
 * writes a level of 0, 1 or 2 for each. Neutral runs depend on the strong text around them, so the
 * walk carries the last strong kind along in one variable.
 */
using System.Text;

namespace Vistoran.Platform.Interface;

/// <summary>
/// Two-way text, reduced to what titles and descriptions need: words, numbers and the punctuation between them, without
/// explicit embeddings. A level is even for left-to-right and odd for right-to-left.
/// </summary>
internal static class WritingDirection
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>Gives each 16-bit unit of a paragraph its level, and returns the paragraph's own.</summary>
    public static byte Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        levels.Clear();
        if (!paragraph.ContainsAnyInRange('\u0590', '\uFEFC'))
        {
            return 0;
        }

        Kind[] kinds = Classify(paragraph);
        // The first strong character decides for the paragraph. With none, Find gives the enum's
        // zero value, Neutral, which counts as left-to-right.
        Kind main = Array.Find(kinds, static kind => kind is Kind.Left or Kind.Right) == Kind.Right ? Kind.Right : Kind.Left;
        Kind before = main;
        for (int i = 0, end; i < kinds.Length; i = end)
        {
            for (end = i + 1; end < kinds.Length && kinds[end] == kinds[i];)
            {
                end++;
            }

            Kind kind = kinds[i];
            if (kind == Kind.Neutral)
            {
                // A number sides with the strong text before it, so blanks between that text and
                // the number stay with the text. The paragraph's ends count as its main direction.
                Kind after = end == kinds.Length ? main : kinds[end] == Kind.Number ? before : kinds[end];
                kind = before == after ? before : main;
            }
            else if (kind != Kind.Number)
            {
                before = kind;
            }

            bool isNested = main == Kind.Right || (kind == Kind.Number && before == Kind.Right);
            levels[i..end].Fill(kind == Kind.Right ? (byte)1 : isNested ? (byte)2 : (byte)0);
        }

        return main == Kind.Right ? (byte)1 : (byte)0;
    }

    private static Kind[] Classify(ReadOnlySpan<char> text)
    {
        var kinds = new Kind[text.Length];
        for (int i = 0, length; i < text.Length; i += length)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune rune, out length);
            // Keeps "12:30" one number. As a neutral within right-to-left text the colon would get
            // level 1 between two runs of level 2, and the halves would swap places.
            bool joinsDigits = text[i] is '.' or ',' or ':' or '/' or '-'
                && i > 0 && kinds[i - 1] == Kind.Number && i + 1 < text.Length && char.IsDigit(text[i + 1]);
            Kind kind = Rune.IsDigit(rune) || joinsDigits ? Kind.Number
                : rune.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) ? Kind.Right
                : Rune.IsLetter(rune) ? Kind.Left
                : Kind.Neutral;
            kinds.AsSpan(i, length).Fill(kind);
        }

        return kinds;
    }
}
