/*
 * Holds a colour as four floats and converts to it from packed numbers, hexadecimal text and
 * names. TryParseHtml sends text with a leading "#" through its own digit reader and the rest to
 * TryParseName, which ends in FromRgb.
 */
using System.Buffers;
using System.Globalization;

namespace Vistoran.Platform.Mathematics;

/// <summary>An sRGB colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    /// <summary>How bright the colour looks.</summary>
    public float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Alpha does not weigh the other channels, so halfway from White to Clear is a
    /// half-transparent grey.
    /// </summary>
    public static Color Lerp(Color from, Color to, float fraction) => new(
        Scalar.Lerp(from.R, to.R, fraction),
        Scalar.Lerp(from.G, to.G, fraction),
        Scalar.Lerp(from.B, to.B, fraction),
        Scalar.Lerp(from.A, to.A, fraction));

    /// <summary>Reads "#" with 3, 4, 6 or 8 hexadecimal digits, or an HTML colour name. A failure gives white.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = White;
        ReadOnlySpan<char> trimmed = text.AsSpan().Trim();
        if (trimmed is not ['#', .. var digits])
        {
            return TryParseName(trimmed.ToString(), ref color);
        }

        // Checking the digits first means int.Parse below cannot throw.
        if (digits.Length is not (3 or 4 or 6 or 8) || digits.ContainsAnyExcept(HexDigits))
        {
            return false;
        }

        // Short forms have one digit per channel, out of 15: the 8 in "#F80" gives 8 / 15, the
        // same as 0x88 / 255.
        int width = digits.Length > 4 ? 2 : 1;
        // Alpha stays 1 when the text has only three channels.
        Span<float> channels = [1f, 1f, 1f, 1f];
        for (int i = 0; i < digits.Length / width; i++)
        {
            int value = int.Parse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            channels[i] = value / (width == 2 ? 255f : 15f);
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    private static bool TryParseName(string name, ref Color color)
    {
        var named = System.Drawing.Color.FromName(name);
        // FromName does not throw for an unknown name. System colours are refused because they
        // name parts of a desktop.
        if (!named.IsKnownColor || named.IsSystemColor)
        {
            return false;
        }

        // FromRgb masks off the top byte, so alpha is passed separately.
        color = FromRgb((uint)named.ToArgb(), named.A / 255f);
        return true;
    }
}
