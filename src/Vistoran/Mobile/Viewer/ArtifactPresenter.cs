/*
 * Turns a click on an artifact into a web request, whose answer starts the artifact's audio and
 * fills the pop-up. Start subscribes ShowArtifactPopup to the click event, and the request's
 * callback passes the answer on to Present.
 */
namespace Vistoran.Mobile;

/// <summary>Shows what the service knows about a clicked artifact, and plays its audio.</summary>
public sealed class ArtifactPresenter : Component
{
    public ArtifactPopupView ArtifactPopup = null!;
    public AudioPlayer AudioPlayer = null!;

    private Artifact? _lastArtifactClicked;
    private Routine? _request;

    public void ShowArtifactPopup(Artifact? artifact)
    {
        if (artifact is null)
        {
            return;
        }

        // A slow answer about the artifact before must not replace the answer about this one.
        _request?.Stop();
        _request = StartRoutine(WebServices.GetArtifactInfo(artifact.ArtifactId, answer => Present(artifact, answer)));
        // The field still holds the click before this one, so a video's link opens only on a
        // second click in a row. Updating it earlier would open the link on the first.
        if (artifact == _lastArtifactClicked && artifact is ArtifactVideo { Type: "video", URL: { } url }
            && url.Contains("youtube", StringComparison.Ordinal))
        {
            Links.Open(url);
        }

        _lastArtifactClicked = artifact;
    }

    public void HidePopup() => ArtifactPopup.HidePopup();

    protected override void Start() => ControllerPool.Instance.SceneNavigationController.OnArtifactClicked += ShowArtifactPopup;

    private void Present(Artifact artifact, string answer)
    {
        try
        {
            // Reading comes first, so a malformed answer is logged before any audio or pop-up
            // starts.
            ArtifactResponse response = Json.Read<ArtifactResponse>(answer);
            AudioPlayer.PlayAudio(artifact.AudioUri, AudioPlayer.ExhibitionAudioType.Artifact);
            ArtifactPopup.ShowPopup(response);
        }
        catch (FormatException exception)
        {
            Log.Error(exception.Message);
        }
    }
}
