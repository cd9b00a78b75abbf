/*
 * Turns the standing exhibition into an ExhibitionData document and its JSON text.
 * ExportExhibition first recomputes the interior, then reads the controllers in the Pool through
 * small Export helpers, one for each kind of record, and announces its start and its end. The
 * scene is therefore touched as well as read: the interior is built anew and the ceiling colliders
 * are set again. Saving to a file and reloading the structures both start from the document handed
 * out here and add what it leaves out.
 */
namespace Vistoran.Content;

public sealed partial class ContentController
{
    public string ExportExhibition() => ExportExhibition(out _);

    /// <summary>The standing exhibition as a document. The interior is computed anew for it.</summary>
    public string ExportExhibition(out ExhibitionData exportedExhibition)
    {
        OnExportStarted?.Invoke();
        (StructureController structure, ArtifactController registry) = (Pool.StructureController, Pool.ArtifactController);
        // Must come before the document is filled, since the buildings and rooms read below, with
        // their floor objects, are those of the interior.
        Pool.ConstructionController.ComputeInterior(force: true);
        // Sets the ceiling colliders to suit the camera once the interior is new, because ceilings
        // that collide would catch clicks meant for the rooms below.
        structure.EnableCeilingColliders(Pool.CameraController.IsFirstPerson);
        // Standing artifacts are written first and the invalid ones after them. ExportToFile pairs
        // the records with StandingArtifacts by position, so with five standing and two invalid,
        // the first five pair up and the last two are left alone. Putting the invalid ones first
        // would give thumbnails to the wrong records. The identifier stays empty here, and
        // ExportToFile fills it in.
        exportedExhibition = new ExhibitionData
        {
            ExhibitionId = "",
            GeneralSettings = new GeneralSettingsData(GeneralSettings),
            Artifacts = [.. StandingArtifacts().Select(artifact => artifact.GetExportModel()), .. registry.InvalidArtifacts],
            DisplayCases = registry.DisplayCases.ConvertAll(ExportDisplayCase),
            Template = Pool.TemplateController.ActiveTemplate?.GetExportModel(),
            CatalogPath = CatalogPath,
            TemplateComponents =
            [
                .. Pool.TemplateController.TemplateComponents
                    .Where(part => part.IsTinted)
                    .Select(part => part.GetExportModel()),
            ],
            Walls = structure.WallList.ConvertAll(wall => wall.GetExportModel()),
            WallEndPoints = WritePoints(structure.EndPoints),
            Doors = structure.Doors.ConvertAll(ExportDoor),
            BuildingPolygons = [.. structure.Buildings.Select(ExportBuilding)],
            Rooms = structure.Rooms.ConvertAll(ExportRoom),
            StartingPosition = Pool.SceneNavigationController.StartingPosition.ToText(Extensions.FineDecimals),
            StartingRotation = Pool.SceneNavigationController.StartingRotation.ToText(Extensions.FineDecimals),
            StoryPoints = Pool.StoryTellingController.ExhibitionStoryPoints.ConvertAll(ExportStoryPoint),
            navmeshUri = "/assets/navmesh/navmesh.obj",
            navmeshGeneratedObject = ObjExporter.NavmeshToString(),
        };
        OfferFloorFiles();
        // The text is fixed at this point, so what a caller later changes in the document does not
        // reach it; ExportToFile writes its own text for that reason.
        string json = Json.Write(exportedExhibition);
        OnExportFinished?.Invoke(json);
        return json;
    }

    // In the order in which the export writes them.
    private static Artifact[] StandingArtifacts()
    {
        // ExportToFile relies on this order too, so a change here must keep both uses in step.
        ArtifactController registry = Pool.ArtifactController;
        return [.. registry.PaintingList, .. registry.VideoList, .. registry.ObjectList, .. registry.TextList, .. registry.HtmlList];
    }

    private static void OfferFloorFiles()
    {
        foreach (Building building in Pool.StructureController.Buildings)
        {
            // The pattern passes over a building that has no floor object as well as one whose
            // floor has been destroyed.
            if (AppSettings.Current.OffersFloorFiles && building.FloorObject is { IsAlive: true } floor)
            {
                SaveFileToText.ExportObject(floor);
            }
        }
    }

    private static List<string> WritePoints(IEnumerable<Vector3> points) => [.. points.Select(point => point.ToText())];

    /// <summary>
    /// Without a body the rotation and scale are null. On import, a missing scale leaves the copied
    /// template's own scale as it is.
    /// </summary>
    private static DisplayCaseData ExportDisplayCase(DisplayCase displayCase) => new()
    {
        Type = (int)displayCase.Type,
        Position = displayCase.Position.ToText(Artifact.Decimals),
        Rotation = displayCase.Body?.Rotation.ToText(Artifact.Decimals),
        Scale = displayCase.Body?.LocalScale.ToText(Artifact.Decimals),
    };

    /// <summary>
    /// Type and height are written from constants, not from the door. The entrance and open states
    /// become 1 or 0, while the lock stays a boolean. A door that has no top part yet is saved
    /// without one.
    /// </summary>
    private static DoorData ExportDoor(Door door) => new()
    {
        DoorId = door.DoorId,
        StartPoint = door.StartPoint.ToText(),
        EndPoint = door.EndPoint.ToText(),
        DoorTypeId = Constants.DefaultDoorType,
        DoorHeight = Constants.DoorHeight,
        IsEntrance = door.IsEntrance ? 1 : 0,
        IsOpen = door.IsOpen ? 1 : 0,
        IsLocked = door.IsLocked,
        HallPosition = door.HallPosition.ToText(Extensions.FineDecimals),
        HallRotation = door.HallRotation.ToText(Extensions.FineDecimals),
        HallColorFront = door.HallColorFront,
        HallColorBack = door.HallColorBack,
        HallTextureFront = door.HallTextureFront,
        HallTextureBack = door.HallTextureBack,
        TopPart = door.TopPart is { } lintel ? ExportLintel(lintel) : null,
    };

    // A lintel's identity and height follow from its door.
    private static WallData ExportLintel(Wall lintel)
    {
        WallData record = lintel.GetExportModel();
        (record.WallId, record.Height) = (null, 0f);
        return record;
    }

    /// <summary>
    /// The number is the zero-based index that Select passes in, so the first building gets
    /// /assets/rooms/0Room.obj and the second /assets/rooms/1Room.obj. A building with no floor
    /// texture of its own is saved with the shared one. The path is written even when there is no
    /// floor object, in which case only the generated text is null.
    /// </summary>
    private static BuildingData ExportBuilding(Building building, int number) => new()
    {
        FloorTexture = string.IsNullOrEmpty(building.FloorTexture.Uri)
            ? Pool.MaterialController.FloorTexturePath
            : building.FloorTexture.Uri,
        FloorColor = building.FloorColor.StringValue,
        CeilingTexture = building.CeilingTexture.Uri,
        CeilingColor = building.CeilingColor.StringValue,
        Room = WritePoints(building.Room),
        FloorObjectUri = $"/assets/rooms/{number}Room.obj",
        FloorGeneratedObject = building.FloorObject is { } floor
            ? ObjExporter.SceneObjectToString(floor, makeSubmeshes: true, $"{number}Room.obj")
            : null,
    };

    private static RoomData ExportRoom(Room room) =>
        new() { Points = WritePoints(room.Points), WallCorniceColor = room.WallCorniceColor };

    /// <summary>
    /// Not part of the plain export; ExportToFile and ReloadStructures add these records to the
    /// document themselves.
    /// </summary>
    private static SurfaceData ExportSurface(SurfaceProperties surface) => new()
    {
        Position = surface.Position.ToText(Artifact.Decimals),
        Size = surface.Size.ToText(Artifact.Decimals),
        TexturePath = surface.TexturePath,
        IsExit = surface.IsExit,
    };

    // A stop's title, audio and artifact belong to the service, and are not saved from here.
    private static StoryPointData ExportStoryPoint(StoryPoint point) => new()
    {
        StoryPointId = point.StoryPointId,
        WatchPosition = point.WatchPosition.ToText(Artifact.Decimals),
        WatchRotation = point.WatchRotation.ToText(Artifact.Decimals),
        PointDescription = point.Description,
        Colour = point.Colour,
        PointOrder = point.SortOrder,
        TravelTime = point.TravelTime,
        WaitTime = point.WaitTime,
    };
}
