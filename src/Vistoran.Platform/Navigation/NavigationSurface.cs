namespace Vistoran.Platform.Navigation;

/// <summary>Bakes the scene's colliders into the navigation mesh. There is one mesh: that of the latest bake.</summary>
public sealed class NavigationSurface : Component
{
    private const int DefaultTileSize = 128, SmallestTileSize = 16, LargestTileSize = 512;

    /// <summary>A bake of this surface has become the mesh.</summary>
    public event Action? Baked;

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Cells along a tile's side. Small tiles carve faster and bake slower; the mesh comes out the same.</summary>
    public int? TileSizeOverride { get; set; }

    public bool IsBaking => NavigationWorld.Current.SurfaceBaking == this;

    /// <summary>
    /// Bakes the colliders as they are now, in the background. The old mesh serves until then, and a bake that began in an
    /// earlier frame is finished first.
    /// </summary>
    public void Bake() => Bake(dropsBakeUnderway: false);

    /// <param name="dropsBakeUnderway">Whether the bake underway is of a scene that has gone, and not worth finishing.</param>
    public void Bake(bool dropsBakeUnderway) => NavigationWorld.Current.Bake(
        this,
        new BakeSettings(Math.Clamp(TileSizeOverride ?? DefaultTileSize, SmallestTileSize, LargestTileSize)),
        dropsBakeUnderway);

    internal void RaiseBaked() => Baked?.Invoke();

    protected override void OnDestroyed() => NavigationWorld.Current.Forget(this);
}
