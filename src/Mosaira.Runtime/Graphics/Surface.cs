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

    /// <summary>Whether <see cref="Read"/> decodes a file, which takes a while and may be done on any thread.</summary>
    public virtual bool DecodesOnRead => false;

    /// <param name="highDetail">The window is much larger than the game's screen.</param>
    public abstract Pixels Read(bool highDetail);

    public void Destroy() => IsDestroyed = true;
}

/// <summary>A surface whose pixels are held in memory and may be changed.</summary>
public sealed class BitmapSurface(Pixels pixels) : Surface
{
    int _changedFrom = int.MaxValue, _changedTo;

    public Pixels Pixels => pixels;

    public override Pixels Read(bool highDetail) => pixels;

    public void MarkChanged() => MarkChanged(0, pixels.Height);

    /// <summary>Only rows from <paramref name="fromRow"/> up to but not including <paramref name="toRow"/> changed.</summary>
    public void MarkChanged(int fromRow, int toRow)
    {
        Version++;
        (_changedFrom, _changedTo) = (Math.Min(_changedFrom, fromRow), Math.Max(_changedTo, toRow));
    }

    /// <summary>
    /// The rows changed since the last call, for the renderer, which then copies only those to the copy that it keeps. Empty
    /// when nothing changed.
    /// </summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = _changedFrom < _changedTo ? (_changedFrom, _changedTo) : (0, 0);
        (_changedFrom, _changedTo) = (int.MaxValue, 0);
        return rows;
    }
}
