namespace Vistoran.Platform.Storage;

/// <summary>
/// Where the application keeps files between runs. An engine that is given no folder gets one that ends with it.
/// </summary>
public sealed class DataFolder : EngineService
{
    private string? _location;
    private bool _isTemporary;

    public static DataFolder Current => Engine.Current.Get<DataFolder>();

    public string Location
    {
        get
        {
            _isTemporary |= _location is null;
            return _location ??= Directory.CreateTempSubdirectory("vistoran-").FullName;
        }
    }

    /// <summary>Creates the folder when needed, and throws the file system's error when it cannot be written.</summary>
    public void Use(string location)
    {
        location = Directory.CreateDirectory(location).FullName;
        File.Create(Path.Combine(location, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        (_location, _isTemporary) = (location, false);
    }

    protected internal override void Shutdown()
    {
        if (!_isTemporary)
        {
            return;
        }

        try
        {
            Directory.Delete(Location, recursive: true);
        }
        catch (IOException)
        {
            // A last background write got in the way; the system clears its temporary folder in time.
        }
    }
}
