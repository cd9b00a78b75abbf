/*
 * Draws up to two guides from a point to wall ends that line up with it on x or z.
 * ShowAlignedPoints passes on to DrawGuides only when the point differs from the one remembered,
 * so a pointer at rest does not rebuild the objects. ClearLines removes the guides and forgets
 * that point together.
 */
namespace Vistoran.Space;

public sealed partial class ConstructionController
{
    private const float GuideWidth = 0.1f;
    private const float GuideLift = 0.03f;

    /// <summary>The alignment guides now shown.</summary>
    public readonly List<SceneObject> Lines = [];

    public Material GuideMaterial = null!;

    private Vector3? _guidedPoint;

    /// <summary>
    /// Forgetting the point lets the next call draw again even if the point has not moved.
    /// </summary>
    public void ClearLines()
    {
        Structure.DeleteObjects(Lines);
        Lines.Clear();
        _guidedPoint = null;
    }

    /// <summary>Joins a point to the farthest wall ends that have the same x, or the same z.</summary>
    private void ShowAlignedPoints(Vector3 point, bool alongX, bool alongZ)
    {
        if (_guidedPoint != point)
        {
            DrawGuides(point, alongX, alongZ);
        }
    }

    private void DrawGuides(Vector3 point, bool alongX, bool alongZ)
    {
        ClearLines();
        // Set after ClearLines, which resets it to null.
        _guidedPoint = point;
        List<Vector3> sameX = Structure.EndPoints.FindAll(end => alongX && end.X == point.X);
        // An end that matches on both axes counts under x only, so it never gets two guides.
        List<Vector3> sameZ = [.. Structure.EndPoints.Where(end => alongZ && end.Z == point.Z).Except(sameX)];
        foreach (List<Vector3> aligned in new[] { sameX, sameZ }.Where(aligned => aligned.Count > 0))
        {
            Vector3 farthest = aligned.MaxBy(end => Vector3.Distance(end, point)), lift = Vector3.Up * GuideLift;
            Vector3[] ends = [farthest + lift, point + lift];
            var line = new LineRenderer { Positions = ends, Width = GuideWidth, SharedMaterial = GuideMaterial };
            Lines.Add(new SceneObject("Guide") { Layer = Layers.Decor, Components = { line } }.Spawn());
        }
    }
}
