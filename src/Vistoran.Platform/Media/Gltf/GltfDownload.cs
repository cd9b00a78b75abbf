using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>Fetches a glTF or GLB file and the files it names, and builds the model, all off the main thread.</summary>
public sealed class GltfDownload(WebRequest request) : IDisposable
{
    private const long MostBytes = 512L * 1024 * 1024;

    private readonly CancellationTokenSource _cancellation =
        CancellationTokenSource.CreateLinkedTokenSource(BackgroundWork.Current.Stopping);

    /// <summary>Whether the model gets an <see cref="AnimationLibrary"/>.</summary>
    public bool ReadsAnimations { get; init; }

    /// <summary>A dormant object whose children are the scene's root nodes; null after a failure.</summary>
    public SceneObject? Model { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Whether it was a transfer that failed, rather than the reading of what arrived.</summary>
    public bool HasTransferFailed { get; private set; }

    /// <summary>Yield the result to wait for the end.</summary>
    public Wait Send()
    {
        CancellationToken token = _cancellation.Token;
        return Wait.For(BackgroundWork.Current.RunAsync(() => RunAsync(token)));
    }

    public void Dispose()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    private async Task RunAsync(CancellationToken cancellation)
    {
        try
        {
            var file = new GltfFile(await FetchAsync(request, cancellation));
            var attachments = new Dictionary<string, byte[]>();
            long total = 0;
            foreach (string name in file.ExternalNames)
            {
                attachments[name] = await FetchAsync(RequestFor(name), cancellation);
                total += attachments[name].Length;
                GltfFile.Require(total <= MostBytes, "The files of the model are too large.");
            }

            Model = new GltfScene(file.Read(attachments)).Build(ReadsAnimations);
        }
        catch (Exception exception)
        {
            // A damaged file can make the reading fail in any way at all, and only our own complaints say anything useful.
            Error = exception is InvalidDataException || HasTransferFailed
                ? exception.Message
                : "The file is damaged, or is no glTF model.";
        }
    }

    // Only a model that is itself a local file may name others.
    private WebRequest RequestFor(string name) => new(WebAddress.Resolve(name, request.Address))
    {
        AllowsFiles = request.AllowsFiles && !WebAddress.TryParse(request.Address, allowsFiles: false, out _),
    };

    private async Task<byte[]> FetchAsync(WebRequest transfer, CancellationToken cancellation)
    {
        WebResponse response = await transfer.SendAsync(cancellation);
        HasTransferFailed = !response.IsSuccess;
        return response.IsSuccess
            ? response.Bytes
            : throw new IOException(transfer == request ? response.Error : $"{transfer.Address}: {response.Error}");
    }
}
