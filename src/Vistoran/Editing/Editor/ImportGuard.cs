namespace Vistoran.Editing;

/// <summary>
/// Keeps the author's hands off an exhibition that is still being imported, which would be read or changed half built,
/// and says why.
/// </summary>
public sealed class ImportGuard : Component
{
    /// <summary>Lies over the editor while an import is under way, and catches the pointer.</summary>
    public SceneObject Cover = null!;

    private static bool IsImportUnderway => ControllerPool.Instance.ContentController.IsImportUnderway;

    /// <summary>Whether the exhibition is still being imported, in which case the author is told so.</summary>
    public static bool Refuses()
    {
        if (IsImportUnderway)
        {
            ToastManager.Current.ShowMessage("The exhibition is still loading.", isError: true);
        }

        return IsImportUnderway;
    }

    protected override void Update() => Cover.IsActive = IsImportUnderway;
}
