namespace Vistoran.Platform.Navigation;

public enum PathStatus
{
    /// <summary>It ends at the destination, or at the walkable point that stands for it.</summary>
    Complete,

    /// <summary>The destination is walkable but cut off; the path ends as near to it as one can get.</summary>
    Partial,

    /// <summary>One of the ends is nowhere near the mesh. There are no corners.</summary>
    Invalid,
}

/// <summary>The answer to a path query. Asking again with the same path allocates nothing.</summary>
public sealed class NavigationPath
{
    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    /// <summary>Points on the floor from start to end; a single one when those are the same.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Points.Count; i++)
            {
                length += Vector3.Distance(Points[i - 1], Points[i]);
            }

            return length;
        }
    }

    internal List<Vector3> Points { get; } = [];

    internal void Clear()
    {
        Status = PathStatus.Invalid;
        Points.Clear();
    }
}
