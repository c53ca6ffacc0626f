using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mosaira.Backend;

/// <summary>The few calls of the system beneath that .NET does not make for a folder. Not for Windows.</summary>
static class Posix
{
    const int ReadOnly = 0;

    // A child process that the game starts, as a browser for a link, would otherwise hold the folder's lock for as long as it lives.
    static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    public const int LockShared = 1;
    public const int LockAlone = 2;
    public const int NoWait = 4;

    /// <summary>What the system says when another holds a lock that this one would exclude, or that would exclude it: EWOULDBLOCK,
    /// 11 on Linux and 35 on macOS and the BSDs.</summary>
    public static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Opens a folder to lock it or to put it on disk; the handle closes it.</summary>
    /// <param name="purpose">What for, as the fault tells it.</param>
    /// <exception cref="IOException">It could not be opened.</exception>
    public static SafeFileHandle OpenFolder(string folder, string purpose)
    {
        var handle = open(folder, ReadOnly | CloseOnExec);
        if (handle < 0)
            throw new IOException($"The folder {folder} could not be opened {purpose}.", Marshal.GetLastPInvokeError());
        return new SafeFileHandle(handle, ownsHandle: true);
    }

    /// <summary>Puts what the folder lists on disk.</summary>
    /// <returns>Whether it did; else the error is the last one.</returns>
    public static bool Sync(SafeFileHandle folder) => fsync((int)folder.DangerousGetHandle()) == 0;

    /// <returns>Whether it took the lock; else the error is the last one.</returns>
    public static bool Lock(SafeFileHandle folder, int how) => flock((int)folder.DangerousGetHandle(), how) == 0;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int handle, int operation);
}
