/*
 * Runs the whole program on a virtual screen and speaks to it as a host would, through lines on
 * its input, the end of that input and a signal. The tests check the errors and events that come
 * back, and that each way of ending gives exit code 0.
 */
using System.Text.Json;
using Vistoran.Core;
using Vistoran.Desktop.Hosting;

namespace Vistoran.Desktop.Tests;

public class HostPipeTests
{
    [Fact]
    public void BadLinesGetOneErrorEachAndTheEndOfInputEndsTheProgram()
    {
        using var screen = new VirtualScreen();
        using var program = new RunningProgram(screen);

        // Holds a bad line, a blank one and one a byte too long. The blank line gets no error,
        // which is why only three are expected, the unknown call's included.
        program.Send("not json\n\r\n" + new string('x', CallReader.LongestLine + 1));
        program.Send("""{"id":3,"call":"Nope.Nothing","args":[]}""");
        program.CloseInput();

        Assert.Equal("Malformed line: it is not valid JSON", program.WaitForError());
        Assert.StartsWith("Malformed line: it is longer than", program.WaitForError());
        Assert.Equal("Unknown operation: Nope.Nothing", program.WaitForError());
        Assert.Equal(0, program.WaitForExit());
    }

    [Fact]
    public void ALinkOpensASampleAndASignalEndsTheProgramCleanly()
    {
        using var screen = new VirtualScreen();
        using var program = new RunningProgram(screen, "https://example.org/view/000000000000000000000001");

        // The sample has to be in before the next call, which would otherwise ask about an
        // exhibition still loading.
        Assert.True(program.WaitForEvent("OnImportFinished")[0].GetBoolean());
        Assert.False(program.Call("MainController.IsExhibitionEmpty").GetBoolean());
        program.Signal("TERM");

        Assert.Equal(0, program.WaitForExit());
    }

    [Fact]
    public void AnExportSentWithALargeImportAndTheEndOfInputIsWhole()
    {
        using var screen = new VirtualScreen();
        using var program = new RunningProgram(screen, "https://example.org/view/000000000000000000000001");
        Assert.True(program.WaitForEvent("OnImportFinished")[0].GetBoolean());

        // Short walls in rows, none touching another.
        WallData[] walls =
        [
            .. Enumerable.Range(0, 600).Select(i => new WallData
            {
                StartPoint = $"({i % 30 * 3}, 0, {50 + i / 30 * 3})",
                EndPoint = $"({i % 30 * 3 + 2}, 0, {50 + i / 30 * 3})",
            }),
        ];
        // Thirty walls make a row. Wall 31 runs from (3, 0, 53) to (5, 0, 53), with a gap of 1 to
        // the next and 3 between rows.
        var document = new ExhibitionData
        {
            Walls = [.. walls],
            Doors = [],
            WallEndPoints = [],
            Artifacts = [],
            DisplayCases = [],
            StoryPoints = [],
        };
        string[] args = [Json.Write(document)];
        // The document travels as a JSON string inside the JSON call, so it is written twice.
        // Import, export and end of input follow without a wait, so the export has to hold all 600
        // walls although the input is already closed.
        program.Send(JsonSerializer.Serialize(new { id = "import", call = "MainController.ImportExhibition", args }));
        program.Send("""{"id":"export","call":"MainController.ExportExhibition","args":[]}""");
        program.CloseInput();

        // The link's own import was awaited above, so this one is for the document just sent.
        Assert.True(program.WaitForEvent("OnImportFinished")[0].GetBoolean());
        ExhibitionData exported = Json.Read<ExhibitionData>(program.WaitForEvent("OnExportFinished")[0].GetString());
        Assert.Equal(walls.Length, exported.Walls!.Count);
        Assert.Equal(0, program.WaitForExit());
    }
}
