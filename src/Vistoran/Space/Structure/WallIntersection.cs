namespace Vistoran.Space;

public enum IntersectionType
{
    /// <summary>One wall ends on the other.</summary>
    Point,

    /// <summary>The walls pass through each other.</summary>
    Cross,

    /// <summary>The tested wall lies within the other.</summary>
    SubWall,

    /// <summary>The other wall lies within the tested one.</summary>
    Overlap,
}

/// <summary>How a tested wall meets another.</summary>
/// <param name="WallToModify">The wall to split or replace.</param>
/// <param name="NewWall">The tested wall, when <paramref name="WallToModify"/> is the other one.</param>
/// <param name="OnThisWall">Whether the split point lies on the tested wall.</param>
/// <param name="ShouldMerge">Whether the tested wall ends on one that runs the same way.</param>
public readonly record struct WallIntersection(
    IntersectionType Type,
    Wall WallToModify,
    Wall? NewWall = null,
    Vector3 SplitPoint = default,
    bool OnThisWall = false,
    bool ShouldMerge = false);
