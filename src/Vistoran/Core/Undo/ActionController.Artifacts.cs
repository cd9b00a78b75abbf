/*
 * Takes back one edit made while placing artifacts. RevertArtifact chooses the handler by action
 * type, and whatever no earlier case takes ends in RevertPlacement. A record may hold an artifact
 * or body that has been replaced since, so the handlers go through Standing to reach the current
 * one before they change it. Handlers that find nothing alive to change return quietly, and the
 * terrain mesh is baked again after every record.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Core;

public sealed partial class ActionController
{
    private static ArtifactController Artifacts => Pool.ArtifactController;

    private static void RevertArtifact(ArtifactAction action)
    {
        switch (action)
        {
            // Must stand before the general addition case, which would hand the record's artifact
            // and display case to Destroy.
            case { ActionType: ActionType.Addition, ArtifactType: ArtifactType.None }:
                break;
            case { ActionType: ActionType.Addition }:
                Destroy(Standing(action.Artifact), action.DisplayCase);
                break;
            case { ActionType: ActionType.Removal }:
                Artifacts.Restore(action.Artifact, action.DisplayCase);
                break;
            case { ActionType: ActionType.TextEdit }:
                RevertText(Standing(action.Artifact) as ArtifactText, action);
                break;
            // Without a TransformChange the pattern fails, and the record falls through to the
            // default case, which restores the stored position, rotation and scale.
            case { ActionType: ActionType.TransformHandles, TransformChange: { } change }:
                // The kit's record holds the bodies of that time, so it is given a lookup that
                // leads from each of them to the body that stands now.
                change.Undo(recorded => Standing(recorded, action));
                // The lookup gives null for a body that is gone and has no successor; OfType drops
                // those, so only bodies that still stand are reported.
                Artifacts.OnTransformationFinished(change.Objects.Select(recorded => Standing(recorded, action)).OfType<SceneObject>());
                break;
            case { ActionType: ActionType.Duplicated, DuplicatedObject: { } duplication }:
                RevertDuplication(duplication, action);
                break;
            default:
                RevertPlacement(action);
                break;
        }

        // Cases and models stand in the visitor's way.
        Pool.TerrainController.BakeMesh();
    }

    // An update from the host builds an artifact anew under the same instance identifier.
    private static Artifact? Standing(Artifact? artifact) =>
        Artifacts.FindArtifactByInstanceId(artifact?.ArtifactInstanceId) ?? artifact;

    /// <summary>What stands for an object of the kit's record now: itself, or the body its artifact was given since.</summary>
    private static SceneObject? Standing(SceneObject recorded, ArtifactAction action) => recorded.IsAlive
        ? recorded
        : action.InstanceIds.GetValueOrDefault(recorded) is { } id ? Artifacts.FindArtifactByInstanceId(id)?.Body : null;

    /// <summary>
    /// The runtime type of the artifact selects the matching destroy call. The display case counts
    /// only when there is no artifact: given both, just the artifact goes, and given neither,
    /// nothing happens.
    /// </summary>
    private static void Destroy(Artifact? artifact, DisplayCase? displayCase)
    {
        switch (artifact)
        {
            case ArtifactImage image:
                Artifacts.DestroyPainting(image);
                break;
            case ArtifactObject model:
                Artifacts.DestroyObject(model);
                break;
            case ArtifactVideo video:
                Artifacts.DestroyVideo(video);
                break;
            case ArtifactHTML page:
                Artifacts.DestroyHtml(page);
                break;
            case ArtifactText text:
                Artifacts.DestroyText(text);
                break;
            case null when displayCase is not null:
                Artifacts.DestroyCase(displayCase);
                break;
        }
    }

    // The kit knows only the copied bodies. Their models must leave the lists too, or they would still be saved.
    private static void RevertDuplication(ObjectsDuplicatedAction duplication, ArtifactAction action)
    {
        // By its id, a copy is found even when rebuilt as a model that has not arrived yet.
        foreach (SceneObject copy in duplication.Copies)
        {
            // A copy with a recorded id is looked up by that id alone, one without by its body. A
            // copied display case yields no artifact, so the second argument, the case whose body
            // is this copy, is what Destroy removes.
            Destroy(
                action.InstanceIds.GetValueOrDefault(copy) is { } id
                    ? Artifacts.FindArtifactByInstanceId(id)
                    : Artifacts.GetArtifactFromSceneObject(copy, out _),
                Artifacts.DisplayCases.Find(displayCase => displayCase.Body == copy));
        }

        // Runs after the loop, which still needs the list of copies to find their artifacts and
        // cases.
        duplication.Undo();
    }

    /// <summary>
    /// The artifact's current body comes first, and the display case's body is used only if there
    /// is none. With neither, or with a body that is no longer alive, the record changes nothing.
    /// </summary>
    private static void RevertPlacement(ArtifactAction action)
    {
        if ((Standing(action.Artifact)?.Body ?? action.DisplayCase?.Body) is { IsAlive: true } body)
        {
            Place(body, action.PreviousPosition, action.PreviousRotation, action.PreviousScale);
            Artifacts.OnTransformationFinished([body]);
        }
    }

    private static void RevertText(ArtifactText? text, ArtifactAction action)
    {
        // The pattern also fails for a null text and for one without a body, so text properties
        // are set only while a living body is there.
        if (text is not { Body.IsAlive: true })
        {
            return;
        }

        // A null previous value means that the record does not concern this property, so the
        // current value stays. Text and alignment are each restored on their own, independent of
        // the chain below.
        text.Text = action.PreviousText ?? text.Text;
        text.Alignment = (TextAlignment?)action.PreviousAlignment ?? text.Alignment;
        // Of style, size, line spacing and tint, only the first that is set is restored, in this
        // order. A record with a style and a size of 24 would bring back the style and leave the
        // size alone.
        if (action.PreviousStyle is { } style)
        {
            text.FontStyle = (FontStyle)style;
        }
        else if (action.PreviousSize is { } size)
        {
            text.FontSize = size;
        }
        else if (action.PreviousLineSpacing is { } spacing)
        {
            text.LineSpacing = spacing;
        }
        else if (action.PreviousColorTint is { } tint)
        {
            text.Color = tint;
        }
    }
}
