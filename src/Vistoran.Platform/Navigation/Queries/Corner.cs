namespace Vistoran.Platform.Navigation;

/// <summary>A point of the outline that paths bend around, with the directions of the two walls that meet in it.</summary>
internal sealed class Corner(int index, Place place, Vector2 firstWall, Vector2 secondWall)
{
    private const float Parallel = 0.002f;

    public int Index { get; } = index;
    public Place Place { get; } = place;
    public List<(int Index, float Distance)> Neighbours { get; } = [];

    /// <summary>Whether a line in this direction has both walls on one side, as every line of a taut path has.</summary>
    public bool IsRoundedBy(Vector2 direction)
    {
        float first = Vector2.Cross(direction, firstWall), second = Vector2.Cross(direction, secondWall);
        return MathF.Min(first, second) > -Parallel || MathF.Max(first, second) < Parallel;
    }
}
