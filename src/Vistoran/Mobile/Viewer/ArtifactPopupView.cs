/*
 * Fills a pop-up with an artifact's title and caption, scrolls it back to the top and switches its
 * object on or off.
 */
namespace Vistoran.Mobile;

public sealed class ArtifactPopupView : Component
{
    public Label Title = null!;
    public Label Description = null!;

    public void ShowPopup(ArtifactResponse response)
    {
        Object.IsActive = true;
        (Title.Text, Description.Text) = (response.title, response.caption);
        Description.Object.GetInParents<ScrollView>()?.Position = 0f;
    }

    public void HidePopup() => Object.IsActive = false;
}
