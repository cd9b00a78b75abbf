/*
 * Checks the text form of vectors, rotations and colours, in both directions. Numbers are cut to
 * seven significant digits, then rounded to the wanted decimals with halves away from zero. Random
 * values crowded around those halves are compared with the same steps done in decimal arithmetic,
 * and point equality is held to mean equal texts. The remaining tests cover what the readers
 * accept, refuse or replace with a default.
 */
using System.Globalization;
using CsCheck;

namespace Vistoran.Tests.Core;

public sealed class VectorTextTests
{
    // Crowded around the halves of the last decimal, where rounding goes wrong, at sizes from tiny to beyond seven digits.
    private static readonly Gen<float> Awkward = Gen.Select(
        Gen.Int[-2100, 2100], Gen.Int[-7, 8], Gen.Int[-3, 3],
        (n, power, steps) => Nudge((float)(n * 5 * Math.Pow(10, power)), steps));

    /// <summary>
    /// The two roundings matter for -0.35: as a float it is about -0.34999999, which seven digits
    /// restore to -0.35, and that rounds to -0.4. Likewise 1234.5678 becomes 1234.568 first, so
    /// five decimals end in zeros.
    /// </summary>
    [Theory]
    [InlineData(-0.04f, 1, "0.0")]
    [InlineData(-0f, 2, "0.00")]
    [InlineData(0.25f, 1, "0.3")]
    [InlineData(-0.35f, 1, "-0.4")]
    [InlineData(9.96f, 1, "10.0")]
    [InlineData(1234.5678f, 1, "1234.6")]
    [InlineData(1234.5678f, 5, "1234.56800")]
    [InlineData(1e-44f, 5, "0.00000")]
    [InlineData(1e30f, 1, "1000000000000000000000000000000.0")]
    public void NumbersKeepSevenDigitsAndZeroHasNoSign(float value, int decimals, string text) =>
        Assert.Equal($"({text}, {text})", new Vector2(value).ToText(decimals));

    [Fact]
    public void TextAgreesWithDecimalArithmetic() => Gen.Select(Awkward, Gen.Int[1, 5]).Sample(
        (value, decimals) =>
        {
            // E20 splits the value into a mantissa and a power of ten. For 0.35 that is
            // 3.4999999403... and -1; six decimals of the mantissa are seven digits, giving 3.5,
            // and scaling gives 0.35.
            string[] exact = value.ToString("E20", CultureInfo.InvariantCulture).Split('E');
            decimal seven = Math.Round(decimal.Parse(exact[0], CultureInfo.InvariantCulture), 6, MidpointRounding.AwayFromZero);
            decimal size = decimal.Parse($"1E{exact[1]}", NumberStyles.Float, CultureInfo.InvariantCulture);
            // The second rounding works on the shortened number, not on the float, so 0.35 becomes
            // 0.4 at one decimal.
            decimal rounded = Math.Round(seven * size, decimals, MidpointRounding.AwayFromZero);
            string text = rounded.ToString($"F{decimals}", CultureInfo.InvariantCulture);
            Assert.Equal($"({text}, {text}, {text})", new Vector3(value).ToText(decimals));
        },
        iter: 20_000);

    [Fact]
    public void PointsAreEqualExactlyWhenTheirTextsAre() =>
        Gen.Select(Awkward, Gen.Float[-0.1f, 0.1f], Gen.Int[-12, 12], Gen.Int[0, 2], Gen.Int[1, 2]).Sample(
            (value, offset, steps, axis, decimals) =>
            {
                // Only one axis differs, by at most 0.1 and a few float steps, so many pairs fall
                // close to a rounding edge and both outcomes occur.
                Vector3 a = new(value), b = a;
                b[axis] = Nudge(value + offset, steps);
                return a.TextEquals(b, decimals) == (a.ToText(decimals) == b.ToText(decimals));
            },
            iter: 20_000);

    [Fact]
    public void ComparingPointsAllocatesNothing()
    {
        // At one decimal 1.04 and 0.96 both read 1.0, and -0.04 and 0.04 both read 0.0.
        Vector3 a = new(1.04f, 2f, -0.04f), b = new(0.96f, 2f, 0.04f);
        Assert.True(Math3d.VectorEquals(a, b));

        Allocation.AssertNone(() => Math3d.VectorEquals(a, b));
    }

    /// <summary>
    /// Brackets are optional and a fourth part is ignored; empty or missing text gives -999 on each
    /// axis instead of failing.
    /// </summary>
    [Theory]
    [InlineData("(1.5, 0.0, -2.25)", 1.5f, 0f, -2.25f)]
    [InlineData("1.5,0,-2.25", 1.5f, 0f, -2.25f)]
    [InlineData("(1, 2, 3, surplus)", 1f, 2f, 3f)]
    [InlineData("", -999f, -999f, -999f)]
    [InlineData(null, -999f, -999f, -999f)]
    public void PointsAreRead(string? text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), SerializationUtils.StringToVector3(text));

    /// <summary>
    /// The fault lies in the brackets or within the first two numbers, so it also reaches the
    /// tiling reader, which answers (1, 1) where the others throw. 1e39 is too large for a float.
    /// </summary>
    [Theory]
    [InlineData("(1.5, 0.0, -2.25, 1")]
    [InlineData("(7)")]
    [InlineData("(")]
    [InlineData("(abc, 1, 2, 3)")]
    [InlineData("(2, NaN, 0, 0)")]
    [InlineData("(-Infinity, 0, 0, 0)")]
    [InlineData("(2, 1e39, 0, 0)")]
    public void BadTextFailsExceptAsATiling(string text)
    {
        Assert.Contains(text, Assert.Throws<FormatException>(() => SerializationUtils.StringToVector3(text)).Message);
        Assert.Throws<FormatException>(() => SerializationUtils.StringToQuaternion(text));
        Assert.Equal(Vector2.One, SerializationUtils.StringToVector2(text));
    }

    [Fact]
    public void RotationsAndTilingsSurviveACultureWithDecimalCommas()
    {
        // If writing or reading followed the current culture, -0.7 would appear as ~0,7.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };

        Assert.Equal("(0.0, -0.7, 0.0, 0.7)", Quaternion.Euler(0f, -90f, 0f).ToText());
        Assert.Equal(new Quaternion(0f, -0.7f, 0f, 0.7f), SerializationUtils.StringToQuaternion("(0.0, -0.7, 0.0, 0.7)"));
        // Empty text means no rotation here, whereas an empty point becomes -999.
        Assert.Equal(Quaternion.Identity, SerializationUtils.StringToQuaternion(""));
        Assert.Equal(new Vector2(2.5f, 4f), SerializationUtils.StringToVector2("(2.5, 4.0)"));
    }

    /// <summary>
    /// 1.3 is clamped to FF, 0.5 gives 127.5 and rounds up to 80, and -1 is clamped to 00; the last
    /// FF is the opacity.
    /// </summary>
    [Fact]
    public void ColourChannelsAreRoundedAndClamped() => Assert.Equal("#FF8000FF", new Color(1.3f, 0.5f, -1f).ToRGBString());

    /// <summary>
    /// Adding to the bits moves to a neighbouring float, away from zero for positive steps whatever
    /// the sign. Zero is left alone because a negative step from its bits would give NaN.
    /// </summary>
    private static float Nudge(float value, int steps) =>
        value == 0f ? 0f : BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(value) + steps);
}
