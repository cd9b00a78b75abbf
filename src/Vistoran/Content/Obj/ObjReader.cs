namespace Vistoran.Content;

/// <summary>
/// Reads Wavefront OBJ models with their materials. The work is done off the main thread and ends with this component.
/// </summary>
public sealed class ObjReader : Component
{
    private static readonly string[] Schemes = ["http://", "https://", "file://", "ftp://"];

    public ObjSettings Settings = new();

    /// <summary>Whether "file://" paths are read; never for a path that came from the network.</summary>
    public bool AllowsFiles;

    public ObjData ConvertFileAsync(string objFilePath, bool useMtl, Material? standardMaterial = null)
    {
        var handle = new ObjData();
        string path = objFilePath.Replace('\\', '/');
        if (Schemes.Any(scheme => path.StartsWith(scheme, StringComparison.Ordinal)))
        {
            // The copy is the worker's own, so it may read it while the scene goes on.
            var conversion = new ObjConversion(path, Settings, standardMaterial?.Copy() ?? new Material())
            {
                UsesMtl = useMtl,
                AllowsFiles = AllowsFiles,
            };
            StartRoutine(Convert(conversion, handle));
        }
        else
        {
            Log.Error($"{path}: File path must start with http://, https://, ftp://, or file://");
            handle.isDone = true;
        }

        return handle;
    }

    protected override void Wake() =>
        (Object.Position, Object.Rotation, Object.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private static IEnumerator<Wait> Convert(ObjConversion conversion, ObjData handle)
    {
        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(BackgroundWork.Current.Stopping);
        CancellationToken token = cancellation.Token;
        Task<SceneObject[]> work = BackgroundWork.Current.RunAsync(() => conversion.GetWWWFiles(token));
        try
        {
            yield return Wait.For(work);
        }
        finally
        {
            cancellation.Cancel();
        }

        if (work.IsCompletedSuccessfully)
        {
            (handle.sceneObjects, handle.Textures) = (Finished.ResultOf(work), conversion.Textures.Values);
        }
        else if (work.Exception?.InnerException is { } failure)
        {
            // A file that could not be had, or that is damaged, is told by its reason; anything else is a fault of ours.
            if (failure is not IOException)
            {
                BadInput.LogIfFault("Reading an OBJ model", failure);
            }

            Log.Error(failure.Message);
        }

        handle.isDone = true;
    }
}
