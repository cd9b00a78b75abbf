namespace Vistoran.Editing;

/// <summary>The exhibition that the editor works on: a new one, or the one in a file.</summary>
public sealed class EditorDocument : Component
{
    /// <summary>The file to open at the start.</summary>
    public string? FilePath;

    private static ControllerPool Pool => ControllerPool.Instance;

    protected override void Start()
    {
        Pool.MainController.ImportExhibition(FilePath is null ? "{}" : File.ReadAllText(FilePath), isFromFile: true);
        Pool.MainController.SetCurrentStepInstant(FilePath is null ? (int)ExhibitionStep.Construction : MainController.StartingStep);
    }
}
