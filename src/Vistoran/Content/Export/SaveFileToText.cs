/*
 * Asks for a path through the shared SavePrompt and writes the chosen content there. The exports
 * hand the prompt a callback, which runs once the user has answered and passes through Write.
 * Write takes an empty path as a cancel and turns file errors into a log entry and a toast. The
 * OBJ text of an object or the walkable area is thus composed at the time of the answer, not of
 * the request.
 */
namespace Vistoran.Content;

/// <summary>Saves texts and meshes where the user chooses, and tells them how it went. Cancelling saves nothing.</summary>
public sealed class SaveFileToText : Component
{
    private const string MeshName = "sample";
    private const string MeshExtension = "obj";
    private const string SampleText = "# One triangle\nv 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\n";

    private static SavePrompt Prompt => ControllerPool.Instance.SavePrompt;

    public static void ExportObject(SceneObject root)
    {
        // Floors are rebuilt with every change of step, long before the user has answered.
        SceneObject kept = root.Instantiate();
        (kept.IsActive, kept.Name) = (false, root.Name);
        Prompt.Ask(MeshName, MeshExtension, path =>
        {
            Write(path, () => ObjExporter.ExportSceneObjectToObj(kept, path, makeSubmeshes: false));
            // Reached after a save, a cancel and a reported file error alike, so the hidden copy
            // does not stay in the scene.
            kept.Destroy();
        });
    }

    public static void ExportNavMeshObject(string name) =>
        Prompt.Ask(MeshName, MeshExtension, path => Write(path, () => ObjExporter.ExportNavMeshToFile(path)));

    /// <param name="onSaved">Told the path, once the file is written.</param>
    public static void ExportJsonToFile(string json, string name, Action<string>? onSaved = null) =>
        Prompt.Ask(name, "json", path => Write(path, () =>
        {
            // A write that throws skips onSaved, so the callback hears of finished files only; it
            // runs before the success message.
            ObjExporter.exportJsonToFile(json, path);
            onSaved?.Invoke(path);
        }));

    public void OnClick() =>
        Prompt.Ask(MeshName, MeshExtension, path => Write(path, () => ObjExporter.WriteToFile(SampleText, path)));

    protected override void Start() => Object.Require<Button>().OnClick += OnClick;

    private static void Write(string path, Action write)
    {
        if (path.Length == 0)
        {
            return;
        }

        // Catches what .NET throws for failed input and output, denied access and malformed paths;
        // other exceptions go on to the prompt.
        try
        {
            write();
            ToastManager.Current.ShowMessage($"Saved to {path}", ToastDuration.Long);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Could not save {path}: {exception.Message}");
            string reason = exception is UnauthorizedAccessException ? "you may not write there" : "it could not be written";
            ToastManager.Current.ShowMessage($"{path} was not saved: {reason}.", ToastDuration.Long, isError: true);
        }
    }
}
