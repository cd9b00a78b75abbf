namespace Vistoran.Platform.Interface;

/// <summary>Room on the four sides of a box. A single number stands for all four.</summary>
public readonly record struct Edges(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    /// <summary>Room at the sides, and room above and below.</summary>
    public static implicit operator Edges((float X, float Y) room) => new(room.X, room.Y, room.X, room.Y);

    public Rect Inside(Rect box) =>
        new(box.X + Left, box.Y + Top, MathF.Max(box.Width - Total.X, 0f), MathF.Max(box.Height - Total.Y, 0f));
}
