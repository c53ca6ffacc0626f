namespace Mosaira.Runtime.Storage;

/// <summary>
/// A folder of this process's own among the system's temporary files, removed again when it is disposed. A lock inside it is
/// held for as long as the folder is in use, so that a later process can tell one that a killed process left behind, and remove it.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    /// <summary>The lock's file. The system lets go of it when the process ends, however it ends.</summary>
    const string InUseFile = ".in-use";

    readonly FileStream _inUse;

    ScratchFolder(string path)
    {
        Path = path;
        _inUse = new(System.IO.Path.Combine(path, InUseFile), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
    }

    public string Path { get; }

    /// <param name="prefix">Begins the folder's name, which the system ends at random.</param>
    public static ScratchFolder Create(string prefix)
    {
        var path = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            return new(path);
        }
        catch
        {
            Remove(path);
            throw;
        }
    }

    /// <summary>
    /// Removes the folders with this prefix that no process uses any more. One that has no lock in it, which a kill while it was
    /// being made or a version that held none may leave, counts as abandoned once nothing in it has changed since
    /// <paramref name="quietSince"/>.
    /// </summary>
    public static void RemoveAbandoned(string prefix, DateTime quietSince)
    {
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(System.IO.Path.GetTempPath(), prefix + "*");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var folder in folders.Where(folder => IsAbandoned(folder, quietSince)))
            Remove(folder);
    }

    public void Dispose()
    {
        _inUse.Dispose();
        Remove(Path);
    }

    static bool IsAbandoned(string folder, DateTime quietSince)
    {
        try
        {
            using var free = new FileStream(System.IO.Path.Combine(folder, InUseFile), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (FileNotFoundException)
        {
            return Directory.GetLastWriteTimeUtc(folder) < quietSince.ToUniversalTime();
        }
        // Held by the process that uses it, gone meanwhile, or another user's.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed stays in the system's folder for temporary files, which the system clears.
        }
    }
}
