/*
 * Pins down the edge rules of the plane geometry in Math3d, Line and Line2D: what counts as
 * inside, crossing, parallel, on a segment or equal. Most points come from At, which lays them on
 * the floor, so the tests work in x and z. Where argument order or axis should not matter, a case
 * is run both ways.
 */
namespace Vistoran.Tests.Core;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(1f, 3f, true)]
    [InlineData(3f, 1f, true)]
    [InlineData(1f, 2f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(-1f, 2f, false)]
    [InlineData(1f, 5f, false)]
    public void APointIsTestedAgainstAnLShapedRoom(float x, float z, bool isInside)
    {
        // The L lacks the square from (2, 2) to (4, 4), so (3, 3) is outside although it lies
        // within the bounding box. (1, 2) is level with an edge of the notch, and must still count
        // as inside.
        Vector3[] room = [At(0, 0), At(4, 0), At(4, 2), At(2, 2), At(2, 4), At(0, 4)];

        // The height of 9 shows that y plays no part in the 3D overload.
        Assert.Equal(isInside, Math3d.IsPointInPolygon(new Vector3(x, 9f, z), room));
        Assert.Equal(isInside, Math3d.IsPointInPolygon(new Vector2(x, z), [.. room.Select(p => new Vector2(p.X, p.Z))]));
    }

    [Theory]
    [InlineData(1f, -1f, 1f, 1f, true)]
    [InlineData(2f, 0f, 2f, 2f, true)]
    [InlineData(1f, 0.1f, 1f, 2f, false)]
    [InlineData(3f, -1f, 3f, 1f, false)]
    [InlineData(1f, 0f, 3f, 0f, false)]
    public void SegmentsCrossWhereTheyTouchButNotWhereTheyOverlap(float x1, float z1, float x2, float z2, bool crosses)
    {
        // Against the segment from (0, 0) to (2, 0), touching its end at (2, 0) counts as a
        // crossing, while lying along it from (1, 0) to (3, 0) does not.
        Assert.Equal(crosses, Math3d.AreLineSegmentsCrossing(At(0, 0), At(2, 0), At(x1, z1), At(x2, z2)));
        Assert.Equal(crosses, Math3d.AreLineSegmentsCrossing(At(x1, z1), At(x2, z2), At(0, 0), At(2, 0)));
    }

    [Theory]
    [InlineData(5f, true, true)]
    [InlineData(6f, true, false)]
    [InlineData(200f, true, false)]
    [InlineData(30f, false, false)]
    public void SegmentsAreParallelMoreReadilyThanLines(float degrees, bool asSegments, bool asLines)
    {
        // The other segment runs along z, so this turn is the angle between the two. At 200
        // degrees they are 20 from parallel once direction is ignored: near enough for segments,
        // too far for lines.
        Vector3 end = Quaternion.Euler(0f, degrees, 0f) * At(0, 3);

        Assert.Equal(asSegments, Math3d.AreLineSegmentsParallel(At(1, 0), At(1, 7), Vector3.Zero, end));
        Assert.Equal(asLines, Math3d.AreLinesParallel(At(1, 0), At(1, 7), Vector3.Zero, end));
        // A segment without length is parallel to nothing, even when it starts on the other one.
        Assert.False(Math3d.AreLineSegmentsParallel(end, end, Vector3.Zero, end));
    }

    [Theory]
    [InlineData(0f, 2f, false, true)]
    [InlineData(0f, 4f, false, false)]
    [InlineData(0f, 4f, true, true)]
    [InlineData(0f, 5f, true, false)]
    [InlineData(0.005f, 2f, true, false)]
    public void APointLiesOnASegment(float x, float z, bool includeEnds, bool liesOn)
    {
        // The 0.01 is not a plain sideways distance: a point only 0.005 beside the middle is
        // already refused.
        Assert.Equal(liesOn, Math3d.PointLineIntersection(At(0, 0), At(0, 4), At(x, z), 0.01f, includeEnds));
        Assert.Equal(liesOn, Math3d.PointLineIntersection(At(0, 0), At(4, 0), At(z, x), 0.01f, includeEnds));
    }

    [Fact]
    public void ProjectionsStayOnTheSegmentAndTheGridRoundsHalvesToEven()
    {
        // The Default variant keeps the exact foot at 2.5. The other rounds it to the even 2 and
        // holds points beyond the ends at 4 and 0.
        Assert.Equal(At(2.5f, 0), Math3d.ProjectPointOnLineSegmentDefault(At(0, 0), At(4, 0), At(2.5f, 3)));
        Assert.Equal(At(2, 0), Math3d.ProjectPointOnLineSegment(At(0, 0), At(4, 0), At(2.5f, 3)));
        Assert.Equal(At(4, 0), Math3d.ProjectPointOnLineSegment(At(0, 0), At(4, 0), At(9, 1)));
        Assert.Equal(At(0, 0), Math3d.ProjectPointOnLineSegment(At(0, 0), At(4, 0), At(-2, 1)));
        // Height is ignored, so 7.5 does no harm, and a drift of 0.0004 is forgiven where 0.01 is
        // not.
        Assert.True(Math3d.IsVectorOnGrid(new Vector3(2.0004f, 7.5f, -3f)));
        Assert.False(Math3d.IsVectorOnGrid(At(2.01f, 3)));
    }

    [Fact]
    public void OutlinesAreEqualInAnyOrderButRepeatsCount()
    {
        Vector3 a = At(0, 0.001f), b = At(1, 0);

        Assert.True(Math3d.ArraysEqual([a, b], [b, At(0, -0.004f)]));
        Assert.False(Math3d.ArraysEqual([a, b], [b, At(0, 0.01f)]));
        // Both lists hold the same distinct points, so only counting the repeats tells them apart.
        Assert.False(Math3d.ArraysEqual([a, a, b], [a, b, b]));
        Assert.False(Math3d.ArraysEqual([a], null));
    }

    [Fact]
    public void LinesMergeAtACommonEndAndIgnoreTheirDirection()
    {
        // The ends at x 1 and 1.04 count as one point and vanish; the outer ends remain, and tag 7
        // is not carried over.
        Line merged = new Line(7, At(1, 0), At(0, 0)).MergeLines(new Line(At(1, 2), At(1.04f, 0)))!;
        Assert.Equal((At(0, 0), At(1, 2), 0), (merged.Start, merged.End, merged.Tag));
        Assert.Null(merged.MergeLines(new Line(At(5, 5), At(6, 6))));

        var line = new Line2D(At(0, 0), At(2, 0));
        // The two points lie half a unit either side of the midpoint (1, 0), the front one along
        // the returned direction.
        Assert.Equal(new Vector2(0f, -1f), line.GetPerpendicularPoints(out Vector2 front, out Vector2 back));
        Assert.Equal((new Vector2(1f, -0.5f), new Vector2(1f, 0.5f)), (front, back));
        // A set drops the reversed line only if its hash code agrees with its equality, so both
        // must ignore direction and small offsets.
        Assert.Single(new HashSet<Line2D> { line, new(At(2.04f, 0), At(0, 0)) });
    }

    private static Vector3 At(float x, float z) => new(x, 0f, z);
}
