namespace Vistoran.Content;

public sealed partial class ArtifactController
{
    // What the editor deletes is only hidden, so that it can come back. No list holds it, yet it must go with the exhibition.
    private readonly HashSet<SceneObject?> _setAside = [];

    /// <summary>Deletes the case, the artifact or the stop that was clicked last.</summary>
    public void DeleteSelectedObject()
    {
        Pool.HighlightSystem.OnDeletedObject();
        if (Pool.PopupController.ClickedDisplayCase is not null)
        {
            DeleteSelectedCase();
        }
        else if (Pool.PopupController.ClickedArtifact is not null)
        {
            DeleteSelectedArtifact();
        }
        else if (Pool.MainController.CurrentStep == ExhibitionStep.StoryTelling)
        {
            // The pop-ups remember a stop beyond its step, where nobody would see it go.
            Pool.StoryTellingController.DeleteSelectedStoryPoint();
        }

        // The options of what is gone would act on a hidden body.
        Pool.PopupController.HidePopups();
    }

    public void DeleteSelectedCase()
    {
        if (Pool.PopupController.ClickedDisplayCase is { } displayCase)
        {
            DeleteCase(displayCase);
        }
    }

    public void DeleteSelectedArtifact() => DeleteSelectedArtifact(Pool.PopupController.ClickedArtifact);

    public void DeleteObject(SceneObject body, ObjectType type)
    {
        if (type != ObjectType.DisplayCase)
        {
            DeleteSelectedArtifact(GetArtifactFromSceneObject(body, type));
        }
        else if (FindDisplayCase(body) is { } displayCase)
        {
            DestroyCase(displayCase);
        }
    }

    public void DeleteSelectedArtifact(Artifact? artifact)
    {
        // A second record for one deletion would bring the artifact back twice.
        if (artifact is not null && ListOf(artifact.GetArtifactType())?.Contains(artifact) == true)
        {
            Record(ActionType.Removal, artifact.Body?.Get<ArtifactInfo>()?.Type ?? ArtifactType.None, artifact);
            DeleteArtifact(artifact);
        }
    }

    /// <summary>Takes an artifact out of its list and hides its body.</summary>
    public void DeleteArtifact(Artifact artifact)
    {
        RemoveArtifact(artifact.Type, artifact);
        SetAside(artifact.Body);
        SetAside((artifact as ArtifactObject)?.Base);
    }

    public void DeleteCase(SceneObject body)
    {
        if (FindDisplayCase(body) is { } displayCase)
        {
            DeleteCase(displayCase);
        }
    }

    /// <summary>Takes a case out of its list and hides its body.</summary>
    public void DeleteCase(DisplayCase displayCase)
    {
        if (DisplayCases.Contains(displayCase))
        {
            Record(ActionType.Removal, ArtifactType.DisplayCase, displayCase: displayCase);
            DisplayCases.Remove(displayCase);
            SetAside(displayCase.Body);
            Pool.TerrainController.BakeMesh();
        }
    }

    /// <summary>Lists and shows again what the editor has deleted.</summary>
    public void Restore(Artifact? artifact, DisplayCase? displayCase)
    {
        if (artifact is not null)
        {
            AddArtifact(artifact);
            (artifact.Body ?? (artifact as ArtifactObject)?.Base)?.IsActive = true;
        }

        if (displayCase is not null)
        {
            DisplayCases.Add(displayCase);
            displayCase.Body?.IsActive = true;
        }
    }

    public void DestroyCase(DisplayCase displayCase)
    {
        DisplayCases.Remove(displayCase);
        displayCase.Body?.Destroy();
    }

    public void DestroyPainting(ArtifactImage painting) => DestroyListed(PaintingList, painting);

    public void DestroyObject(ArtifactObject model) => DestroyListed(ObjectList, model);

    public void DestroyVideo(ArtifactVideo video) => DestroyListed(VideoList, video);

    public void DestroyText(ArtifactText text) => DestroyListed(TextList, text);

    public void DestroyHtml(ArtifactHTML page) => DestroyListed(HtmlList, page);

    /// <summary>Destroys all that an artifact has in the scene.</summary>
    internal static void DestroyBodies(Artifact artifact)
    {
        (artifact as ArtifactObject)?.Base?.Destroy();
        artifact.Body?.Destroy();
    }

    /// <summary>Destroys every artifact and case, and empties the lists without announcing it.</summary>
    internal void Clear()
    {
        StopPlacement();
        foreach (Artifact artifact in SearchOrder.SelectMany(type => ListOf(type)!))
        {
            DestroyBodies(artifact);
        }

        foreach (SceneObject? body in DisplayCases.Select(displayCase => displayCase.Body).Concat(_setAside))
        {
            body?.Destroy();
        }

        PaintingList.Clear();
        ObjectList.Clear();
        VideoList.Clear();
        TextList.Clear();
        HtmlList.Clear();
        DisplayCases.Clear();
        InvalidArtifacts.Clear();
        ActiveArtifacts.Clear();
        ActiveDisplayCases.Clear();
        _setAside.Clear();
    }

    private static void DestroyListed<T>(ObservableList<T> list, T artifact)
        where T : Artifact
    {
        T? listed = list.FirstOrDefault(other => other.ArtifactInstanceId is { } id && id == artifact.ArtifactInstanceId);
        list.Remove(artifact);
        if (listed is not null)
        {
            DestroyBodies(listed);
        }
    }

    private void SetAside(SceneObject? body)
    {
        body?.IsActive = false;
        _setAside.Add(body);
    }
}
