/*
 * Parses an exhibition document and leaves out the records whose coordinate texts would fail once
 * the scene is being built. Read lets RecordRepair turn the text into objects, then passes them to
 * LeaveOutUnreadable, which refuses a document without its required lists and tries out the
 * positions, rotations and outlines. The nested Check does the trying: it removes bad records from
 * the document's own lists and adds to one shared list of warnings. Parsed values are thrown away
 * here, as a parse serves only to show whether it fails.
 */
namespace Vistoran.Content;

/// <summary>
/// Reads every value of a document before anything is deleted or built, so that one bad value costs one record and not
/// the rest of the exhibition.
/// </summary>
public static class DocumentCheck
{
    /// <summary>
    /// Reports an unreadable text by throwing a FormatException; returning normally means that the
    /// text can be read.
    /// </summary>
    private delegate void Reader(string? text);

    /// <summary>Reads a document and leaves out the records that hold values it cannot read.</summary>
    /// <returns>The document, and a warning for each record left out.</returns>
    /// <exception cref="FormatException">The text is no document, or it lacks a list that every exhibition has.</exception>
    public static (ExhibitionData Document, List<string> Warnings) Read(string? json)
    {
        List<string> warnings = [];
        // Runs before the return expression, so the warnings of the repair stand ahead of those
        // about coordinates.
        ExhibitionData document = RecordRepair.Read(json, warnings);
        return (document, [.. warnings, .. LeaveOutUnreadable(document)]);
    }

    /// <inheritdoc cref="Read"/>
    public static List<string> LeaveOutUnreadable(ExhibitionData document)
    {
        // A document with a template id may come without walls, doors and wall end points; the
        // other three lists are required even then.
        bool isTemplate = document.Template is { TemplateId.Length: > 0 };
        string[] missing =
        [
            .. new (string Name, object? List, bool IsBuilding)[]
            {
                (nameof(document.Walls), document.Walls, true),
                (nameof(document.Doors), document.Doors, true),
                (nameof(document.WallEndPoints), document.WallEndPoints, true),
                (nameof(document.Artifacts), document.Artifacts, false),
                (nameof(document.DisplayCases), document.DisplayCases, false),
                (nameof(document.StoryPoints), document.StoryPoints, false),
            }.Where(list => list.List is null && !(isTemplate && list.IsBuilding)).Select(list => list.Name),
        ];
        // Thrown before a record is removed, and with all missing names at once, so a refused
        // document is left as it was.
        if (missing.Length > 0)
        {
            throw new FormatException($"The document has no list of {string.Join(", ", missing)}.");
        }

        List<string> warnings = [];
        var check = new Check(warnings);
        check.Records(
            document.Walls,
            "Walls",
            wall => wall.WallId,
            ("StartPoint", wall => wall.StartPoint, Point),
            ("EndPoint", wall => wall.EndPoint, Point));
        check.Records(
            document.Doors,
            "Doors",
            door => door.DoorId,
            ("StartPoint", door => door.StartPoint, Point),
            ("EndPoint", door => door.EndPoint, Point),
            ("HallPosition", door => door.HallPosition, Point),
            ("HallRotation", door => door.HallRotation, Rotation));
        // The records are themselves the texts, with no id and no field name, so a warning reads
        // "Left out WallEndPoints[2]: " and then the parser's message.
        check.Records(document.WallEndPoints, "WallEndPoints", _ => null, ("", point => point, Point));
        check.Records(document.ExtraSurfaces, "ExtraSurfaces", _ => null, ("Position", surface => surface.Position, Point));
        // One unreadable point costs the whole outline, since an outline without one of its
        // corners would be another shape.
        check.Outlines(document.BuildingPolygons, "BuildingPolygons", "Room", building => building.Room);
        check.Outlines(document.Rooms, "Rooms", "Points", room => room.Points);
        check.Records(
            document.Artifacts,
            "Artifacts",
            artifact => artifact.ArtifactInstanceId,
            ("Position", artifact => artifact.Position, Point),
            ("Rotation", artifact => artifact.Rotation, Rotation));
        check.Records(
            document.DisplayCases,
            "DisplayCases",
            displayCase => displayCase.DisplayCaseId,
            ("Position", displayCase => displayCase.Position, Point),
            ("Rotation", displayCase => displayCase.Rotation, Rotation),
            ("Scale", displayCase => displayCase.Scale, Point));
        check.Records(
            document.StoryPoints,
            "StoryPoints",
            point => point.StoryPointId,
            ("WatchPosition", point => point.WatchPosition, Point),
            ("WatchRotation", point => point.WatchRotation, Rotation));

        // Without a start of its own the visitor begins where every exhibition does.
        document.StartingPosition = check.Value("StartingPosition", document.StartingPosition, Point);
        // Judged apart from the position: a bad rotation becomes null while a readable position
        // stays.
        document.StartingRotation = check.Value("StartingRotation", document.StartingRotation, Rotation);
        return warnings;
    }

    private static void Point(string? text) => SerializationUtils.StringToVector3(text);

    private static void Rotation(string? text) => SerializationUtils.StringToQuaternion(text);

    private sealed class Check(List<string> warnings)
    {
        /// <summary>
        /// A null list is passed over, which is how optional lists and those a template may lack
        /// get through.
        /// </summary>
        public void Records<T>(
            List<T>? records,
            string list,
            Func<T, string?> idOf,
            params (string Name, Func<T, string?> Text, Reader Read)[] fields)
        {
            int index = 0;
            records?.RemoveAll(record =>
            {
                // Evaluated lazily, so the fields after the first bad one are not read and a
                // record gives one warning at most.
                string? fault =
                    fields.Select(field => Fault(field.Name, field.Text(record), field.Read)).FirstOrDefault(IsFault);
                if (fault is not null)
                {
                    string id = idOf(record) is { Length: > 0 } given ? $" (\"{given}\")" : "";
                    warnings.Add($"Left out {list}[{index}]{id}: {fault}");
                }

                // Counts removed records too, so warnings name places in the list as it was handed
                // over: if 1 and 2 of four walls are bad, they are reported as Walls[1] and
                // Walls[2], not both as 1.
                index++;
                return fault is not null;
            });
        }

        /// <summary>
        /// Reduces an outline to its first unreadable point, which Records then parses again to get
        /// the message. An outline without one yields null, so Point has to accept null, or good
        /// outlines would be removed.
        /// </summary>
        public void Outlines<T>(List<T>? records, string list, string field, Func<T, List<string>?> pointsOf) =>
            Records(records, list, _ => null, (field, record => pointsOf(record)?.FirstOrDefault(IsUnreadablePoint), Point));

        /// <summary>
        /// Hands back the text itself when it can be read, or else null and a warning.
        /// </summary>
        public string? Value(string name, string? text, Reader read)
        {
            if (Fault(name, text, read) is not { } fault)
            {
                return text;
            }

            warnings.Add($"Left out the document's {fault}");
            return null;
        }

        private static bool IsUnreadablePoint(string? text) => IsFault(Fault("", text, Point));

        private static bool IsFault(string? fault) => fault is not null;

        /// <summary>
        /// Null means readable. Other exceptions than FormatException are not caught and end the
        /// whole check.
        /// </summary>
        private static string? Fault(string name, string? text, Reader read)
        {
            try
            {
                read(text);
                return null;
            }
            catch (FormatException exception)
            {
                return name.Length > 0 ? $"{name} {exception.Message}" : exception.Message;
            }
        }
    }
}
