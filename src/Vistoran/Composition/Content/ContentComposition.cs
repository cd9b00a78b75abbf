/*
 * Fills the pool with the controllers for content, image and model downloads, story telling and
 * artifacts, each also added to the scene's controllers object. Templates come ready-made from the
 * neighbouring template classes, and the display cases are built here, one call per kind. The
 * shadow material is made first, since the material controller, the cases and the canvas shadow
 * share it. The pool's MaterialController must already exist when Wire is called, because two of
 * its properties are set here.
 */
namespace Vistoran.Composition;

/// <summary>Wires the controllers that import and furnish an exhibition, and gives them their templates.</summary>
public static class ContentComposition
{
    /// <returns>Further root objects of the scene.</returns>
    public static IEnumerable<SceneObject> Wire(ControllerPool pool, SceneObject controllers)
    {
        // One instance goes to every user, so a change made to it later shows under cases and
        // canvases alike.
        var shadows = new Material(Shader.Unlit) { Name = "Shadow", Transparency = Transparency.Blended };
        pool.MaterialController.ShadowMaterial = shadows;
        var cases = new DisplayCaseTemplates(shadows);
        pool.ContentController = controllers.Add(new ContentController());
        pool.ImageDownloadManager = controllers.Add(new ImageDownloadManager());
        pool.ObjDownloadManager = controllers.Add(ModelComposition.CreateManager());
        pool.StoryTellingController = controllers.Add(new StoryTellingController
        {
            PointTemplate = StandInTemplates.StoryPoint(),
            LineMaterial = new Material(Shader.Unlit) { Color = Palette.Accent },
        });
        // Needs the story controller above, whose point template owns the material. The path
        // depends on the names "Head" and "FoV" given in StandInTemplates.StoryPoint; rename
        // either and this lookup no longer matches.
        pool.MaterialController.FieldOfView =
            pool.StoryTellingController.PointTemplate.Child("Head/FoV").Require<Renderer>().SharedMaterial;
        pool.ArtifactController = controllers.Add(new ArtifactController
        {
            CanvasTemplate = CanvasTemplates.Picture(),
            VideoTemplate = CanvasTemplates.Video(),
            TextTemplate = CanvasTemplates.Text(),
            LoaderTemplate = CanvasTemplates.Loader(),
            CanvasShadow = CanvasTemplates.Shadow(shadows),
            FramePart = FrameTemplates.Part(),
            FrameMouldings = FrameTemplates.Mouldings(),
            LoadingEffect = StandInTemplates.LoadingEffect(),
            ArtifactIndicator = StandInTemplates.ArtifactIndicator(),
            SingleDisplayCase = cases.GlassCase(),
            DisplayRack = cases.Rack(),
            SingleDisplayCaseWall = cases.WallCabinet(),
            SingleDisplayCaseWallSimple = cases.WallShelf(),
            SingleDisplayCaseThin = cases.Pedestal(),
            DisplayPanelWhite = cases.WhitePanel(),
            DisplayPanelGrey = cases.GreyPanel(),
            DisplayPanelWithBaseWhite = cases.PanelOnBase(),
            VideoServiceData = new() { [VideoServiceDictionary.Default] = new(ContentSprites.Play(), ContentSprites.Film()) },
        });
        controllers.Add(new PlacementHelper());
        // Everything made here hangs on the controllers object or is held as a template, so no
        // further roots are left to report.
        return [];
    }
}
