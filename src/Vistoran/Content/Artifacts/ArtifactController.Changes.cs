namespace Vistoran.Content;

public sealed partial class ArtifactController
{
    /// <summary>Shows or hides the canvas behind the first placement of a picture.</summary>
    public void ShowPaintingCanvas(string artifactId, bool show = true)
    {
        if (PaintingList.FirstOrDefault(painting => painting.ArtifactId == artifactId) is { Body: { } body } found)
        {
            body.Require<CanvasUtilities>().ShowCanvas(show);
            found.HasCanvas = show;
        }
    }

    public void HidePaintingCanvas(string artifactId) => ShowPaintingCanvas(artifactId, show: false);

    public void SetVideoState(string json) => SetVideoState(Json.Read<VideoMessage>(json));

    /// <summary>Sets the volume of the first placement of a video, and plays or pauses it.</summary>
    public void SetVideoState(VideoMessage message)
    {
        if (VideoList.Find(video => video.ArtifactId == message.ArtifactId) is { Body: { IsAlive: true } body }
            && body.GetInChildren<VideoControls>() is { } controls)
        {
            controls.SetVolume(message.Volume);
            controls.Play(message.Play);
        }
    }

    /// <summary>Gives a picture the width that it should have at a height.</summary>
    public void ResizePainting(ArtifactImage painting, float ArtifactDesiredHeight)
    {
        if (painting is { Body: { } body, Height: not 0f })
        {
            body.LocalScale = body.LocalScale with { X = painting.Width / painting.Height * ArtifactDesiredHeight };
        }
    }

    /// <summary>Switches the box colliders of the 3-D objects that a visitor cannot click.</summary>
    public void ToggleColliders(bool interactive)
    {
        foreach (ArtifactObject model in ObjectList.Where(model => model.NonInteractive))
        {
            model.Body?.Get<BoxCollider>()?.IsEnabled = interactive;
        }
    }
}
