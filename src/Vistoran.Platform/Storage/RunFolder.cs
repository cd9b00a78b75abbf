namespace Vistoran.Platform.Storage;

/// <summary>
/// A folder of files that serve only while their owner lives, such as a cache, in a part of the data folder that the
/// user may share. Each owner, in this copy of the program or another, has a folder of its own beside a lock that
/// marks it as in use; the next owner removes what one left that nothing holds any more. Only files of the given
/// patterns are ever removed, and no link is followed.
/// </summary>
public sealed class RunFolder : IDisposable
{
    private const string LockExtension = ".lock";

    private readonly string[] _patterns;
    private readonly FileStream _lock;

    /// <param name="path">Where the folders lie, relative to the data folder.</param>
    /// <param name="patterns">The names of the files that the owner writes, such as "*.jpg".</param>
    /// <exception cref="IOException">The folder is reached through a link, or cannot be written.</exception>
    public RunFolder(string path, params string[] patterns)
    {
        _patterns = [.. patterns, SafeFile.DraftPattern];
        string parent = DataFolder.Current.Location;
        foreach (string part in path.Split('/'))
        {
            parent = Path.Combine(parent, part);
            if (new DirectoryInfo(parent).LinkTarget is not null)
            {
                throw new IOException($"{parent} is a link, which may lead to files that are not ours.");
            }

            Directory.CreateDirectory(parent);
        }

        RemoveAbandoned(parent);
        (Location, _lock) = Claim(parent);
    }

    public string Location { get; }

    /// <summary>Removes the owner's files.</summary>
    public void Clear() => RemoveFiles(Location);

    /// <summary>Removes the folder, unless it holds files of another's.</summary>
    public void Dispose()
    {
        try
        {
            Remove(Location);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whoever comes next tries again.
        }
        finally
        {
            _lock.Dispose();
        }
    }

    private static (string Location, FileStream Lock) Claim(string parent)
    {
        string location = Path.Combine(parent, Path.GetFileNameWithoutExtension(Path.GetRandomFileName()));

        // The lock comes first, so that a folder is never without one while in use. A lock that vanished at once was
        // taken for abandoned by another owner as it was made. Shared, it still lets anyone read it, such as a backup,
        // while none can hold it alone.
        var held = new FileStream(
            location + LockExtension, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        if (!File.Exists(location + LockExtension))
        {
            held.Dispose();
            throw new IOException($"Another program removed the new {location + LockExtension}.");
        }

        Directory.CreateDirectory(location);
        return (location, held);
    }

    // A lock that can be taken belongs to an owner that has ended without removing its folder, or has crashed.
    private void RemoveAbandoned(string parent)
    {
        foreach (string lockFile in Directory.EnumerateFiles(parent, "*" + LockExtension))
        {
            if (new FileInfo(lockFile).LinkTarget is not null)
            {
                continue;
            }

            try
            {
                using var held = new FileStream(lockFile, FileMode.Open, FileAccess.Write, FileShare.None);
                Remove(Path.ChangeExtension(lockFile, null));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // In use, or not to be emptied: either way not ours to remove now.
            }
        }
    }

    // The lock goes last, so that a folder that could not be emptied is tried again.
    private void Remove(string location)
    {
        if (Directory.Exists(location))
        {
            if (new DirectoryInfo(location).LinkTarget is not null)
            {
                return;
            }

            RemoveFiles(location);
            Directory.Delete(location);
        }

        File.Delete(location + LockExtension);
    }

    private void RemoveFiles(string location)
    {
        foreach (FileInfo file in _patterns.SelectMany(pattern => new DirectoryInfo(location).EnumerateFiles(pattern)))
        {
            if (file.LinkTarget is null)
            {
                file.Delete();
            }
        }
    }
}
