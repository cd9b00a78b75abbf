namespace Vistoran.Content;

public delegate void ImportStartedEvent();

public delegate void ImportFinishedEvent(bool success);

/// <summary>Turns an exhibition document into a furnished scene, the scene back into a document, and clears it again.</summary>
public sealed partial class ContentController : Component
{
    public GeneralSettingsData GeneralSettings = new();

    /// <summary>The last exhibition that was imported without failure.</summary>
    public string? ActiveExhibitionId = "";

    public bool ImportingExhibition;
    public string? CatalogPath;
    public bool ExhibitionLoaded = true;

    /// <summary>Set each time the visitor is put at the start position.</summary>
    public bool PositionUpdated;

    private bool _hasStructure;

    public event ImportStartedEvent? OnImportStarted;

    public event ImportFinishedEvent? OnImportFinished;

    public event Action? OnExportStarted;

    public event Action<string>? OnExportFinished;

    public event Action? OnDeleteExhibitionStarted;

    public event Action? OnDeleteExhibitionFinished;

    /// <summary>Whether an import has yet to make its walls and doors, of which a bake would see only some.</summary>
    public bool IsBuildingStructure => ImportingExhibition && !_hasStructure;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>Puts the visitor at the start position.</summary>
    public void UpdatePlayerPosition()
    {
        SceneNavigationController navigation = Pool.SceneNavigationController;
        navigation.Agent.Warp(navigation.StartingPosition);
        Pool.CameraController.FirstPersonView.Rotation = navigation.StartingRotation;
        Pool.CameraController.UpdateCameraTransform();
        PositionUpdated = true;
    }
}
