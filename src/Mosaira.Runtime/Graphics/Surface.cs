using System.Runtime.InteropServices;

namespace Mosaira.Runtime.Graphics;

/// <summary>Premultiplied RGBA bytes, top row first.</summary>
public readonly record struct Pixels(int Width, int Height, byte[] Rgba);

/// <summary>What the renderer turns into one GPU texture: an atlas page, a glyph page or a picture of its own.</summary>
public abstract class Surface : IDestroyable
{
    public bool IsDestroyed { get; private set; }

    /// <summary>Rises whenever the pixels change; the renderer then reads them again.</summary>
    public int Version { get; protected set; }

    /// <summary>Whether <see cref="Read"/> answers differently when asked for high detail.</summary>
    public virtual bool HasDetailLevels => false;

    /// <summary>
    /// Whether <see cref="Read"/> decodes a file, which takes long enough to be done off the drawing thread. Such a
    /// surface never changes, and may be read from any thread.
    /// </summary>
    public virtual bool IsEncoded => false;

    /// <param name="highDetail">The window is much larger than the game's screen.</param>
    public abstract Pixels Read(bool highDetail);

    /// <summary>
    /// As <see cref="Read"/>, into a buffer that grows to hold the pixels, telling their size; for an encoded surface, this
    /// is what may be done on any thread.
    /// </summary>
    public virtual (int Width, int Height) Decode(bool highDetail, PageBuffer into)
    {
        var pixels = Read(highDetail);
        Marshal.Copy(pixels.Rgba, 0, into.Reserve(pixels.Width * pixels.Height * 4), pixels.Width * pixels.Height * 4);
        return (pixels.Width, pixels.Height);
    }

    /// <summary>For <see cref="ReadRows"/>: the sink holds none of the surface's pixels yet.</summary>
    public const int Unread = -1;

    /// <summary>
    /// As <see cref="Read"/>, a band of rows at a time, so that a picture several megabytes large can be copied elsewhere
    /// through a buffer of a few hundred kilobytes. A band holds as many rows as fit in the buffer, which is replaced by a
    /// larger one if not even one row fits. A surface that cannot read in bands hands over all its rows at once.
    /// </summary>
    /// <param name="since">
    /// The version whose pixels the sink holds already, all of them: a surface that keeps count of its changes may then
    /// leave out the rows that have not changed after it.
    /// </param>
    public virtual void ReadRows(bool highDetail, ref byte[] band, IRowSink sink, int since = Unread)
    {
        var pixels = Read(highDetail);
        sink.Begin(pixels.Width, pixels.Height);
        sink.Take(0, pixels.Height, pixels.Rgba);
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>How many whole rows of the given width fit in the band, which grows to hold one at least.</summary>
    public static int RowsPerBand(int width, ref byte[] band)
    {
        if (band.Length < width * 4)
            band = new byte[width * 4];
        return band.Length / (width * 4);
    }
}

/// <summary>Takes a surface's pixels a band of rows at a time, top first: see <see cref="Surface.ReadRows"/>.</summary>
public interface IRowSink
{
    /// <summary>Told before the first band: the size of the whole picture.</summary>
    void Begin(int width, int height);

    /// <summary>Rows from <paramref name="top"/> on, <paramref name="rows"/> of them, four bytes a pixel, from the start of <paramref name="rgba"/>.</summary>
    void Take(int top, int rows, byte[] rgba);
}

/// <summary>A surface whose pixels are held in memory and may be changed.</summary>
public sealed class BitmapSurface(Pixels pixels) : Surface
{
    public Pixels Pixels => pixels;

    public override Pixels Read(bool highDetail) => pixels;

    public void MarkChanged() => Version++;
}

/// <summary>
/// A picture of triangles that the host's renderer paints on the device where it draws it; read here, it is painted once
/// and its pixels kept.
/// </summary>
public sealed class PaintedSurface(DrawList list, int width, int height) : Surface
{
    Pixels? _pixels;

    public DrawList List => list;
    public int Width => width;
    public int Height => height;

    public override Pixels Read(bool highDetail) => _pixels ??= Snapshot.Paint(list, width, height);
}
