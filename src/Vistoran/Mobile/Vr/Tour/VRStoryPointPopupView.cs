/*
 * Two independent switches decide what is seen: ShowInfo turns the whole container on or off for
 * the marker, while ShowTexts swaps the text panel for the button that reopens it.
 */
namespace Vistoran.Mobile;

/// <summary>A marker's text panel, which folds away into a button.</summary>
public sealed class VRStoryPointPopupView : Component
{
    public SceneObject InfoContainer = null!;
    public VRArtifactPopupView StoryPointPopup = null!;
    public Button InfoButton = null!;
    public Button CloseButton = null!;

    public void SetData(StoryPoint point) => StoryPointPopup.FillPopupInfo(point.Title, point.Description);

    /// <summary>
    /// The fold is left as it was, so texts that the visitor closed come back as the button.
    /// </summary>
    public void ShowInfo(bool show) => InfoContainer.IsActive = show;

    protected override void Wake()
    {
        ShowTexts(true);
        (InfoButton.OnClick, CloseButton.OnClick) = (() => ShowTexts(true), () => ShowTexts(false));
    }

    private void ShowTexts(bool show) => (StoryPointPopup.Object.IsActive, InfoButton.IsActive) = (show, !show);
}
