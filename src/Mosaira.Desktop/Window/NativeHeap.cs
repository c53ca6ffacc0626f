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
/// <para>
/// A picture that stays on the device keeps its pages, so the next new one would still begin with fresh pages. A reserve
/// at the top of the heap has its pages taken ahead, away from the thread that draws, and each picture made on the device
/// is followed by topping that reserve up again.
/// </para>
/// <para>
/// A graphics card's driver keeps the frame and the pictures in memory of its own, so the window asks for this only where
/// the driver draws in software (<see cref="Sdl.DrawsInSoftware"/>); elsewhere the heap keeps its defaults and no reserve.
/// </para>
/// </summary>
public static class NativeHeap
{
    // The C library's tunables, by their numbers.
    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Free memory at the top of the heap that stays with the process: the frame's blocks and a few pictures.</summary>
    const int KeptFreeBytes = 64 << 20;

    /// <summary>Blocks up to this size come from the heap, the most the library allows: all but the largest pictures.</summary>
    const int LargestFromHeap = 32 << 20;

    /// <summary>The free top of the heap whose pages are taken ahead: two pictures of 4 MB, well inside what is kept.</summary>
    public const int ReserveBytes = 8 << 20;

    const int PageBytes = 4096;

    static bool _keeping;
    static Task _filling = Task.CompletedTask;

    /// <summary>Asks for it where the C library can be told; elsewhere, nothing changes.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // Each is taken or refused alone; one refused leaves the library as it was in that respect, which is no fault.
            var keepsFreed = mallopt(TrimThreshold, KeptFreeBytes) == 1;
            var servesFromHeap = mallopt(MmapThreshold, LargestFromHeap) == 1;
            _keeping = keepsFreed && servesFromHeap;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the usual one has its own ways, and is left to them.
        }
        TopUpReserve();
    }

    /// <summary>
    /// Brings the reserve back to its size if it has run short, without waiting. A block of the reserve's size is asked for
    /// here, on the thread that draws, so that it comes from the heap that this thread's pictures come from. If the heap
    /// had that much free, it is given back at once; if it had to grow to give it, the reserve was short, and the block's
    /// pages are touched and the block given back on another thread, which leaves that much free at the top with its pages
    /// taken. One top-up runs at a time.
    /// </summary>
    public static void TopUpReserve()
    {
        if (!_keeping || !_filling.IsCompleted)
            return;
        var end = sbrk(0);
        var block = malloc(ReserveBytes);
        if (block == 0)
            return;
        if (sbrk(0) == end)
        {
            free(block);
            return;
        }
        _filling = Task.Run(() =>
        {
            try
            {
                for (var offset = 0; offset < ReserveBytes; offset += PageBytes)
                    Marshal.WriteByte(block + offset, 0);
            }
            finally
            {
                free(block);
            }
        });
    }

    /// <summary>Whether this process keeps a reserve: where the C library keeps freed memory and serves pictures from its heap.</summary>
    public static bool KeepsReserve => _keeping;

    /// <summary>Waits for a top-up under way; for checks that read the heap after it.</summary>
    public static void WaitForReserve() => _filling.Wait();

    /// <summary>
    /// Whether the heap has the reserve's size free without growing, so that a picture of that size would take no fresh
    /// pages; for checks.
    /// </summary>
    public static bool HasReserve()
    {
        var end = sbrk(0);
        var block = malloc(ReserveBytes);
        var grew = sbrk(0) != end;
        free(block);
        return block != 0 && !grew;
    }

    [DllImport("libc.so.6")]
    static extern int mallopt(int parameter, int value);

    /// <summary>With nothing to add, tells where the heap ends now.</summary>
    [DllImport("libc.so.6")]
    static extern nint sbrk(nint increment);

    [DllImport("libc.so.6")]
    static extern nint malloc(nuint size);

    [DllImport("libc.so.6")]
    static extern void free(nint block);
}
