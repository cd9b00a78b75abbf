namespace Vistoran.Editing;

/// <summary>The root of the editing tools. Its sibling controllers sit on the same object.</summary>
public sealed partial class LevelDesignController : Component
{
    public LevelDesignCameraController Camera { get; private set; } = null!;

    protected override void Wake() => Camera = Object.Require<LevelDesignCameraController>();
}
