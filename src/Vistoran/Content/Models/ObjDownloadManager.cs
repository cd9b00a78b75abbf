/*
 * Downloads 3-D models by address, keeps them in a cache and hands out copies. Get3dArtifact
 * starts Download3dObject, or queues the record while too many downloads run or its address is
 * already loading. The routine fills the cache if need be, takes a copy or a capsule, waits for a
 * frame of its own, starts Deliver and admits a queued record. The queue moves on only through
 * routines that end this way, so a new early exit must admit the next record too.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vistoran.Content;

/// <summary>
/// Turns the record of a 3-D artifact into a finished scene object. Each address is downloaded once and then copied.
/// </summary>
public sealed partial class ObjDownloadManager : DownloadManager<SceneObject>
{
    // Rough costs: of an index with its share of vertices and of the collider's tree, and of a placed part with its components.
    private const long BytesPerIndex = 40, BytesPerPart = 5000;

    public Material ObjectDefaultMaterial = null!;
    public Shader ObjectDissolveShader;
    public SceneObject GltfLoaderTemplate = null!;
    public SceneObject ObjReaderTemplate = null!;
    public int MaximumConcurrentDownloads = 10;

    /// <summary>
    /// Shared by the waiting routines, so that no two deliver in the same frame.
    /// </summary>
    private long _lastDeliveryFrame;
    /// <summary>
    /// Models past their download that wait for a frame; they are in neither the list nor the
    /// queue, and HasActiveDownloads would miss them.
    /// </summary>
    private int _undelivered;

    public List<Texture> ObjTextures { get; } = [];
    public List<Downloader<SceneObject>> ActiveObject3dDownloads { get; } = [];
    public LinkedList<QueuedDownload> QueuedArtifactDownloads { get; } = [];

    /// <summary>The kind that the address ends in, or else that its path ends in, in any letter case.</summary>
    public static ThreeDObjectType ExtractObjectType(ArtifactData object3d) => TypeAt(object3d.Uri ?? "");

    public void Get3dArtifact(ArtifactData object3d, Action<SceneObject> callback)
    {
        // A second request for an address that is loading waits, so that it can be served from the
        // cache instead of downloading again.
        if (ActiveObject3dDownloads.Count <= MaximumConcurrentDownloads && FindDownloader(object3d.Uri) is null)
        {
            StartRoutine(Download3dObject(object3d, callback));
        }
        else
        {
            QueuedArtifactDownloads.AddLast(new QueuedDownload(object3d, callback));
        }
    }

    public void StopLoading(ArtifactObject artifact)
    {
        if (FindDownloader(artifact.ObjectPath) is { } downloader)
        {
            downloader.Cancel();
            // Frees the place at once; the removal at the end of DownloadIntoCache then finds
            // nothing, which does no harm.
            ActiveObject3dDownloads.Remove(downloader);
        }
        else if (QueuedArtifactDownloads.Last is { } newest && newest.Value.ArtifactModel.Uri == artifact.ObjectPath)
        {
            // Looks at the newest request alone; older ones for the same address stay queued.
            QueuedArtifactDownloads.RemoveLast();
        }
    }

    /// <summary>
    /// A count rather than a yes or no: zero means that nothing is loading, queued or awaiting its
    /// frame.
    /// </summary>
    public int HasActiveDownloads() => ActiveObject3dDownloads.Count + QueuedArtifactDownloads.Count + _undelivered;

    public void Dispose()
    {
        QueuedArtifactDownloads.Clear();
        // Stopped before the downloaders are disposed, so that no routine resumes with one.
        // Stopped routines never lower _undelivered, hence the reset.
        StopAllRoutines();
        _undelivered = 0;
        ObjTextures.Clear();
        DisposeAssets();
        ActiveObject3dDownloads.ForEach(downloader => downloader.Dispose());
        ActiveObject3dDownloads.Clear();
    }

    protected override Downloader<SceneObject> CreateDownloader(string address) => GetDownloader(TypeAt(address));

    /// <summary>
    /// The whole address goes first, so "get?file=chair.obj" counts as OBJ. "Chair.GLB?v=2" fails
    /// that test, is cut to "chair.glb" and counts as glTF.
    /// </summary>
    private static ThreeDObjectType TypeAt(string address) =>
        TypeOfEnding(address) is not ThreeDObjectType.Unknown and var type
            ? type
            : TypeOfEnding(address.Split('?', '#')[0].ToLowerInvariant());

    private static ThreeDObjectType TypeOfEnding(string address) => address.Split('.')[^1] switch
    {
        "obj" => ThreeDObjectType.Obj,
        "gltf" or "glb" => ThreeDObjectType.gLTF,
        _ => ThreeDObjectType.Unknown,
    };

    private static long BytesOf(SceneObject model)
    {
        List<MeshRenderer> parts = model.GetAllInChildren<MeshRenderer>(includeInactive: true);
        // Meshes and textures shared by several parts are counted once. A mesh of 30,000 indices
        // comes to 1,200,000 bytes.
        return parts.Select(part => part.Mesh).Distinct().Sum(mesh => (mesh?.Indices.Length ?? 0) * BytesPerIndex)
            + parts.SelectMany(part => part.SharedMaterials).Select(material => material.MainTexture).Distinct().Sum(texture =>
                (texture as ImageTexture)?.EncodedLength ?? (texture as PixelTexture)?.Pixels.LongLength ?? 0);
    }

    /// <summary>
    /// An address of unknown kind is tried as OBJ.
    /// </summary>
    private Downloader<SceneObject> GetDownloader(ThreeDObjectType type) => type switch
    {
        ThreeDObjectType.Addressable => new AddressableDownloader<SceneObject>(RemoteCatalog, CreateDownloader),
        ThreeDObjectType.gLTF => new GltfDownloader(GltfLoaderTemplate),
        _ => new ObjDownloader(this),
    };

    private Downloader<SceneObject>? FindDownloader(string? url) =>
        ActiveObject3dDownloads.Find(downloader => downloader.Url == url);

    private IEnumerator<Wait> Download3dObject(ArtifactData object3d, Action<SceneObject> callback)
    {
        if (string.IsNullOrEmpty(object3d.Uri))
        {
            Log.Warning("Error loading " + object3d.Title);

            // A long run of such records must not nest one call deeper for each.
            yield return Wait.NextFrame;
            NextObjDownload();
            yield break;
        }

        if (!AssetRepo.ContainsKey(object3d.Uri))
        {
            // The catalog is asked before the ending, so a listed address is loaded as an
            // addressable whatever it ends in.
            ThreeDObjectType type = IsAddressableAvailable(object3d.Uri)
                ? ThreeDObjectType.Addressable
                : ExtractObjectType(object3d);
            Downloader<SceneObject> downloader = GetDownloader(type);
            // Needed before the downloader joins the active list, where FindDownloader matches by
            // this address.
            downloader.Url = object3d.Uri;
            yield return Wait.For(DownloadIntoCache(downloader, isAddressable: type == ThreeDObjectType.Addressable));
            // A cancelled download delivers nothing and makes no callback, but still lets the next
            // record in.
            if (downloader.GetResult().ResultCode == ResultCode.CANCEL)
            {
                NextObjDownload();
                yield break;
            }
        }

        // A failed download, or a model there is no room for, ends here as a capsule.
        SceneObject artifact = TryGetCachedArtifact(object3d, out SceneObject? copy) ? copy : CreateCapsule();

        // One model a frame: each has its mesh to upload and its hole to carve.
        _undelivered++;
        // Three models ready in frame 100 are delivered in 101, 102 and 103: each waits at least
        // one frame, and goes on waiting while another has taken the current one.
        do
        {
            yield return Wait.NextFrame;
        }
        while (_lastDeliveryFrame == Time.Frame);
        (_lastDeliveryFrame, _undelivered) = (Time.Frame, _undelivered - 1);

        // In a routine of its own, so that a record or a callback that fails does not hold up the queue.
        StartRoutine(Deliver(artifact, object3d, callback));
        // Records of the same address go first, as they can now be copied from the cache;
        // otherwise the oldest is admitted.
        Admit(QueuedArtifactDownloads.FirstOrDefault(queued => queued.ArtifactModel.Uri == object3d.Uri)
            ?? QueuedArtifactDownloads.First?.Value);
    }

    private IEnumerator<Wait> DownloadIntoCache(Downloader<SceneObject> downloader, bool isAddressable)
    {
        ActiveObject3dDownloads.Add(downloader);
        yield return Wait.For(downloader.Download());
        // A model that cannot be afforded is not stored, so the lookup that follows misses it.
        if (downloader.GetResult().Result is { } model && TryAfford(BytesOf(model), downloader.Url))
        {
            Mesh[] meshes = [.. WorldSpaceUtils.GetObjectMeshes(model).Values.Distinct()];
            // Colliders are prepared away from the main thread, and before the model is stored, so
            // that no copy is made of unprepared meshes.
            yield return Wait.For(BackgroundWork.Current.Run(() => Array.ForEach(meshes, MeshCollider.Prepare)));
            SaveAsset(downloader.Url!, model, isAddressable);
        }

        // Comes after the storing, so that until then requests for this address queue up rather
        // than start a second download.
        ActiveObject3dDownloads.Remove(downloader);
    }

    private bool TryGetCachedArtifact(ArtifactData artifactData, [NotNullWhen(true)] out SceneObject? artifact)
    {
        // Copies are charged by their number of objects: 20 of them cost 100,000 bytes.
        artifact = TryLoadCachedAsset(artifactData.Uri!, out SceneObject? model)
            && TryAfford(model.Subtree().Count() * BytesPerPart, artifactData.Uri)
                ? model.Copy()
                : null;

        // A model that was never scaled takes the size of one that stands in the scene already.
        if (artifact is not null && artifactData.ScaleY == 0f
            && Pool.ArtifactController.ObjectList.Find(other => other.ObjectPath == artifactData.Uri) is { Body: { } body })
        {
            (artifactData.ScaleX, artifactData.ScaleY, artifactData.ScaleZ) =
                (body.LocalScale.X, body.LocalScale.Y, body.LocalScale.Z);
        }

        return artifact is not null;
    }

    private void NextObjDownload() => Admit(QueuedArtifactDownloads.First?.Value);

    private void Admit(QueuedDownload? queued)
    {
        if (queued is not null)
        {
            // Taken out first, because Get3dArtifact may put the record back at the end of the
            // queue.
            QueuedArtifactDownloads.Remove(queued);
            Get3dArtifact(queued.ArtifactModel, queued.Callback);
        }
    }

    public sealed record QueuedDownload(ArtifactData ArtifactModel, Action<SceneObject> Callback);
}
