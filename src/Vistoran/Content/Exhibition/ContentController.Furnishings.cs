/*
 * Builds the display cases and story stops of a document, and drops repeated records before doing
 * so. Each kind has an iterator that makes one object per step, so a paced import can hand back
 * the frame between them, while the public Import methods run the same iterator to its end at
 * once. Finished objects are entered in the artifact and story controllers' lists, from which the
 * export reads them.
 */
namespace Vistoran.Content;

public sealed partial class ContentController
{
    public void ImportDisplayCases(ExhibitionData exhibition) => BuildAtOnce(DisplayCasePieces(exhibition));

    public void ImportStories(ExhibitionData exhibition) => BuildAtOnce(StoryPieces(exhibition));

    private IEnumerable<object?> DisplayCasePieces(ExhibitionData exhibition)
    {
        ArtifactController registry = Pool.ArtifactController;
        // Being an iterator, this throws for a missing list at the first step of the enumeration,
        // not when the method is called.
        List<DisplayCaseData> records = Required(exhibition.DisplayCases, nameof(exhibition.DisplayCases));
        foreach (DisplayCaseData record in RemoveDublicateCases(records))
        {
            SceneObject? template = registry.DisplayCaseTemplate((DisplayCaseType)record.Type);
            // A type without a template falls back to the single wall case, so the document still
            // gets a body for it.
            SceneObject body = (template ?? registry.SingleDisplayCaseWall).Copy();
            body.Position = SerializationUtils.StringToVector3(record.Position);
            body.Rotation = SerializationUtils.StringToQuaternion(record.Rotation);
            if (!string.IsNullOrEmpty(record.Scale))
            {
                body.LocalScale = SerializationUtils.StringToVector3(record.Scale);
            }

            body.GetAllInChildren<Collider>().ForEach(collider => collider.IsEnabled = true);
            registry.DisplayCases.Add(new DisplayCase
            {
                DisplayCaseId = string.IsNullOrEmpty(record.DisplayCaseId) ? $"{Guid.NewGuid()}" : record.DisplayCaseId,
                // A case of no known type is saved as what it was built as, so that it comes back the same.
                Type = template is null ? DisplayCaseType.Type3 : (DisplayCaseType)record.Type,
                Body = body.Spawn(),
            });
            yield return null;
        }
    }

    private IEnumerable<object?> StoryPieces(ExhibitionData exhibition)
    {
        StoryTellingController tour = Pool.StoryTellingController;
        List<StoryPointData> records = Required(exhibition.StoryPoints, nameof(exhibition.StoryPoints));
        foreach (StoryPointData record in RemoveDublicateStoryPoints(records))
        {
            var point = new StoryPoint(record);
            SceneObject body = point.Body = tour.CreateMarker(point);
            body.Position = SerializationUtils.StringToVector3(record.WatchPosition);
            body.Child("Head").Rotation = SerializationUtils.StringToQuaternion(record.WatchRotation);
            body.Spawn();
            tour.ExhibitionStoryPoints.Add(point);
            yield return null;
        }
    }

    /// <summary>
    /// Positions are compared as text and the first record wins, so one spot written in two ways
    /// counts as two cases, and records without a position collapse into one.
    /// </summary>
    public List<DisplayCaseData> RemoveDublicateCases(List<DisplayCaseData> cases) =>
        [.. cases.DistinctBy(record => record.Position)];

    /// <summary>Stops without an identifier are all kept.</summary>
    public List<StoryPointData> RemoveDublicateStoryPoints(List<StoryPointData> points)
    {
        HashSet<string> seen = [];
        // Add returns false for an identifier already seen. Identifiers a, empty, a, empty
        // therefore keep the first a and both empty ones, in their order.
        return points.FindAll(point => string.IsNullOrEmpty(point.StoryPointId) || seen.Add(point.StoryPointId));
    }
}
