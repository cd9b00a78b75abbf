/*
 * Tests the geometry beneath rooms and floors without starting an app: finding closed outlines
 * among walls and doors, filling an outline with triangles, and telling whether two outlines
 * overlap. The tables cover shapes that were chosen one by one, with huge and NaN coordinates
 * among them. The last test sends random scribbles through all three steps in turn and asks only
 * that nothing throws and that the meshes stay finite.
 */
using CsCheck;

namespace Vistoran.Tests.Space;

public sealed class OutlineTests
{
    /// <summary>
    /// The last column lists the corners of each outline found, sorted so that the order of
    /// discovery does not matter. One rectangle gives "4". Two side by side give "4 4 6", the 6
    /// being the outline around both. In the row with the door from 5.5 to 2, the gap is closed by
    /// the door and its two ends count as corners, 4 + 2 = 6.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("0,0 4,0 4,3", "", "")]
    [InlineData("0,0 4,0 4,3 0,3 0,0", "", "4")]
    [InlineData("0,0 4,0 8,0 8,3 4,3 0,3 0,0|4,0 4,3", "", "4 4 6")]
    [InlineData("0,0 4,0 4,4 0,4 0,0 1,1 2,1", "", "4")] // A chain that ends in the open
    [InlineData("0,0 2,0 2,2 0,2 0,0|2,2 4,2 4,4 2,4 2,2", "", "4 4")] // Touching at a corner
    [InlineData("0,0 2.96,0|3.04,0 3,3 0,0", "", "3 3")] // Each way round keeps the end that it met first
    [InlineData("0,0 2,0|5.5,0 8,0 8,3 0,3 0,0", "5.5,0 2,0", "6")]
    [InlineData("0,0 0.25,0|3.75,0 4,0 4,3 0,3 0,0", "3.75,0 0.25,0", "4")] // Both stubs join the door
    [InlineData("0,0 2,0 2.3,0 4,0 4,3 0,3 0,0", "", "5 5")] // A piece shorter than the grid
    [InlineData("0,0 4,0|4,0 0,0|1e30,0 0,1e30", "", "2")]
    public void RoomsAreFoundAmongWallsAndDoors(string walls, string doors, string pointCounts) => Assert.Equal(
        pointCounts,
        string.Join(' ', RoomFinder.GetRooms(Plans.Walls(walls), Plans.Doors(doors)).Select(room => room.Length).Order()));

    /// <summary>
    /// Overlapping or folded outlines count by the area they enclose. The crossing one encloses two
    /// triangles of 1 each and gives 2, although its signed area is 0. Outlines without area, with
    /// huge numbers or with NaN give an empty mesh and no error.
    /// </summary>
    [Theory]
    [InlineData("0,0 2,0 2,3 0,3", 6f)]
    [InlineData("0,3 2,3 2,0 1,0 1,0 0,0", 6f)]
    [InlineData("0,0 4,0 4,4 3,4 3,1 1,1 1,4 0,4", 10f)]
    [InlineData("0,0 4,0 1,1 0,4", 4f)]
    [InlineData("0,0 2,2 2,0 0,2", 2f)] // Crossing itself
    [InlineData("0,0 2,0 5,0 2,0 2,2 0,2", 4f)] // With a spike
    [InlineData("0,1.5 0,-2 -2.5,0 1,1 -2.5,0 0,-2", 0f)] // There and back again
    [InlineData("0,0 1,0 2,0", 0f)]
    [InlineData("1,1", 0f)]
    [InlineData("0,0 1e30,0 1e30,1e30", 0f)]
    [InlineData("0,0 NaN,0 1,1", 0f)]
    public void AnOutlineIsFilledFacingUp(string outline, float area)
    {
        Mesh mesh = PolygonMesh.Create(Plans.Points(outline), Vector3.Up, isTwoSided: false);

        IEnumerable<Vector3[]> triangles = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3);
        // Half the upward part of the cross product is the signed area of a triangle. A positive
        // value for each one means that all face up and none is degenerate.
        float[] areas = [.. triangles.Select(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Y / 2f)];
        Assert.Equal(area, areas.Sum(), 0.001f);
        Assert.All(areas, part => Assert.True(part > 0f));
        Assert.Equal(mesh.Positions.Select(position => position.ToVector2()), mesh.Uvs);
    }

    /// <summary>
    /// The second outline is always the square from 0,0 to 2,2. Sharing only an edge is no overlap.
    /// In the fourth row 0.9 becomes 0, so the shape merely touches the square.
    /// </summary>
    [Theory]
    [InlineData("1,1 3,1 3,3 1,3", true)]
    [InlineData("0,0 2,0 2,2 0,2", true)]
    [InlineData("2,0 4,0 4,2 2,2", false)]
    [InlineData("-3,0 0.9,0 0.9,2 -3,2", false)] // Fractions are lost
    [InlineData("-1e30,-1e30 1e30,-1e30 0,1e30", true)]
    [InlineData("", false)]
    public void OutlinesOverlapWhenTheyShareArea(string outline, bool overlaps) =>
        Assert.Equal(overlaps, StructureController.Overlaps(Plans.Points(outline), Plans.Points("0,0 2,0 2,2 0,2")));

    [Fact]
    public void ScribblesBreakNothing()
    {
        float[] absurd = [1e30f, -9e4f, float.NaN];
        // Mostly halves between -3 and 3, so that points often coincide, line up and cross, with
        // about one number in 31 taken from the absurd ones.
        Gen<float> number = Gen.Frequency((30, Gen.Int[-6, 6].Select(n => n / 2f)), (1, Gen.Int[0, 2].Select(n => absurd[n])));
        Gen.Select(number, number, (x, z) => new Vector3(x, 0f, z)).Array[1, 24].Sample(
            points =>
            {
                // Pairing each point with the next, and the last with the first, closes the
                // scribble. A single point makes a wall without length.
                Wall[] walls = [.. points.Zip([.. points.Skip(1), points[0]], (start, end) => new Wall(start, end))];
                // The raw scribble is filled as well, since it may cross itself in ways that a
                // found outline does not.
                foreach (Vector3[] outline in RoomFinder.GetRooms(walls, []).Append(points))
                {
                    Mesh mesh = PolygonMesh.Create(outline, Vector3.Up, isTwoSided: true);
                    Assert.All(mesh.Positions, at => Assert.True(at.IsFinitePoint));
                    StructureController.Overlaps(outline, points);
                }
            },
            iter: 2000);
    }
}
