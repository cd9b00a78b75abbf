using System.Text.Json.Serialization;

namespace Vistoran.Core;

// Building takes time that grows faster than the lists do, so a document far beyond any real one is refused as it is read.
public sealed partial class ExhibitionData : IJsonOnDeserialized
{
    private const int MostArtifacts = 5000;
    private const int MostEntries = 4000;
    private const int MostInOutline = 1000;
    private const int MostOutlinePoints = 20_000;

    void IJsonOnDeserialized.OnDeserialized()
    {
        Tidy(Artifacts, nameof(Artifacts), MostArtifacts);
        Tidy(DisplayCases, nameof(DisplayCases));
        Tidy(TemplateComponents, nameof(TemplateComponents));
        Tidy(Walls, nameof(Walls));
        Tidy(WallEndPoints, nameof(WallEndPoints), MostOutlinePoints);
        Tidy(Doors, nameof(Doors));
        Tidy(ExtraSurfaces, nameof(ExtraSurfaces));
        Tidy(BuildingPolygons, nameof(BuildingPolygons));
        Tidy(Rooms, nameof(Rooms));
        Tidy(StoryPoints, nameof(StoryPoints));
        int points = (BuildingPolygons?.Sum(building => Tidy(building.Room, "points in one outline", MostInOutline)) ?? 0)
            + (Rooms?.Sum(room => Tidy(room.Points, "points in one outline", MostInOutline)) ?? 0);
        Limit(points, "points in all outlines", MostOutlinePoints);
    }

    // A null entry says nothing, so nothing is lost with it.
    private static int Tidy<T>(List<T>? list, string name, int most = MostEntries)
    {
        list?.RemoveAll(entry => entry is null);
        return Limit(list?.Count ?? 0, name, most);
    }

    private static int Limit(int count, string name, int most) =>
        count <= most
            ? count
            : throw new FormatException($"The document is too large: it has {count} {name}, and {most} can be built.");
}
