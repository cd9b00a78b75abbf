/*
 * Moves the exhibition editor from one step to another. Both public setters end in one private
 * method, which announces the change, stores the new step, clears the interface and tools,
 * optionally rebuilds, adjusts the building, shows the step's layout and announces the end. The
 * order matters: the helpers take no argument but read CurrentStep, so it must be stored before
 * they run, and the clearing must come before the layout is shown.
 */
namespace Vistoran.Core;

public delegate void StepChangedEvent(ExhibitionStep step);

/// <summary>Owns the editing step. Changing it resets the interface and the tools of every other controller.</summary>
public sealed partial class MainController : Component
{
    public const int StartingStep = 3;

    /// <summary>Begins the log line of every step change, which is the start of a new loading for whoever reads the log.</summary>
    public const string StepChangeLog = "Changing to step";

    /// <summary>
    /// Set without a step change, so no event is raised and no layout is switched until a setter is
    /// called.
    /// </summary>
    public ExhibitionStep CurrentStep = (ExhibitionStep)StartingStep;
    public ViewType ActiveView;

    public SceneObject ConstructionLayout = null!;
    public SceneObject SpaceModificationLayout = null!;
    public SceneObject ArtifactPlacementLayout = null!;
    public SceneObject StoryTellingLayout = null!;
    public SceneObject PreviewLayout = null!;

    /// <summary>The root of the screen interface.</summary>
    public SceneObject NewUi = null!;

    /// <summary>
    /// Raised before CurrentStep is assigned: a handler finds the old step there and the new one in
    /// its argument.
    /// </summary>
    public event StepChangedEvent? OnStepChangeStarted;
    /// <summary>
    /// Raised last, when CurrentStep, the tools and the layout already match the new step.
    /// </summary>
    public event StepChangedEvent? OnStepChangeFinished;

    public static bool IsMobileApp => true;
    public static bool IsMobileBrowser => true;

    private static ControllerPool Pool => ControllerPool.Instance;

    // All there are, named, since a search of the scene would visit every object of a large exhibition.
    private SceneObject?[] StepLayouts =>
        [ConstructionLayout, SpaceModificationLayout, ArtifactPlacementLayout, StoryTellingLayout, PreviewLayout];

    /// <summary>Changes the step and rebuilds the building.</summary>
    public void SetCurrentStep(int step) => SetCurrentStep((ExhibitionStep)step, reload: true);

    /// <summary>
    /// Skips the reload of the structures but does everything else, so the events are raised here
    /// too. The number is cast unchecked.
    /// </summary>
    public void SetCurrentStepInstant(int step) => SetCurrentStep((ExhibitionStep)step, reload: false);

    private void SetCurrentStep(ExhibitionStep step, bool reload)
    {
        Log.Info($"{StepChangeLog} {(int)step}");
        OnStepChangeStarted?.Invoke(step);
        CurrentStep = step;
        ResetUi();
        StopEverything();
        Pool.SceneNavigationController.StopPlayer();
        Pool.ChatController.ShowChat(step == ExhibitionStep.Preview);
        if (reload)
        {
            Pool.ContentController.ReloadStructures();
        }

        PrepareBuilding();
        Pool.SceneNavigationController.WaypointEffect.Position = Constants.NullVector;
        ShowLayout();

        StructureController structure = Pool.StructureController;
        // Ground and grid take turns: only Construction shows the grid. If either is null, its
        // assignment is skipped.
        structure.Ground?.IsActive = step != ExhibitionStep.Construction;
        structure.Grid?.IsActive = step == ExhibitionStep.Construction;
        // Follows the camera rather than the step.
        structure.EnableCeilingColliders(Pool.CameraController.IsFirstPerson);
        OnStepChangeFinished?.Invoke(step);
    }

    private void ResetUi()
    {
        foreach (SceneObject? layout in StepLayouts)
        {
            layout?.IsActive = false;
        }

        foreach (StoryPoint point in Pool.StoryTellingController.ExhibitionStoryPoints)
        {
            // CurrentStep is already the new step here, so bodies appear on entering StoryTelling
            // and vanish on leaving it.
            point.Body?.IsActive = CurrentStep == ExhibitionStep.StoryTelling;
        }

        Pool.StoryTellingController.HideStoryLines();
        Cursors.Current.Set(null);
        Pool.ConstructionController.ClearLines();
        Pool.PopupController.HidePopups();
    }

    /// <summary>Puts every tool away.</summary>
    internal static void StopEverything()
    {
        Pool.ArtifactController.StopPlacement();
        Pool.StoryTellingController.StopPlacement();
        Pool.ConstructionController.StopPlacement();
        Pool.MaterialController.StopEverything();
    }

    private void PrepareBuilding()
    {
        bool isDrawing = CurrentStep == ExhibitionStep.Construction;
        StructureController structure = Pool.StructureController;
        // Only the renderers are switched; the two point objects themselves stay active.
        structure.StartPoint.Require<Renderer>().IsEnabled = isDrawing;
        structure.EndPoint.Require<Renderer>().IsEnabled = isDrawing;
        Pool.ConstructionController.SetWallTransparency(isDrawing);
        structure.EntranceIndicator.IsActive = CurrentStep != ExhibitionStep.Preview;
        // Going from Construction to Materials with the flag still false computes the interior;
        // with the flag true, the call is skipped.
        if (!isDrawing && !Pool.ConstructionController.IsInteriorCalculated)
        {
            Pool.ConstructionController.ComputeInterior(force: false);
        }
    }

    private void ShowLayout()
    {
        // A number that matches none of the five gives null, and since ResetUi has hidden them
        // all, no layout is visible.
        SceneObject? layout = CurrentStep switch
        {
            ExhibitionStep.Construction => ConstructionLayout,
            ExhibitionStep.Materials => SpaceModificationLayout,
            ExhibitionStep.PlacingArtifacts => ArtifactPlacementLayout,
            ExhibitionStep.StoryTelling => StoryTellingLayout,
            ExhibitionStep.Preview => PreviewLayout,
            _ => null,
        };
        layout?.IsActive = true;
        if (CurrentStep == ExhibitionStep.StoryTelling)
        {
            // ResetUi hides the lines at every change, so they must be shown again even when
            // StoryTelling follows itself.
            Pool.StoryTellingController.ShowStoryLines();
        }
        else if (CurrentStep == ExhibitionStep.Preview)
        {
            Pool.ContentController.UpdatePlayerPosition();
        }
    }
}
