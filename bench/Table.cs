/*
 * Prints selected figures as table rows and reads a peer's figures back from text. Print takes
 * both sets as dictionaries by name: the first rows need only our own figures, the rest need the
 * peer's and are left out without them. Read keeps the lines of three parts whose middle one is a
 * number, skips the others, and throws if a name comes twice.
 */
using System.Globalization;

namespace Vistoran.Bench;

/// <summary>The figures that a release is judged by, each beside its reach, and beside the peers' where they are given.</summary>
internal static class Table
{
    /// <summary>
    /// Looks each figure up by its exact name and throws if it is absent, so this needs a full run,
    /// and a figure renamed where it is measured must be renamed here. The names that begin with
    /// "hall_" get that prefix when a visit's output is read back.
    /// </summary>
    public static void Print(IReadOnlyDictionary<string, double> ours, IReadOnlyDictionary<string, double>? peers)
    {
        Console.WriteLine("# figure: ours, then the reach");
        Row("longest frame while downloads arrive, walking", ours["hall_longest_frame_while_downloading"], "ms", "33 ms");
        Row("longest frame from the import until walkable", ours["hall_longest_frame_until_walkable"], "ms", "50 ms");
        Row("import until walkable", ours["hall_import_until_walkable"], "ms", "400 ms");
        Row("median frame, lit, with the interface, over the floor", ours["hall_frame_over_floor"], "x", "3 x");
        Row("peak resident memory after the walk", ours["hall_peak_resident"], "MiB", "450 MiB");
        Row("four times the rooms: frame", ours["larger_hall_frame_ratio"], "x", "1.15 x");
        Row("four times the rooms: import until walkable", ours["larger_hall_import_ratio"], "x", "3 x");
        if (peers is null)
        {
            Console.WriteLine("# the peers' figures were not given: see --peers");
            return;
        }

        Row("peer frame over its floor (unlit)", peers["frame_hall_median"] / peers["frame_floor_median"], "x", "");
        Row("peer peak resident memory", peers["frame_peak_resident"], "MiB", "");
        Row("path query over the peer's", ours["nav_query_median"] / peers["nav_query_median"], "x", "2 x");
        // Takes the largest difference over paths 1 to 3, in percent and in either direction:
        // lengths of 10.1 and 9.9 against 10 both count as 1 %.
        double worst = Enumerable.Range(1, 3).Max(i =>
            Math.Abs(ours[$"nav_path_{i}_length"] / peers[$"nav_path_{i}_length"] - 1) * 100);
        Row("path lengths, most off the peer's", worst, "%", "1 %");
        Row("navigation bake over the peer's", ours["nav_bake_median"] / peers["nav_bake_median"], "x", "0.4 x");
        Row("navigation bake on the main thread", ours["nav_bake_main_thread"], "ms", "off the main thread");
        Row("parsing the OBJ over the peer's", ours["obj_parse_median"] / peers["obj_parse_median"], "x", "0.6 x");
    }

    /// <summary>Reads the "name value unit" lines that a peer measurement prints.</summary>
    public static Dictionary<string, double> Read(string path) => File.ReadLines(path)
        .Select(line => line.Split(' '))
        .Where(parts => parts.Length == 3 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out _))
        .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));

    /// <summary>
    /// The reach is only text beside the value; nothing is compared with it, and a miss does not
    /// fail the run.
    /// </summary>
    private static void Row(string figure, double value, string unit, string reach) =>
        Console.WriteLine($"| {figure} | {value:0.##} {unit} | {reach} |");
}
