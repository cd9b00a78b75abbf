/*
 * Draws the tour's route as line objects, one for each straight piece of the path between
 * neighbouring stops. StoryLines holds those on show, and every redraw destroys them and starts
 * afresh. Dragging a stop's marker or finishing a bake in the StoryTelling step sets off a redraw.
 */
namespace Vistoran.Visiting;

public sealed partial class StoryTellingController
{
    private const float LineWidth = 0.1f;

    public Material LineMaterial = null!;

    public List<SceneObject> StoryLines { get; } = [];

    /// <summary>Puts the stops in order, and draws the way that a visitor walks from each to the next.</summary>
    public void ShowStoryLines()
    {
        HideStoryLines();
        // Makes a new list, so a reference kept to the old one goes stale. Stops with equal
        // SortOrder keep their relative order.
        ExhibitionStoryPoints = [.. ExhibitionStoryPoints.OrderBy(point => point.SortOrder)];
        var path = new NavigationPath();
        foreach ((StoryPoint earlier, StoryPoint later) in ExhibitionStoryPoints.Zip(ExhibitionStoryPoints.Skip(1)))
        {
            // A partial path draws nothing. The one path object serves all pairs, so its corners
            // must be used before the next round.
            if (NavigationWorld.Current.CalculatePath(later.WatchPosition, earlier.WatchPosition, path)
                && path.Status == PathStatus.Complete)
            {
                // Corners c0, c1, c2 give the lines c1-c0 and c2-c1.
                StoryLines.AddRange(path.Corners.Skip(1).Zip(path.Corners, ShowLine));
            }
        }
    }

    public void HideStoryLines()
    {
        StoryLines.ForEach(line => line.Destroy());
        StoryLines.Clear();
    }

    public SceneObject ShowLine(Vector3 p1, Vector3 p2) => new SceneObject("StoryLine")
    {
        Layer = Layers.StoryPoint,
        Components = { new LineRenderer { SharedMaterial = LineMaterial, Width = LineWidth, Positions = [p1, p2] } },
    }.Spawn();

    public void OnTransformationFinished(IEnumerable<SceneObject> dragged)
    {
        if (dragged.Any(body => body.Tag == Tags.StoryPoint))
        {
            ShowStoryLines();
        }
    }

    protected override void Start()
    {
        Pool.LevelDesignController.Handles.OnTransformationFinished += OnTransformationFinished;

        // Entering the step asks for a bake, which arrives after the lines were first drawn.
        Object.Require<NavigationSurface>().Baked += () =>
        {
            if (Pool.MainController.CurrentStep == ExhibitionStep.StoryTelling)
            {
                ShowStoryLines();
            }
        };
    }
}
