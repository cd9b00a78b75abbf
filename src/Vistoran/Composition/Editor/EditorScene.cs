namespace Vistoran.Composition;

/// <summary>The exhibition scene as an author gets it: with the step bar, each step's tools, and saving.</summary>
public static class EditorScene
{
    public const string Name = "ExhibitionEditor";

    /// <summary>Steep enough to draw a plan and to look into the rooms.</summary>
    private const float PlanPitch = 52f;

    public static void Open(string? file)
    {
        // The editor stands alone: there is nowhere for the back key or a link to lead.
        GameManager.Current.IsEnabled = false;
        Stage.Current.DefineScene(Name, () => Build(file));
        Stage.Current.LoadScene(Name);
    }

    private static IEnumerable<SceneObject> Build(string? file)
    {
        var scene = new ExhibitionScene();
        var document = new EditorDocument { FilePath = file };
        scene.Pool.LevelDesignController.AreAdvancedToolsEnabled = true;
        scene.Pool.CameraController.ThirdPersonView.LocalRotation = Quaternion.Euler(PlanPitch, 0f, 0f);
        EditorBars.Wire(scene, document);
        scene.Controllers.Add(new EditorKeys { Document = document });
        scene.Add(ImportCover(scene));
        WireSteps(scene);
        KeepBelowBars(scene.Pool.MainController.PreviewLayout.Child("ArtifactPopup"));
        KeepBelowBars(scene.Controllers.Require<ExhibitionLoaderView>().LoadingScreen);

        // Last, since it enters the first step, which the others listen for.
        scene.Controllers.Add(document);
        return scene.Roots;
    }

    private static void WireSteps(ExhibitionScene scene)
    {
        ConstructionLayout.Wire(scene);
        MaterialsLayout.Wire(scene);
        PlacingLayout.Wire(scene);
        TourLayout.Wire(scene);
        AudioPlayer audio = InteractionComposition.WireAudio(scene);
        TourComposition.Wire(scene, audio);
        ArtifactPopupComposition.Wire(scene, audio);
    }

    // See-through: the building shows as it goes up, and the count of what is still loading stays in sight.
    private static Overlay ImportCover(ExhibitionScene scene)
    {
        var cover = new Overlay("ImportCover", CanvasOrder.Loading)
        {
            IsActive = false,
            Components = { new Button { OnClick = () => ImportGuard.Refuses() } },
        };
        scene.Controllers.Add(new ImportGuard { Cover = cover });
        return cover;
    }

    // These are laid out for the viewer, which has less along its top edge.
    private static void KeepBelowBars(SceneObject panel) => panel.Require<Element>().Adapt +=
        static (element, form) => element.Margin = element.Margin with { Top = EditorWidgets.TopOfPanels(form) };
}
