namespace Vistoran.Content;

// An import is one unit, from the moment it is asked for until its end is told: whatever read or changed the exhibition
// in between would find it half built. Those who heard that it started always hear, once, how it ended.
public sealed partial class ContentController
{
    // Import routines that have been started and have not yet begun building or been turned away.
    private int _importsAsked;
    private bool _isImportOpen;

    // The template branch deletes the exhibition itself, and goes on.
    private bool _isHandingOverToTemplate;

    /// <summary>Whether an import has been asked for, or has begun and not yet told how it ended.</summary>
    public bool IsImportUnderway => _importsAsked > 0 || _isImportOpen;

    private void OpenImport()
    {
        _isImportOpen = true;
        ImportFailure = null;
        OnImportStarted?.Invoke();
    }

    /// <summary>Tells every listener how the open import ended; an import that has ended already is not told again.</summary>
    private void CloseImport(bool success)
    {
        if (!_isImportOpen)
        {
            return;
        }

        _isImportOpen = false;
        foreach (ImportFinishedEvent listener in OnImportFinished?.GetInvocationList().Cast<ImportFinishedEvent>() ?? [])
        {
            // One listener's fault must not keep the others from hearing, nor turn a success into a failure.
            try
            {
                listener(success);
            }
            catch (Exception exception)
            {
                Log.Failure("A listener of the import's end", exception);
            }
        }
    }

    private void EndImportForDeletion()
    {
        if (_isImportOpen && !_isHandingOverToTemplate)
        {
            Log.Info("The import was ended before it was whole, by a deletion");
            ImportFailure = null;
            CloseImport(success: false);
        }
    }
}
