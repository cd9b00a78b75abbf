namespace Vistoran.Content;

/// <summary>One of the eight parts of a frame. The signs say where it lies as the visitor sees it.</summary>
/// <param name="Width">0 for the width of the canvas.</param>
/// <param name="Height">0 for the height of the canvas.</param>
public readonly record struct FrameProp(string Name, float XSign, float YSign, float Width, float Height);
