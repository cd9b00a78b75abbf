namespace Vistoran.Editing;

// Choosing an artifact's frame.
public sealed partial class PopupController
{
    private const int FrameCount = 8;

    /// <summary>The template of one choice, with the button and picture "FrameChangeButton".</summary>
    public Element FrameCanvas = null!;

    /// <summary>Kept for scenes with frame materials of their own. Ours all come from <see cref="FrameMaterials"/>.</summary>
    public Material? frame1;
    public Material? frame2;
    public Material? frame3;

    public void ShowFrameOptions(bool show) => FrameOptions.IsActive = show && ClickedArtifact is { Frameable: true };

    /// <summary>A number that names no frame leaves the artifact without one.</summary>
    public void ChangeFrame(int frameType)
    {
        if (ClickedArtifact?.Body?.Get<CanvasUtilities>() is { } frame)
        {
            frame.RemoveFrame();
            frame.AddFrame(frameType);
            ClickedArtifact.FrameType = Math.Max(frameType, 0);
        }
    }

    private void BuildFrameChoices()
    {
        foreach (int frameType in Enumerable.Range(1, FrameCount))
        {
            Element choice = FrameCanvas.CopyInto(FrameOptions.Object.Child("Canvas/Canvas"));
            choice.Object.Name = $"Frame{frameType}";
            choice.Child<Button>("FrameChangeButton").OnClick = () => ChangeFrame(frameType);
            choice.Child<Picture>("FrameChangeButton").Texture = FrameMaterials.LoadTexture(frameType, "top");
        }
    }
}
