namespace Vistoran.Space;

/// <summary>A wall end on the whole-unit grid, which decides what meets. It remembers where the end really is.</summary>
public readonly struct RoomPosition(Vector3 point) : IEquatable<RoomPosition>
{
    public int X { get; } = Snap(point.X);

    /// <summary>The world's z.</summary>
    public int Y { get; } = Snap(point.Z);

    public static bool operator ==(RoomPosition a, RoomPosition b) => a.Equals(b);

    public static bool operator !=(RoomPosition a, RoomPosition b) => !a.Equals(b);

    /// <summary>Orders by x, then by y.</summary>
    public int Compare(RoomPosition other) => X != other.X ? X - other.X : Y - other.Y;

    public Vector3 ToVector3() => point;

    public bool Equals(RoomPosition other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is RoomPosition other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y);

    // Saved points have one decimal, so rounding to that first lands an end on the same grid point after a reload.
    private static int Snap(double value) => (int)Math.Round(Math.Round(Math.Clamp(value, -1e9, 1e9), 1));
}
