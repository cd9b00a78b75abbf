/*
 * Calls the operations that the host channel offers with fitting, altered and nonsensical
 * arguments, in both viewers and the editor. Each run reopens the scene, picks a step and sends
 * forty calls as JSON lines: Call builds the line, Argument makes a value for each parameter's
 * type, and Text chooses the strings, often from Records. Errors without an explanation are
 * logged. After some of the runs, and once at the end, a sound exhibition must import without
 * trouble.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vistoran.Tests.Robustness;

public sealed class HostMutationTests
{
    private const int CallsPerSeed = 40;

    /// <summary>
    /// Has to stay above Records, which reads it: static fields are initialised in the order in
    /// which they are written.
    /// </summary>
    private static readonly JsonNode Document = JsonNode.Parse(SoundExhibition.Document)!;

    private static readonly string[] Words =
        ["image", "video", "text", "obj", "lib", "one", "a", "in", "case", "#80FF00", "64x48", "0x0", "-1x99999",
          "picture.png", "(1, 0, 1)"];

    /// <summary>The record that an operation takes, by a word in its name. The first that fits counts.</summary>
    private static readonly (string Word, string Json)[] Records =
    [
        ("Import", SoundExhibition.Document),
        ("Avatar", """{ "UserId": "a", "Name": "Ada", "AvatarId": "1", "Delete": false }"""),
        ("Movement", """
            { "UserId": "a", "Name": "Ada", "Message": { "Position": "(0, 0, 1)", "Rotation": "(0, 0, 0, 1)", "Time": 0.2 } }
            """),
        ("Chat", """{ "UserId": "a", "Name": "Ada", "Body": "Hello" }"""),
        ("Settings", Document["GeneralSettings"]!.ToJsonString()),
        ("Theme", """
            { "FloorMaterial": { "ColorString": "#FF0000" }, "InteriorWallMaterial": { "TextureUrl": "picture.png" } }
            """),
        ("VideoState", """{ "ArtifactId": "video", "Volume": 0.5, "Play": true }"""),
        ("Template", """{ "TemplateId": "hall", "Uri": "hall.gltf" }"""),
        ("Stor", Document["StoryPoints"]![0]!.ToJsonString()),
        ("Case", Document["DisplayCases"]![0]!.ToJsonString()),
        ("Wall", """{ "WallId": "a", "Height": 3.0, "Color": "#FF0000", "Tiling": "(1, 1)", "LightIntensity": 0.5 }"""),
        ("Interactions", """
            [{ "Id": "i", "Action": { "Type": "action_change_exhibition", "ExhibitionId": "0123abcd" },
              "Trigger": { "Conditions": [
              { "Type": "condition_proximity", "ConditionValue": true, "TargetArtifactId": "image", "ProximityDistance": 1.0 },
              { "Type": "condition_clicked", "ConditionValue": true, "TargetArtifactId": "obj" }] } }]
            """),
        ("Text", Document["Artifacts"]![3]!.ToJsonString()),
        ("Video", Document["Artifacts"]![1]!.ToJsonString()),
        ("3d", Document["Artifacts"]![4]!.ToJsonString()),
        ("", Document["Artifacts"]![0]!.ToJsonString()),
    ];

    [Theory]
    [InlineData(nameof(MobileScene.ExhibitionViewer))]
    [InlineData(nameof(MobileScene.ExhibitionVRViewer))]
    [InlineData(EditorScene.Name)]
    public void EveryOperationSurvivesHostileArgumentsInEveryStep(string scene)
    {
        using TestApp app = Ordeal.Start(scene == EditorScene.Name ? new LaunchRequest(OpensEditor: true) : null);
        (string Name, ParameterInfo[] Parameters)[] rows = [.. app.Host.Channel.Table.Rows];
        // Enough runs for the calls in order to reach the last row: 90 rows give 90 / 20 + 1 = 5
        // runs, which cover 100.
        MutationRun.Try(app, rows.Length / (CallsPerSeed / 2) + 1, mutator =>
        {
            Reopen(app, scene, mutator.OneIn(5) ? SoundExhibition.InTemplate : SoundExhibition.Document);
            app.Host.Call("MainController.SetCurrentStepInstant", 1 + mutator.Below(5));
            // Each run takes up the table where the one before stopped: seed 3 starts at row 60
            // and ends at 79, seed 4 starts at 80. Past the last row the remainder wraps round to
            // the first.
            int next = mutator.Seed * CallsPerSeed / 2;
            for (int call = 0; call < CallsPerSeed; call++)
            {
                // Every other call goes through the table in order, so that even a short run leaves no row out.
                Call(app, mutator, call % 2 == 0 ? rows[next++ % rows.Length] : mutator.Pick(rows));
                if (mutator.OneIn(3))
                {
                    app.Fidget(mutator);
                }
            }

            // Calls that came after an import wait for its end, and what follows must inherit neither.
            app.Step(2);
            app.RunUntil(() => app.Host.Channel is { IsHolding: false, IsImportUnderway: false });
            if (mutator.OneIn(3) && Stage.Current.SceneName == scene)
            {
                Stage.Current.FindComponent<ExhibitionLoader>()?.StopLoading();
                app.AssertRecovers();
            }
        });
        Reopen(app, scene, SoundExhibition.Document);
        app.AssertRecovers();
    }

    private static void Reopen(TestApp app, string scene, string document)
    {
        app.Step();
        if (Enum.TryParse(scene, out MobileScene viewer))
        {
            GameManager.Current.OpenScene(viewer);
        }
        else
        {
            Stage.Current.LoadScene(scene);
        }

        app.Step(2);
        // Stops the import that the scene may have begun by itself, so that the document given
        // here is the one loaded.
        Stage.Current.FindComponent<ExhibitionLoader>()?.StopLoading();
        app.Load(document);
    }

    private static void Call(TestApp app, Mutator mutator, (string Name, ParameterInfo[] Parameters) row)
    {
        // Changes noted while the arguments are made come after this mark, so inserting the call
        // here puts it ahead of them in the record.
        int mark = mutator.Changes.Count;
        string arguments = string.Join(',', row.Parameters.Select(parameter => Argument(mutator, row.Name, parameter)));
        string line = $$"""{"id":1,"call":"{{row.Name}}","args":[{{arguments}}]}""";
        mutator.Changes.Insert(mark, $"{row.Name.Split('.')[1]}({(arguments.Length < 60 ? arguments : "...")})");
        // Now and then the finished line itself is garbled, so the channel also meets text that
        // may not be JSON. Its answer must still parse, or the test throws.
        JsonElement answer = JsonElement.Parse(app.Host.Send(mutator.OneIn(30) ? mutator.Characters(line) : line));
        if (answer.TryGetProperty("error", out JsonElement error) && MutationRun.IsUnexplained(error.GetString()!))
        {
            Log.Error($"{row.Name}: {error}");
        }
    }

    /// <summary>
    /// The arms are tried in order, and the first ignores the type in one of twenty cases. Its
    /// texts are pasted in as they are, so "1,2" turns one argument into two and shifts those after
    /// it.
    /// </summary>
    private static string Argument(Mutator mutator, string operation, ParameterInfo parameter) =>
        Type.GetTypeCode(parameter.ParameterType) switch
        {
            _ when mutator.OneIn(20) => mutator.Pick("null", "[]", "{}", "\"\\ud800\"", "1e999", "true", "1,2"),
            TypeCode.Boolean => mutator.Pick("true", "false"),
            TypeCode.Int32 or TypeCode.Single => mutator.OneIn(2) ? $"{mutator.Below(6)}" : mutator.Number(),
            TypeCode.String => JsonSerializer.Serialize(Text(mutator, operation.Split('.')[1], parameter.Name!)),
            _ => JsonSerializer.Serialize(mutator.WithOtherNumbers("(1, 0, 2, 1)")),
        };

    private static string Text(Mutator mutator, string operation, string parameter)
    {
        if (mutator.OneIn(6))
        {
            return mutator.Text();
        }

        // The order of Records matters: a name with VideoState in it also contains Video, and gets
        // the record listed first.
        string record = Array.Find(Records, record => operation.Contains(record.Word, StringComparison.Ordinal)).Json;
        // Parameters named for JSON, and a fifth of the others, get a record, whole in one case of
        // three and altered otherwise. The rest get a short word.
        return parameter.Contains("json", StringComparison.OrdinalIgnoreCase) || parameter == "theme" || mutator.OneIn(5)
            ? mutator.OneIn(3) ? record : mutator.Json(record)
            : mutator.Pick(Words);
    }
}
