/*
 * Builds walls, doors, surfaces, buildings and rooms from a document, and rebuilds the drawn
 * building from its own export. StructurePieces does the work in steps: records become objects
 * first, and materials and wall lengths follow once all walls and doors stand. ImportStructures
 * runs those steps at once, whereas a paced import spreads them over frames. ReloadStructures
 * exports, deletes and imports again, which is how changed general settings reach the building.
 */
namespace Vistoran.Content;

public sealed partial class ContentController
{
    public void ImportStructures(ExhibitionData exhibition) => BuildAtOnce(StructurePieces(exhibition));

    private IEnumerable<object?> StructurePieces(ExhibitionData exhibition)
    {
        StructureController structure = Pool.StructureController;
        // Work left over from an earlier building or a half-drawn wall is ended before new walls
        // enter the lists.
        Pool.MaterialController.StopEverything();
        Pool.ConstructionController.CancelWall();

        // Walls and doors enter the structure's lists as they are made.
        foreach (WallData record in RemoveDublicateWalls(Required(exhibition.Walls, nameof(exhibition.Walls))))
        {
            Wall.FromData(record);
            yield return null;
        }

        foreach (DoorData record in RemoveDublicateDoors(Required(exhibition.Doors, nameof(exhibition.Doors))))
        {
            Door.FromData(record);
            yield return null;
        }

        structure.EndPoints = [.. ReadPoints(Required(exhibition.WallEndPoints, nameof(exhibition.WallEndPoints)))];
        ImportSurfaces(exhibition.ExtraSurfaces);
        // Surfaces come before this because their number decides whether floors and ceilings are
        // visible. Rooms come after it because ImportBuildings may call DeleteGeneratedObjects,
        // which clears the room list.
        ImportBuildings(exhibition.BuildingPolygons);
        RequestGroundTexture();
        foreach (RoomData record in exhibition.Rooms ?? [])
        {
            structure.Rooms.Add(new Room
            {
                Points = ReadPoints(record.Points ?? []),
                WallCorniceColor = record.WallCorniceColor,
            });
        }

        yield return null;

        // Copies, since the lists may change between the frames of a paced import.
        foreach (Door door in structure.Doors.ToArray())
        {
            DressDoor(door);
            yield return null;
        }

        foreach (Wall wall in structure.WallList.ToArray())
        {
            Pool.MaterialController.UpdateWallMaterial(wall, isTransparent: false);
            yield return null;
        }

        foreach (object? piece in structure.WallSideLengthPieces())
        {
            yield return piece;
        }
    }

    /// <summary>
    /// Both end points are compared as text and in order, so a second wall from A to B is dropped
    /// while one from B to A stays.
    /// </summary>
    public List<WallData> RemoveDublicateWalls(List<WallData> walls) =>
        [.. walls.DistinctBy(wall => (wall.StartPoint, wall.EndPoint))];

    public List<DoorData> RemoveDublicateDoors(List<DoorData> doors) =>
        [.. doors.DistinctBy(door => (door.StartPoint, door.EndPoint))];

    /// <summary>Builds the drawn building again from its saved form. A template, the artifacts and the tour stay.</summary>
    public void ReloadStructures()
    {
        // The export must come before the deletions, as it is the only copy the building is
        // rebuilt from. It also recomputes the interior and raises the export events.
        ExportExhibition(out ExhibitionData saved);

        // The saved form leaves these out, but they are not to be lost.
        saved.ExtraSurfaces = [.. Pool.StructureController.ExtraSurfaces.Select(ExportSurface)];
        DeleteGeneratedObjects();
        // Used instead of DeleteStructures, which would also clear the template and the floor
        // texture path.
        DeleteDrawnStructures();
        ImportStructures(saved);
        Pool.StructureController.WallsIgnoreRayCast(false);

        // An import builds no cornices, and its ceilings would catch the clicks meant for the rooms below.
        if (Pool.MainController.CurrentStep != ExhibitionStep.Construction)
        {
            Pool.ConstructionController.ComputeInterior(force: false);
        }

        Pool.StructureController.EnableCeilingColliders(Pool.CameraController.IsFirstPerson);
    }

    public void ChangeGeneralSettings(string json)
    {
        // The settings are replaced before the reload because the rebuild asks for the ground
        // texture they name. If the text can't be read and this throws, the old settings and the
        // building stay as they were.
        GeneralSettings = new GeneralSettingsData(Json.Read<GeneralSettingsData>(json));
        ReloadStructures();
    }

    private static Vector3[] ReadPoints(IEnumerable<string?> texts) => [.. texts.Select(SerializationUtils.StringToVector3)];

    private static void ImportSurfaces(List<SurfaceData>? records)
    {
        if (records is null)
        {
            return;
        }

        Pool.StructureController.ExtraSurfaces.AddRange(records.Select(record => new SurfaceProperties
        {
            Position = SerializationUtils.StringToVector3(record.Position),
            Size = SerializationUtils.StringToVector2(record.Size),
            TexturePath = record.TexturePath,
            IsExit = record.IsExit,
        }));
        Pool.ConstructionController.AddSurfaces(Pool.StructureController.ExtraSurfaces);
    }

    private static void ImportBuildings(List<BuildingData>? records)
    {
        // With a null or empty list, the floors, ceilings and rooms that already stand are left
        // alone.
        if (records is not { Count: > 0 })
        {
            return;
        }

        // Floors and ceilings worked out from part of the building would be in no list once these take their place.
        Pool.ContentController.DeleteGeneratedObjects();
        StructureController structure = Pool.StructureController;
        structure.Buildings = [.. records.Select(record => new Building(record))];
        // A single extra surface is enough to make all the floors and ceilings built here
        // invisible.
        bool isVisible = structure.ExtraSurfaces.Count == 0;
        foreach (Building building in structure.Buildings)
        {
            Pool.ConstructionController.AddFloor(building, isVisible);
            Pool.ConstructionController.AddCeiling(building, isVisible);
        }
    }

    private static void DressDoor(Door door)
    {
        // Must run first, since the branch for ordinary doors paints the top part and takes it to
        // exist.
        door.CreateTopPart();
        if (door.IsEntrance)
        {
            door.ShowEntrance();
            // Puts the entrance straight into its saved state, without the movement a visitor
            // would see.
            door.ToggleDoor(door.IsOpen, animate: false);
            Pool.MaterialController.UpdateDoorMaterial(door, isTransparent: false);
        }
        else
        {
            Pool.MaterialController.UpdateWallMaterial(door.TopPart!, isTransparent: false);
        }
    }

    private void RequestGroundTexture()
    {
        if (!string.IsNullOrEmpty(GeneralSettings.GroundTexture))
        {
            // The ground is looked up when the texture arrives, not when it is asked for, so the
            // texture goes to whichever ground is current then. Without a texture in the settings,
            // nothing is requested and the ground keeps its look.
            Pool.ImageDownloadManager.GetTexture(
                GeneralSettings.GroundTexture,
                texture => TextureUtils.SetTexture(Pool.StructureController.Ground, texture),
                isArtifact: false);
        }
    }
}
