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
    /// As <see cref="Read"/>, for pixels that are copied elsewhere at once: they may be decoded into the buffer, which is
    /// replaced by a larger one when too small, so that their bytes may run on past the picture.
    /// </summary>
    public virtual Pixels Read(bool highDetail, ref byte[] buffer) => Read(highDetail);

    public void Destroy() => IsDestroyed = true;
}

/// <summary>A surface whose pixels are held in memory and may be changed.</summary>
public sealed class BitmapSurface(Pixels pixels) : Surface
{
    public Pixels Pixels => pixels;

    public override Pixels Read(bool highDetail) => pixels;

    public void MarkChanged() => Version++;
}
