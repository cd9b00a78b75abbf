using System.Globalization;

namespace Vistoran.Core;

/// <summary>Reads vector text: numbers between commas, in brackets or not. Surplus pieces are ignored.</summary>
public static class SerializationUtils
{
    private const int LongestQuote = 80;

    /// <summary>A point; of no text, <see cref="Constants.NullVector"/>.</summary>
    /// <exception cref="FormatException">The text does not begin with three finite numbers.</exception>
    public static Vector3 StringToVector3(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Constants.NullVector;
        }

        Span<float> numbers = stackalloc float[3];
        return TryRead(text, numbers) ? new Vector3(numbers) : throw Unreadable(text, "a point (x, y, z)");
    }

    /// <summary>A rotation as it stands, not normalised; of no text, the identity.</summary>
    /// <exception cref="FormatException">The text does not begin with four finite numbers.</exception>
    public static Quaternion StringToQuaternion(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Quaternion.Identity;
        }

        Span<float> numbers = stackalloc float[4];
        return TryRead(text, numbers) ? new Vector4(numbers).AsQuaternion() : throw Unreadable(text, "a rotation (x, y, z, w)");
    }

    /// <summary>A size or a tiling; of anything unreadable, (1, 1).</summary>
    public static Vector2 StringToVector2(string? text)
    {
        Span<float> numbers = stackalloc float[2];
        return TryRead(text, numbers) ? new Vector2(numbers) : Vector2.One;
    }

    private static bool TryRead(ReadOnlySpan<char> text, Span<float> numbers)
    {
        ReadOnlySpan<char> list = text is ['(', .. var inner, ')'] ? inner : text;
        var pieces = list.Split(',');
        foreach (ref float number in numbers)
        {
            if (!pieces.MoveNext()
                || !float.TryParse(list[pieces.Current], NumberStyles.Float, CultureInfo.InvariantCulture, out number)
                || !float.IsFinite(number))
            {
                return false;
            }
        }

        return true;
    }

    private static FormatException Unreadable(string text, string expected) =>
        new($"\"{(text.Length > LongestQuote ? text[..LongestQuote] + "..." : text)}\" is not {expected}.");
}
