using System.Globalization;

namespace Vistoran.Core;

/// <summary>Reads vector text: numbers between commas, in brackets or not. Surplus pieces are ignored.</summary>
public static class SerializationUtils
{
    /// <summary>
    /// The largest coordinate of a point that others hand in. Beyond it a point is coarser than a centimetre, and a scene
    /// no longer holds together.
    /// </summary>
    public const float Reach = 100_000f;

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

    /// <summary>A point that a scene can hold.</summary>
    /// <exception cref="FormatException">The text is no point, or one farther out than <see cref="Reach"/>.</exception>
    public static Vector3 StringToScenePoint(string? text)
    {
        Vector3 point = StringToVector3(text);
        return IsWithinReach(point.X) && IsWithinReach(point.Y) && IsWithinReach(point.Z)
            ? point
            : throw new FormatException(FormattableString.Invariant(
                $"{Quoted(text!)} lies beyond what a scene can hold: each number must be from -{Reach} to {Reach}."));
    }

    public static bool IsWithinReach(float number) => Math.Abs(number) <= Reach;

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

    private static FormatException Unreadable(string text, string expected) => new($"{Quoted(text)} is not {expected}.");

    private static string Quoted(string text) => $"\"{(text.Length > LongestQuote ? text[..LongestQuote] + "..." : text)}\"";
}
