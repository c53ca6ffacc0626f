using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Pages that the world asks to have ready: decoded on another thread, and sent up one at a time over the frames that
/// follow, each into a texture of its own that is drawn once all of it is there. The next page is decoded once the last is
/// all up.
/// </summary>
/// <param name="wanted">Whether a decoded page is still what the window wants of its surface.</param>
sealed class RisingPages(GraphicsDevice device, KeptTextures textures, Func<SurfaceDecoder.Page, bool> wanted) : IDisposable
{
    /// <summary>
    /// How much of a prepared page goes up in one frame after the first. A page goes up into a texture of its own, drawn once
    /// all of it is there. Making that texture is what costs most, some milliseconds for the largest pages under a software
    /// renderer, so the frame that makes a large one sends one band of rows only, and the frames after it the rest, which
    /// costs them far less: two frames for most large pages, so that the decoder, which waits for a page to be all up, soon
    /// goes on.
    /// </summary>
    const int BytesPerFrame = 8 << 20;

    /// <summary>
    /// A page of at most this size goes up whole in the frame that makes its texture, about a millisecond under a software
    /// renderer. One of more than a band, sent a band there and the rest in the next frame, kept what waits for it a frame
    /// longer, and a popup may wait for several.
    /// </summary>
    const int WholeAtOnceBytes = 1 << 20;

    // The thread starts with the renderer, so that no frame waits for one to be made.
    readonly SurfaceDecoder _decoder = new SurfaceDecoder().Start();
    readonly TextureFiller _filler = new(device);
    // The prepared page that is going up, and the first of its rows still to go.
    (SurfaceDecoder.Page Page, int Top)? _rising;

    public bool IsRising => _rising is not null;

    /// <summary>Asks for the surface to be decoded, unless it is the page going up.</summary>
    public void Request(Surface surface, bool highDetail)
    {
        if (!(_rising?.Page is { } rising && rising.Surface == surface && rising.HighDetail == highDetail))
            _decoder.Request(surface, highDetail);
    }

    /// <summary>Sends up the next rows of the page that is going up, or of the page decoded since the last frame, if any.</summary>
    /// <param name="band">The buffer the rows go up through.</param>
    public void Step(ref byte[] band)
    {
        if (_rising is null)
        {
            var page = _decoder.TryTake();
            if (page is null)
                return;
            if (!wanted(page))
            {
                page.Dispose();
                return;
            }
            _filler.Start(null);
            _rising = (page, 0);
            Rise(ref band, (long)page.Width * page.Height * 4 <= WholeAtOnceBytes ? WholeAtOnceBytes : 0);
            return;
        }
        Rise(ref band, BytesPerFrame);
    }

    /// <summary>
    /// A page that the frame must read itself takes the decoder's buffer, so the page going up goes up first, all of it.
    /// </summary>
    /// <param name="takeFirst">Takes a page that the decoder had waiting, before it reads this one.</param>
    public SurfaceDecoder.Page ReadNow(ref byte[] band, Surface surface, bool highDetail, Action<SurfaceDecoder.Page> takeFirst)
    {
        while (_rising is not null)
            Rise(ref band, int.MaxValue);
        return _decoder.ReadNow(surface, highDetail, takeFirst);
    }

    /// <summary>Lets the decoder's buffer go, which is as large as the largest page.</summary>
    public void ReleaseBuffer() => _decoder.ReleaseBuffer();

    public void Dispose()
    {
        if (_rising is { Page: var page })
        {
            _filler.Abandon();
            page.Dispose();
            _rising = null;
        }
        _decoder.Dispose();
    }

    void Rise(ref byte[] band, int bytes)
    {
        var (page, top) = _rising!.Value;
        try
        {
            if (!page.Surface.IsDestroyed)
                top = page.ReadRows(ref band, _filler, top, bytes / (page.Width * 4));
        }
        catch
        {
            _filler.Abandon();
            page.Dispose();
            _rising = null;
            throw;
        }
        if (top < page.Height && !page.Surface.IsDestroyed)
        {
            _rising = (page, top);
            return;
        }
        _rising = null;
        using (page)
        {
            // Still wanted all of it: the window's detail may have changed meanwhile.
            if (page.Surface.IsDestroyed || !wanted(page))
            {
                _filler.Abandon();
                return;
            }
            textures.TryGet(page.Surface, out var upload);
            upload.Texture?.Dispose();
            textures.Set(page.Surface, new(_filler.Finish(), page.Surface.Version, page.HighDetail, textures.Frame));
            textures.Uploaded();
        }
    }
}
