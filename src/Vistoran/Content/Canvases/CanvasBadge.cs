namespace Vistoran.Content;

/// <summary>Keeps a sign square and in its place on a canvas of any proportions.</summary>
public sealed class CanvasBadge : Component
{
    /// <summary>The sign's side, as a share of the canvas's shorter side.</summary>
    public float Size = 0.25f;

    /// <summary>The corner that the sign keeps to, as signs along x and y; zero is the centre.</summary>
    public Vector2 Corner;

    protected override void LateUpdate()
    {
        Vector2 canvas = Vector2.Abs(Object.Parent!.WorldScale.AsVector2());
        if (Math.Min(canvas.X, canvas.Y) is > 0f and var shorter)
        {
            Vector2 scale = new Vector2(Size * shorter) / canvas;
            Object.LocalScale = new Vector3(scale, 1f);
            Object.LocalPosition = new Vector3(Corner * (new Vector2(0.5f) - scale * 0.8f), Object.LocalPosition.Z);
        }
    }
}
