namespace Vistoran.Space;

public sealed partial class ConstructionController
{
    /// <summary>Replaces the exhibition by an empty template. A text that is no template record changes nothing.</summary>
    public void LoadTemplate(string templateData) =>
        Pool.TemplateController.LoadTemplate(Json.Read<TemplateData>(templateData), Pool.TerrainController.UpdateRendableArea);

    /// <summary>Builds floors, ceilings, cornices and entrances anew from the walls and doors, keeping their looks.</summary>
    public void ComputeInterior(bool force)
    {
        if (!IsInteriorCalculated || force)
        {
            ContentController.BuildAtOnce(BuildInterior(PlanInterior()()));
        }
    }

    /// <summary>Reads the floor plan as it stands now. The work returned needs nothing more of the scene, and any thread may do it.</summary>
    public Func<InteriorPlan> PlanInterior()
    {
        (List<Line> walls, List<Line> doors) = (RoomFinder.Lines(Structure.WallList), RoomFinder.Lines(Structure.Doors));
        CorniceShape? cornice = Pool.ContentController.GeneralSettings.HideWallTop
            ? null
            : new CorniceShape(WallThickness, CorniceLow, CorniceLow + Vector3.Up * CorniceHeight);
        return () => InteriorPlan.Of(walls, doors, cornice);
    }

    /// <summary>Replaces the interior by the planned one, a piece at a time. The plan must be of the walls as they are.</summary>
    public IEnumerable<object?> BuildInterior(InteriorPlan plan)
    {
        (List<Building> oldBuildings, List<Room> oldRooms) = ([.. Structure.Buildings], [.. Structure.Rooms]);
        Pool.ContentController.DeleteGeneratedObjects();
        Structure.Buildings = plan.Buildings.ConvertAll(outline => new Building { Room = outline });
        Structure.Rooms = plan.Rooms.ConvertAll(outline => new Room { Points = outline });
        if (plan.Buildings.Count == 0)
        {
            Pool.TerrainController.BakeMesh();
            yield break;
        }

        Structure.Rooms.ForEach(room => TransferValues(room, oldRooms));
        bool showFloor = Structure.ExtraSurfaces.Count == 0;
        foreach (Building building in Structure.Buildings)
        {
            TransferValues(building, oldBuildings);
            AddFloor(building, showFloor);
            AddCeiling(building, showFloor);
            yield return null;
        }

        for (int i = 0; i < plan.Rooms.Count; i++)
        {
            if (plan.Cornices[i] is { } band)
            {
                AddCornice(Structure.Rooms[i], band);
                yield return null;
            }
        }

        foreach (object? piece in EntrancePieces())
        {
            yield return piece;
        }

        IsInteriorCalculated = true;
        Pool.ContentController.PositionUpdated = false;
        Pool.TerrainController.BakeMesh();
    }

    /// <summary>
    /// Whether a building's outline is a room too: it has no rooms, or one of them stands free of its outer walls.
    /// </summary>
    public static bool ShouldAddDetailsToBuilding(IReadOnlyList<Vector3> outline, IReadOnlyList<Vector3[]> rooms) =>
        rooms.Count == 0 || rooms.Any(room => !room.Any(point => outline.Any(corner => corner.TextEquals(point))));

    /// <summary>Gives a building the floor and ceiling looks of the first old one that it overlaps.</summary>
    public static void TransferValues(Building building, IEnumerable<Building> oldBuildings)
    {
        if (oldBuildings.FirstOrDefault(old => StructureController.Overlaps(building.Room, old.Room)) is { } old)
        {
            (building.FloorTexture, building.FloorColor) = (old.FloorTexture, old.FloorColor);
            (building.CeilingTexture, building.CeilingColor) = (old.CeilingTexture, old.CeilingColor);
        }
    }

    /// <summary>Gives a room the cornice colour of the old one with the same points.</summary>
    public static void TransferValues(Room room, IEnumerable<Room> oldRooms) =>
        room.WallCorniceColor = oldRooms.FirstOrDefault(room.Equals)?.WallCorniceColor ?? room.WallCorniceColor;

    // The largest outlines are buildings, and whatever overlaps one is a room in it.
    internal static (List<Vector3[]> Buildings, List<Vector3[]> Rooms) GroupOutlines(List<Vector3[]> outlines)
    {
        List<(Vector3[] Outline, List<Vector3[]> Members)> buildings = [];
        List<Vector3[]> rooms = [];
        foreach (Vector3[] outline in outlines.OrderByDescending(StructureController.PolygonArea).ThenBy(o => o.Length))
        {
            if (buildings.Find(building => StructureController.Overlaps(outline, building.Outline)).Members is { } members)
            {
                members.Add(outline);
                rooms.Add(outline);
            }
            else
            {
                buildings.Add((outline, []));
            }
        }

        rooms.AddRange(from building in buildings
                       where ShouldAddDetailsToBuilding(building.Outline, building.Members)
                       select building.Outline);
        return (buildings.ConvertAll(building => building.Outline), rooms);
    }
}
