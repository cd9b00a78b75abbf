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

    /// <summary>Skips blanks and tells whether another part follows.</summary>
    public bool HasPart()
    {
        while (_at < _text.Length && _text[_at] <= ' ')
        {
            _at++;
        }

        return _at < _text.Length;
    }

    public ReadOnlySpan<byte> ReadPart()
    {
        HasPart();
        int start = _at;
        while (_at < _text.Length && _text[_at] > ' ')
        {
            _at++;
        }

        return _text[start.._at];
    }

    public float ReadNumber()
    {
        ReadOnlySpan<byte> part = ReadPart();
        return TryPlainDecimal(part, out float number)
            || (Utf8Parser.TryParse(part, out number, out int used) && used == part.Length && float.IsFinite(number))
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

    // Nearly every number is a few digits around a point, which is several times quicker to read than the general form.
    private static bool TryPlainDecimal(ReadOnlySpan<byte> part, out float number)
    {
        number = 0f;
        bool isNegative = part is [(byte)'-', ..];
        ReadOnlySpan<byte> digits = isNegative ? part[1..] : part;
        if (digits.Length is 0 or > 15 || digits is [(byte)'.'])
        {
            return false;
        }

        long whole = 0;
        int point = -1;
        for (int i = 0; i < digits.Length; i++)
        {
            if (char.IsAsciiDigit((char)digits[i]))
            {
                whole = whole * 10 + (digits[i] - '0');
            }
            else if (digits[i] == '.' && point < 0)
            {
                point = i;
            }
            else
            {
                return false;
            }
        }

        number = (float)((isNegative ? -whole : whole) / PowersOfTen[point < 0 ? 0 : digits.Length - 1 - point]);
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
        int index = 0;
        for (; _at < _text.Length && char.IsAsciiDigit((char)_text[_at]); _at++)
        {
            index = Math.Min(index, 200_000_000) * 10 + (_text[_at] - '0');
        }

        return isNegative ? -index : index;
    }
}
