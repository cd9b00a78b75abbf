namespace Vistoran.Mobile;

/// <summary>The title and description of a stop. Its tweens are open while the visitor has tucked the text away.</summary>
public sealed class StoryPointPopupView : Component
{
    public Label Title = null!;
    public ProgressiveText Description = null!;

    /// <summary>What is faded out when the pop-up is hidden.</summary>
    public Element Group = null!;

    public Tween CloseButtonPositionAnimation = null!;
    public Tween CloseButtonIconAnimation = null!;

    private StoryPoint? _activeStoryPoint;

    public void FillPopup(StoryPoint point)
    {
        // The author may have rewritten the stop since the last preview.
        if (point == _activeStoryPoint && Title.Text == (point.Title ?? "") && Description.CurrentText == (point.Description ?? ""))
        {
            return;
        }

        Title.Text = point.Title;
        Description.ShowText(point.Description, instant: !string.IsNullOrEmpty(point.AudioUri));
        _activeStoryPoint = point;
    }

    public void ShowPopup(bool show)
    {
        Group.Opacity = show ? 1f : 0f;
        CloseButtonIconAnimation.Object.IsActive = show;
        CloseButtonPositionAnimation.IsOpen = CloseButtonIconAnimation.IsOpen = false;
    }

    public void TogglePopup()
    {
        bool isTuckedAway = Group.Opacity > 0f;
        Group.Opacity = isTuckedAway ? 0f : 1f;
        CloseButtonPositionAnimation.IsOpen = CloseButtonIconAnimation.IsOpen = isTuckedAway;
    }

    public void SetTextPaused(bool pause) => Description.Paused = pause;
}
