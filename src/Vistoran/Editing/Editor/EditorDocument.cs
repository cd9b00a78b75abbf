namespace Vistoran.Editing;

/// <summary>The exhibition that the editor works on: a new one, or the one in a file.</summary>
public sealed class EditorDocument : Component
{
    private const string NewName = "exhibition";

    /// <summary>The file to open at the start.</summary>
    public string? FilePath;

    // Only a file that was opened whole lends its name to what is saved, or a failed import could replace it with nothing.
    private string? _arrivingName;
    private string _name = NewName;

    private static ControllerPool Pool => ControllerPool.Instance;

    public void Save()
    {
        if (Pool.SavePrompt.IsAsking)
        {
            return;
        }

        if (ImportGuard.Refuses())
        {
            return;
        }

        // A work that hangs on the pointer has no place yet.
        MainController.StopEverything();
        Pool.PopupController.HidePopups();
        SaveFileToText.ExportJsonToFile(
            Pool.ContentController.ExportToFile(), _name, path => _name = Path.GetFileNameWithoutExtension(path));
    }

    protected override void Start()
    {
        Pool.ContentController.OnImportFinished += OnImportFinished;

        // The author may use pictures from this computer.
        ContentSource.Current.AllowsFiles = true;
        Pool.MainController.SetCurrentStepInstant((int)ExhibitionStep.Construction);
        if (FilePath is not null)
        {
            StartRoutine(Open(FilePath));
        }
    }

    // The loading view circles the building, and leaves the camera wherever it happens to be.
    private static IEnumerator<Wait> FrameBuilding()
    {
        MouseOrbit orbit = Pool.CameraController.Orbit;
        yield return Wait.EndOfFrame;
        while (orbit.AutoOrbiting)
        {
            yield return Wait.NextFrame;
        }

        if (Pool.StructureController.EndPoints is [var first, ..] corners)
        {
            orbit.Frame(corners.Aggregate(Bounds.FromCenter(first, Vector3.Zero), (area, corner) => area.Including(corner)));
        }
    }

    private IEnumerator<Wait> Open(string path)
    {
        Pool.SavePrompt.Folder = Path.GetDirectoryName(path) ?? Pool.SavePrompt.Folder;
        using var request = new WebRequest(new Uri(path).AbsoluteUri) { AllowsFiles = true };
        yield return request.Send();
        if (request.Response.Error is { } error)
        {
            Pool.ContentController.ReportImportFailure(error);
            yield break;
        }

        _arrivingName = Path.GetFileNameWithoutExtension(path);
        Pool.MainController.SetCurrentStepInstant(MainController.StartingStep);
        Pool.MainController.ImportExhibition(request.Response.Text, isFromFile: true);
    }

    private void OnImportFinished(bool success)
    {
        (_name, _arrivingName) = (success ? _arrivingName ?? NewName : NewName, null);
        if (success)
        {
            // The step was entered before there was anything for it to prepare.
            Pool.MainController.SetCurrentStepInstant((int)Pool.MainController.CurrentStep);
            StartRoutine(FrameBuilding());
            return;
        }

        // An import that a deletion ended has not failed to open: the author or the host wanted something else.
        if (Pool.ContentController.ImportFailure is not { } reason)
        {
            return;
        }

        ToastManager.Current.ShowFailure("The exhibition could not be opened", reason);

        // Half an exhibition would count as loading for ever. A text that could not even be read has changed nothing.
        if (!Pool.ContentController.ExhibitionLoaded)
        {
            Pool.MainController.DeleteExhibition();
        }

        if (Pool.MainController.IsExhibitionEmpty() && !Pool.TemplateController.HasActiveTemplate)
        {
            Pool.MainController.SetCurrentStepInstant((int)ExhibitionStep.Construction);
        }
    }
}
