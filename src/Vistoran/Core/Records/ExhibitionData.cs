namespace Vistoran.Core;

/// <summary>The root of an exhibition document. In all records, fields are the keys and are written in this order.</summary>
public sealed partial class ExhibitionData
{
    public string? ExhibitionTitle;
    public string? ExhibitionId;
    public GeneralSettingsData? GeneralSettings;
    public List<ArtifactData>? Artifacts;
    public List<DisplayCaseData>? DisplayCases;

    /// <summary>The ready-made building, for an exhibition that has no drawn walls.</summary>
    public TemplateData? Template;

    /// <summary>The content catalog through which images and models are looked up.</summary>
    public string? CatalogPath;

    public List<ExhibitionTemplateComponent>? TemplateComponents;
    public List<WallData>? Walls;
    public List<string>? WallEndPoints;
    public List<DoorData>? Doors;
    public List<SurfaceData>? ExtraSurfaces;
    public List<BuildingData>? BuildingPolygons;
    public List<RoomData>? Rooms;
    public string? StartingPosition;
    public string? StartingRotation;
    public List<StoryPointData>? StoryPoints;

    /// <summary>For buildings that have no floor texture of their own.</summary>
    public string? FloorTexture;

    public string? navmeshUri;

    /// <summary>The walkable area as OBJ text, written for the service and never read back.</summary>
    public string? navmeshGeneratedObject;
}
