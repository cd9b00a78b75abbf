/*
 * Holds a sound exhibition document with its files, and puts them on a TestServer either as they
 * are or damaged by a Mutator. ServeAnyDamaged is the entry for a mutation trial: it decides
 * whether the files or the document will suffer, serves the files, and returns the document text
 * for the caller to load. Damage chooses the kind of damage by the extension of the name.
 * InTemplate is the same document with template fields put in front, and its "North" is the name
 * of a node in hall.gltf.
 */
using System.Text;

namespace Vistoran.Testing;

/// <summary>Two rooms with one of everything that a document can hold, and the files it names.</summary>
public static class SoundExhibition
{
    /// <summary>
    /// The text must begin with its opening brace, since InTemplate cuts off that one character and
    /// puts its own start there. The walls leave gaps that the doors fill: between x -1 and 1 at z
    /// -5 for "in", and between z -1 and 1 at x 5 for "on", which joins the two rooms. How a number
    /// is written matters to the mutator: 4.0 may turn into any number, but 50 only into whole
    /// ones. Points in brackets get other numbers in most changes, so they remain points.
    /// </summary>
    public const string Document = """
        {
          "ExhibitionId": "sound", "ExhibitionTitle": "Sound", "CatalogPath": "catalog.json", "FloorTexture": "picture.jpg",
          "GeneralSettings": { "WallHeight": 4.0, "GroundTexture": "picture.jpg", "HideBaseboard": false, "HideWallTop": false },
          "StartingPosition": "(0, 0, -3)", "StartingRotation": "(0, 0, 0, 1)",
          "WallEndPoints": ["(-5, 0, -5)", "(-5, 0, 5)", "(5, 0, 5)", "(5, 0, -5)"],
          "Walls": [
            { "WallId": "a", "StartPoint": "(-1, 0, -5)", "EndPoint": "(-5, 0, -5)", "Height": 3.0, "ColorFront": "#FF8000FF" },
            { "StartPoint": "(-5, 0, -5)", "EndPoint": "(-5, 0, 5)", "TextureFront": "picture.png", "TilingFront": "(2, 2)" },
            { "StartPoint": "(-5, 0, 5)", "EndPoint": "(5, 0, 5)", "LightIntensityFront": 0.5, "Rotation": "(0, 0.7, 0, 0.7)" },
            { "StartPoint": "(5, 0, 5)", "EndPoint": "(5, 0, 1)" }, { "StartPoint": "(5, 0, -1)", "EndPoint": "(5, 0, -5)" },
            { "StartPoint": "(5, 0, -5)", "EndPoint": "(1, 0, -5)" },
            { "StartPoint": "(5, 0, 5)", "EndPoint": "(12, 0, 0)" }, { "StartPoint": "(12, 0, 0)", "EndPoint": "(5, 0, -5)" }
          ],
          "Doors": [
            { "DoorId": "in", "StartPoint": "(1, 0, -5)", "EndPoint": "(-1, 0, -5)", "IsEntrance": 1, "IsOpen": 0,
              "IsLocked": false,
              "DoorHeight": 3.0, "HallPosition": "(0, 0, -5)", "HallRotation": "(0, 1, 0, 0)", "HallTextureFront": "picture.png",
              "HallColorBack": "#FFFFFFFF", "TopPart": { "StartPoint": "(1, 0, -5)", "EndPoint": "(-1, 0, -5)" } },
            { "DoorId": "on", "StartPoint": "(5, 0, 1)", "EndPoint": "(5, 0, -1)", "IsEntrance": 0,
              "TopPart": { "StartPoint": "(5, 0, 1)", "EndPoint": "(5, 0, -1)", "Height": 1.0 } }
          ],
          "ExtraSurfaces": [{ "Position": "(0, 0, -8)", "Size": "(2, 4)", "TexturePath": "picture.png", "IsExit": false }],
          "BuildingPolygons": [{ "FloorColor": "#808080FF", "Room": ["(-5, 0, -5)", "(-5, 0, 5)", "(5, 0, 5)", "(12, 0, 0)",
          "(5, 0, -5)"] }],
          "Rooms": [{ "WallCorniceColor": "#FFFFFFFF", "Points": ["(-5, 0, -5)", "(-5, 0, 5)", "(5, 0, 5)", "(5, 0, -5)"] }],
          "Artifacts": [
            { "ArtifactId": "lib", "ArtifactInstanceId": "image", "ArtifactType": "image", "Uri": "picture.png",
              "AudioUri": "voice.wav",
              "Title": "Dawn", "Description": "Oil.", "Position": "(0, 1.7, 4.89)", "Rotation": "(0, 1, 0, 0)",
              "ScaleX": 1.5, "ScaleY": 1.0,
              "HasCanvas": true, "FrameType": 2, "NonInteractive": false },
            { "ArtifactInstanceId": "video", "ArtifactType": "video", "Thumbnail": { "Service": "any", "Uri": "picture.jpg" },
              "Position": "(2, 1.7, 4.89)", "Rotation": "(0, 1, 0, 0)", "ScaleX": 1.6, "ScaleY": 0.9, "FrameType": 1 },
            { "ArtifactInstanceId": "html", "ArtifactType": "html", "Uri": "picture.jpg", "Position": "(-2, 1.7, 4.89)",
              "ScaleX": 1.0,
              "ScaleY": 1.0 },
            { "ArtifactInstanceId": "text", "ArtifactType": "text", "Uri": "Welcome", "Position": "(0, 2.7, 4.89)",
              "Rotation": "(0, 1, 0, 0)",
              "ScaleX": 1.0, "ScaleY": 1.0, "ColorTint": "#000000FF",
              "TextProperties": { "FontSize": 50, "LineSpacing": 1.0, "Alignment": 1, "FontStyle": 1 } },
            { "ArtifactInstanceId": "obj", "ArtifactType": "object", "Uri": "pot.obj", "Position": "(-1, 0.5, 2)",
              "Rotation": "(0, 0, 0, 1)",
              "ScaleX": 1.0, "ScaleY": 1.0, "ScaleZ": 1.0 },
            { "ArtifactInstanceId": "gltf", "ArtifactType": "object", "Uri": "shape.gltf", "Position": "(2, 1, 2)",
              "ScaleY": 0.0 },
            { "ArtifactInstanceId": "glb", "ArtifactType": "object", "Uri": "key", "Position": "(-3, 1, 3)", "Link": "sound",
              "ScaleX": 0.5, "ScaleY": 0.5, "ScaleZ": 0.5 }
          ],
          "DisplayCases": [{ "DisplayCaseId": "case", "Type": 1, "Position": "(3, 0, 0)", "Rotation": "(0, 0, 0, 1)",
          "Scale": "(1, 1, 1)" }],
          "StoryPoints": [
            { "StoryPointId": "one", "PointTitle": "First", "PointDescription": "Look.", "WatchPosition": "(0, 0, -2.5)",
              "PointOrder": 0,
              "WatchRotation": "(0, 0, 0, 1)", "TravelTime": 0.1, "WaitTime": 0.1, "AudioUri": "voice.wav",
              "Colour": "#FF0000FF" },
            { "StoryPointId": "two", "ArtifactId": "lib", "WatchPosition": "(7, 0, 0)", "PointOrder": 1 }
          ]
        }
        """;

    /// <summary>
    /// The "glb" artifact above has "key" as its Uri, which is no file name but a field here that
    /// leads to shape.glb.
    /// </summary>
    private const string Catalog = """{ "key": "shape.glb", "other": "picture.jpg" }""";

    /// <summary>
    /// The names are the addresses under which the files are served, so they must match what the
    /// document, the catalog and the files themselves refer to: pot.obj names pot.mtl, which names
    /// pot.tga, pot.dds and picture.png, and both scenes name shape.bin. The arrays are made once
    /// and shared by all calls of Serve, so nothing may write into them; Mutator.Bytes changes a
    /// copy.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Files = new()
    {
        ["catalog.json"] = Encoding.UTF8.GetBytes(Catalog),
        ["picture.png"] = SoundFiles.Png,
        ["picture.jpg"] = SoundFiles.Jpeg,
        ["voice.wav"] = SoundFiles.Wav,
        ["pot.obj"] = Encoding.UTF8.GetBytes(SoundFiles.Obj),
        ["pot.mtl"] = Encoding.UTF8.GetBytes(SoundFiles.Mtl),
        ["pot.tga"] = SoundFiles.Tga,
        ["pot.dds"] = SoundFiles.Dds,
        ["shape.gltf"] = Encoding.UTF8.GetBytes(SoundFiles.Gltf),
        ["hall.gltf"] = Encoding.UTF8.GetBytes(SoundFiles.Template),
        ["shape.bin"] = SoundFiles.Buffer,
        ["shape.glb"] = SoundFiles.Glb,
    };

    /// <summary>The same exhibition in a ready-made building.</summary>
    public static string InTemplate { get; } = """
        { "Template": { "TemplateId": "hall", "Uri": "hall.gltf" }, "TemplateComponents": [{ "ComponentId": "North",
          "Tint": "#FF0000FF" }],
        """ + Document[1..];

    public static IEnumerable<string> FileNames => Files.Keys;

    /// <summary>Serves all files, damaged when there is a mutator.</summary>
    public static void Serve(TestServer server, Mutator? mutator = null)
    {
        // The order of the files decides which draws each one gets, so adding or moving an entry
        // changes what a seed damages.
        foreach ((string name, byte[] sound) in Files)
        {
            // Without a mutator the comparison with true is false and the file is served as it is.
            // With one, each file has a chance of one in three, so a run may also damage several
            // files or none.
            server.Serve(name, mutator?.OneIn(3) == true ? Damage(name, sound, mutator) : sound);
        }
    }

    /// <summary>A damaged document or damaged files, in drawn walls or in a template.</summary>
    public static string ServeAnyDamaged(TestServer server, Mutator mutator)
    {
        // Drawn before the document and the files, and in the same order each time, so that a seed
        // can be repeated.
        bool damagesFiles = mutator.OneIn(3);
        string document = mutator.OneIn(4) ? InTemplate : Document;
        Serve(server, damagesFiles ? mutator : null);
        // The document is damaged only when the files are sound, so a finding comes from one side
        // or the other and not from a mixture.
        return damagesFiles ? document : mutator.Json(document);
    }

    private static byte[] Damage(string name, byte[] sound, Mutator mutator)
    {
        // The name is noted first, so the changes that follow it in the list can be told to be in
        // this file.
        mutator.Note(name);
        // Text formats are damaged by their structure, so that much of the damage gets past the
        // parser. One in five of the .obj and .mtl files instead gets damage to its raw bytes, as
        // do pictures, sound, shape.bin and shape.glb.
        return Path.GetExtension(name) switch
        {
            ".json" or ".gltf" => Encoding.UTF8.GetBytes(mutator.Json(Encoding.UTF8.GetString(sound))),
            ".obj" or ".mtl" when !mutator.OneIn(5) => Encoding.UTF8.GetBytes(mutator.Lines(Encoding.UTF8.GetString(sound))),
            _ => mutator.Bytes(sound),
        };
    }
}
