using System.Runtime.InteropServices;

namespace Vistoran.Space;

// The wall tool: from the press to the release.
public sealed partial class ConstructionController
{
    /// <summary>The snapping radius just after a wall was placed, when the next one most likely continues it.</summary>
    public const float MaxDistance = 3f;

    public const float MinDistance = 0.9f;
    public const float BuffDuration = 1f;

    /// <summary>The side of the square around the origin in which walls can be drawn.</summary>
    public float GridSize = 40f;

    /// <summary>How near a wall's end the pointer must be to start there.</summary>
    public float MinimumSnapDistance = MinDistance;

    /// <summary>The body of the wall being drawn.</summary>
    public SceneObject? CurrentWall;

    /// <summary>The lines through the start along which the wall may run.</summary>
    public List<Line> CurrentSnappingLines = [];

    /// <summary>Whether the last press missed the ground.</summary>
    public bool IsClickOutOfBounds;

    public bool IsPlacingWall { get; private set; }

    private static Vector3 GroundPoint => RaycastUtils.GetWorldPoint(Pool.CameraController.GetCurrentCamera(), snapping: true);

    /// <summary>Throws away the wall that is being drawn. The tool keeps running.</summary>
    public void CancelWall()
    {
        CurrentWall?.Destroy();
        EndDrag();
    }

    private IEnumerator<Wait> DrawWalls()
    {
        while (true)
        {
            if (InputState.Current.WasButtonPressed(0))
            {
                OnWallPlacementStarted?.Invoke();
                SetStartingPoint();
            }
            else if (CurrentWall is not { } body)
            {
                HighlightMapPosition();
            }
            else
            {
                Adjust(body);
                ShowLength(body);
                if (!InputState.Current.IsButtonHeld(0))
                {
                    SetEndPoint(body);
                }
            }

            yield return Wait.NextFrame;
        }
    }

    private static void ShowLength(SceneObject body)
    {
        // The margin keeps a length of 3 that was measured as 2.9999998 from reading 2.
        if ((int)(body.LocalScale.Z + StructureController.LineTolerance) is > 0 and var length)
        {
            Pool.PopupController.ShowWallLength(InputState.Current.PointerPosition, length);
        }
        else
        {
            Pool.PopupController.HideWallLength();
        }
    }

    private void HighlightMapPosition()
    {
        Vector3 point = Structure.StartPoint.Position = ClosestEndPoint(GroundPoint);
        ShowAlignedPoints(point, alongX: true, alongZ: true);
    }

    private void SetStartingPoint()
    {
        CancelWall();
        Vector3 point = GroundPoint;
        IsClickOutOfBounds = point == Constants.NullVector;
        if (IsClickOutOfBounds)
        {
            return;
        }

        Vector3 start = Structure.StartPoint.Position = Structure.EndPoint.Position = ClosestEndPoint(point);
        IsPlacingWall = Structure.EndPoint.IsActive = true;
        CurrentSnappingLines = GetSnappingLines(start);
        CurrentWall = Structure.WallTemplate.Instantiate();
        MatchTransparency(new Wall(start, start) { Body = CurrentWall });
        Adjust(CurrentWall);
    }

    private void Adjust(SceneObject body)
    {
        Vector3 point = GroundPoint, start = Structure.StartPoint.Position, end = Structure.EndPoint.Position;
        if (point == Constants.NullVector)
        {
            return;
        }

        if (NearestOnSnappingLines(point) is var nearest && Math3d.IsVectorOnGrid(nearest))
        {
            end = Math3d.RoundVector(nearest);
        }

        ShowAlignedPoints(end, alongX: end.X != start.X, alongZ: end.Z != start.Z);
        Structure.ShapeWallBody(body, start, end, start.Y + Structure.WallHeight / 2f, Structure.WallHeight);
    }

    private void EndDrag()
    {
        ClearLines();
        Pool.PopupController.HideWallLength();
        CurrentWall = null;
        IsPlacingWall = Structure.EndPoint.IsActive = false;
        CurrentSnappingLines.Clear();
    }

    private Vector3 ClosestEndPoint(Vector3 point) =>
        Nearest(point, CollectionsMarshal.AsSpan(Structure.EndPoints), MinimumSnapDistance);

    private Vector3 NearestOnSnappingLines(Vector3 point)
    {
        Span<Vector3> projections = stackalloc Vector3[CurrentSnappingLines.Count];
        for (int i = 0; i < projections.Length; i++)
        {
            projections[i] = Math3d.ProjectPointOnLineSegment(CurrentSnappingLines[i].Start, CurrentSnappingLines[i].End, point);
        }

        return Nearest(point, projections, float.PositiveInfinity);
    }

    /// <summary>The first of the nearest candidates within a radius, or else the point itself.</summary>
    private static Vector3 Nearest(Vector3 point, ReadOnlySpan<Vector3> candidates, float radius)
    {
        Vector3 nearest = point;
        foreach (Vector3 candidate in candidates)
        {
            if (Vector3.Distance(candidate, point) is var distance && distance < radius)
            {
                (nearest, radius) = (candidate, distance);
            }
        }

        return nearest;
    }

    /// <summary>Both axes and both diagonals through a point, from edge to edge of the grid.</summary>
    private List<Line> GetSnappingLines(Vector3 start)
    {
        float half = GridSize / 2f;
        return
        [
            new Line(new Vector3(-half, 0f, start.Z), new Vector3(half, 0f, start.Z)),
            new Line(new Vector3(start.X, 0f, -half), new Vector3(start.X, 0f, half)),
            new Line(Edge(1f, 1f), Edge(-1f, -1f)),
            new Line(Edge(-1f, 1f), Edge(1f, -1f)),
        ];

        Vector3 Edge(float x, float z) =>
            start with { Y = 0f } + new Vector3(x, 0f, z) * MathF.Min(half - x * start.X, half - z * start.Z);
    }
}
