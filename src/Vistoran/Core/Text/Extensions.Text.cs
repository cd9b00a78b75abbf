using System.Globalization;

namespace Vistoran.Core;

// The text forms in which documents and hosts carry vectors and colours. SerializationUtils reads them back.
public static partial class Extensions
{
    /// <summary>
    /// Rotations, tilings and other values that are never compared through their text are written with this many decimals,
    /// so that saving and reading them again changes nothing.
    /// </summary>
    public const int FineDecimals = 5;

    /// <summary>"(x, y, z)" with a fixed number of decimals.</summary>
    public static string ToText(this Vector3 vector, int decimals = 1) => Bracket([vector.X, vector.Y, vector.Z], decimals);

    /// <summary>"(x, y)" with a fixed number of decimals.</summary>
    public static string ToText(this Vector2 vector, int decimals = 1) => Bracket([vector.X, vector.Y], decimals);

    /// <summary>"(x, y, z, w)" with a fixed number of decimals.</summary>
    public static string ToText(this Quaternion rotation, int decimals = 1) =>
        Bracket([rotation.X, rotation.Y, rotation.Z, rotation.W], decimals);

    /// <summary>Whether two points have the same text, which makes its last decimal a tolerance. No text is made.</summary>
    public static bool TextEquals(this Vector3 a, Vector3 b, int decimals = 1) =>
        a.AsVector2().TextEquals(b.AsVector2(), decimals) && FixedPoint.AreEqual(a.Z, b.Z, decimals);

    /// <inheritdoc cref="TextEquals(Vector3, Vector3, int)"/>
    public static bool TextEquals(this Vector2 a, Vector2 b, int decimals = 1) =>
        FixedPoint.AreEqual(a.X, b.X, decimals) && FixedPoint.AreEqual(a.Y, b.Y, decimals);

    /// <summary>"#RRGGBBAA".</summary>
    public static string ToRGBString(this Color color) => string.Create(
        CultureInfo.InvariantCulture, $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");

    private static string Bracket(float[] numbers, int decimals) =>
        $"({string.Join(", ", numbers.Select(number => FixedPoint.Format(number, decimals)))})";

    private static int ToByte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
