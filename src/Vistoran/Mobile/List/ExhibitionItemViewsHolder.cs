/*
 * Finds the parts of one card by path when the holder is built and keeps them, so that
 * ExhibitionListAdapter can refill the card for another row without searching again. The paths
 * have to match the card's element tree, so renaming or moving an element there means changing
 * them here.
 */
namespace Vistoran.Mobile;

/// <summary>The parts of one card of the exhibition list.</summary>
public sealed class ExhibitionItemViewsHolder(Element root) : ViewsHolder(root)
{
    public Label ExhibitionId { get; } = root.Child<Label>("Content/ExhibitionId");
    public Label ExhibitionTitle { get; } = root.Child<Label>("Content/TopPanel/Title");
    public Picture ExhibitionImage { get; } = root.Child<Picture>("Content/ExhibitionImage/Image");
    public Label ExhibitionLikes { get; } = root.Child<Label>("Content/BottomPanel/Info/Likes/Text");
    public Label ExhibitionViews { get; } = root.Child<Label>("Content/BottomPanel/Info/Views/Text");
    public Label ExhibitionCreator { get; } = root.Child<Label>("Content/TopPanel/Creator/Name");
    public Label ExhibitionTimestamp { get; } = root.Child<Label>("Content/TopPanel/Creator/Date");
    public Button ExhibitionLink { get; } = root.Child<Button>("Content/BottomPanel/Viewers/Normal/Button");
    /// <summary>
    /// Same path as ExhibitionImage, taken here as a button: a tap on the picture does what
    /// ExhibitionLink does.
    /// </summary>
    public Button ExhibitionSecondaryLink { get; } = root.Child<Button>("Content/ExhibitionImage/Image");
    public Button ExhibitionVRLink { get; } = root.Child<Button>("Content/BottomPanel/Viewers/VR/Button");
    public Panel Content { get; } = root.Child<Panel>("Content");

    /// <summary>The routine that is fetching the card's picture.</summary>
    public Routine? ThumbnailRoutine { get; set; }
}
