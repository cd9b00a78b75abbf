/*
 * Empties the scene in one synchronous pass and returns the world to its default terrain and
 * player position. DeleteExhibition runs the smaller deletions in turn, settles the loading flags,
 * and only then ends an open import and calls the listeners and the callback. The smaller
 * deletions can also be called alone, and rebuilding the drawn building uses two of them without
 * touching artifacts or stories.
 */
namespace Vistoran.Content;

public sealed partial class ContentController
{
    // Below this, what an exhibition held is not worth the pause of a compacting collection.
    private const long BytesWorthReturning = 32L << 20;

    // Lets a routine that has been waiting tell whether the exhibition it works for is still wanted.
    private int _deletionCount;

    /// <summary>Empties the scene, then calls back.</summary>
    public void DeleteExhibition(Action? callback = null)
    {
        // Import routines remember this count when they start and compare it after each wait, so
        // it changes before anything is torn down.
        _deletionCount++;
        Pool.ActionController.Clear();
        OnDeleteExhibitionStarted?.Invoke();
        long assetBytes = Pool.ImageDownloadManager.BytesHeld + Pool.ObjDownloadManager.BytesHeld;
        Pool.ImageDownloadManager.Dispose();
        Pool.ObjDownloadManager.Dispose();
        Pool.ReflectionController.Dispose();
        Pool.InteractionController.Dispose();
        DeleteStructures();
        DeleteArtifacts();
        DeleteStories();
        DeleteGeneratedObjects();
        Pool.PlayerManager.DestroyAvatars();
        Pool.ChatController.ClearChat();
        Pool.TerrainController.LoadDefault();
        Pool.SceneNavigationController.ResetPlayerPosition();
        Pool.TerrainController.BakeMesh(isOfNewScene: true);
        ImportingExhibition = false;
        ExhibitionLoaded = true;
        if (assetBytes >= BytesWorthReturning)
        {
            MemoryRelease.Current.Request();
        }

        // Comes after the flags are settled, so that a listener hearing the import's end already
        // finds ImportingExhibition false.
        EndImportForDeletion();
        OnDeleteExhibitionFinished?.Invoke();
        callback?.Invoke();
    }

    /// <summary>
    /// Also forgets the template and the floor texture, which DeleteDrawnStructures alone leaves in
    /// place.
    /// </summary>
    public void DeleteStructures()
    {
        Pool.TemplateController.Clear();
        DeleteDrawnStructures();
        Pool.MaterialController.FloorTexturePath = null;
    }

    public void DeleteArtifacts()
    {
        Pool.ArtifactController.Clear();
        HelperFunctions.DisposeAllVideos();
    }

    public void DeleteStories() => Pool.StoryTellingController.Clear();

    /// <summary>Destroys the floors, ceilings and cornices.</summary>
    public void DeleteGeneratedObjects()
    {
        StructureController structure = Pool.StructureController;
        foreach (Building building in structure.Buildings)
        {
            building.FloorObject?.Destroy();
            building.CeilingObject?.Destroy();
        }

        structure.Rooms.ForEach(room => room.WallCornice?.Destroy());
        // The lists are cleared last because the objects to destroy are reached through them.
        structure.Buildings.Clear();
        structure.Rooms.Clear();
        Pool.ConstructionController.IsInteriorCalculated = false;
    }

    private static void DeleteDrawnStructures()
    {
        Pool.ImageDownloadManager.StopStructureRoutines();
        Pool.StructureController.Clear();
    }
}
