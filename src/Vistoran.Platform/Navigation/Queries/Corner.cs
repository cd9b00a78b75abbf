namespace Vistoran.Platform.Navigation;

/// <summary>The sides of a line on which a corner's walls lie. A line along a wall has them on both.</summary>
[Flags]
internal enum WallSides : byte
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = Left | Right,
}

/// <summary>A point of the outline that paths bend around, with the directions of the two walls that meet in it.</summary>
internal sealed class Corner(int index, Place place, Vector2 firstWall, Vector2 secondWall)
{
    private const float Parallel = 0.002f;

    public int Index { get; } = index;
    public Place Place { get; } = place;

    /// <summary>
    /// Where the walls lie from a line in this direction. A line of a taut path has both on one side; it has
    /// <see cref="WallSides.None"/> when they lie on either side of it.
    /// </summary>
    public WallSides SidesOf(Vector2 direction) => SidesOf(direction, direction.Length());

    /// <param name="length">That of the direction, which the caller may have at hand already.</param>
    public WallSides SidesOf(Vector2 direction, float length)
    {
        float first = Vector2.Cross(direction, firstWall), second = Vector2.Cross(direction, secondWall);
        float parallel = Parallel * length;
        WallSides left = MathF.Min(first, second) >= -parallel ? WallSides.Left : WallSides.None;
        return left | (MathF.Max(first, second) <= parallel ? WallSides.Right : WallSides.None);
    }
}
