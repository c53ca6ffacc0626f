using System.Runtime.InteropServices;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Keeps the memory that the graphics driver frees for its next use. Drawn in software, every frame bins its triangles
/// into a megabyte or two of blocks that the driver takes from the C heap and gives back once the frame is painted, and
/// each picture on the device is a block of some megabytes. Left to its defaults, the C library hands a freed top of its
/// heap back to the system, and serves the largest blocks from mappings of their own, so each frame and each new picture
/// begins with fresh pages, which the system has to find and clear one by one: some hundreds a frame, a thousand for a
/// picture. The library lets go of that habit only once a large block has been freed, which in play may not happen for a long while;
/// told at the start, it keeps the pages from the first frame, and the same pages serve again.
/// </summary>
static class NativeHeap
{
    // The C library's tunables, by their numbers.
    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Free memory at the top of the heap that stays with the process: the frame's blocks and a few pictures.</summary>
    const int KeptFreeBytes = 64 << 20;

    /// <summary>Blocks up to this size come from the heap, the most the library allows: all but the largest pictures.</summary>
    const int LargestFromHeap = 32 << 20;

    /// <summary>Asks for it where the C library can be told; elsewhere, nothing changes.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // Each is taken or refused alone; one refused leaves the library as it was in that respect, which is no fault.
            _ = mallopt(MmapThreshold, LargestFromHeap);
            _ = mallopt(TrimThreshold, KeptFreeBytes);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the usual one has its own ways, and is left to them.
        }
    }

    [DllImport("libc.so.6")]
    static extern int mallopt(int parameter, int value);
}
