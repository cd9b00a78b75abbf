/*
 * Chooses which benchmarks to run from the arguments. The forms that carry a service address
 * measure in this process and return, while the short forms first write the halls and start the
 * development server. Visits, phases and deletions then start this same program again in a child
 * process with the longer form. With no short form matched, both halls are visited, navigation and
 * OBJ reading are measured here, and the table is printed from the figures gathered on the way.
 */
using System.Diagnostics;
using System.Globalization;
using Vistoran.Bench;
using Vistoran.DevServer;

// Figures pass between processes as text, so both ends must write and read the same decimal point.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Patterns match on the number of arguments too, so "visit" with three values measures here, while
// "visit" with a hall alone goes on to start a child.
if (args is ["visit", string service, string id, string picture])
{
    Visit.Measure(service, id, picture);
    return;
}

if (args is ["deletions", string deletionService, string modelRoom, string roomDocument])
{
    Deletions.Measure(deletionService, modelRoom, roomDocument);
    return;
}

if (args is ["phases", string address, string openId, string documentPath])
{
    ImportPhases.Measure(address, openId, documentPath);
    return;
}

if (args is ["obj"])
{
    ObjReading.Measure(HallFiles.WriteField(Path.Combine(AppContext.BaseDirectory, "halls")));
    return;
}

// Read before the long measurements, so that a missing file stops the run early.
Dictionary<string, double>? peers = args is ["--peers", string peerFigures] ? Table.Read(peerFigures) : null;
string folder = Path.Combine(AppContext.BaseDirectory, "halls");
HallFiles.Write(folder);
using var server = DevelopmentServer.Start(samplesFolder: folder);

if (args is ["phases", string hallId])
{
    string document = Path.Combine(folder, "exhibitions", hallId, "model.json");
    string[] phases = [typeof(Visit).Assembly.Location, "phases", server.Address, HallFiles.EmptyHall, document];
    using Process timing = Process.Start(new ProcessStartInfo("dotnet", phases))!;
    timing.WaitForExit();
    return;
}

if (args is ["deletions"])
{
    string document = Path.Combine(folder, "exhibitions", HallFiles.LargeModelRoom, "model.json");
    string[] rounds = [typeof(Visit).Assembly.Location, "deletions", server.Address, HallFiles.LargeModelRoom, document];
    using Process deleting = Process.Start(new ProcessStartInfo("dotnet", rounds))!;
    deleting.WaitForExit();
    return;
}

if (args is ["walkways"])
{
    Walkways.Measure(server.Address);
    return;
}

if (args is ["limits"])
{
    VisitInOwnProcess(HallFiles.LimitsHall);
    return;
}

if (args is ["visit", string onlyHall])
{
    VisitInOwnProcess(onlyHall);
    return;
}

VisitBothHalls();
if (args is ["visits"])
{
    return;
}

Walkways.Measure(server.Address);
ObjReading.Measure(Path.Combine(folder, "field.obj"));
Table.Print(Figure.All, peers);

void VisitBothHalls()
{
    Dictionary<string, double> hall = VisitInOwnProcess(HallFiles.Hall), larger = VisitInOwnProcess(HallFiles.LargerHall);
    // The visits return figures by their bare names, so that the same key can be compared between
    // the halls.
    Figure.Print("larger_hall_import_ratio", larger["import_until_walkable"] / hall["import_until_walkable"], "x");
    Figure.Print("larger_hall_frame_ratio", larger["frame_median"] / hall["frame_median"], "x");
}

// So that a visit's memory is its own and not the server's, and each starts as cold as the program does.
Dictionary<string, double> VisitInOwnProcess(string hallId)
{
    string picture = Path.Combine(folder, $"{hallId}.png");
    string[] arguments = [typeof(Visit).Assembly.Location, "visit", server.Address, hallId, picture];
    using Process visit = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    Dictionary<string, double> figures = [];
    // Reads until the output ends or a line is not three words. Each figure is printed again with
    // the hall in front, so "frame_median" from "hall" is kept as "hall_frame_median", the form
    // that the table looks up.
    while (visit.StandardOutput.ReadLine()?.Split(' ') is [string name, string value, string unit])
    {
        Figure.Print($"{hallId}_{name}", figures[name] = double.Parse(value, CultureInfo.InvariantCulture), unit);
    }

    visit.WaitForExit();
    return figures;
}
