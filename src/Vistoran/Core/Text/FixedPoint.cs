using System.Globalization;

namespace Vistoran.Core;

/// <summary>
/// A number as vector text has it: rounded to seven significant digits and then to a number of decimals, halves away
/// from zero both times. The framework's "F" format would write "-0.0", and digits that a float does not have.
/// </summary>
/// <param name="Digits">The digits of the text without its decimal point, up to the seventh.</param>
/// <param name="Zeros">How many zeros follow them.</param>
internal readonly record struct FixedPoint(int Digits, int Zeros)
{
    private const int SignificantDigits = 7;
    private const int SmallestWithSevenDigits = 1_000_000;

    public static string Format(float value, int decimals)
    {
        if (!float.IsFinite(value))
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        (int digits, int zeros) = Round(value, decimals);
        string text =
            (Math.Abs(digits).ToString(CultureInfo.InvariantCulture) + new string('0', zeros)).PadLeft(decimals + 1, '0');
        return (digits < 0 ? "-" : "") + (decimals > 0 ? text.Insert(text.Length - decimals, ".") : text);
    }

    /// <summary>Whether two numbers have the same text, without making the texts.</summary>
    public static bool AreEqual(float a, float b, int decimals)
    {
        if (a.Equals(b))
        {
            return true;
        }

        // Most pairs are far apart, and walls are compared with each other many times over.
        bool areNear = MathF.Abs(a - b) <= 1f + MathF.Min(MathF.Abs(a), MathF.Abs(b)) * 1e-5f;
        return areNear && Round(a, decimals) == Round(b, decimals);
    }

    private static FixedPoint Round(float value, int decimals)
    {
        double size = Math.Abs((double)value);
        if (size == 0d)
        {
            return default;
        }

        int exponent = (int)Math.Floor(Math.Log10(size)) - (SignificantDigits - 1);
        double scaled = exponent < 0 ? size * Math.Pow(10d, -exponent) : size / Math.Pow(10d, exponent);
        int digits = (int)Math.Round(scaled, MidpointRounding.AwayFromZero);
        if (digits == SmallestWithSevenDigits * 10)
        {
            digits = SmallestWithSevenDigits;
            exponent++;
        }

        int zeros = exponent + decimals;
        if (zeros < 0)
        {
            digits = (int)Math.Round(digits / Math.Pow(10d, -zeros), MidpointRounding.AwayFromZero);
        }

        return new FixedPoint(value < 0f ? -digits : digits, Math.Max(zeros, 0));
    }
}
