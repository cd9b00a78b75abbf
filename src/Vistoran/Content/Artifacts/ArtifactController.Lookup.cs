/*
 * Finds which artifact or display case a scene object, an id or a position belongs to, and
 * translates kinds of scene object into kinds of artifact. Artifact lookups by body or id rest on
 * one step: ListOf gives the list of a kind, which is then scanned for matches. When the kind is
 * not known, SearchOrder supplies the kinds to try in turn. The lookups only read the lists and
 * change nothing.
 */
namespace Vistoran.Content;

public sealed partial class ArtifactController
{
    /// <summary>
    /// DisplayCase and None are absent because ListOf has no list for them. A new kind must be
    /// added both here and in ListOf, or searches without a kind will miss it.
    /// </summary>
    private static readonly ArtifactType[] SearchOrder =
        [ArtifactType.Image, ArtifactType.Object, ArtifactType.Video, ArtifactType.Html, ArtifactType.Text];

    /// <summary>Display cases count as artifacts here.</summary>
    public bool IsArtifact(ObjectType type) => ObjectToArtifactType(type) != ArtifactType.None;

    /// <summary>
    /// Goes by the tag alone, so a body that is in no list yet passes too, while a display case
    /// does not.
    /// </summary>
    public bool IsArtifact(SceneObject candidate) =>
        candidate.Tag is Tags.Painting or Tags.Object3d or Tags.Text or Tags.Video or Tags.Html;

    /// <summary>
    /// Goes by the lists instead of the tag: a body counts only once a listed artifact has it as
    /// its Body.
    /// </summary>
    public bool IsArtifact(SceneObject candidate, out ArtifactType type)
    {
        type = SearchOrder.FirstOrDefault(kind => GetArtifactFromObject(candidate, kind) is not null, ArtifactType.None);
        return type != ArtifactType.None;
    }

    public bool IsDisplayCase(SceneObject candidate) => candidate.Tag == Tags.DisplayCase;

    public ArtifactType ObjectToArtifactType(ObjectType type) => type switch
    {
        ObjectType.Painting => ArtifactType.Image,
        ObjectType.Video => ArtifactType.Video,
        ObjectType.Object3d => ArtifactType.Object,
        ObjectType.Text => ArtifactType.Text,
        ObjectType.Html => ArtifactType.Html,
        ObjectType.DisplayCase => ArtifactType.DisplayCase,
        _ => ArtifactType.None,
    };

    public Artifact? GetArtifactFromSceneObject(SceneObject? body, ObjectType type) => GetArtifactFromObject(body, type);

    /// <summary>
    /// The type is set from the body even when no artifact is found and the result is null.
    /// </summary>
    public Artifact? GetArtifactFromSceneObject(SceneObject? body, out ObjectType type)
    {
        type = HelperFunctions.GetObjectType(body);
        return GetArtifactFromObject(body, type);
    }

    /// <summary>
    /// A display case maps to a kind without a list, so the result for it is null even if the case
    /// is registered.
    /// </summary>
    public Artifact? GetArtifactFromObject(SceneObject? body, ObjectType type) =>
        GetArtifactFromObject(body, ObjectToArtifactType(type));

    public Artifact? GetArtifactFromObject(SceneObject? body, ArtifactType type) =>
        body is null ? null : ListOf(type)?.FirstOrDefault(artifact => artifact.Body == body);

    /// <summary>
    /// Without the null check, a null id would match the first artifact that has no instance id.
    /// </summary>
    public Artifact? FindArtifactByInstanceId(string? id, ArtifactType type) =>
        id is null ? null : ListOf(type)?.FirstOrDefault(artifact => artifact.ArtifactInstanceId == id);

    public Artifact? FindArtifactByInstanceId(string? id) =>
        SearchOrder.Select(type => FindArtifactByInstanceId(id, type)).FirstOrDefault(found => found is not null);

    /// <summary>Every placement of a library artifact; null for a kind that has no list.</summary>
    public List<Artifact>? FindArtifactById(string? id, string? kind) => FindArtifactById(id, ArtifactKinds.TypeOf(kind));

    /// <summary>
    /// A null id gives an empty list for a kind that has one, and null for None or DisplayCase.
    /// </summary>
    public List<Artifact>? FindArtifactById(string? id, ArtifactType type) =>
        ListOf(type)?.Where(artifact => id is not null && artifact.ArtifactId == id).ToList();

    public DisplayCase? FindDisplayCaseByPosition(Vector3 position) =>
        DisplayCases.FirstOrDefault(displayCase => displayCase.Position == position);

    private DisplayCase? FindDisplayCase(SceneObject body) =>
        DisplayCases.FirstOrDefault(displayCase => displayCase.Body == body);
}
