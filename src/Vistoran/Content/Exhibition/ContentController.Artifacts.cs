/*
 * Turns artifact records into artifacts in the scene and replaces or removes those already placed.
 * An import sorts the records by kind and distance, then builds them one by one through the import
 * method of their kind. Flat kinds are registered at once, while objects stand as a loader until
 * their model arrives. An update exports the placements, destroys them and sends the changed
 * records through the same import.
 */
namespace Vistoran.Content;

public sealed partial class ContentController
{
    private const float TextDepth = 0.01f;

    /// <summary>Builds artifacts nearest the start position first, so that their downloads arrive in that order.</summary>
    public void ImportArtifacts(List<ArtifactData> artifacts, bool stopRoutines) =>
        BuildAtOnce(ArtifactPieces(artifacts, stopRoutines));

    /// <summary>
    /// An iterator, so nothing here runs until the caller steps through it; each step after the
    /// sorting builds one record.
    /// </summary>
    private static IEnumerable<object?> ArtifactPieces(List<ArtifactData> artifacts, bool stopRoutines)
    {
        ArtifactController registry = Pool.ArtifactController;
        Vector3 start = Pool.SceneNavigationController.StartingPosition;
        // Records sharing an instance id are cut to the first, while those without an id are all
        // kept, as they can't be told apart. The lookup keeps the distance order within each kind
        // and gives an empty sequence for a kind that is absent.
        ILookup<ArtifactType, ArtifactData> byKind = artifacts.Where(HasNoInstanceId)
            .Concat(artifacts.Where(record => !HasNoInstanceId(record)).DistinctBy(record => record.ArtifactInstanceId))
            .OrderBy(record => Vector3.Distance(PositionOf(record), start))
            .ToLookup(record => ArtifactKinds.TypeOf(record.ArtifactType));
        // Artifact pictures download as routines of this registry, so stopping them ends those
        // downloads too. An update passes false and leaves them running.
        if (stopRoutines)
        {
            registry.StopPlacement();
            registry.StopAllRoutines();
        }

        registry.InvalidArtifacts.AddRange(byKind[ArtifactType.None]);
        (IEnumerable<ArtifactData> Records, Action<ArtifactData> Import)[] kinds =
        [
            (byKind[ArtifactType.Image], ImportImage),
            (byKind[ArtifactType.Object].OrderBy(record => PositionOf(record).Y), ImportObject),
            (byKind[ArtifactType.Video], record => Register(new ArtifactVideo(record), Tags.Video)),
            (byKind[ArtifactType.Text], ImportText),
            (byKind[ArtifactType.Html], record => Register(new ArtifactHTML(record), Tags.Html)),
        ];
        // Kinds are built in the order of the table. Objects go lowest first, and the stable sort
        // keeps nearest first among equals: heights 0, 1.2 and 0 at distances 1, 2 and 3 are built
        // first, third, second.
        foreach ((IEnumerable<ArtifactData> records, Action<ArtifactData> import) in kinds)
        {
            foreach (ArtifactData record in records)
            {
                import(record);
                yield return null;
            }
        }
    }

    public void UpdateArtifact(string json) => UpdateArtifact(Json.Read<ArtifactData>(json));

    public void DeleteArtifact(string json) => DeleteArtifact(Json.Read<ArtifactData>(json));

    /// <summary>
    /// Only the id and type of the record decide what is removed; its content has no effect.
    /// </summary>
    public void DeleteArtifact(ArtifactData artifact) => UpdateArtifact(artifact, deleteOnly: true);

    /// <summary>Builds every placement of a library artifact again with new content, or only removes them.</summary>
    public void UpdateArtifact(ArtifactData artifactToUpdate, bool deleteOnly = false)
    {
        ArtifactController registry = Pool.ArtifactController;
        List<Artifact> placements = registry.FindArtifactById(artifactToUpdate.ArtifactId, artifactToUpdate.ArtifactType) ?? [];
        // The records must be taken before the loop below destroys the bodies and unregisters the
        // placements they are exported from.
        List<ArtifactData> updated = placements.ConvertAll(placement => WithContent(placement, artifactToUpdate));
        foreach (Artifact placement in placements)
        {
            ArtifactController.DestroyBodies(placement);
            registry.RemoveArtifact(placement.Type, placement);
        }

        if (!deleteOnly)
        {
            ImportArtifacts(updated, stopRoutines: false);
        }
    }

    private static ArtifactData WithContent(Artifact placement, ArtifactData content)
    {
        // Starts from the placement's own export, so whatever is not overwritten below stays as it
        // was placed.
        ArtifactData record = placement.GetExportModel();
        record.Thumbnail = (placement as ArtifactVideo)?.ThumbnailSource;
        record.Uri = content.Uri;
        record.HasCanvas = content.HasCanvas;
        record.Title = content.Title;
        record.Description = content.Description;
        record.ColorTint = content.ColorTint;
        return record;
    }

    private static bool HasNoInstanceId(ArtifactData record) => string.IsNullOrEmpty(record.ArtifactInstanceId);

    private static Vector3 PositionOf(ArtifactData record) => SerializationUtils.StringToVector3(record.Position);

    private static void ImportImage(ArtifactData record)
    {
        var image = new ArtifactImage(record);
        Register(image, Tags.Painting);
        // The canvas notes what touches it only while this is set.
        image.Body!.Require<CanvasUtilities>().CheckingForCollision = true;
    }

    private static void ImportObject(ArtifactData record)
    {
        // The loader holds the object's place, already tagged and listed, while the model
        // downloads.
        var model = new ArtifactObject(record) { Base = Pool.ArtifactController.CreateArtifactLoader(record) };
        Mark(model.Base, Tags.Object3d, Layers.ArtifactObject);
        Pool.ArtifactController.ObjectList.Add(model);
        Pool.ObjDownloadManager.Get3dArtifact(record, body =>
        {
            // The link is added only once the artifact has accepted the body, which may be long
            // after this method has returned.
            if (model.TakeBody(body))
            {
                Pool.InteractionController.AddLinkToArtifact(model);
            }
        });
    }

    private static void ImportText(ArtifactData record)
    {
        var text = new ArtifactText(record);
        // Width and height come from the record, but the depth is fixed.
        text.Body!.LocalScale = new Vector3(record.ScaleX, record.ScaleY, TextDepth);
        text.UpdateTextProperties(record.TextProperties, record.ColorTint);
        Register(text, Tags.Text);
    }

    /// <summary>
    /// Expects the artifact to have its body already. Html artifacts are registered like the rest
    /// but get no link.
    /// </summary>
    private static void Register(Artifact flat, string tag)
    {
        flat.SetArtifactInfo(flat.GetArtifactType());
        Mark(flat.Body!, tag, Layers.Canvas);
        Pool.ArtifactController.AddArtifact(flat);
        if (flat is not ArtifactHTML)
        {
            Pool.InteractionController.AddLinkToArtifact(flat);
        }
    }

    private static void Mark(SceneObject body, string tag, int layer)
    {
        LayerTagUtils.SetTagsRecursively(body, tag);
        LayerTagUtils.SetLayerRecursively(body, layer);
    }
}
