namespace Vistoran.Core;

/// <summary>One stop of the guided tour.</summary>
public sealed class StoryPoint
{
    public string? StoryPointId;

    /// <summary>The marker that the editor shows.</summary>
    public SceneObject? Body;

    public string? ArtifactId;

    /// <summary>Seconds to travel to the stop.</summary>
    public float TravelTime;

    /// <summary>Seconds to stay there.</summary>
    public float WaitTime;

    public string? AudioUri;

    /// <summary>The place in the tour, from 0.</summary>
    public int SortOrder;

    public string? Colour;
    public string? StoryId;
    public string? Title;
    public string? Description;

    /// <summary>The marker that a visitor sees through a VR viewer.</summary>
    public SceneObject? VRPoint;

    public StoryPoint()
    {
    }

    public StoryPoint(StoryPointData record)
    {
        StoryPointId = record.StoryPointId;
        Description = record.PointDescription;
        Title = record.PointTitle;
        AudioUri = record.AudioUri;
        Colour = record.Colour;
        ArtifactId = record.ArtifactId;
        SortOrder = record.PointOrder;
        TravelTime = record.TravelTime;
        WaitTime = record.WaitTime;
    }

    /// <summary>Where the visitor stands. While there is a marker, the marker decides.</summary>
    public Vector3 WatchPosition
    {
        get => Body is { IsAlive: true } ? Body.Position : field;
        set;
    }

    /// <summary>Where the visitor looks. While there is a marker, its head decides.</summary>
    public Quaternion WatchRotation
    {
        get => Body is { IsAlive: true } ? Body.Child("Head").Rotation : field;
        set;
    } = Quaternion.Identity;
}
