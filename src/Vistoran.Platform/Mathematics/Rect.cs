namespace Vistoran.Platform.Mathematics;

/// <summary>A rectangle from its corner of least x and y. It holds its lower edges and not its upper ones.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size * 0.5f;

    public static Rect Between(Vector2 corner, Vector2 opposite)
    {
        Vector2 min = Vector2.Min(corner, opposite), size = Vector2.Abs(opposite - corner);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
