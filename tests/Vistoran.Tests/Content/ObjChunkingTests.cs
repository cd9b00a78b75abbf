using System.Text;

namespace Vistoran.Tests.Content;

/// <summary>A large file is read in stretches at once; joined, they must give what one reading gives.</summary>
public sealed class ObjChunkingTests
{
    // Groups and materials that begin in one stretch and go on in the next, faces that count back past a stretch's start
    // or name a position written after them, a concave face, a line that goes on, a byte order mark and CRLF.
    private const string Crossings = "\uFEFFv 0 0 0\r\nv 2 0 0\r\nv 2 2 0\r\nv 1 1 0\r\nv 0 2 0\r\nvt 0 0\nvt 1 1\nvn 0 0 1\n"
        + "g first\nusemtl A\nf 1/1/1 2/2/1 3/1/1\nf -5/-2/-1 -3/-1/-1 -1/-2/-1\n"
        + "usemtl B\ng second\no ignored\nusemtl C\nf 1 2 3 4 5\nf 1 2 \\\n 3 \\\n 7\nf 1 2\n"
        + "v 0 0 1\nf 1 2 6 -1\nf 1 2 3 9\nv 1 0 1\nv 1 1 1\nv 0 1 1\ng third\nusemtl D\n"
        + "# a comment that ends in \\\nf -4 -3 -2 -1\ng never used\n";

    public static TheoryData<string> Texts => new(
        [
            Crossings,
            .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Modellers"), "*.obj", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(File.ReadAllText),
        ]);

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_file_read_a_line_at_a_time_gives_what_one_reading_gives(string text)
    {
        using var engine = new TestEngine();

        ObjGeometry whole = Parse(text, int.MaxValue), lines = Parse(text, 1);

        Assert.Equal(whole.Positions, lines.Positions);
        Assert.Equal(whole.Uvs, lines.Uvs);
        Assert.Equal(whole.Normals, lines.Normals);
        Assert.Equal(whole.Corners, lines.Corners);
        Assert.Equal(Described(whole.Groups), Described(lines.Groups));
    }

    [Fact]
    public void The_crossings_keep_their_groups_and_indices()
    {
        using var engine = new TestEngine();

        ObjGeometry geometry = Parse(Crossings, 1);

        Assert.Equal(["0 first A", "6 B B", "33 third D"], Described(geometry.Groups));
        Assert.Equal(new ObjCorner(0, 0, 0), geometry.Corners[3]);
        Assert.Equal((39, new ObjCorner(7, ObjCorner.Absent, ObjCorner.Absent)), (geometry.Corners.Count, geometry.Corners[^1]));
    }

    [Fact]
    public void The_first_broken_line_is_the_one_told()
    {
        using var engine = new TestEngine();
        string text = "v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\nv 1 x 0\nf 1 2 3\nv 1 2\n";

        var failure = Assert.Throws<FormatException>(() => Parse(text, 1));

        Assert.Equal("\"x\" is not a number.", failure.Message);
    }

    private static ObjGeometry Parse(string text, int chunkBytes) =>
        new ObjParser(new ObjSettings { useSuppliedNormals = true }, "", usesMtl: true, "model.obj") { ChunkBytes = chunkBytes }
            .Parse(Encoding.UTF8.GetBytes(text), CancellationToken.None);

    private static string[] Described(List<ObjGroup> groups) =>
        [.. groups.Select(group => $"{group.FirstCorner} {group.Name} {group.MaterialName}")];
}
