using Vistoran.Platform.Storage;

namespace Vistoran.Platform.Rendering;

/// <summary>
/// Keeps pictures' files on the disc instead of in memory, where the hundreds of a large exhibition would take tens of
/// megabytes for the whole visit. They are written in the background, and read again only to be decoded.
/// </summary>
public sealed class PictureFiles : EngineService
{
    private RunFolder? _folder;
    private bool _isRefused;
    private long _written;

    public static PictureFiles Current => Engine.Current.Get<PictureFiles>();

    /// <summary>Moves the picture's file to the disc soon, unless it is moving already.</summary>
    public void Keep(ImageTexture picture)
    {
        if (picture.IsMoving || Folder() is not { } folder)
        {
            return;
        }

        picture.IsMoving = true;
        string path = Path.Combine(folder.Location, $"{++_written}.picture");
        BackgroundWork.Current.Run(() => picture.MoveTo(path));
    }

    protected internal override void Shutdown() => _folder?.Dispose();

    private RunFolder? Folder()
    {
        try
        {
            return _folder ??= _isRefused ? null : new RunFolder("images/vistoran-pictures", "*.picture");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Then the files stay in memory, as they would have anyway.
            Log.Warning($"Pictures are kept in memory, since their folder cannot be made: {exception.Message}");
            _isRefused = true;
            return null;
        }
    }
}
