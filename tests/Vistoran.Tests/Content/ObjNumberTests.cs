/*
 * Feeds numbers to the model parser as the coordinates of one vertex and compares them with
 * float.Parse in the invariant culture, or checks the message of the FormatException for a
 * malformed one. The face "f 1 1 1" after the vertex only gives the parser a face to read.
 */
using System.Globalization;
using System.Text;

namespace Vistoran.Tests.Content;

public sealed class ObjNumberTests
{
    [Theory]
    [InlineData("0 -0 12.5")]
    [InlineData("-.5 5. 0.000001")]
    [InlineData("123456789012345 1234567890123456 -98765.4321")]
    [InlineData("1e3 +2 -1.5E-3")]
    [InlineData("3.4028235e38 0.1 -7")]
    public void Numbers_read_as_the_invariant_culture_reads_them(string numbers)
    {
        using var engine = new TestEngine();

        Vector3 position = Parse($"v {numbers}\nf 1 1 1\n").Positions[0];

        float[] expected = [.. numbers.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        // The parser mirrors x, so the first number is expected with its sign turned: "1e3 +2
        // -1.5E-3" must give (-1000, 2, -0.0015).
        Assert.Equal(new Vector3(-expected[0], expected[1], expected[2]), position);
    }

    [Theory]
    [InlineData("1-2")]
    [InlineData("1..2")]
    [InlineData("-")]
    [InlineData(".")]
    [InlineData("1e999")]
    [InlineData("0x10")]
    public void What_is_not_a_number_is_told(string number)
    {
        using var engine = new TestEngine();

        var failure = Assert.Throws<FormatException>(() => Parse($"v 1 {number} 3\nf 1 1 1\n"));

        Assert.Equal($"\"{number}\" is not a number.", failure.Message);
    }

    private static ObjGeometry Parse(string text) =>
        new ObjParser(new ObjSettings(), "", usesMtl: false, "model.obj").Parse(Encoding.UTF8.GetBytes(text), CancellationToken.None);
}
