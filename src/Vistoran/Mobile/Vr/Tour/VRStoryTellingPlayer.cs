/*
 * Rebuilds its markers from the exhibition's story points after an import or a deletion, and opens
 * or closes them together through ShowStory. A gaze on a marker goes through StartPointProgress
 * and the Stop methods, which keep at most one marker active in ActiveStoryPoint. The marker
 * itself runs its ring, moves the visitor and also writes that field when it completes. The visit
 * event then comes back here to play the stop's audio.
 */
namespace Vistoran.Mobile;

/// <summary>The guided tour by gaze: a numbered marker at every stop, and a button that shows and hides them.</summary>
public sealed class VRStoryTellingPlayer : Component
{
    private const float MarkerLift = 0.04f;

    /// <summary>Carries a <see cref="VRStoryPoint"/>, and has a label "Order" somewhere below it.</summary>
    public SceneObject MarkerTemplate = null!;

    public AudioPlayer AudioPlayer = null!;
    public TrailController StoryTrailController = null!;
    public Button StoryButton = null!;
    public Icon StoryOpenIcon = null!;
    public Icon StoryClosedIcon = null!;
    public Picture ToggleStoryImage = null!;
    public Label ToggleStoryText = null!;

    /// <summary>The marker that is being filled, or was reached last.</summary>
    public VRStoryPoint? ActiveStoryPoint;

    private readonly List<VRStoryPoint> _markers = [];
    private bool _storyOpen;

    private static List<StoryPoint> Points => ControllerPool.Instance.StoryTellingController.ExhibitionStoryPoints;

    /// <summary>Numbers the points from 1 and makes their markers, hidden.</summary>
    public void ShowStoryPoints()
    {
        // Closing comes before the markers are destroyed, so that ActiveStoryPoint and the trail
        // do not outlast them.
        ShowStory(false);
        _markers.ForEach(marker => marker.Object.Destroy());
        _markers.Clear();
        StoryButton.IsActive = Points.Count > 0;
        foreach (StoryPoint point in Points.OrderBy(point => point.SortOrder).ToList())
        {
            // Orders 3, 7, 7 become 1, 2, 3. GetNextStoryPoint looks for a strictly greater order,
            // so of two equal ones it would skip the second.
            point.SortOrder = _markers.Count + 1;
            _markers.Add(CreateMarker(point));
        }
    }

    public void ToggleVRStoryPointsVisibility()
    {
        ShowStory(!_storyOpen);
        if (_storyOpen && _markers is [var first, ..])
        {
            // Opening the tour takes the visitor straight to the first stop. This must follow
            // ShowStory, which clears the active marker that the completion sets.
            first.OnProgressComplete();
        }
    }

    public void PlayStoryPointAudio(StoryPoint point)
    {
        AudioPlayer.DiscardAudio(AudioPlayer.ExhibitionAudioType.Story);
        AudioPlayer.PlayAudio(point.AudioUri, AudioPlayer.ExhibitionAudioType.Story);
    }

    public void StartPointProgress(VRStoryPoint marker)
    {
        // A gaze that stays on or returns to the active marker changes nothing, so its ring is not
        // restarted.
        if (marker != ActiveStoryPoint)
        {
            StopPointProgress();
            ActiveStoryPoint = marker;
            marker.StartProgress();
        }
    }

    public void StopPointIncompleteProgress()
    {
        // A full ring is left alone: the stop that was reached keeps its text when the gaze moves
        // away.
        if (ActiveStoryPoint is { Progress: < 1f })
        {
            StopPointProgress();
        }
    }

    public void StopPointProgress()
    {
        ActiveStoryPoint?.StopProgress();
        // A full ring waits in ShowProgress for as long as its marker is the active one. Clearing
        // the field is what lets it wind back.
        ActiveStoryPoint = null;
    }

    protected override void Start()
    {
        ControllerPool.Instance.ContentController.OnImportFinished += _ => ShowStoryPoints();
        ControllerPool.Instance.ContentController.OnDeleteExhibitionFinished += ShowStoryPoints;
        ControllerPool.Instance.SceneNavigationController.OnStoryPointVisited += PlayStoryPointAudio;
    }

    private VRStoryPoint CreateMarker(StoryPoint point)
    {
        // Only the yaw of the watch rotation is used, so the marker stays level even if the stop
        // looks up or down.
        SceneObject body = point.VRPoint = MarkerTemplate.Instantiate(
            point.WatchPosition + Vector3.Up * MarkerLift,
            Quaternion.Euler(0f, point.WatchRotation.Normalized.EulerAngles.Y, 0f));
        HelperFunctions.FindInChildrenIncludingInactive(body, "Order")!.Require<Label>().Text = $"{point.SortOrder}";
        VRStoryPoint marker = body.Require<VRStoryPoint>();
        marker.SetStoryPoint(point);
        body.IsActive = false;
        return marker;
    }

    private void ShowStory(bool open)
    {
        (_storyOpen, ActiveStoryPoint) = (open, null);
        StoryTrailController.StopTrail();
        // Hiding a marker also resets its ring and text, through its OnDisabled.
        _markers.ForEach(marker => marker.Object.IsActive = open);
        (ToggleStoryImage.Icon, ToggleStoryText.Text) = open ? (StoryOpenIcon, "Close Story") : (StoryClosedIcon, "Open Story");
    }
}
