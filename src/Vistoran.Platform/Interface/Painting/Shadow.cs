namespace Vistoran.Platform.Interface;

/// <summary>A soft black shadow under a panel: how far it blurs, how far it drops, and how dark it is, 0 to 1.</summary>
public readonly record struct Shadow(float Blur, float Drop, float Strength);
