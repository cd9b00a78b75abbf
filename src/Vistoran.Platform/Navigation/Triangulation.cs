namespace Vistoran.Platform.Navigation;

/// <summary>The walkable area as triangles that face up: three indices each.</summary>
public sealed record Triangulation(Vector3[] Vertices, int[] Indices);
