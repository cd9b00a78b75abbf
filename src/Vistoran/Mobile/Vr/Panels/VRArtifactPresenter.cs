/*
 * A gaze click runs from HandleGazeClick through ShowArtifactDescription, which requests the
 * artifact's text, to Present, which starts the audio and has ShowArtifactPopup place and fill the
 * label once the answer comes. The visitor's move does not wait for that answer. One request at a
 * time is kept in _request, and HidePopup ends it together with the label. Start ties this to
 * events: the start of an import, a visited story point and movement hide the label, and the last
 * two also set and clear _movementBlocked.
 */
namespace Vistoran.Mobile;

/// <summary>Answers a gaze click on an artifact: its label appears, its audio plays, and the visitor steps up.</summary>
public sealed class VRArtifactPresenter : Component
{
    /// <summary>
    /// Counted from the artifact's edge: one that is 2 wide gets its anchor 2 / 2 + 1.3 = 2.3 from
    /// its middle.
    /// </summary>
    private const float GapBesideCanvas = 1.3f;
    private const float DistanceFromObject = 2f;

    public LayerMask ArtifactLayers;
    public VRArtifactPopupView ArtifactPopup = null!;

    /// <summary>What carries the pop-up, and is put beside the artifact.</summary>
    public Placard PopupAnchor = null!;

    public AudioPlayer AudioPlayer = null!;
    public VRStoryTellingPlayer StoryPlayer = null!;
    public VRMovementController MovementController = null!;

    private bool _movementBlocked;
    private Routine? _request;

    private static ControllerPool Pool => ControllerPool.Instance;

    public void SetupInteractiveArtifacts()
    {
        ArtifactController all = Pool.ArtifactController;
        Artifact[] flat = [.. all.PaintingList, .. all.VideoList, .. all.TextList, .. all.HtmlList];
        foreach (Artifact artifact in flat.Where(artifact => !artifact.NonInteractive))
        {
            // This runs after every import, so a body that already has a receiver must not get a
            // second one. An artifact without a body is passed over.
            artifact.Body?.AddComponentIfNotExists<PointerReceiver>();
        }
    }

    public void HandleGazeClick()
    {
        if (!VRUtils.CastGaze(ArtifactLayers, out RaycastHit hit)
            || hit.Object.GetInParents<ArtifactInfo>() is not { NonInteractive: false } info)
        {
            return;
        }

        ShowArtifactDescription(info.Object);
        SceneNavigationController navigation = Pool.SceneNavigationController;
        // While movement is blocked, None matches no case: the click still brings the label, but
        // the visitor stays put.
        switch (_movementBlocked ? ArtifactType.None : info.Type)
        {
            case ArtifactType.Image or ArtifactType.Video or ArtifactType.Html or ArtifactType.Text:
                navigation.TakeOver();
                navigation.MovePlayerToCanvas(info.Object, focusCamera: false);
                break;
            case ArtifactType.Object:
                navigation.TakeOver();
                navigation.MovePlayerToObject(info.Object, focusCamera: false, hit.Point);
                break;
        }
    }

    public void ShowArtifactDescription(SceneObject artifactObject)
    {
        if (artifactObject.Get<ArtifactInfo>() is { } info
            && Pool.ArtifactController.FindArtifactByInstanceId(info.ArtifactInstanceId, info.Type) is { } artifact)
        {
            // The previous request ends first, or its late answer could replace the label of this
            // artifact.
            HidePopup();
            _request = StartRoutine(
                WebServices.GetArtifactInfo(artifact.ArtifactId, answer => Present(artifactObject, artifact, answer)));
        }
    }

    public void ShowArtifactPopup(SceneObject artifactObject, ArtifactResponse answer)
    {
        (SceneObject reference, float distance) = artifactObject.Get<ArtifactInfo>()?.Type == ArtifactType.Object
            ? (Pool.CameraController.FirstPersonCamera, -DistanceFromObject)
            : (artifactObject, artifactObject.LocalScale.X / 2f + GapBesideCanvas);
        // When the reference is rolled a quarter turn, its Right points up or down (Y near 1 or
        // -1), and Up is the level axis instead. For an object the distance is negative, so the
        // anchor lands 2 units along the camera's own axis, not against it.
        Vector3 side = MathF.Abs(reference.Right.Y) > 0.5f ? reference.Up : reference.Right;
        (PopupAnchor.Object.Position, PopupAnchor.Subject) = (artifactObject.Position - side * distance, artifactObject);
        PopupAnchor.Object.IsActive = true;
        ArtifactPopup.FillPopupInfo(answer.title, answer.caption);
    }

    /// <summary>An answer that is still on its way is dropped too.</summary>
    public void HidePopup()
    {
        _request?.Stop();
        PopupAnchor.Object.IsActive = false;
    }

    /// <summary>At a stop of the tour, the visitor reads labels from where they stand.</summary>
    public void BlockMovement() => _movementBlocked = true;

    public void UnblockMovement() => _movementBlocked = false;

    protected override void Start()
    {
        Pool.ContentController.OnImportStarted += HidePopup;
        Pool.ContentController.OnImportFinished += _ => SetupInteractiveArtifacts();
        Pool.SceneNavigationController.OnStoryPointVisited += _ => BlockMovement();
        MovementController.OnMovement += UnblockMovement;

        // The pop-up shows through walls, so it is not left behind.
        Pool.SceneNavigationController.OnStoryPointVisited += _ => HidePopup();
        MovementController.OnMovement += HidePopup;
    }

    private void Present(SceneObject artifactObject, Artifact artifact, string answer)
    {
        try
        {
            // Reading comes before the audio and the label, so an answer that throws a
            // FormatException starts neither and is only logged.
            ArtifactResponse response = Json.Read<ArtifactResponse>(answer);
            AudioPlayer.PlayAudio(artifact.AudioUri, AudioPlayer.ExhibitionAudioType.Artifact);
            ShowArtifactPopup(artifactObject, response);
        }
        catch (FormatException exception)
        {
            Log.Error(exception.Message);
        }
    }
}
