namespace Vistoran.Core;

/// <summary>One closed outline of walls, with the cornice along their tops.</summary>
public sealed class Room
{
    public bool HideWallCornice;
    public SceneObject? WallCornice;
    public string? WallCorniceColor;

    /// <summary>The outline, in order.</summary>
    public Vector3[] Points = [];

    public void UpdateCorniceColor()
    {
        if (Color.TryParseHtml(WallCorniceColor, out Color color))
        {
            WallCornice?.Require<Renderer>().Material.Color = color;
        }
    }

    /// <summary>Whether the other room has the same points, in any order.</summary>
    public override bool Equals(object? obj) => obj is Room other && Math3d.ArraysEqual(Points, other.Points);

    // Equal rooms may list their points in any order and a hundredth apart, which leaves little to hash.
    public override int GetHashCode() => Points.Length;
}
