/*
 * Saves exhibitions from a running editor into a temporary folder and checks the files, the
 * messages and what a second app makes of them. Saving goes one of two ways: through the app's own
 * sheet, filled in by SaveAs and Confirm, or through an ISaveDialog that a test provides and that
 * answers with a path. Round trips are compared by Summary, for a few facts, or by Comparable, for
 * the whole document without its generated meshes. The remaining tests cover refused paths, the
 * OBJ exports and files that cannot be opened.
 */
using Vistoran.Platform.Storage;

namespace Vistoran.Tests.Editing;

public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with an empty folder, and
    /// Dispose removes it with whatever was saved.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vistoran-").FullName;

    /// <summary>
    /// Sorted because the file system promises no order. Only names directly in the folder are
    /// listed, not those in subfolders.
    /// </summary>
    private string[] Files => [.. Directory.GetFiles(_folder).Select(path => Path.GetFileName(path)).Order()];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_building_made_with_the_editors_controls_is_saved_and_opens_the_same()
    {
        // The space and the # check that the name survives both the saving and the launch request.
        string file = Path.Combine(_folder, "my rooms #1.json"), saved;
        using (var app = TestApp.Editing())
        {
            app.Click("Drawing/Wall");
            // The first corner is repeated at the end, so that the four drags close the room.
            Vector3[] corners = [new(-5f, 0f, -4f), new(-5f, 0f, 4f), new(5f, 0f, 4f), new(5f, 0f, -4f), new(-5f, 0f, -4f)];
            for (int i = 1; i < corners.Length; i++)
            {
                app.Drag(app.OnScreen(corners[i - 1]), app.OnScreen(corners[i]));
            }

            app.Click("Drawing/Door");
            // On the wall at z -4. The door splits it in two, which is why the summary counts 5
            // walls after four strokes.
            app.ClickWorld(new Vector3(0f, 2f, -4.1f));
            app.Click("WallHeight/Raise");
            app.EnterStep(ExhibitionStep.Materials);
            app.Click("Samples/Oxblood");
            app.ClickWorld(new Vector3(2f, 3f, 3.9f));
            // Typed without its extension; the message checked next shows that the sheet adds
            // .json.
            SaveAs(app, Path.ChangeExtension(file, null));
            Assert.Contains($"Saved to {file}", app.ShownTexts);
            saved = Summary(File.ReadAllText(file));
            Assert.Equal("5 walls 4.5 high, 1 entrance, 1 in #7A2E30FF", saved);
        }

        using var reopened = new TestApp(new LaunchRequest(OpensEditor: true, EditorFile: file));
        reopened.Step();
        reopened.FinishImport();
        Assert.Equal(ExhibitionStep.PlacingArtifacts, reopened.Pool.MainController.CurrentStep);
        Assert.Equal(saved, Summary(reopened.Pool.ContentController.ExportExhibition()));
        reopened.Press(Key.LeftControl, Key.S);
        // The editor remembers the file it was opened with and offers it again, with the warning
        // that it would be replaced.
        Assert.Equal(file, reopened.Find<InputField>("Sheet/Path").Text);
        Assert.Contains("This file exists. Saving replaces it.", reopened.ShownTexts);
    }

    [Fact]
    public void A_file_saved_with_the_pointer_on_a_text_then_through_every_step_reopens_as_the_same_exhibition()
    {
        var words = new Vector3(2f, 2f, 4.89f);
        // Fills many kinds of field with values that are easy to lose: a scale of 0, a tint with
        // alpha, a thumbnail, a stop linked to an artifact, a material id, a rotation and an extra
        // surface.
        TestDocument document = TestDocument.RoomWithEntrance()
            .Artifact("object", "unscaled", "cube.obj", new Vector3(-2f, 0f, 2f), 30f, model => model.ScaleY = 0f)
            .Artifact("text", "words", "Hello", words, 180f, text => text.ColorTint = "#20408080")
            .Artifact("video", "film", "films/a.mp4", new Vector3(-4.89f, 2f, 0f), 90f, video =>
                video.Thumbnail = new ThumbnailProperties { Service = "vimeo", Uri = TestDocument.PictureAddress })
            .StoryPoint("first", 0f, -2f, change: stop => (stop.AudioUri, stop.ArtifactId) = ("talk.mp3", "lib-words"))
            .StoryPoint("second", 2f, 2f, 90f)
            .With(data =>
            {
                data.ExhibitionTitle = "Heat";
                data.FloorTexture = TestDocument.PictureAddress;
                (data.Walls![2].TilingFront, data.Walls[2].MaterialId) = ("(0.25, 1.25)", 3);
                data.StartingRotation = Quaternion.Euler(0f, 45f, 0f).ToText(5);
                data.DisplayCases!.Add(new DisplayCaseData { DisplayCaseId = "case", Type = 2, Position = "(3, 0, -3)" });
                data.ExtraSurfaces = [new SurfaceData { Position = "(0, 0, 8)", Size = "(2, 3)", IsExit = true }];
            });
        string file = Path.Combine(_folder, "heat.json");
        string first, second;
        using (var app = TestApp.Editing())
        {
            // The model has to be served before the import asks for it. The reopened app has a
            // server of its own and needs the file again.
            app.Server.Serve("cube.obj", "v 0 0 0\nv 1 0 0\nv 0 2 0\nf 1 2 3\n");
            app.Import(document);
            app.EnterStep(ExhibitionStep.PlacingArtifacts);
            app.MovePointer(app.OnScreen(words));
            // Makes sure the text is hovered while the first save runs. The highlight must not get
            // into the file, so the tint is later expected to be its own #20408080.
            Assert.Equal(app.Pool.ArtifactController.TextList[0].Body, app.Pool.HighlightSystem.PreviousHoverObject);
            app.Press(Key.LeftControl, Key.S);
            Confirm(app, file);
            first = File.ReadAllText(file);

            // Entering a step may rebuild or switch parts of the scene; a second save after all of
            // them must still give the same document.
            foreach (ExhibitionStep step in Enum.GetValues<ExhibitionStep>())
            {
                app.EnterStep(step);
            }

            app.Press(Key.LeftControl, Key.S);
            Confirm(app, file);
            second = File.ReadAllText(file);
        }

        using var reopened = new TestApp(new LaunchRequest(OpensEditor: true, EditorFile: file));
        reopened.Server.Serve("cube.obj", "v 0 0 0\nv 1 0 0\nv 0 2 0\nf 1 2 3\n");
        reopened.Step();
        reopened.FinishImport();
        Assert.Equal(Comparable(first), Comparable(second));
        Assert.Equal(Comparable(first), Comparable(reopened.Pool.ContentController.ExportToFile()));

        ExhibitionData saved = Json.Read<ExhibitionData>(second);
        (ArtifactData model, ArtifactData text) = (Titled(saved, "unscaled"), Titled(saved, "words"));
        Assert.Equal(("(-2.00000, 0.00000, 2.00000)", "#20408080"), (model.Position, text.ColorTint));
        Assert.Equal(("(0.25000, 1.25000)", 3), (saved.Walls![2].TilingFront, saved.Walls[2].MaterialId));
        // The rotation is stored as text with five decimals, so the angle is compared with a small
        // tolerance.
        Assert.Equal(45f, SerializationUtils.StringToQuaternion(saved.StartingRotation).EulerAngles.Y, 0.001f);
        Assert.Equal(
            ("Heat", TestDocument.PictureAddress, "case", "(0.00000, 0.00000, 8.00000)"),
            (saved.ExhibitionTitle, saved.FloorTexture, saved.DisplayCases![0].DisplayCaseId, saved.ExtraSurfaces![0].Position));
        Assert.Equal("vimeo", Titled(saved, "film").Thumbnail?.Service);
        // The second stop has neither audio nor artifact, which leaves its title followed by two
        // bare spaces.
        Assert.Equal(
            ["first talk.mp3 lib-words", "second  "],
            saved.StoryPoints!.Select(stop => $"{stop.PointTitle} {stop.AudioUri} {stop.ArtifactId}"));
    }

    [Fact]
    public void The_sheet_waits_for_a_usable_path_and_escape_saves_nothing()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom());
        // The parent folder does not exist, so confirming has to leave the sheet open with a
        // reason instead of writing.
        SaveAs(app, Path.Combine(_folder, "missing", "rooms.json"));
        Assert.Contains("There is no such folder.", app.ShownTexts);

        app.Press(Key.Escape);
        Assert.False(app.IsShown("SaveDialog"));
        Assert.Empty(Files);
    }

    [Theory]
    [InlineData("rooms.json", "Saved to", 1)]
    [InlineData("missing/rooms.json", "was not saved", 0)]
    [InlineData("", null, 0)]
    public void The_answer_of_the_systems_dialog_is_followed_and_the_outcome_is_shown(string name, string? outcome, int files)
    {
        using var app = TestApp.Editing(TestDocument.OneRoom());
        // Once a dialog is provided, the app's own sheet must stay hidden, which is checked below.
        app.Engine.Provide<ISaveDialog>(new Dialog(_ => name.Length > 0 ? Path.Combine(_folder, name) : ""));
        app.Click("File/Save");
        app.Run(0.5f);

        Assert.False(app.IsShown("SaveDialog"));
        Assert.Equal(files, Files.Length);
        // Where no outcome is expected, the search is for "aved", a piece of both "Saved to" and
        // "was not saved", and must find nothing. Otherwise exactly one message has to match.
        Assert.Equal(outcome is null ? 0 : 1,
            app.ShownTexts.Count(text => text.Contains(outcome ?? "aved", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_of_step_offers_each_floor_only_when_the_setting_asks(bool isOffered)
    {
        // The second closed loop stands apart from the first room, so there are two floors to
        // offer.
        using var app = TestApp.Editing(TestDocument.OneRoom().Walls((7, 0), (7, 4), (11, 4), (11, 0), (7, 0)));
        AppSettings.Current.OffersFloorFiles = isOffered;
        // The number of files already there goes in front of the name, so two exports with the
        // same suggested name become 0sample.obj and 1sample.obj.
        app.Engine.Provide<ISaveDialog>(new Dialog(name => Path.Combine(_folder, $"{Files.Length}{name}")));
        app.EnterStep(ExhibitionStep.Materials);

        Assert.Equal(isOffered ? ["0sample.obj", "1sample.obj"] : [], Files);
        // A line that begins with f is a face in OBJ, so the file holds a surface and not just
        // points.
        Assert.All(Directory.GetFiles(_folder),
            path => Assert.Contains("\nf ", File.ReadAllText(path), StringComparison.Ordinal));
    }

    [Fact]
    public void The_developers_panel_saves_a_sample_triangle_and_the_walkable_area_as_obj()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom());
        app.Engine.Provide<ISaveDialog>(new Dialog(name => Path.Combine(_folder, $"{Files.Length}{name}")));
        app.Click("File/Developer");
        app.Click("Saving/Sample");
        // Lets the first file reach the disk, since the second name is made from the count of
        // files.
        app.Run(0.5f);
        app.Click("Saving/Walkable");
        app.Run(0.5f);

        Assert.Equal(["0sample.obj", "1sample.obj"], Files);
        Assert.Equal("f 1 2 3", File.ReadAllLines(Path.Combine(_folder, "0sample.obj"))[^1]);
        string walkable = File.ReadAllText(Path.Combine(_folder, "1sample.obj"));
        Assert.StartsWith("#Exported Object Start#navMesh.obj", walkable, StringComparison.Ordinal);
        Assert.Contains("\nf ", walkable, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not a document", "it is not a JSON object.")]
    [InlineData("{}", "The document has no list of Walls")]
    public void A_file_that_fails_to_open_says_why_and_leaves_an_empty_plan_not_offered_in_its_place(string text, string why)
    {
        string file = Path.Combine(_folder, "precious.json");
        File.WriteAllText(file, text);
        using var app = new TestApp(new LaunchRequest(OpensEditor: true, EditorFile: file));
        // Opening fails some frames after the start, so the test runs on until the message
        // appears.
        app.RunUntil(() =>
            app.ShownTexts.Any(shown => shown.StartsWith("The exhibition could not be opened. ", StringComparison.Ordinal)));
        Assert.Contains(why, ((Label)app.Shown("Toast/Message")).Text, StringComparison.Ordinal);
        app.Settle();
        Assert.Equal(ExhibitionStep.Construction, app.Pool.MainController.CurrentStep);

        app.Click("File/Save");
        app.Step(2);
        // The sheet suggests another name in the same folder. Offering precious.json would invite
        // the user to replace the unread file with an empty plan.
        Assert.Equal(Path.Combine(_folder, "exhibition.json"), app.Find<InputField>("Sheet/Path").Text);
    }

    private static void SaveAs(TestApp app, string path)
    {
        app.Click("File/Save");
        Confirm(app, path);
    }

    /// <summary>
    /// Expects the sheet to have been asked for already. Two frames let it appear before its path
    /// is set, and half a second lets the save finish before the caller reads the file.
    /// </summary>
    private static void Confirm(TestApp app, string path)
    {
        app.Step(2);
        app.Find<InputField>("Sheet/Path").Text = path;
        app.Click("Buttons/Confirm");
        app.Run(0.5f);
    }

    /// <summary>
    /// Single throws if the title is missing or occurs twice, so a lost or doubled artifact fails
    /// here.
    /// </summary>
    private static ArtifactData Titled(ExhibitionData saved, string title) =>
        saved.Artifacts!.Single(artifact => artifact.Title == title);

    // The OBJ texts carry the time of day.
    private static string Comparable(string json)
    {
        // Reading and writing again evens out the layout, so only content is compared once the
        // generated texts are cleared.
        ExhibitionData data = Json.Read<ExhibitionData>(json);
        data.navmeshGeneratedObject = null;
        data.BuildingPolygons!.ForEach(building => building.FloorGeneratedObject = null);
        return Json.Write(data, indented: true);
    }

    private static string Summary(string json)
    {
        ExhibitionData saved = Json.Read<ExhibitionData>(json);
        // A wall counts once even if both its sides have the colour.
        int painted = saved.Walls!.Count(wall => wall.ColorFront == "#7A2E30FF" || wall.ColorBack == "#7A2E30FF");
        // Invariant formatting keeps the point in 4.5 whatever the machine's culture.
        return FormattableString.Invariant($"{saved.Walls!.Count} walls {saved.GeneralSettings!.WallHeight} high, ")
            + $"{saved.Doors!.Sum(door => door.IsEntrance)} entrance, {painted} in #7A2E30FF";
    }

    /// <summary>
    /// Stands in for the system's dialog. The function gets the suggested name with its extension,
    /// such as sample.obj, and its result is handed back in a finished task, so nothing has to be
    /// waited for.
    /// </summary>
    private sealed class Dialog(Func<string, string> answer) : ISaveDialog
    {
        public Task<string?> Ask(string title, string name, string extension) =>
            Task.FromResult<string?>(answer($"{name}.{extension}"));
    }
}
