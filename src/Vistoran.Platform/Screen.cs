namespace Vistoran.Platform;

/// <summary>The surface the engine draws on. Positions on it are pixels from the bottom left.</summary>
public sealed class Screen : EngineService
{
    public static Screen Current => Engine.Current.Get<Screen>();

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);

    /// <summary>Pixels per interface unit.</summary>
    public float Density { get; private set; } = 1f;

    /// <summary>Asks the system not to dim or lock the display.</summary>
    public bool KeepAwake { get; set; }

    public void Resize(int width, int height, float density = 1f) =>
        (Width, Height, Density) = (Math.Max(width, 1), Math.Max(height, 1), density);
}
