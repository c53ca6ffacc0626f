using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Mosaira.Runtime.Graphics;

/// <summary>
/// Memory for one decoded page, mapped apart from both heaps. A page is several megabytes: left to the collector, a buffer
/// let go would stand beside the next one until a full collection, and the system allocator keeps what it is given back
/// for later; this goes back to the system the moment it is let go.
/// </summary>
public sealed class PageBuffer : IDisposable
{
    MemoryMappedFile? _memory;
    MemoryMappedViewAccessor? _view;

    public IntPtr Address { get; private set; }

    public int Length { get; private set; }

    /// <summary>
    /// Makes room for at least so many bytes, and tells where they start; what it held is lost if it has to grow, or to
    /// shrink for a page less than half its size.
    /// </summary>
    public IntPtr Reserve(int length)
    {
        // Every byte that a large page once wrote stays resident for as long as the buffer does, so a buffer kept from the
        // largest page would hold all of it while smaller pages go up; made again at the smaller size, it holds only theirs.
        if (length > Length || length > 0 && length < Length / 2)
        {
            Release();
            _memory = MemoryMappedFile.CreateNew(null, length);
            _view = _memory.CreateViewAccessor(0, length);
            var handle = _view.SafeMemoryMappedViewHandle;
            var added = false;
            handle.DangerousAddRef(ref added);
            Address = handle.DangerousGetHandle() + (nint)_view.PointerOffset;
            Length = length;
        }
        return Address;
    }

    /// <summary>Copies rows of a picture of the given width that it holds to the start of the array.</summary>
    public void CopyRows(int width, int top, int rows, byte[] into) =>
        Marshal.Copy(Address + top * width * 4, into, 0, rows * width * 4);

    public void Release()
    {
        if (_view is not null)
        {
            _view.SafeMemoryMappedViewHandle.DangerousRelease();
            _view.Dispose();
        }
        _memory?.Dispose();
        (_memory, _view, Address, Length) = (null, null, IntPtr.Zero, 0);
    }

    public void Dispose() => Release();
}
