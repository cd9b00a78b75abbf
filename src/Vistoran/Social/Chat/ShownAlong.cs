namespace Vistoran.Social;

/// <summary>Switches an object elsewhere on and off with its own, as a tab's content does the mark on its header.</summary>
public sealed class ShownAlong : Component
{
    public SceneObject Companion = null!;

    protected override void OnEnabled() => Companion.IsActive = true;

    protected override void OnDisabled() => Companion.IsActive = false;
}
