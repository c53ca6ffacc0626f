using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>Tells a write that failed for want of space, which the player can mend by freeing some, from any other fault.</summary>
static class DiskFull
{
    const int SqliteFull = 13;

    // The codes of the system beneath: ENOSPC on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    static readonly int[] NoSpace = OperatingSystem.IsWindows() ? [unchecked((int)0x80070027), unchecked((int)0x80070070)] : [28];

    public static bool Caused(Exception fault) => fault switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => NoSpace.Contains(io.HResult),
        _ => fault.InnerException is { } inner && Caused(inner),
    };
}
