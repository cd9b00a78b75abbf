/*
 * Holds the exhibition's artifacts in one observable list per kind, with display cases in a list
 * of their own. Wake subscribes to the lists, and from then on each addition or removal is
 * mirrored into ActiveArtifacts or ActiveDisplayCases, which decide what ShowWhere shows or hides.
 * Web pages are not mirrored, so code that is to cover them must go through HtmlList as well.
 * Lists must not be filled before Wake, or the mirrors would lack those entries. ListOf links a
 * kind to its list for the lookups.
 */
namespace Vistoran.Content;

/// <summary>Keeps the exhibition's artifacts and display cases, one list for each kind, and builds their bodies.</summary>
public sealed partial class ArtifactController : Component
{
    /// <summary>
    /// Change these lists rather than ActiveArtifacts, which follows them through their change
    /// events.
    /// </summary>
    public ObservableList<ArtifactImage> PaintingList { get; } = [];
    public ObservableList<ArtifactObject> ObjectList { get; } = [];
    public ObservableList<ArtifactText> TextList { get; } = [];
    public ObservableList<ArtifactVideo> VideoList { get; } = [];
    public ObservableList<ArtifactHTML> HtmlList { get; } = [];
    public ObservableList<DisplayCase> DisplayCases { get; } = [];

    /// <summary>Every artifact but the web pages, in order of addition.</summary>
    public List<Artifact> ActiveArtifacts { get; } = [];

    /// <summary>
    /// Mirrors DisplayCases by way of DisplayCasesChanged, so it is not to be filled directly.
    /// </summary>
    public List<DisplayCase> ActiveDisplayCases { get; } = [];

    /// <summary>Records of no known kind. They show nothing, and are saved again as they came.</summary>
    public List<ArtifactData> InvalidArtifacts { get; } = [];

    /// <summary>
    /// The type only decides whether anything is added; the list is chosen by the artifact's own
    /// class. None and DisplayCase add nothing.
    /// </summary>
    public void AddArtifactToList(ArtifactType type, Artifact artifact)
    {
        if (type is ArtifactType.Image or ArtifactType.Object or ArtifactType.Video or ArtifactType.Html or ArtifactType.Text)
        {
            AddArtifact(artifact);
        }
    }

    /// <summary>
    /// The class at run time picks the list, not T, so an ArtifactImage passed as Artifact still
    /// lands in PaintingList. Null or another class gives false and changes nothing. There is no
    /// check for duplicates.
    /// </summary>
    public bool AddArtifact<T>(T artifact)
    {
        switch (artifact)
        {
            case ArtifactImage image:
                PaintingList.Add(image);
                return true;
            case ArtifactObject model:
                ObjectList.Add(model);
                return true;
            case ArtifactText text:
                TextList.Add(text);
                return true;
            case ArtifactVideo video:
                VideoList.Add(video);
                return true;
            case ArtifactHTML page:
                HtmlList.Add(page);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Both the kind's name and the artifact's class must agree, otherwise nothing is removed: the
    /// name for an image together with an ArtifactText leaves every list as it was. The body is not
    /// destroyed here.
    /// </summary>
    public void RemoveArtifact(string? type, Artifact artifact)
    {
        switch (type, artifact)
        {
            case (ArtifactKinds.Image, ArtifactImage image):
                PaintingList.Remove(image);
                break;
            case (ArtifactKinds.Object, ArtifactObject model):
                ObjectList.Remove(model);
                break;
            case (ArtifactKinds.Text, ArtifactText text):
                TextList.Remove(text);
                break;
            case (ArtifactKinds.Video, ArtifactVideo video):
                VideoList.Remove(video);
                break;
            case (ArtifactKinds.Html, ArtifactHTML page):
                HtmlList.Remove(page);
                break;
        }
    }

    /// <summary>A new list of the artifacts of a kind.</summary>
    public List<Artifact> GetArtifactList(string? type) => [.. ListOf(ArtifactKinds.TypeOf(type)) ?? []];

    /// <summary>The list of a kind itself.</summary>
    public ObservableList<T> GetArtifactList<T>()
        where T : Artifact => SearchOrder.Select(ListOf).OfType<ObservableList<T>>().FirstOrDefault() ?? [];

    /// <summary>
    /// Judged by the position alone, so an artifact that merely reaches into a box stays hidden. An
    /// empty list of bounds hides everything.
    /// </summary>
    public void ShowOnlyArtifactsInBounds(List<Bounds> bounds) => ShowWhere(point => bounds.Exists(box => box.Contains(point)));

    public void ShowAllArtifacts() => ShowWhere(_ => true);

    /// <summary>The bodies of everything but the web pages.</summary>
    public List<SceneObject> GetArtifactSceneObjects() =>
    [
        .. ArtifactsToSceneObjects(PaintingList, VideoList, ObjectList, TextList)
            .Union(DisplayCases.Select(displayCase => displayCase.Body).OfType<SceneObject>()),
    ];

    /// <summary>
    /// Artifacts whose body has not arrived are skipped, and a body that occurs in several lists is
    /// returned once.
    /// </summary>
    public List<SceneObject> ArtifactsToSceneObjects(params IEnumerable<Artifact>[] lists) =>
        [.. lists.SelectMany(list => list).Select(artifact => artifact.Body).OfType<SceneObject>().Distinct()];

    /// <summary>Fits the frames and shadows of canvases to the size that the handles have given them.</summary>
    public void OnTransformationFinished(IEnumerable<SceneObject> dragged) => UpdateCanvasShadowSize(dragged);

    private static void UpdateCanvasShadowSize(IEnumerable<SceneObject> dragged)
    {
        foreach (SceneObject body in dragged)
        {
            Refit(body);
        }
    }

    /// <summary>
    /// HtmlList is left out, which is what keeps web pages out of ActiveArtifacts.
    /// </summary>
    protected override void Wake()
    {
        PaintingList.OnChange += ArtifactsChanged;
        ObjectList.OnChange += ArtifactsChanged;
        TextList.OnChange += ArtifactsChanged;
        VideoList.OnChange += ArtifactsChanged;
        DisplayCases.OnChange += DisplayCasesChanged;
    }

    protected override void Start() =>
        ControllerPool.Instance.LevelDesignController.Handles.OnTransformationFinished += OnTransformationFinished;

    private void ArtifactsChanged<T>(object? sender, ObservableListArgs<T> change)
        where T : Artifact
    {
        Artifact artifact = change.Item;
        // Any change other than a removal is treated as an addition.
        if (change.Type == ObeservableListArgsType.Remove)
        {
            ActiveArtifacts.Remove(artifact);
            return;
        }

        ActiveArtifacts.Add(artifact);
        // A model that is still loading has no body to name at this point, so the step is skipped
        // for it. An artifact without an id gives its body an empty name.
        artifact.Body?.Name = artifact.ArtifactId ?? "";
    }

    private void DisplayCasesChanged(object? sender, ObservableListArgs<DisplayCase> change)
    {
        if (change.Type == ObeservableListArgsType.Remove)
        {
            ActiveDisplayCases.Remove(change.Item);
        }
        else
        {
            ActiveDisplayCases.Add(change.Item);
        }
    }

    /// <summary>
    /// Sets everything anew on each call, so a later call replaces the effect of an earlier one
    /// instead of narrowing it.
    /// </summary>
    private void ShowWhere(Predicate<Vector3> isShown)
    {
        // Web pages are kept apart from the other artifacts, yet stand on a level like them.
        ActiveArtifacts.ForEach(artifact => artifact.SetActive(isShown(artifact.Position)));
        HtmlList.ForEach(page => page.SetActive(isShown(page.Position)));
        ActiveDisplayCases.ForEach(displayCase => displayCase.SetActive(isShown(displayCase.Position)));
    }

    /// <summary>
    /// Returns the live list, not a copy, under a common element type; GetArtifactList&lt;T&gt;
    /// relies on this to recover the concrete list by its type. Callers must expect null for None
    /// and DisplayCase.
    /// </summary>
    private IEnumerable<Artifact>? ListOf(ArtifactType type) => type switch
    {
        ArtifactType.Image => PaintingList,
        ArtifactType.Object => ObjectList,
        ArtifactType.Video => VideoList,
        ArtifactType.Html => HtmlList,
        ArtifactType.Text => TextList,
        _ => null,
    };
}
