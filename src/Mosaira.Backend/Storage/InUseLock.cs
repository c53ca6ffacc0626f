using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mosaira.Backend;

/// <summary>
/// Tells whether other servers have the database open: every server holds it shared for as long as it has the file open, and a
/// start that moves the file holds it alone. On Linux and macOS it is a lock on the data folder itself, which no removal of a file
/// beside the database can take away; a lock on such a file went with it, and the next start would make the file again and hold
/// that alone under a server still writing. Windows refuses to remove a file that a process holds open, so there it is a file.
/// </summary>
static class InUseLock
{
    const int RetryMilliseconds = 5;

    /// <returns>The lock, or null at once when another server has the database open.</returns>
    /// <exception cref="IOException">It could not be taken for another reason.</exception>
    public static IDisposable? TryTakeAlone(SaveFolder folder) => OperatingSystem.IsWindows()
        ? FileLock.TryTake(folder.InUse)
        : Lock(folder.Folder, Posix.LockAlone);

    /// <summary>Waits up to the limit for the other servers on the database to close it.</summary>
    /// <exception cref="TimeoutException">One still has it open.</exception>
    public static IDisposable TakeAlone(SaveFolder folder, TimeSpan limit)
    {
        if (OperatingSystem.IsWindows())
            return FileLock.Take(folder.InUse, limit);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryMilliseconds))
        {
            if (Lock(folder.Folder, Posix.LockAlone) is { } alone)
                return alone;
            if (waited.Elapsed >= limit)
                throw new TimeoutException($"Another server has had the database in {folder.Folder} open for {limit.TotalSeconds:0} s.");
        }
    }

    /// <summary>
    /// Holds the lock together with every other server on the database, which keeps out a start that would take it alone. It is
    /// taken under the opening lock, so no start holds it alone meanwhile; but a process that another thread begins in that moment
    /// holds whatever this one held, until it runs its program, so a lock just let go of is waited for a moment.
    /// </summary>
    /// <exception cref="IOException">Another process holds it alone, or it could not be taken for another reason.</exception>
    public static IDisposable Share(SaveFolder folder)
    {
        if (OperatingSystem.IsWindows())
            return FileLock.Share(folder.InUse);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(RetryMilliseconds))
        {
            if (Lock(folder.Folder, Posix.LockShared) is { } shared)
                return shared;
            if (waited.Elapsed >= ShareLimit)
                throw new IOException($"Another process holds the database in {folder.Folder} alone.");
        }
    }

    static readonly TimeSpan ShareLimit = TimeSpan.FromSeconds(1);

    /// <returns>Null when another holds the lock in a way that excludes this one.</returns>
    static SafeFileHandle? Lock(string folder, int how)
    {
        var handle = Posix.OpenFolder(folder, "to lock it");
        if (Posix.Lock(handle, how | Posix.NoWait))
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == Posix.WouldBlock ? null : throw new IOException($"The folder {folder} could not be locked.", error);
    }
}
