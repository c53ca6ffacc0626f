using System.Runtime.InteropServices;

namespace Mosaira.Backend;

/// <summary>The few calls of the system beneath that .NET does not make for a folder. Not for Windows.</summary>
static class Posix
{
    public const int ReadOnly = 0;

    // A child process that the game starts, as a browser for a link, would otherwise hold the folder's lock for as long as it lives.
    public static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    public const int LockShared = 1;
    public const int LockAlone = 2;
    public const int NoWait = 4;

    /// <summary>What <c>flock</c> says when another holds the lock: EWOULDBLOCK, 11 on Linux, 35 on macOS and the BSDs.</summary>
    public static readonly int HeldElsewhere = OperatingSystem.IsLinux() ? 11 : 35;

    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    public static extern int flock(int handle, int operation);

    [DllImport("libc")]
    public static extern int close(int handle);
}
