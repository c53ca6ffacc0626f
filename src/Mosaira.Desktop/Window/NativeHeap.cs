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
/// </summary>
public static class NativeHeap
{
    // The C library's tunables, by their numbers.
    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Free memory at the top of the heap that stays with the process: the frame's blocks and a few pictures.</summary>
    const int KeptFreeBytes = 64 << 20;

    /// <summary>Blocks up to this size come from the heap, the most the library allows: all but the largest pictures.</summary>
    const int LargestFromHeap = 32 << 20;

    /// <summary>The free top of the heap whose pages are taken ahead: a few pictures' worth, well inside what is kept.</summary>
    public const long ReserveBytes = 24 << 20;

    /// <summary>The reserve is topped up once it has fallen this far below its size, about one picture: not for every small block.</summary>
    const long TopUpBelow = ReserveBytes - (4 << 20);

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
            _ = mallopt(MmapThreshold, LargestFromHeap);
            _keeping = mallopt(TrimThreshold, KeptFreeBytes) == 1;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the usual one has its own ways, and is left to them.
        }
        TopUpReserve();
    }

    /// <summary>
    /// Brings the reserve back to its size if it has fallen well below, without waiting: the block is taken here, on the
    /// thread that draws, so that it comes from the heap that this thread's pictures come from, and its pages are touched
    /// and the block given back on another thread. One top-up runs at a time.
    /// </summary>
    public static void TopUpReserve()
    {
        if (!_keeping || !_filling.IsCompleted)
            return;
        long top;
        try
        {
            top = (long)mallinfo2().KeepCost;
        }
        catch (EntryPointNotFoundException)
        {
            // An older C library cannot tell the free top; the heap then goes on as it did without a reserve.
            _keeping = false;
            return;
        }
        if (top >= TopUpBelow)
            return;
        var bytes = (nuint)(ReserveBytes - top);
        var block = malloc(bytes);
        if (block == 0)
            return;
        _filling = Task.Run(() =>
        {
            try
            {
                for (nuint offset = 0; offset < bytes; offset += PageBytes)
                    Marshal.WriteByte(block + (nint)offset, 0);
            }
            finally
            {
                free(block);
            }
        });
    }

    /// <summary>Whether this process keeps a reserve: told to keep freed memory, by a C library that can tell its free top.</summary>
    public static bool KeepsReserve => _keeping;

    /// <summary>Waits for a top-up under way; for checks that read the heap after it.</summary>
    public static void WaitForReserve() => _filling.Wait();

    /// <summary>The heap's free top, in bytes, or null where the C library cannot tell it.</summary>
    public static long? FreeTop()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return (long)mallinfo2().KeepCost;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What the C library tells of its heap; only the free top is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena, OrdBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaxTotal, FastFreeBytes, UsedBytes, FreeBytes, KeepCost;
    }

    [DllImport("libc.so.6")]
    static extern int mallopt(int parameter, int value);

    [DllImport("libc.so.6")]
    static extern HeapInfo mallinfo2();

    [DllImport("libc.so.6")]
    static extern nint malloc(nuint size);

    [DllImport("libc.so.6")]
    static extern void free(nint block);
}
