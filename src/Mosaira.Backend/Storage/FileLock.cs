using System.Diagnostics;

namespace Mosaira.Backend;

/// <summary>A lock that every process honours: a file held open for this process alone.</summary>
public static class FileLock
{
    const int RetryMilliseconds = 5;

    // What opening says when another process has the file open for itself: the lock beneath fails with EWOULDBLOCK, whose number
    // comes up as it is; Windows says ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION.
    static readonly int[] HeldCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070020), unchecked((int)0x80070021)]
        : [Posix.WouldBlock];

    /// <returns>The held file; disposing it lets the next process in.</returns>
    /// <exception cref="TimeoutException">Another process held it for longer than the limit.</exception>
    /// <exception cref="IOException">It could not be opened for another reason, such as a folder that cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">This process may not write it.</exception>
    public static FileStream Take(string path, TimeSpan limit)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryMilliseconds))
        {
            try
            {
                return Open(path);
            }
            catch (IOException held) when (IsHeldElsewhere(held))
            {
                // Another process is opening the database.
                if (waited.Elapsed >= limit)
                    throw new TimeoutException($"Another process has held {path} for {limit.TotalSeconds:0} s.", held);
            }
        }
    }

    /// <returns>The held file, or null at once when another process holds it.</returns>
    /// <exception cref="IOException">It could not be opened for another reason, such as a folder that cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">This process may not write it.</exception>
    public static FileStream? TryTake(string path)
    {
        try
        {
            return Open(path);
        }
        catch (IOException held) when (IsHeldElsewhere(held))
        {
            return null;
        }
    }

    /// <summary>Holds the file together with every other process that shares it, which keeps out one that would take it alone.</summary>
    /// <exception cref="IOException">A process holds it alone, or it could not be opened for another reason.</exception>
    public static FileStream Share(string path) => new(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read);

    /// <summary>Tells a file held by another process from every other reason why it would not open, a read-only drive among them.</summary>
    public static bool IsHeldElsewhere(IOException fault) => HeldCodes.Contains(fault.HResult);

    static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
