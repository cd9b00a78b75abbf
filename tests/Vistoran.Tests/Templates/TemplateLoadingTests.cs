/*
 * Loads exhibitions that stand in a template, from a test server that hands out small glTF rooms
 * built from node names. Documents come from InTemplate and rooms from Bundle or GreyPanel; an
 * import then fetches the room, and the tests read the active template, the events, the requests
 * or a new export. A room has to be served before the import starts, and under the "android"
 * address, because the app rewrites the address in the document before it asks for the file.
 */
using System.Text.Json.Nodes;
using Vistoran.Tests.Space;

namespace Vistoran.Tests.Templates;

public sealed class TemplateLoadingTests : IDisposable
{
    /// <summary>
    /// The documents ask for "templates/hall"; this is where the app looks for it.
    /// </summary>
    private const string Served = "templates/android/hall";

    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own app, which has already
    /// imported a plain room without a template.
    /// </summary>
    private readonly TestApp _app = TestApp.Visiting(TestDocument.OneRoom());

    private TemplateController Templates => _app.Pool.TemplateController;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The first two cases fail before any content matters: one has no address and the other points
    /// to a place where nothing is served. In the rest the room arrives but is unusable.
    /// "level1_annex" counts as a second level 1 in spite of its case and suffix, and the numbers
    /// have to run 1, 2, 3, so neither a gap nor a level 0 is accepted.
    /// </summary>
    [Theory]
    [InlineData("", null, "The template has no address")]
    [InlineData("templates/gone", null, "Error loading template")]
    [InlineData("templates/hall", "noise", "Exhibition load failed")]
    [InlineData("templates/hall", "other", "no root node \"room\"")]
    [InlineData("templates/hall", "room,Level1,level1_annex", "more than one level 1")]
    [InlineData("templates/hall", "room,Level1,Level3", "not numbered from 1 without gaps")]
    [InlineData("templates/hall", "room,Level0,Level1", "not numbered from 1 without gaps")]
    public void ATemplateThatCannotBeHadFailsTheImportAndLeavesNothing(string address, string? nodes, string logged)
    {
        _app.Server.Serve(Served, nodes is null or "noise" ? "noise" : Bundle(nodes.Split(',')));
        List<bool> results = [];
        // Subscribed before the import starts, so that no result can be missed.
        _app.Pool.ContentController.OnImportFinished += results.Add;

        _app.Pool.MainController.ImportExhibition(InTemplate(address).ToJson());
        _app.RunUntil(() => results.Count > 0);
        // Running on after the first result would expose a second one, or objects that turn up
        // late.
        _app.Settle();

        Assert.Equal([false], results);
        _app.AssertLogged(logged);
        Assert.Empty(Templates.TemplateComponents);
        Assert.DoesNotContain(Stage.Current.Roots, root => root.Name == "room");
    }

    // Only the folder "templates" that holds the bundle moves into "android"; the rest of the address is the author's.
    [Theory]
    [InlineData("my-templates/templates/hall", "my-templates/templates/android/hall")]
    [InlineData("templates/templates/hall?from=templates", "templates/templates/android/hall?from=templates")]
    [InlineData("/templates/android/hall", "/templates/android/hall")]
    [InlineData("{server}templates/hall#templates", "{server}templates/android/hall#templates")]
    public void OnlyTheTemplatesFolderOfTheAddressIsRewrittenAndTheExportKeepsIt(string address, string rewritten)
    {
        (address, rewritten) = (OnServer(address), OnServer(rewritten));
        // Resolving against the server and taking the path drops the query and fragment and copes
        // with relative and absolute addresses alike:
        // "templates/templates/android/hall?from=templates" is served at
        // "/templates/templates/android/hall".
        _app.Server.Serve(new Uri(new Uri(_app.Server.Address), rewritten).AbsolutePath, Bundle("room", "Floor"));

        _app.Import(InTemplate(address));

        // The export carries the rewritten address. A document saved this way goes through the
        // same rewriting on its next import, which the case that already contains "android" shows
        // to be harmless.
        _app.Pool.ContentController.ExportExhibition(out ExhibitionData document);
        Assert.Equal(rewritten, document.Template!.Uri);
        Assert.Equal("room", Templates.ActiveTemplate!.RootObject.Name);
    }

    [Fact]
    public void DeletingTheExhibitionEndsTheDownloadAndItsLoadingText()
    {
        // The server holds back its answer, so the deletion below meets a download that is still
        // under way.
        _app.Server.Stall(Served);
        _app.WaitsForWork = false;
        _app.Pool.MainController.ImportExhibition(InTemplate("templates/hall").ToJson());
        _app.AwaitNetwork(() => _app.ShownTexts.Contains("Loading template"));

        _app.Pool.MainController.DeleteExhibition();
        _app.Step(2);

        Assert.False(_app.Find<ExhibitionLoaderView>().ShouldShowLoading());
        Assert.Empty(Templates.TemplateComponents);
        // The first result belongs to the room imported when the app started; the second is the
        // template import, which the deletion ends as failed.
        Assert.Equal([true, false], _app.Host.Events("OnImportFinished").Select(args => args[0].GetBoolean()));
        Assert.Equal(2, _app.Host.Events("OnImportStarted").Count);
    }

    [Fact]
    public void AHostLoadsARoomWithoutLevelsFromTheTemplateHostAndABadTextDeletesNothing()
    {
        // Text that is not valid JSON is reported as an error before anything is cleared, so the
        // walls of the room are still there.
        _app.Host.ErrorOf("ConstructionController.LoadTemplate", "{");
        Assert.NotEmpty(_app.Pool.StructureController.WallList);

        using var host = new TestServer();
        // The room is served by a second server alone, so it can load just if the template host is
        // used for the address.
        AppSettings.Current.TemplateHost = host.Address;
        host.Serve(Served, Bundle("room", "Floor.001", "Start"));
        _app.Host.Call("ConstructionController.LoadTemplate", """{"TemplateId":"hall","Uri":"/templates/hall"}""");
        _app.RunUntil(() => _app.Host.Events("OnTemplateLoaded").Count > 0);

        Template template = Templates.ActiveTemplate!;
        // Without level nodes the root itself becomes level 1.
        Assert.Same(template.RootObject, template.Levels[1]);
        // "Floor.001" is recognised as a floor despite the numeric suffix, and is given a
        // collider.
        Assert.NotNull(Assert.Single(template.GetFloors()).Get<MeshCollider>());
        // "Start" is the third name, so Bundle puts it at 2,0,2. The sign of z flips on the way
        // from glTF's right-handed axes.
        Assert.Equal(new Vector3(2f, 0f, -2f), _app.Pool.SceneNavigationController.StartingPosition);
        // A template that loads replaces the walls built before.
        Assert.Empty(_app.Pool.StructureController.WallList);
    }

    [Fact]
    public void ACatalogAlsoServesAnExhibitionInATemplate()
    {
        _app.Server.Serve(Served, Bundle("room", "Floor"));
        _app.Server.Serve("loans/catalog.json", """{"dawn":"dawn.png"}""");
        _app.Server.Serve("loans/dawn.png", TestDocument.Png(Color.White));

        _app.Import(InTemplate("templates/hall")
            .With(document => document.CatalogPath = "loans/catalog.json")
            .Picture("dawn", Vector3.Up, 0f, picture => picture.ArtifactId = "dawn"));

        // The entry "dawn.png" is resolved against the folder of the catalog, not against the root
        // of the server.
        Assert.Contains(_app.Server.Requests, request => request.Target == "/loans/dawn.png");
    }

    [Fact]
    public void APictureWithoutAnAddressComesFromTheCatalogEvenAfterWaitingItsTurn()
    {
        // With a single download at a time, one of the two pictures has to queue. Its empty
        // address must still be replaced from the catalog when its turn comes.
        _app.Pool.ImageDownloadManager.SetMaximumConcurrentDownloads(1);
        _app.Server.Serve("catalog.json", """{"dusk":"dusk.png"}""");
        _app.Server.Serve("dusk.png", TestDocument.Png(Color.White));

        _app.Import(TestDocument.OneRoom()
            .With(document => document.CatalogPath = "catalog.json")
            .Picture("near", new Vector3(0f, 1f, -2f), 0f)
            .Picture("far", new Vector3(0f, 1f, 4f), 0f, picture => (picture.ArtifactId, picture.Uri) = ("dusk", "")));

        Assert.Contains(_app.Server.Requests, request => request.Target == "/dusk.png");
    }

    [Fact]
    public void APartTintedWhiteAndATintForAPartThatIsNotThereComeBackFromAnExport()
    {
        _app.Server.Serve(Served, GreyPanel);
        _app.Import(InTemplate("templates/hall"));
        SceneObject panel = Templates.ActiveTemplate!.RootObject.Child("Walls/Customizable/Panel");
        // Guards the test: if the panel were white from the start, the checks below would prove
        // nothing.
        Assert.NotEqual(Color.White, panel.Look().Color);
        _app.Pool.MaterialController.UpdateTemplateComponentColor(
            Templates.TemplateComponents.Single(part => part.Id == "Panel"), Color.White);

        // Goes through export, import and export again, so a tint that is lost at either step is
        // missing from the final list.
        _app.Pool.MainController.ImportExhibition(_app.Pool.ContentController.ExportExhibition());
        _app.FinishImport();
        _app.Pool.ContentController.ExportExhibition(out ExhibitionData saved);

        // "Wall" matches no part of this room, yet its tint is kept. White is written out like any
        // other tint; left out, the panel would come back in the grey of its material.
        Assert.Equal(
            ["Wall #FF0000FF", "Panel #FFFFFFFF"], saved.TemplateComponents!.Select(part => $"{part.ComponentId} {part.Tint}"));
        Assert.Equal(Color.White, Templates.ActiveTemplate!.RootObject.Child("Walls/Customizable/Panel").Look().Color);
    }

    /// <summary>
    /// Attributes take constants only, and the server's address is known just at run time, so the
    /// cases carry a placeholder.
    /// </summary>
    private string OnServer(string address) => address.Replace("{server}", _app.Server.Address, StringComparison.Ordinal);

    /// <summary>
    /// Each of these documents also tints a part named "Wall", whether the room has one or not.
    /// </summary>
    private static TestDocument InTemplate(string address) => new TestDocument().With(document =>
    {
        document.Template = new TemplateData { TemplateId = "hall", Uri = address };
        document.TemplateComponents = [new() { ComponentId = "Wall", Tint = "#FF0000" }];
    });

    // A room whose walls have one part to tint, which the modeller made grey.
    private static string GreyPanel => $$$"""
        {"asset":{"version":"2.0"},"scenes":[{"nodes":[0]}],
        "nodes":[{"name":"room","children":[1]},{"name":"Walls","children":[2]},{"name":"Customizable","children":[3]},
                 {"name":"Panel","mesh":0}],
        "materials":[{"pbrMetallicRoughness":{"baseColorFactor":[0.5,0.5,0.5,1]}}],
        "meshes":[{"primitives":[{"attributes":{"POSITION":0},"material":0}]}],
        "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3"}],
        "bufferViews":[{"buffer":0,"byteLength":36}],
        "buffers":[{"byteLength":36,"uri":"data:application/octet-stream;base64,{{{Corners}}}"}]}
        """;

    /// <summary>
    /// Three corners of three floats make the 36 bytes that both glTF texts declare as byteLength;
    /// a change here has to be made there too.
    /// </summary>
    private static string Corners =>
        Convert.ToBase64String([.. new[] { 0f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f }.SelectMany(BitConverter.GetBytes)]);

    /// <summary>A root node and its children, each a triangle that stands one step farther out than the one before.</summary>
    private static string Bundle(params string[] names)
    {
        // The first name is the root at the origin, and the others follow at 1,0,1, then 2,0,2 and
        // so on.
        JsonNode[] nodes =
            [.. names.Select((name, i) => JsonNode.Parse($$"""{"name":"{{name}}","mesh":0,"translation":[{{i}},0,{{i}}]}""")!)];
        // glTF does not allow an empty list of children, so a lone root gets none. Three names
        // give the root the children [1,2].
        if (nodes.Length > 1)
        {
            nodes[0]["children"] = JsonNode.Parse($"[{string.Join(',', Enumerable.Range(1, nodes.Length - 1))}]");
        }

        // Three dollar signs make {{{ }}} the insertion marks, so the doubled braces of the JSON
        // stand for themselves.
        return $$$"""
            {"asset":{"version":"2.0"},"scenes":[{"nodes":[0]}],"nodes":{{{new JsonArray(nodes).ToJsonString()}}},
            "meshes":[{"primitives":[{"attributes":{"POSITION":0}}]}],
            "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3"}],
            "bufferViews":[{"buffer":0,"byteLength":36}],
            "buffers":[{"byteLength":36,"uri":"data:application/octet-stream;base64,{{{Corners}}}"}]}
            """;
    }
}
