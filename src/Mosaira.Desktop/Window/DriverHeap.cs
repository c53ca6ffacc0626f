using System.Runtime.InteropServices;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Lets a driver that draws in software have the same pages for each frame. Such a driver bins a frame's triangles into
/// blocks of 64 KB that it takes from the C heap and gives back once the frame is painted, some megabytes of them in a busy
/// frame. The C library hands the freed top of its heap back to the system once it passes a threshold that starts at
/// 128 KB and rises, to twice its size, with the largest block freed from a mapping of its own, so each busy frame whose
/// blocks came to more took their pages afresh, and the system found and cleared them one by one: some 450 pages a frame
/// under the wheel of prizes, about 2 of its 12 ms. With the threshold above what the busiest frame takes, the next
/// frame finds the last one's pages. The library then no longer moves its bar for blocks with a mapping of their own, so
/// the bar is set where the library starts it: a picture on the device keeps a mapping of its own, which takes fresh pages
/// and is given back as soon as the picture is let go. Left to move, the bar would rise with the first large block let go,
/// and the pictures would then come from the heap and hold its pages, which cost a stage some 12 MB more.
/// </summary>
static class DriverHeap
{
    // The C library's settings, by their numbers.
    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>
    /// The most that the top of the heap keeps free, as does each heap that the library keeps for other threads: more than
    /// twice the blocks of the busiest frame measured.
    /// </summary>
    const int KeptFreeBytes = 8 << 20;

    /// <summary>Blocks from this size on have a mapping of their own: where the library starts its bar.</summary>
    const int OwnMappingBytes = 128 << 10;

    /// <summary>Asks for it where the window draws in software on the usual C library; elsewhere, nothing changes.</summary>
    public static void KeepFramesPages(string renderer)
    {
        if (!OperatingSystem.IsLinux() || !DrawsInSoftware(renderer))
            return;
        try
        {
            // The bar first, and the threshold only once the bar is set: set alone, the threshold would fix the bar wherever
            // it had moved to by then. A setting refused leaves the library as it was, which is no fault.
            if (mallopt(MmapThreshold, OwnMappingBytes) == 1)
                _ = mallopt(TrimThreshold, KeptFreeBytes);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the usual one has its own ways, and is left to them.
        }
    }

    /// <summary>Whether a renderer by this name paints on the processor, as the drivers that do name themselves.</summary>
    public static bool DrawsInSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    [DllImport("libc.so.6")]
    static extern int mallopt(int parameter, int value);
}
