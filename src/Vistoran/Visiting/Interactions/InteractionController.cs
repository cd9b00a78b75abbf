/*
 * Keeps the interactions whose triggers run on this component, made from records or from an
 * artifact's link to another exhibition. A link fires when the first-person camera comes within
 * LinkDistance of its object after having been farther away. Dispose ends them and leaves an empty
 * list.
 */
namespace Vistoran.Visiting;

/// <summary>Owns the exhibition's interactions.</summary>
public sealed class InteractionController : Component
{
    private const float LinkDistance = 3f;

    public List<Interaction> InteractionList { get; } = [];

    public void AddLinkToArtifact(Artifact artifact)
    {
        if (artifact is { Link.Length: > 0, Body: { } body })
        {
            AddLinkToObject(body, artifact.Link);
        }
    }

    public void AddLinkToObject(SceneObject target, string exhibitionId)
    {
        var builder = new InteractionBuilder(this);
        SceneObject eye = ControllerPool.Instance.CameraController.FirstPersonCamera;
        builder.AddCondition(new InProximityCondition(eye, target, LinkDistance, true));
        builder.SetAction(new Actions.ChangeExhibitionAction(this, exhibitionId));
        // Not null here: the action is set, and no condition came from a record that could lack
        // its artifact.
        InteractionList.Add(builder.BuildInteraction()!);
    }

    public void InitializeInteractions(List<InteractionData> records) =>
        InteractionList.AddRange(records.Select(new InteractionBuilder(this).LoadFromData).OfType<Interaction>());

    // The list is emptied too, or it would hold on to the artifacts of every exhibition that was ever open.
    public void Dispose()
    {
        InteractionList.ForEach(interaction => interaction.Dispose());
        InteractionList.Clear();
        StopAllRoutines();
    }
}
