using System.Diagnostics.CodeAnalysis;

namespace Vistoran.Content;

public sealed partial class ContentController
{
    /// <summary>Builds an exhibition into an empty scene. The caller starts the routine; a deletion ends it.</summary>
    /// <param name="isFromFile">Whether the user opened the document from a file, which lets it name other files.</param>
    public IEnumerator<Wait> ImportExhibition(ExhibitionData? exhibition, bool isFromFile = false)
    {
        int deletions = _deletionCount;
        _importsAsked++;
        try
        {
            yield return Wait.NextFrame;
            if (deletions != _deletionCount || !BeginImport(exhibition, isFromFile))
            {
                yield break;
            }

            if (!string.IsNullOrEmpty(CatalogPath))
            {
                // The manager runs it, so that a deletion stops the download too.
                ImageDownloadManager images = Pool.ImageDownloadManager;
                yield return Wait.For(images.StartRoutine(images.LoadCatalog(CatalogPath)));
            }

            if (!string.IsNullOrEmpty(CatalogPath) && deletions == _deletionCount)
            {
                ObjDownloadManager models = Pool.ObjDownloadManager;
                yield return Wait.For(models.StartRoutine(models.LoadCatalog(CatalogPath)));
            }

            if (deletions == _deletionCount)
            {
                yield return Wait.For(BuildPaced(exhibition, deletions));
            }
        }
        finally
        {
            _importsAsked--;
        }
    }

    /// <summary>Why the last import that failed did, for those who hear of it; none for one that a deletion ended.</summary>
    public string? ImportFailure { get; private set; }

    /// <summary>Tells the log and all who wait for an import that it has failed.</summary>
    public void ReportImportFailure(string reason)
    {
        Log.Error($"Import Failed: {reason}");
        ImportFailure = reason;
        if (_isImportOpen)
        {
            CloseImport(success: false);
        }
        else
        {
            // A document turned away before it began is a failed import too.
            OnImportFinished?.Invoke(false);
        }
    }

    public void ImportGeneralSettings(ExhibitionData exhibition)
    {
        if (exhibition.GeneralSettings is not null)
        {
            GeneralSettings = new GeneralSettingsData(exhibition.GeneralSettings);
        }

        if (!string.IsNullOrEmpty(exhibition.FloorTexture))
        {
            Pool.MaterialController.FloorTexturePath = exhibition.FloorTexture;
        }
    }

    public void ImportContent(ExhibitionData exhibition)
    {
        BuildAtOnce(ContentPieces(exhibition));
        ExhibitionLoaded = true;
    }

    private IEnumerable<object?> ContentPieces(ExhibitionData exhibition)
    {
        List<ArtifactData> artifacts = Required(exhibition.Artifacts, nameof(exhibition.Artifacts));
        foreach (object? piece in ArtifactPieces(artifacts, stopRoutines: false))
        {
            yield return piece;
        }

        foreach (object? piece in DisplayCasePieces(exhibition))
        {
            yield return piece;
        }

        foreach (object? piece in StoryPieces(exhibition))
        {
            yield return piece;
        }

        if (!string.IsNullOrEmpty(exhibition.ExhibitionTitle))
        {
            Pool.ChatController.ShowWelcomeMessage(exhibition.ExhibitionTitle);
        }

        Pool.StructureController.WallsIgnoreRayCast(false);
    }

    public void ImportPlayerPosition(ExhibitionData exhibition)
    {
        SceneNavigationController navigation = Pool.SceneNavigationController;
        SceneObject indicator = Pool.StructureController.EntranceIndicator;
        Vector3 position = SerializationUtils.StringToVector3(exhibition.StartingPosition);
        if (!position.IsCloseTo(Constants.NullVector))
        {
            indicator.Position = navigation.StartingPosition = position;
        }

        navigation.StartingRotation = SerializationUtils.StringToQuaternion(exhibition.StartingRotation).Normalized;
        indicator.Rotation = navigation.StartingRotation;
        navigation.IsStartPointSet = true;
        UpdatePlayerPosition();
    }

    public void DelayedImportPlayerPosition(ExhibitionData exhibition, float seconds) =>
        StartRoutine(ImportPlayerPositionRoutine(exhibition, seconds));

    public IEnumerator<Wait> ImportPlayerPositionRoutine(ExhibitionData exhibition, float seconds)
    {
        int deletions = _deletionCount;
        yield return Wait.Seconds(seconds);
        if (deletions == _deletionCount)
        {
            ImportPlayerPosition(exhibition);
        }
    }

    // As the step change that follows the import would, so that it finds the interior built, over frames of its own.
    private static bool BuildsInterior => Pool.MainController.CurrentStep != ExhibitionStep.Construction;

    private static List<T> Required<T>(List<T>? list, string name) =>
        list ?? throw new InvalidDataException($"The document has no list of {name}.");

    private bool BeginImport([NotNullWhen(true)] ExhibitionData? exhibition, bool isFromFile)
    {
        if (exhibition is null || ImportingExhibition || _isImportOpen)
        {
            Log.Warning(
                exhibition is null ? "Exhibition model is null" : "Cannot import more than one exhibition at the same time");
            return false;
        }

        // A template brings its building along, and no walls of its own are made.
        (ImportingExhibition, _hasStructure) = (true, exhibition.Template is { TemplateId.Length: > 0 });
        ContentSource.Current.AllowsFiles = isFromFile;
        OpenImport();
        ExhibitionLoaded = false;
        (CatalogPath, ExhibitionTitle) = (exhibition.CatalogPath, exhibition.ExhibitionTitle);
        return true;
    }

    private IEnumerable<object?> Build(ExhibitionData exhibition)
    {
        // A document from a host was checked before the deletion, and has nothing more to leave out.
        DocumentCheck.LeaveOutUnreadable(exhibition).ForEach(Log.Warning);
        if (exhibition.Template is { TemplateId.Length: > 0 } template)
        {
            BuildInTemplate(exhibition, template);
            yield break;
        }

        ImportGeneralSettings(exhibition);
        foreach (object? piece in StructurePieces(exhibition))
        {
            yield return piece;
        }

        _hasStructure = true;

        // The floor plan stands now, and its interior is worked out elsewhere while the artifacts are built.
        ConstructionController construction = Pool.ConstructionController;
        Task<InteriorPlan>? interior = BuildsInterior ? BackgroundWork.Current.Run(construction.PlanInterior()) : null;
        foreach (object? piece in ContentPieces(exhibition))
        {
            yield return piece;
        }

        ImportPlayerPosition(exhibition);
        if (interior is not null)
        {
            yield return interior;
            foreach (object? piece in construction.BuildInterior(Finished.ResultOf(interior)))
            {
                yield return piece;
            }
        }

        // Only now, since the viewer goes inside a building that has loaded.
        ExhibitionLoaded = true;
        CloseImport(success: true);
        ActiveExhibitionId = exhibition.ExhibitionId;
    }
}
