using System.Globalization;

namespace Vistoran.Core;

// What an embedding host calls by name.
public sealed partial class MainController
{
    private const float KeyboardPollSeconds = 0.2f;

    private Routine? _keyboardRoutine;

    /// <summary>Raised with each screenshot, as the Base64 text of a JPEG.</summary>
    public event Action<string>? OnPictureTaken;

    /// <summary>
    /// Replaces the exhibition. A text that is no document leaves the scene as it is; a record with a value that cannot
    /// be read is left out.
    /// </summary>
    /// <param name="isFromFile">Whether the user opened the text from a file, which lets it name other files.</param>
    public void ImportExhibition(string? json, bool isFromFile = false)
    {
        (ExhibitionData Document, List<string> Warnings) read;
        try
        {
            read = DocumentCheck.Read(json);
        }
        catch (FormatException exception)
        {
            Pool.ContentController.ReportImportFailure(exception.Message);
            return;
        }

        read.Warnings.ForEach(Log.Warning);
        Replace(read.Document, isFromFile);
    }

    /// <summary>How many documents have gone to the import, so that one that took its time can tell it is too late.</summary>
    public int ImportsRequested { get; private set; }

    /// <summary>
    /// The same, with the text read in the background, for a caller that fetched it. A document imported since it was
    /// asked for stays, and this one is dropped.
    /// </summary>
    /// <param name="importsBefore">The <see cref="ImportsRequested"/> when the text was asked for.</param>
    public IEnumerator<Wait> ImportInBackground(string json, int importsBefore)
    {
        Task<(ExhibitionData Document, List<string> Warnings)> reading = BackgroundWork.Current.Run(() => DocumentCheck.Read(json));
        yield return Wait.For(reading);
        if (ImportsRequested != importsBefore)
        {
            Log.Info("Dropped a fetched exhibition, which another import overtook");
        }
        else if (reading.Exception?.InnerException is { } failure)
        {
            Pool.ContentController.ReportImportFailure(failure.Message);
        }
        else
        {
            (ExhibitionData document, List<string> warnings) = Finished.ResultOf(reading);
            warnings.ForEach(Log.Warning);
            Replace(document);
        }
    }

    public void ExportExhibition() => Pool.ContentController.ExportExhibition();

    public void DeleteExhibition() => Pool.ContentController.DeleteExhibition();

    public void UpdateArtifact(string json) =>
        Pool.ContentController.UpdateArtifact(Json.Read<ArtifactData>(json), deleteOnly: false);

    public bool IsExhibitionEmpty() =>
        Pool.StructureController.WallList.Count == 0
        && Pool.ArtifactController is { ActiveArtifacts: [], ActiveDisplayCases: [] };

    /// <param name="size">Such as "800x600".</param>
    public void TpCameraScreenShot(string size)
    {
        (int width, int height) = ParseSize(size);
        Pool.CameraController.TpCameraScreenShot(width, height, OnPictureTaken);
    }

    /// <inheritdoc cref="TpCameraScreenShot"/>
    public void FpCameraScreenShot(string size)
    {
        (int width, int height) = ParseSize(size);
        StartRoutine(Pool.CameraController.FpCameraScreenShot(width, height, OnPictureTaken));
    }

    /// <summary>Above 0 the host takes the keyboard; otherwise it hands it back to the visitor.</summary>
    public void CaptureKeyboardEvent(int capture)
    {
        _keyboardRoutine?.Stop();
        if (capture <= 0)
        {
            Pool.SceneNavigationController.StopPlayer();
            _keyboardRoutine = StartRoutine(HideWaypointWhileKeysWalk());
        }
    }

    /// <summary>Switches the other visitors' avatars and the publishing of the pose on or off.</summary>
    public void MultiplayerEnabled(bool enabled)
    {
        if (enabled)
        {
            Pool.PlayerManager.Enabled = true;
        }
        else if (Pool.PlayerManager.Enabled)
        {
            Pool.PlayerManager.DisableAvatars();
        }
    }

    /// <summary>A hook for hosts, called after each change to the exhibition.</summary>
    public void NotifyPortalOnChange()
    {
    }

    /// <summary>A hook for hosts.</summary>
    public void NotifyPortalWake()
    {
    }

    /// <summary>A hook for hosts.</summary>
    public void PrintVersions()
    {
    }

    // What the previous scene held is garbage by now; collecting it in the background keeps the first frames short.
    protected override void Start() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    private void Replace(ExhibitionData exhibition, bool isFromFile = false)
    {
        ImportsRequested++;
        Pool.ContentController.DeleteExhibition(
            () => StartRoutine(Pool.ContentController.ImportExhibition(exhibition, isFromFile)));
    }

    // Every piece must be a number, though only the first two are used.
    private static (int Width, int Height) ParseSize(string size)
    {
        int?[] numbers = [.. size.Split('x').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out int n) ? n : (int?)null)];
        return numbers is [int width, int height, ..] && !numbers.Contains(null)
            ? (width, height)
            : throw new FormatException($"\"{size}\" is no size such as 800x600.");
    }

    private static IEnumerator<Wait> HideWaypointWhileKeysWalk()
    {
        bool isWalking;
        do
        {
            isWalking = InputState.Current.GetAxis(Axes.Horizontal) != 0f || InputState.Current.GetAxis(Axes.Vertical) != 0f;
            Pool.SceneNavigationController.WaypointEffect.Position = Constants.NullVector;
            yield return Wait.Seconds(KeyboardPollSeconds);
        }
        while (isWalking);
    }
}
