using System.Diagnostics;
using System.Reflection;
using SharpGLTF.Schema2;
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

            cancellation.ThrowIfCancellationRequested();
            Model = new GltfScene(file.Read(attachments), cancellation).Build(ReadsAnimations);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Nobody waits for it any more, as when its exhibition has been deleted: that is no failure.
            Error = "It was given up.";
        }
        catch (Exception exception) when (exception is IOException || BadInput.Caused(exception))
        {
            Error = exception.Message;
        }
        catch (Exception exception) when (AroseInLibrary(exception))
        {
            Error = "The file is damaged.";
        }
        catch (Exception exception)
        {
            Log.Failure($"Building the model {request.Address}", exception);
            Error = $"It could not be built: {exception.Message}";
        }
    }

    // The library reads the buffers only when they are asked for, so a damaged file can make it fail while the model is
    // built. A failure that arose in our own code is a fault of ours.
    private static bool AroseInLibrary(Exception exception)
    {
        Assembly library = typeof(ModelRoot).Assembly, ours = typeof(GltfDownload).Assembly;
        return new StackTrace(exception).GetFrames().Select(frame => frame.GetMethod()?.DeclaringType?.Assembly)
            .FirstOrDefault(assembly => assembly == library || assembly == ours) == library;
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
