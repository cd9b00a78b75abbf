/*
 * Fills the floating panels and puts them at a point of the screen. The Show methods set a text or
 * a flag first and then go through ShowAt, directly or by way of ShowBeside, which picks the pivot
 * from the camera mode. The flags raised here are lowered by HideClickOptions.
 */
namespace Vistoran.Editing;

// The panels and labels that float at a point of the screen.
public sealed partial class PopupController
{
    private const float HoverTargetGap = 30f;

    /// <summary>
    /// Null until a length is first shown, so that even a length of 0 is then written.
    /// </summary>
    private int? _shownLength;

    public void ShowWallClickOptions(Vector2 screenPoint)
    {
        IsShowingWallOptions = true;
        ShowBeside(WallClickOptions, screenPoint);
    }

    public void ShowDoorClickOptions(Vector2 screenPoint)
    {
        // Shares the flag of the wall options, so the flag alone does not tell which of the two
        // panels is up.
        IsShowingWallOptions = true;
        ShowBeside(DoorClickOptions, screenPoint);
    }

    public void ShowEntranceClickOptions(Vector2 screenPoint, bool isOpen)
    {
        IsShowingEntranceOptions = true;
        // Names what the click will do, not the present state: an open entrance reads "Close".
        EntranceClickOptions.Child<Label>("DeleteWall/Text").Text = isOpen ? "Close" : "Open";
        ShowBeside(EntranceClickOptions, screenPoint);
    }

    public void ShowWallLength(Vector2 screenPoint, int length)
    {
        if (length != _shownLength)
        {
            (_shownLength, WallLengthInfo.Child<Label>("Text").Text) = (length, FormattableString.Invariant($"{length} m."));
        }

        ShowBeside(WallLengthInfo, screenPoint);
    }

    public void HideWallLength() => WallLengthInfo.IsActive = false;

    public void ShowHoverTarget(Vector2 screenPoint, string text)
    {
        HoverTarget.Child<Label>("Text").Text = text;
        // Puts the middle of the label's left edge 30 to the right of the point: (100, 200) gives
        // (130, 200).
        ShowAt(HoverTarget, screenPoint + new Vector2(HoverTargetGap, 0f), pivot: new Vector2(0f, 0.5f));
    }

    public void HideHoverTarget() => HoverTarget.IsActive = false;

    public void ShowArtifactPopup(string? title, string? description)
    {
        ArtifactPopup.Child<Label>("Title").Text = title ?? "";
        ArtifactPopup.Child<Label>("Description").Text = description ?? "";
        ShowAt(ArtifactPopup, InputState.Current.PointerPosition, pivot: new Vector2(0f, 1f));
    }

    public void HideArtifactPopup() => ArtifactPopup.IsActive = false;

    public void OnArtifactHover(ArtifactInfo? info)
    {
        if (Pool.SceneNavigationController.IsMoving)
        {
            return;
        }

        // Works as a switch: an artifact with a title opens the popup only while it is closed, and
        // otherwise the popup closes.
        if (info is { Title.Length: > 0 } && !ArtifactPopup.IsActive)
        {
            ShowArtifactPopup(info.Title, info.Description);
        }
        else
        {
            HideArtifactPopup();
        }
    }

    /// <summary>
    /// Can only switch the popup off; one that is hidden stays hidden.
    /// </summary>
    public void HideArtifactPopupOnMove() => ArtifactPopup.IsActive &= !Pool.SceneNavigationController.IsMoving;

    // Seen from above, a panel stands with its lower left corner on the point and so leaves the point in view.
    private void ShowBeside(Element panel, Vector2 screenPoint) =>
        ShowAt(panel, screenPoint, Pool.CameraController.IsFirstPerson ? new Vector2(0.5f) : new Vector2(0f, 1f));

    private void ShowAt(Element panel, Vector2 screenPoint, Vector2 pivot)
    {
        // Raised around both steps, so that code which runs when the panel is switched on or moved
        // can tell this from a user's act.
        Initializing = true;
        panel.IsActive = true;
        panel.PlaceAt(screenPoint, pivot);
        Initializing = false;
    }
}
