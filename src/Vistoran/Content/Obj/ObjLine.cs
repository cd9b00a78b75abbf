using System.Buffers.Text;
using System.Text;

namespace Vistoran.Content;

/// <summary>
/// Reads the blank-separated parts of one line straight from the file's bytes, since large models have millions.
/// </summary>
internal ref struct ObjLine(ReadOnlySpan<byte> text)
{
    private static readonly double[] PowersOfTen = [.. Enumerable.Range(0, 16).Select(power => Math.Pow(10, power))];

    private readonly ReadOnlySpan<byte> _text = text;
    private int _at;

    // The loops below count in locals, which the compiler keeps in registers, rather than in the fields of the line.

    /// <summary>Skips blanks and tells whether another part follows.</summary>
    public bool HasPart()
    {
        ReadOnlySpan<byte> text = _text;
        int at = _at;
        while ((uint)at < (uint)text.Length && text[at] <= ' ')
        {
            at++;
        }

        _at = at;
        return at < text.Length;
    }

    public ReadOnlySpan<byte> ReadPart()
    {
        HasPart();
        ReadOnlySpan<byte> text = _text;
        int start = _at, at = start;
        while ((uint)at < (uint)text.Length && text[at] > ' ')
        {
            at++;
        }

        _at = at;
        return text[start..at];
    }

    public float ReadNumber()
    {
        if (TryPlainDecimal(out float number))
        {
            return number;
        }

        ReadOnlySpan<byte> part = ReadPart();
        return Utf8Parser.TryParse(part, out number, out int used) && used == part.Length && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{Encoding.UTF8.GetString(part)}\" is not a number.");
    }

    /// <summary>Reads "v", "v/vt", "v//vn" or "v/vt/vn" as written, with 0 for what is left out.</summary>
    public (int Position, int Uv, int Normal) ReadCorner()
    {
        (int, int, int) corner = (ReadIndex(), SkipSlash() ? ReadIndex() : 0, SkipSlash() ? ReadIndex() : 0);
        return _at == _text.Length || _text[_at] <= ' '
            ? corner
            : throw new FormatException($"The face \"{ToString()}\" has a bad index.");
    }

    public override readonly string ToString() => MtlParser.CleanLine(Encoding.UTF8.GetString(_text));

    // Nearly every number is a few digits around a point, which is several times quicker to read than the general form. The
    // next part is read only if it has that form.
    private bool TryPlainDecimal(out float number)
    {
        number = 0f;
        HasPart();
        ReadOnlySpan<byte> text = _text;
        int at = _at;
        bool isNegative = (uint)at < (uint)text.Length && text[at] == '-';
        at += isNegative ? 1 : 0;
        int first = at;
        long whole = 0;
        int point = -1;
        for (; (uint)at < (uint)text.Length && text[at] > ' '; at++)
        {
            uint digit = (uint)(text[at] - '0');
            if (digit <= 9)
            {
                whole = whole * 10 + digit;
            }
            else if (text[at] == '.' && point < 0)
            {
                point = at;
            }
            else
            {
                return false;
            }
        }

        if (at - first is 0 or > 15 || at - first == 1 && point >= 0)
        {
            return false;
        }

        number = (float)((isNegative ? -whole : whole) / PowersOfTen[point < 0 ? 0 : at - 1 - point]);
        _at = at;
        return true;
    }

    private bool SkipSlash() => Skip((byte)'/');

    private bool Skip(byte expected)
    {
        bool isThere = _at < _text.Length && _text[_at] == expected;
        _at += isThere ? 1 : 0;
        return isThere;
    }

    // An index too long for an int stops growing, and is then out of range like any other that is too large.
    private int ReadIndex()
    {
        bool isNegative = Skip((byte)'-');
        ReadOnlySpan<byte> text = _text;
        int at = _at, index = 0;
        for (uint digit; (uint)at < (uint)text.Length && (digit = (uint)(text[at] - '0')) <= 9; at++)
        {
            index = Math.Min(index, 200_000_000) * 10 + (int)digit;
        }

        _at = at;
        return isNegative ? -index : index;
    }
}
