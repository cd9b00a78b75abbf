/*
 * Turns short plan texts into walls, doors and whole test documents, and walls back into text, so
 * that tests can give and compare plans in one line. Walls and Doors build on Points, and Document
 * feeds their results to a TestDocument. Hit and Look serve the checks afterwards: one finds the
 * surface that a ray meets, the other reads its material.
 */
using System.Globalization;

namespace Vistoran.Tests.Space;

/// <summary>Floor plans as text: "0,0 4,0 4,3" is a run of points, and "|" starts another run.</summary>
internal static class Plans
{
    /// <summary>
    /// The two numbers are x and z, and the height is 0. An empty run gives no points.
    /// </summary>
    public static Vector3[] Points(string run) =>
    [
        .. from point in run.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           let numbers = Array.ConvertAll(point.Split(','), number => float.Parse(number, CultureInfo.InvariantCulture))
           select new Vector3(numbers[0], 0f, numbers[1]),
    ];

    /// <summary>
    /// A run of n points gives n - 1 walls, so a closed outline has to repeat its first point, and
    /// an empty text gives none.
    /// </summary>
    public static List<Wall> Walls(string plan) =>
        [.. plan.Split('|').Select(Points).SelectMany(run => run.Zip(run.Skip(1), (start, end) => new Wall(start, end)))];

    public static List<Door> Doors(string plan) =>
        Walls(plan).ConvertAll(line => new Door { StartPoint = line.StartPoint, EndPoint = line.EndPoint });

    public static string Text(IEnumerable<Wall> walls) =>
        string.Join('|', walls.Select(wall => $"{Text(wall.StartPoint)} {Text(wall.EndPoint)}"));

    /// <summary>
    /// The start at 0,-12 is part of every document, and tests of the start point count on it.
    /// </summary>
    public static TestDocument Document(string walls, string doors = "")
    {
        var document = new TestDocument();
        Walls(walls).ForEach(wall => document.Walls((wall.StartPoint.X, wall.StartPoint.Z), (wall.EndPoint.X, wall.EndPoint.Z)));
        Doors(doors).ForEach(door => document.Door((door.StartPoint.X, door.StartPoint.Z), (door.EndPoint.X, door.EndPoint.Z)));
        return document.Start(0f, -12f);
    }

    /// <summary>What a ray meets first, which must be something.</summary>
    public static RaycastHit Hit(Vector3 from, Vector3 direction) =>
        Assert.NotNull(RaycastUtils.RaycastToDirection(from, direction));

    public static Material Look(this SceneObject? surface) => surface!.Require<Renderer>().Material;

    // Adding zero turns a negative zero into a plain one.
    private static string Text(Vector3 point) => FormattableString.Invariant($"{point.X + 0f:0.##},{point.Z + 0f:0.##}");
}
