namespace Vistoran.Core;

/// <summary>One corner of a cornice band: its point inside the wall, its point in the room, and the corner's angle.</summary>
public readonly record struct InnerPolygonEdge(Vector3 Point1, Vector3 Point2, float Angle);
