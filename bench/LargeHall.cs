/*
 * Builds an exhibition document in memory, centred on the origin. The constructor lays walls and
 * doors into Document and notes in _faces the indoor stretches where pictures can hang. Furnish
 * reads those stretches to place pictures, then puts models in the middle of rooms, and Tour adds
 * display cases with a stop for each. Both return the same instance, so calls can be chained and
 * keep adding to one document.
 */
namespace Vistoran.Bench;

/// <summary>Rooms of 10 x 10 on a square grid, a door in every inner wall and one entrance, hung with framed pictures.</summary>
internal sealed class LargeHall
{
    private const int RoomSize = 10;
    /// <summary>
    /// The opening is 3.5 wide, which leaves a piece of 3.25 on either side of it in a wall of 10.
    /// </summary>
    private const float HalfDoor = 1.75f;
    private const string White = "#FFFFFFFF";

    private readonly int _roomsAcross;
    /// <summary>
    /// Filled while the walls are laid: a piece of inner wall gives two entries, one for each side,
    /// and a piece of outer wall gives one.
    /// </summary>
    private readonly List<Face> _faces = [];

    public LargeHall(int roomsAcross)
    {
        _roomsAcross = roomsAcross;
        foreach (bool isAlongX in new[] { true, false })
        {
            // Six rooms across give lines at -30, -20 and so on to 30, and sides centred at -25,
            // -15 and so on to 25: 7 lines of 6 sides in each direction.
            for (int line = -Edge; line <= Edge; line += RoomSize)
            {
                for (int middle = -Edge + RoomSize / 2; middle < Edge; middle += RoomSize)
                {
                    AddSide(isAlongX, line, middle);
                }
            }
        }
    }

    /// <summary>
    /// The lists must exist before the constructor's body runs, since it adds walls and doors to
    /// them.
    /// </summary>
    public ExhibitionData Document { get; } = new()
    {
        GeneralSettings = new GeneralSettingsData(),
        StartingPosition = "(-5, 0, -29)",
        Walls = [],
        WallEndPoints = [],
        Doors = [],
        Artifacts = [],
        DisplayCases = [],
        StoryPoints = [],
    };

    private int Edge => _roomsAcross * RoomSize / 2;

    /// <summary>Shares pictures out by wall length, and models by room. The query gives each an address of its own.</summary>
    public LargeHall Furnish(int pictures, IReadOnlyList<string> pictureFiles, int models, string modelFile)
    {
        double total = _faces.Sum(face => face.To - face.From), covered = 0;
        int hung = 0;
        foreach (Face face in _faces)
        {
            covered += face.To - face.From;
            // Rounds the running total and takes off what already hangs, so rounding errors don't
            // add up and the last face brings the sum to the number asked for. With 3 pictures on
            // two equal faces, 1.5 rounds to 2 for the first, and 3 - 2 leaves 1 for the second.
            int count = (int)Math.Round(covered / total * pictures) - hung;
            for (int i = 0; i < count; i++, hung++)
            {
                // Centres each picture in an equal share of the stretch: two pictures hang at a
                // quarter and three quarters.
                float along = float.Lerp(face.From, face.To, (i + 0.5f) / count);
                Vector3 position = On(face.IsAlongX, along, face.Line + face.Side * 0.11f);
                // Gives 0 or 180 degrees on a wall along X and 90 or -90 on the others, so that
                // the picture turns with the side it hangs on.
                float yaw = face.IsAlongX ? 90 - 90 * face.Side : 90 * face.Side;
                string address = $"{pictureFiles[hung % pictureFiles.Count]}?n={hung}";
                Add("image", address, position with { Y = 1.8f }, yaw, new(1.5f, 1.1f, 0f));
            }
        }

        // Integer division spreads the models over the rooms: 20 models in 36 rooms take rooms 0,
        // 1, 3, 5, 7 and so on to 34.
        for (int i = 0; i < models; i++)
        {
            (int row, int column) = Math.DivRem(i * _roomsAcross * _roomsAcross / models, _roomsAcross);
            Vector3 middle = new Vector3(column + 0.5f, 0f, row + 0.5f) * RoomSize + new Vector3(-Edge, 0.6f, -Edge);
            Add("object", $"{modelFile}?n={i}", middle, 0f, Vector3.One);
        }

        return this;
    }

    /// <summary>Stands display cases in rooms, one to a room in turn, and a stop of the tour before each.</summary>
    public LargeHall Tour(int cases)
    {
        // Once each room has a case, the count wraps round to room 0.
        for (int i = 0; i < cases; i++)
        {
            (int row, int column) = Math.DivRem(i % (_roomsAcross * _roomsAcross), _roomsAcross);
            // Stands 2.5 in from the room's corner on both axes, clear of the middle at 5 where
            // Furnish puts a model.
            Vector3 corner = new Vector3(column, 0f, row) * RoomSize + new Vector3(2.5f - Edge, 0f, 2.5f - Edge);
            Document.DisplayCases!.Add(new DisplayCaseData
            {
                DisplayCaseId = $"case{i}",
                Type = i % 8 + 1,
                Position = corner.ToText(5),
                Rotation = Quaternion.Identity.ToText(5),
            });
            Document.StoryPoints!.Add(new StoryPointData
            {
                StoryPointId = $"stop{i}",
                PointTitle = $"Stop {i}",
                WatchPosition = (corner + new Vector3(2f, 0f, 2f)).ToText(5),
                WatchRotation = Quaternion.Identity.ToText(5),
                PointOrder = i,
            });
        }

        return this;
    }

    private static Vector3 On(bool isAlongX, float along, float across) =>
        isAlongX ? new(along, 0f, across) : new(across, 0f, along);

    private static WallData Wall(bool isAlongX, int line, float from, float to) => new()
    {
        StartPoint = On(isAlongX, from, line).ToText(2),
        EndPoint = On(isAlongX, to, line).ToText(2),
        ColorFront = White,
        ColorBack = White,
        LightIntensityFront = 0.5f,
        LightIntensityBack = 0.5f,
    };

    private void AddSide(bool isAlongX, int line, int middle)
    {
        // With six rooms across, this side lies on z = -30, so the starting position at z = -29 is
        // just inside it.
        bool isEntrance = isAlongX && line == -Edge && middle == -5;
        if (Math.Abs(line) == Edge && !isEntrance)
        {
            AddWall(middle - 5, middle + 5);
            return;
        }

        AddWall(middle - 5, middle - HalfDoor);
        AddWall(middle + HalfDoor, middle + 5);
        // Runs the opposite way to the wall pieces: for a middle of 5 it goes from 6.75 to 3.25.
        // The door takes its end points from it, so the two stay in line.
        WallData lintel = Wall(isAlongX, line, middle + HalfDoor, middle - HalfDoor);
        Document.Doors!.Add(new DoorData
        {
            StartPoint = lintel.StartPoint,
            EndPoint = lintel.EndPoint,
            TopPart = lintel,
            IsEntrance = isEntrance ? 1 : 0,
        });

        void AddWall(float from, float to)
        {
            Document.Walls!.Add(Wall(isAlongX, line, from, to));
            // Indoors is the positive side on the first line, the negative side on the last, and
            // both sides in between. The stretch is then cut to 4.9 either way from the middle,
            // which keeps pictures out of the corners: a solid side offers 9.8, a piece beside a
            // door 3.15.
            int[] indoorSides = line == -Edge ? [1] : line == Edge ? [-1] : [-1, 1];
            _faces.AddRange(indoorSides.Select(side =>
                new Face(isAlongX, line, side, Math.Max(from, middle - 4.9f), Math.Min(to, middle + 4.9f))));
        }
    }

    /// <summary>
    /// The count is read before the artifact is added, so frame types run from 1 to 8 and start
    /// again, pictures and models together.
    /// </summary>
    private void Add(string kind, string address, Vector3 position, float yaw, Vector3 scale) =>
        Document.Artifacts!.Add(new ArtifactData
        {
            ArtifactType = kind,
            Uri = address,
            Position = position.ToText(5),
            Rotation = Quaternion.Euler(0f, yaw, 0f).ToText(5),
            ScaleX = scale.X,
            ScaleY = scale.Y,
            ScaleZ = scale.Z,
            HasCanvas = true,
            FrameType = Document.Artifacts.Count % 8 + 1,
        });

    /// <summary>An indoor stretch of wall.</summary>
    private readonly record struct Face(bool IsAlongX, int Line, int Side, float From, float To);
}
