/*
 * Turns rooms and door positions into the walls, doors and outlines of a document. WriteInto
 * collects the edges of all rooms, writes each shared one once through AddWall, then adds the
 * outlines of the rooms and of the whole building. Walls and outlines both take their door
 * openings from Jambs, so they agree on where a door is. FinishAt decides what each side of a wall
 * looks like from the room it faces, with the facade where there is none.
 */
namespace Vistoran.Samples;

/// <summary>Rooms that fill one rectangle, written into a document the way the editor would save them.</summary>
internal sealed class FloorPlan(params Room[] rooms)
{
    private const float WallHeight = 4f;
    private const float DoorLength = 3.5f;
    private const float NormalLight = 0.5f;

    // A door centred on the grid would end on quarters, which one decimal cannot hold.
    private const float DoorShift = 0.05f;

    /// <summary>The middles of the walls that have a door.</summary>
    public required Vector3[] Doors { get; init; }

    public Finish Facade { get; init; } = new(0xFFFFFF, Surfaces.Limestone);
    public Finish Floor { get; init; } = new(0xFFFFFF, Surfaces.Parquet);

    private Room Whole => new(
        rooms.Min(room => room.West), rooms.Min(room => room.South), rooms.Max(room => room.East), rooms.Max(room => room.North),
        Facade);

    public void WriteInto(ExhibitionData document)
    {
        // Replaces what the document held. The lists must be emptied before the loop, because
        // AddWall appends to them.
        document.GeneralSettings = new() { WallHeight = WallHeight, GroundTexture = SampleFolder.Address(Surfaces.Paving) };
        (document.Walls, document.Doors, document.WallEndPoints) = ([], [], []);
        // Neighbours walk a shared wall in opposite directions: one from z = 0 to 8, the other
        // from 8 to 0. Ascending makes the pairs equal, so that Distinct can drop one.
        foreach ((Vector3 start, Vector3 end) in rooms.SelectMany(Edges).Select(Ascending).Distinct())
        {
            AddWall(document, start, end);
        }

        document.Rooms = [.. rooms.Select(room => new RoomData { WallCorniceColor = "#FAF8F3FF", Points = Outline(room) })];
        document.BuildingPolygons =
        [
            new BuildingData
            {
                FloorTexture = SampleFolder.Address(Floor.Texture),
                FloorColor = Floor.ColorText,
                CeilingColor = "#FAF8F3FF",
                Room = Outline(Whole),
            },
        ];
    }

    private static (Vector3, Vector3) Ascending((Vector3 From, Vector3 To) edge) =>
        (Vector3.Min(edge.From, edge.To), Vector3.Max(edge.From, edge.To));

    private static IEnumerable<(Vector3 From, Vector3 To)> Around(Vector3[] points) =>
        points.Select((point, i) => (point, points[(i + 1) % points.Length]));

    private static IEnumerable<Vector3> Between(Vector3 from, Vector3 to, IEnumerable<Vector3> points) => points
        .Where(point => Math3d.PointLineIntersection(from, to, point, 0.001f, includeEndPoints: false))
        .Distinct()
        .OrderBy(point => Vector3.Distance(from, point));

    /// <summary>A room's walls, split wherever another wall meets them.</summary>
    private IEnumerable<(Vector3 From, Vector3 To)> Edges(Room room)
    {
        IEnumerable<Vector3> junctions = rooms.SelectMany(other => other.Corners);
        // Each side gives its start and then the corners that lie on it, and the outer Around
        // closes the ring. A side from 0 to 10 with another room's corner at 4 becomes 0 to 4 and
        // 4 to 10.
        return Around([.. Around(room.Corners).SelectMany(side => Between(side.From, side.To, junctions).Prepend(side.From))]);
    }

    private List<string> Outline(Room room) =>
        [.. Edges(room).SelectMany(edge => Jambs(edge.From, edge.To).Prepend(edge.From)).Select(point => point.ToText())];

    /// <summary>The two ends of the door in a wall, the one nearer its start first; nothing when it has no door.</summary>
    private Vector3[] Jambs(Vector3 start, Vector3 end)
    {
        Vector3 along = (end - start).Normalized, half = along * DoorLength / 2f;
        // The shift ignores the direction of the wall, so that rooms on both sides get the same
        // opening. A door at 5 moves to 5.05 and reaches from 3.3 to 6.8.
        IEnumerable<Vector3> middles = Between(start, end, Doors).Select(door => door + Vector3.Abs(along) * DoorShift);
        return [.. middles.SelectMany(middle => new[] { middle - half, middle + half })];
    }

    private void AddWall(ExhibitionData document, Vector3 start, Vector3 end)
    {
        document.WallEndPoints!.AddRange(start.ToText(), end.ToText());
        // Matches exactly one door; with any other number the wall is written whole, so a wall
        // should have one at most.
        if (Jambs(start, end) is not [Vector3 near, Vector3 far])
        {
            document.Walls!.Add(Wall(start, end));
            return;
        }

        // Cutting a door leaves two pieces that both run toward the opening.
        document.Walls!.AddRange(Wall(start, near), Wall(end, far));
        document.Doors!.Add(Door(near, far));
    }

    private WallData Wall(Vector3 start, Vector3 end)
    {
        Quaternion rotation = Quaternion.Looking(end - start);
        // Rounded to a whole axis, because FinishToward compares directions for equality.
        Vector3 middle = (start + end) / 2f, right = Vector3.Round(rotation * Vector3.Right);
        (Finish front, Finish back) = (FinishAt(middle, right), FinishAt(middle, -right));
        // One repeat for every two metres, the size the textures are drawn for: a wall 5 long gets
        // 2.5 by 2.
        string tiling = (new Vector2(Vector3.Distance(start, end), WallHeight) / (WallHeight / 2f)).ToText();
        return new WallData
        {
            WallId = SampleFolder.IdOf(start.ToText() + end.ToText()).ToString(),
            StartPoint = start.ToText(),
            EndPoint = end.ToText(),
            Rotation = rotation.ToText(),
            ColorFront = front.ColorText,
            TextureFront = SampleFolder.Address(front.Texture),
            TilingFront = tiling,
            LightIntensityFront = NormalLight,
            ColorBack = back.ColorText,
            TextureBack = SampleFolder.Address(back.Texture),
            TilingBack = tiling,
            LightIntensityBack = NormalLight,
        };
    }

    private DoorData Door(Vector3 near, Vector3 far)
    {
        WallData top = Wall(near, far);
        var door = new DoorData
        {
            DoorId = top.WallId + "_d",
            StartPoint = far.ToText(),
            EndPoint = near.ToText(),
            DoorTypeId = Constants.DefaultDoorType,
            DoorHeight = Constants.DoorHeight,
            HallPosition = Constants.NullVector.ToText(),
            HallRotation = Quaternion.Identity.ToText(),
            TopPart = top,
        };
        // Cleared only now, since the door's own id was made from it.
        top.WallId = null;

        Vector3 middle = (near + far) / 2f, right = Vector3.Cross(Vector3.Up, (far - near).Normalized);
        // A door with the building on just one side leads outdoors. Whole can answer this because
        // the rooms fill their rectangle.
        if (Whole.Contains(middle + right) != Whole.Contains(middle - right))
        {
            MakeEntrance(door, middle, inward: Whole.Contains(middle + right) ? right : -right);
        }

        return door;
    }

    private void MakeEntrance(DoorData door, Vector3 middle, Vector3 inward)
    {
        Finish inside = FinishAt(middle, inward);
        door.IsEntrance = 1;
        // A quarter of a metre outside the wall's centre line and 2 up, turned to look into the
        // building.
        door.HallPosition = (middle - inward * 0.25f + Vector3.Up * 2f).ToText();
        door.HallRotation = Quaternion.Looking(inward).ToText();
        (door.HallColorBack, door.HallTextureBack) = (inside.ColorText, SampleFolder.Address(inside.Texture));
        (door.HallColorFront, door.HallTextureFront) = (Facade.ColorText, SampleFolder.Address(Facade.Texture));
    }

    /// <summary>
    /// Steps half a metre off the wall to find the room there. That room sees the wall the other
    /// way, hence the minus: facing north from a wall, it is the room's south wall.
    /// </summary>
    private Finish FinishAt(Vector3 point, Vector3 facing) =>
        rooms.FirstOrDefault(room => room.Contains(point + facing * 0.5f))?.FinishToward(-facing) ?? Facade;
}
