/*
 * Binds rows to a set of reused cards. SetData replaces the rows; the list base class calls
 * CreateViewsHolder for a new card and UpdateViewsHolder to fill a card with the row at its
 * ItemIndex. Clicks leave through OnItemClicked, which ExhibitionListView handles. A card's
 * picture loads in a routine of its own, which is stopped before the card is refilled or the rows
 * are replaced.
 */
using System.Globalization;

namespace Vistoran.Mobile;

/// <summary>Fills the cards of the exhibition list.</summary>
/// <param name="imagePlaceholder">Shown for an exhibition that has no thumbnail.</param>
public sealed class ExhibitionListAdapter(Texture imagePlaceholder)
    : ListAdapter<ExhibitionItemViewModel, ExhibitionItemViewsHolder>
{
    private readonly Texture _imagePlaceholder = imagePlaceholder;
    /// <summary>
    /// Every card that CreateViewsHolder made, kept so that StopThumbnails can reach its routine.
    /// </summary>
    private readonly List<ExhibitionItemViewsHolder> _cards = [];

    /// <summary>Raised with the row, the exhibition, and whether it is to be seen in VR.</summary>
    public event Action<int, string, bool>? OnItemClicked;

    public void SetData(IEnumerable<ExhibitionItemViewModel> rows)
    {
        StopThumbnails();
        ResetItems(rows);
        var template = new ExhibitionItemViewsHolder(View.CardTemplate);
        template.ExhibitionTitle.Prepare([.. Data.Select(row => row.TitleSort)]);
        template.ExhibitionCreator.Prepare([.. Data.Select(row => row.Creator)]);
    }

    protected override ExhibitionItemViewsHolder CreateViewsHolder(int itemIndex)
    {
        _cards.Add(new ExhibitionItemViewsHolder(View.NewCard()));
        return _cards[^1];
    }

    protected override void UpdateViewsHolder(ExhibitionItemViewsHolder holder)
    {
        (GameManager manager, int index) = (GameManager.Current, holder.ItemIndex);
        ExhibitionItemViewModel row = Data[index];
        holder.ExhibitionId.Text = row.ExhibitionId;
        holder.ExhibitionTitle.Text = row.TitleSort;
        holder.ExhibitionCreator.Text = row.Creator;
        holder.ExhibitionLikes.Text = manager.Localization.Format("exhibition_item_likes", row.Likes);
        holder.ExhibitionViews.Text = manager.Localization.Format("exhibition_item_views", row.Views);
        // A missing or unreadable date shows as a dash.
        holder.ExhibitionTimestamp.Text =
            DateTimeOffset.TryParse(row.PublishedAt, CultureInfo.InvariantCulture, out DateTimeOffset published)
                ? DateUtils.RelativeDate(published)
                : "-";
        // Assigned rather than added, so that a reused card loses its former row's handlers. They
        // capture this row and index, since the holder may stand for another row later.
        holder.ExhibitionLink.OnClick =
            holder.ExhibitionSecondaryLink.OnClick = () => OnItemClicked?.Invoke(index, row.ExhibitionId, false);
        holder.ExhibitionVRLink.OnClick = () => OpenInVr(index, row.ExhibitionId);

        // Stopped for both branches: a download for the former row could otherwise finish later
        // and replace this row's picture or the placeholder.
        holder.ThumbnailRoutine?.Stop();
        if (string.IsNullOrEmpty(row.ImagePath))
        {
            ImageHandler.AdjustRatio(_imagePlaceholder, holder.ExhibitionImage);
        }
        else
        {
            holder.ThumbnailRoutine =
                manager.ImageHandler.LoadImageFromCacheOrDownload(row.ExhibitionId, row.ImagePath, holder.ExhibitionImage);
        }
    }

    protected override void OnDestroyed() => StopThumbnails();

    private void StopThumbnails() => _cards.ForEach(static card => card.ThumbnailRoutine?.Stop());

    /// <summary>
    /// Without a gyroscope the visitor gets a message and OnItemClicked is not raised, so the list
    /// stays open.
    /// </summary>
    private void OpenInVr(int index, string exhibitionId)
    {
        if (GameManager.Current.DeviceHasGyro)
        {
            OnItemClicked?.Invoke(index, exhibitionId, true);
        }
        else
        {
            ToastManager.Current.ShowMessage(GameManager.Current.Localization.GetString("error_vr"));
        }
    }
}
