namespace Vistoran.Tests;

/// <summary>Builds small exhibition documents. For anything it does not offer, write to <see cref="Data"/>.</summary>
public sealed class TestDocument
{
    /// <summary>A picture that every <see cref="TestApp"/> serves.</summary>
    public const string PictureAddress = "pictures/plain.png";

    private const string White = "#FFFFFFFF";

    public ExhibitionData Data { get; } = new()
    {
        ExhibitionId = TestApp.ExhibitionId,
        GeneralSettings = new GeneralSettingsData(),
        Walls = [],
        WallEndPoints = [],
        Doors = [],
        Artifacts = [],
        DisplayCases = [],
        StoryPoints = [],
        BuildingPolygons = [],
        Rooms = [],
    };

    /// <summary>A closed room from -5 to 5 on both axes. The visitor starts at z = -3 and faces +z.</summary>
    public static TestDocument OneRoom() => new TestDocument().Walls((-5, -5), (-5, 5), (5, 5), (5, -5), (-5, -5)).Start(0f, -3f);

    /// <summary>The same room with an entrance from x = -1 to 1 in its wall at z = -5. The visitor is outside.</summary>
    public static TestDocument RoomWithEntrance(Action<DoorData>? change = null) => new TestDocument()
        .Walls((-1, -5), (-5, -5), (-5, 5), (5, 5), (5, -5), (1, -5))
        .Door((1, -5), (-1, -5), isEntrance: true, change)
        .Start(0f, -12f);

    public static byte[] Png(Color color, int width = 4, int height = 4) =>
        ImageCodec.EncodePng(PixelTexture.Generate(width, height, _ => color));

    /// <summary>A run of walls through the corners. Each wall's front is on the right of the way.</summary>
    public TestDocument Walls(params (float X, float Z)[] corners)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            Data.Walls!.Add(Wall(corners[i - 1], corners[i]));
        }

        Data.WallEndPoints = [.. Data.WallEndPoints!.Union(corners.Select(Text))];
        return this;
    }

    /// <summary>A door in a gap that the walls leave.</summary>
    public TestDocument Door(
        (float X, float Z) from, (float X, float Z) to, bool isEntrance = false, Action<DoorData>? change = null) =>
        Add(Data.Doors, change, new DoorData
        {
            DoorId = $"door{Data.Doors!.Count}",
            StartPoint = Text(from),
            EndPoint = Text(to),
            IsEntrance = isEntrance ? 1 : 0,
            TopPart = Wall(from, to),
        });

    public TestDocument Start(float x, float z, float yaw = 0f)
    {
        (Data.StartingPosition, Data.StartingRotation) = (Text((x, z)), Facing(yaw));
        return this;
    }

    /// <summary>A picture 1.5 wide and 1 high; with a yaw of 180 it faces -z.</summary>
    public TestDocument Picture(string id, Vector3 position, float yaw, Action<ArtifactData>? change = null) =>
        Artifact("image", id, PictureAddress, position, yaw, change);

    /// <summary>An artifact whose instance has the id, and whose library id is "lib-" and the id.</summary>
    public TestDocument Artifact(
        string kind, string id, string uri, Vector3 position, float yaw = 0f, Action<ArtifactData>? change = null) =>
        Add(Data.Artifacts, change, new ArtifactData
        {
            ArtifactId = $"lib-{id}",
            ArtifactInstanceId = id,
            ArtifactType = kind,
            Title = id,
            Uri = uri,
            Position = position.ToText(5),
            Rotation = Facing(yaw),
            ScaleX = kind is "object" or "text" ? 1f : 1.5f,
            ScaleY = 1f,
            ScaleZ = kind == "object" ? 1f : 0f,
            HasCanvas = true,
        });

    public TestDocument StoryPoint(string id, float x, float z, float yaw = 0f, Action<StoryPointData>? change = null) =>
        Add(Data.StoryPoints, change, new StoryPointData
        {
            StoryPointId = id,
            PointTitle = id,
            PointOrder = Data.StoryPoints!.Count,
            WatchPosition = Text((x, z)),
            WatchRotation = Facing(yaw),
            Colour = White,
        });

    public TestDocument With(Action<ExhibitionData> change)
    {
        change(Data);
        return this;
    }

    public string ToJson() => Json.Write(Data);

    private static string Text((float X, float Z) point) => new Vector3(point.X, 0f, point.Z).ToText();

    private static string Facing(float yaw) => Quaternion.Euler(0f, yaw, 0f).ToText(5);

    private static WallData Wall((float X, float Z) from, (float X, float Z) to) => new()
    {
        StartPoint = Text(from),
        EndPoint = Text(to),
        ColorFront = White,
        ColorBack = White,
        LightIntensityFront = 0.5f,
        LightIntensityBack = 0.5f,
    };

    private TestDocument Add<T>(List<T>? list, Action<T>? change, T record)
    {
        change?.Invoke(record);
        list!.Add(record);
        return this;
    }
}
