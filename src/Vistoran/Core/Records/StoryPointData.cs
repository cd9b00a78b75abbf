namespace Vistoran.Core;

/// <summary>One stop of the guided tour. Times are in seconds.</summary>
public sealed class StoryPointData
{
    public string? StoryPointId;
    public string? PointTitle;
    public string? WatchPosition;
    public string? WatchRotation;
    public string? ArtifactId;
    public float TravelTime;
    public float WaitTime;
    public string? AudioUri;

    /// <summary>The place in the tour, from 0.</summary>
    public int PointOrder;

    public string? PointDescription;
    public string? Colour;
}
