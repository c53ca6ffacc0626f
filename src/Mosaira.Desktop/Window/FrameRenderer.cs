using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;
using Screen = Mosaira.Runtime.Screen;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Draws a frame's triangles, keeping a GPU texture for each surface that has been in use lately. What the last frames
/// drew always stays; of the rest only a few of the latest stay for a while, so that a place left behind gives its pictures
/// back while a popup that comes and goes does not decode its page each time, nor a place that a popup covered when it shows again.
/// </summary>
/// <remarks>
/// Pages that the world asks to have ready are decoded on another thread, and go up one a frame in the frames that follow.
/// A page that a frame needs and that nobody prepared is decoded there and then, as it is for a capture, into the same one
/// page buffer. Pictures made in memory, as glyph pages, go up a band of rows at a time through a much smaller one.
/// </remarks>
public sealed class FrameRenderer(GraphicsDevice device) : IDisposable, IPictureStore
{
    const float HighDetailFromScale = 1.2f;

    /// <summary>The buffer through which pictures go up a band at a time: 64 rows of a glyph page.</summary>
    const int BandBytes = 256 << 10;

    // Ages are counted in frames drawn, not in time: at a lower frame rate a texture stays for longer.

    /// <summary>After these many frames unused, some 45 seconds at the game's 90 frames a second, a texture goes.</summary>
    const int FramesKeptUnused = 4000;

    /// <summary>
    /// Some 1.3 seconds at 90 frames a second, after which a texture is kept only while the ones put aside fit in
    /// <see cref="SpareBytes"/>.
    /// </summary>
    const int FramesInUse = 120;

    /// <summary>
    /// What the textures put aside may take, counted at the low detail so that a large window keeps the same pictures as a
    /// small one. The lobby's own pages, which its map and HUD leave unused while a popup covers them, come to some 20 to 23 MB.
    /// </summary>
    const long SpareBytes = 32 << 20;

    /// <summary>How often the spare textures are counted.</summary>
    const int FramesBetweenSweeps = 30;

    /// <summary>
    /// How much of a prepared page goes up in one frame after the first. A page goes up into a texture of its own, drawn once
    /// all of it is there. Making that texture is what costs most, some milliseconds for the largest pages under a software
    /// renderer, so the frame that makes it sends one band of rows only, and the frames after it the rest, which costs them
    /// far less: two frames for most pages, so that the decoder, which waits for a page to be all up, soon goes on.
    /// </summary>
    const int RisingBytesPerFrame = 8 << 20;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly Dictionary<Surface, Upload> _uploads = [];
    readonly List<(Surface Surface, Upload Upload)> _spare = [];
    readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect _effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        Projection = Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1),
    };

    // Both threads start with the renderer, so that no frame waits for one to be made.
    readonly SurfaceDecoder _decoder = new SurfaceDecoder().Start();
    readonly TextureFiller _filler = new(device);
    readonly TextureFiller _risingFiller = new(device);
    // The prepared page that is going up, and the first of its rows still to go.
    (SurfaceDecoder.Page Page, int Top)? _rising;
    byte[] _band = new byte[BandBytes];
    long _frame;
    long _lastUpload;
    bool _highDetail;

    // The target of a still that is gone, or one made ahead, kept for the next still of its size, so that the frame that
    // first shows a popup over a still makes no texture. Painting a still clears all of its target first.
    RenderTarget2D? _spareStill;
    (int Width, int Height)? _stillAhead;
    // Whether one is to be made ahead: once the size is known, and again once a kept one had to go, but not after each
    // still, whose own target is taken over by the next one.
    bool _makeStillAhead;
    (int Width, int Height) _windowSize;
    long _lastStill = -1;
    bool _watchingDevice;

    public GlyphRasterizer Glyphs { get; } = new GlyphRasterizer().Start();

    public bool IsReady(Surface surface) => !surface.IsEncoded || surface.IsDestroyed
        || _uploads.TryGetValue(surface, out var upload) && upload.HighDetail == HighDetail(surface);

    public void Prepare(Surface surface)
    {
        if (!IsReady(surface) && !(_rising?.Page is { } rising && rising.Surface == surface && rising.HighDetail == HighDetail(surface)))
            _decoder.Request(surface, HighDetail(surface));
    }

    public void Draw(DrawList list, Letterbox box)
    {
        _highDetail = box.Scale > HighDetailFromScale;
        if ((box.WindowWidth, box.WindowHeight) != _windowSize)
        {
            _windowSize = (box.WindowWidth, box.WindowHeight);
            DropSpareStill();
        }
        UploadPrepared();
        BringUpToDate(list);
        MakeStillAhead();
        Paint(list, box);
        ReleaseUnused();
        // A new picture took its pages from the heap's reserve; the next one should find it full again.
        if (_filler.TakeMade() | _risingFiller.TakeMade())
            NativeHeap.TopUpReserve();
    }

    /// <summary>
    /// Draws into a picture instead of the window, at the detail that the picture's own size calls for or finer. The
    /// window's detail, and the detail and age of each texture it keeps, stay as they were. A picture smaller than the
    /// window samples the window's textures at the detail they have, so that a still of the map as a popup covers it
    /// decodes nothing that the window shows. Only a page that the window lacks is decoded: where the window wants the same
    /// detail of it, into the window's own textures, among those put aside, and else for the picture alone, as is a page
    /// that the window keeps coarser than the picture wants.
    /// </summary>
    public Pixels Capture(DrawList list, int width, int height)
    {
        // A still in the picture is painted first, since painting it takes the device's target.
        foreach (var batch in list.Batches)
        {
            if (batch.Surface is PaintedSurface { IsDestroyed: false } still && !_uploads.ContainsKey(still))
                _uploads[still] = new(PaintStill(still), still.Version, false, _frame - FramesInUse - 1);
        }
        using var target = PaintTarget(list, width, height, null);
        var rgba = new byte[width * height * 4];
        target.GetData(rgba);
        return new(width, height, rgba);
    }

    /// <summary>
    /// Says what size the next still will have, so that its target is made in a frame that makes nothing else, before the
    /// frame that first shows the still.
    /// </summary>
    public void PrepareStill(int width, int height)
    {
        if (_stillAhead == (width, height))
            return;
        _stillAhead = (width, height);
        DropSpareStill();
        WatchDevice();
    }

    RenderTarget2D PaintStill(PaintedSurface still)
    {
        _lastStill = _frame;
        return PaintTarget(still.List, still.Width, still.Height, SpareStillTarget(still.Width, still.Height));
    }

    /// <summary>Paints the triangles into a texture of their own, as <see cref="Capture"/> describes.</summary>
    /// <param name="target">One to paint into, all of which the picture covers, or none to make one.</param>
    RenderTarget2D PaintTarget(DrawList list, int width, int height, RenderTarget2D? target)
    {
        Letterbox box = new(width, height);
        var highDetail = box.Scale > HighDetailFromScale;
        Dictionary<Surface, Texture2D> ownPages = [];
        target ??= NewTarget(width, height);
        try
        {
            // What the picture draws with goes up before its first triangle, for the same reason as a frame's.
            foreach (var batch in list.Batches)
            {
                if (batch.Surface is { IsDestroyed: false } surface and not PaintedSurface && batch.IndexCount > 0)
                    CapturedTextureOf(surface, highDetail && surface.HasDetailLevels, ownPages);
            }
            device.SetRenderTarget(target);
            Paint(list, box, (ownPages, highDetail));
            return target;
        }
        catch
        {
            target.Dispose();
            throw;
        }
        finally
        {
            // A picture that could not be painted must not leave the window drawing into a target that is gone.
            device.SetRenderTarget(null);
            // The device keeps what it still has to draw with until it has drawn.
            foreach (var texture in ownPages.Values)
                texture.Dispose();
        }
    }

    /// <summary>
    /// A still that is only drawn is painted as the first frame that shows it begins, straight into the texture that frame
    /// draws with: nothing is read back from the device, nor sent up to it again.
    /// </summary>
    Texture2D TextureOf(PaintedSurface still)
    {
        if (!_uploads.TryGetValue(still, out var upload))
            upload = new(PaintStill(still), still.Version, false, _frame);
        _uploads[still] = upload with { LastUsed = _frame };
        return upload.Texture;
    }

    public void Dispose()
    {
        if (_rising is { Page: var page })
        {
            _risingFiller.Abandon();
            page.Dispose();
            _rising = null;
        }
        _decoder.Dispose();
        Glyphs.Dispose();
        foreach (var upload in _uploads.Values)
            upload.Texture.Dispose();
        DropSpareStill();
        if (_watchingDevice)
        {
            device.DeviceLost -= OnDeviceLost;
            device.DeviceResetting -= OnDeviceLost;
        }
        _effect.Dispose();
        _clipping.Dispose();
    }

    bool HighDetail(Surface surface) => _highDetail && surface.HasDetailLevels;

    /// <summary>
    /// Sends up, before anything is drawn, what the frame's textures lack: the rows that new glyphs have changed, a page that
    /// nobody prepared; and then paints the stills that the frame shows. Sending rows up makes the device first finish all
    /// that it was given, while this thread waits: done after a still was painted, it would wait for the still's pixels, which
    /// the device can as well paint while this thread hands it the frame.
    /// </summary>
    void BringUpToDate(DrawList list)
    {
        var stills = false;
        foreach (var batch in list.Batches)
        {
            if (batch.Surface.IsDestroyed || batch.IndexCount == 0)
                continue;
            if (batch.Surface is PaintedSurface)
                stills = true;
            else
                TextureOf(batch.Surface, HighDetail(batch.Surface));
        }
        if (!stills)
            return;
        foreach (var batch in list.Batches)
        {
            if (batch.Surface is PaintedSurface { IsDestroyed: false } still && batch.IndexCount > 0)
                TextureOf(still);
        }
    }

    /// <param name="capture">For a capture: the pages that went up for it alone, and whether it wants the high detail.</param>
    void Paint(DrawList list, Letterbox box, (Dictionary<Surface, Texture2D> OwnPages, bool HighDetail)? capture = null)
    {
        device.Viewport = new(0, 0, box.WindowWidth, box.WindowHeight);
        device.Clear(new Color(list.Background.Pack()));
        device.Viewport = new(box.ToWindow(Screen.Bounds));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        // A texture made since the last frame (a page that went up, a capture's target) was left bound behind the device's
        // back, and the device believes that the texture it bound last still is: a first batch on that one would draw with
        // the new one instead. Forgetting it makes the device bind it again.
        device.Textures[0] = null;

        foreach (var batch in list.Batches)
        {
            if (batch.Surface.IsDestroyed || batch.IndexCount == 0)
                continue;
            var surface = batch.Surface;
            _effect.Texture = capture is ({ } ownPages, var highDetail)
                ? CapturedTextureOf(surface, highDetail && surface.HasDetailLevels, ownPages)
                : TextureOf(surface, HighDetail(surface));
            // Opaque triangles overwrite what lies under them, which blending would do as well, more slowly; the software
            // renderer then also drops what it had yet to paint under them.
            device.BlendState = batch.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            _effect.CurrentTechnique.Passes[0].Apply();
            device.ScissorRectangle = box.ToWindow(batch.Clip);
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, list.Vertices, 0, list.VertexCount,
                list.Indices, batch.FirstIndex, batch.IndexCount / 3, Layout);
        }
    }

    /// <summary>
    /// For a capture: the window's texture of the surface where it has one at the detail that the capture wants or a finer
    /// one; else, where the window would keep it at that detail, a new one of the window's, put aside as unused; else one
    /// for the capture alone. The ages of the window's textures stay as they were, and so does the detail of each.
    /// </summary>
    Texture2D CapturedTextureOf(Surface surface, bool highDetail, Dictionary<Surface, Texture2D> ownPages)
    {
        if (_uploads.TryGetValue(surface, out var upload) && (upload.HighDetail || !highDetail))
        {
            if (upload.Version == surface.Version)
                return upload.Texture;
            // A surface made in memory that has changed since: only what changed goes up, as in the window's next frame.
            if (!surface.IsEncoded && upload.HighDetail == HighDetail(surface))
            {
                var brought = Filled(surface, upload.Texture, upload.HighDetail, since: upload.Version);
                _uploads[surface] = brought with { LastUsed = upload.LastUsed };
                return brought.Texture;
            }
        }
        else if (upload.Texture is null && highDetail == HighDetail(surface))
        {
            var windows = TextureOf(surface, highDetail);
            // Not drawn by the window yet, it is put aside at once, the first to go when the budget runs out.
            _uploads[surface] = _uploads[surface] with { LastUsed = _frame - FramesInUse - 1 };
            return windows;
        }
        if (ownPages.TryGetValue(surface, out var texture))
            return texture;
        if (surface.IsEncoded)
        {
            using var page = ReadNow(surface, highDetail);
            texture = Filled(page, null).Texture;
        }
        else
            texture = Filled(surface, null, highDetail).Texture;
        return ownPages[surface] = texture;
    }

    Texture2D TextureOf(Surface surface, bool highDetail)
    {
        if (surface is PaintedSurface still)
            return TextureOf(still);
        if (!_uploads.TryGetValue(surface, out var upload) || upload.Version != surface.Version || upload.HighDetail != highDetail)
        {
            if (surface.IsEncoded)
            {
                using var page = ReadNow(surface, highDetail);
                upload = Filled(page, upload.Texture);
            }
            else
            {
                // Only what changed since the texture was filled goes up, for a surface that keeps count.
                upload = Filled(surface, upload.Texture, highDetail,
                    since: upload.Texture is not null && upload.HighDetail == highDetail ? upload.Version : Surface.Unread);
            }
        }
        _uploads[surface] = upload with { LastUsed = _frame };
        return upload.Texture;
    }

    Upload Filled(SurfaceDecoder.Page page, Texture2D? texture) => Filled(page.Surface, texture, page.HighDetail, page);

    /// <summary>Fills the texture with the decoded page, if one is given, and else with what the surface reads.</summary>
    Upload Filled(Surface surface, Texture2D? texture, bool highDetail, SurfaceDecoder.Page? page = null, int since = Surface.Unread)
    {
        _filler.Start(texture);
        try
        {
            if (page is null)
                surface.ReadRows(highDetail, ref _band, _filler, since);
            else
                page.ReadRows(ref _band, _filler);
        }
        catch
        {
            _filler.Abandon();
            throw;
        }
        _lastUpload = _frame;
        return new(_filler.Finish(), surface.Version, highDetail, _frame);
    }

    /// <summary>
    /// Sends up the next rows of the page that is going up, or of the page decoded since the last frame, if any; the next one
    /// is decoded once it is all up.
    /// </summary>
    void UploadPrepared()
    {
        if (_rising is null)
        {
            var page = _decoder.TryTake();
            if (page is null)
                return;
            if (!Wanted(page))
            {
                page.Dispose();
                return;
            }
            _risingFiller.Start(null);
            _rising = (page, 0);
            Rise(0);
            return;
        }
        Rise(RisingBytesPerFrame);
    }

    /// <summary>A page that the frame must read itself takes the decoder's buffer, so the page going up goes up first, all of it.</summary>
    SurfaceDecoder.Page ReadNow(Surface surface, bool highDetail)
    {
        while (_rising is not null)
            Rise(int.MaxValue);
        return _decoder.ReadNow(surface, highDetail, takeFirst: UploadPrepared);
    }

    void Rise(int bytes)
    {
        var (page, top) = _rising!.Value;
        try
        {
            if (!page.Surface.IsDestroyed)
                top = page.ReadRows(ref _band, _risingFiller, top, bytes / (page.Width * 4));
        }
        catch
        {
            _risingFiller.Abandon();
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
            if (page.Surface.IsDestroyed || !Wanted(page))
            {
                _risingFiller.Abandon();
                return;
            }
            _uploads.TryGetValue(page.Surface, out var upload);
            upload.Texture?.Dispose();
            _uploads[page.Surface] = new(_risingFiller.Finish(), page.Surface.Version, page.HighDetail, _frame);
            _lastUpload = _frame;
        }
    }

    bool Wanted(SurfaceDecoder.Page page) => page.HighDetail == HighDetail(page.Surface)
        && (!_uploads.TryGetValue(page.Surface, out var upload) || upload.HighDetail != page.HighDetail);

    /// <summary>For a page that the decoder had waiting when the frame had to read another one: all of it goes up at once.</summary>
    void UploadPrepared(SurfaceDecoder.Page page)
    {
        var surface = page.Surface;
        _uploads.TryGetValue(surface, out var upload);
        if (Wanted(page))
            _uploads[surface] = Filled(page, upload.Texture);
    }

    void ReleaseUnused()
    {
        _frame++;
        foreach (var (surface, upload) in _uploads)
        {
            if ((surface.IsDestroyed || _frame - upload.LastUsed > FramesKeptUnused) && _uploads.Remove(surface))
                Release(surface, upload.Texture);
        }
        if (_frame % FramesBetweenSweeps == 0)
            ReleaseSpare();
        // The buffer is as large as the largest page, so it goes once a place has all its pictures.
        if (_frame - _lastUpload > FramesInUse)
            _decoder.ReleaseBuffer();
    }

    void ReleaseSpare()
    {
        foreach (var (surface, upload) in _uploads)
        {
            if (_frame - upload.LastUsed > FramesInUse)
                _spare.Add((surface, upload));
        }
        _spare.Sort(static (a, b) => b.Upload.LastUsed.CompareTo(a.Upload.LastUsed));
        long kept = 0;
        foreach (var (surface, upload) in _spare)
        {
            kept += upload.LowDetailBytes;
            if (kept > SpareBytes && _uploads.Remove(surface))
                Release(surface, upload.Texture);
        }
        _spare.Clear();
    }

    void Release(Surface surface, Texture2D texture)
    {
        if (surface is not PaintedSurface || texture is not RenderTarget2D target || !KeepStill(target))
            texture.Dispose();
    }

    RenderTarget2D NewTarget(int width, int height) => new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
        RenderTargetUsage.PreserveContents);

    /// <summary>Keeps the target of a still that is gone for the next still of its size, if none is kept yet.</summary>
    bool KeepStill(RenderTarget2D target)
    {
        if (_spareStill is not null || target.IsDisposed || _stillAhead is { } size && size != (target.Width, target.Height))
            return false;
        _spareStill = target;
        WatchDevice();
        return true;
    }

    /// <summary>
    /// A target kept for a still of that size: the one put aside, or that of a still let go in the frame's step, whose
    /// target stays with it until the frame is over.
    /// </summary>
    RenderTarget2D? SpareStillTarget(int width, int height)
    {
        if (_spareStill is { } spare && spare.Width == width && spare.Height == height)
        {
            _spareStill = null;
            return spare;
        }
        foreach (var (surface, upload) in _uploads)
        {
            if (surface is PaintedSurface { IsDestroyed: true } && upload.Texture is RenderTarget2D target
                && target.Width == width && target.Height == height)
            {
                _uploads.Remove(surface);
                return target;
            }
        }
        return null;
    }

    /// <summary>Makes the target of the next still in a frame that sends up nothing and paints no still.</summary>
    void MakeStillAhead()
    {
        if (!_makeStillAhead || _stillAhead is not { } size || _lastUpload == _frame || _lastStill == _frame || _rising is not null)
            return;
        _makeStillAhead = false;
        _spareStill ??= NewTarget(size.Width, size.Height);
    }

    void WatchDevice()
    {
        if (_watchingDevice)
            return;
        _watchingDevice = true;
        device.DeviceLost += OnDeviceLost;
        device.DeviceResetting += OnDeviceLost;
    }

    void OnDeviceLost(object? sender, EventArgs e) => DropSpareStill();

    /// <summary>Lets the kept target go, as the device or the window's size changes, and has one made again.</summary>
    void DropSpareStill()
    {
        _spareStill?.Dispose();
        _spareStill = null;
        _makeStillAhead = _stillAhead is not null;
    }

    /// <summary>Fills a texture band by band, in the one it had if the size is the same, and else in a new one.</summary>
    sealed class TextureFiller(GraphicsDevice device) : IRowSink
    {
        Texture2D? _old, _texture;
        bool _made;

        public void Start(Texture2D? old) => (_old, _texture) = (old, null);

        public void Begin(int width, int height)
        {
            var fresh = _old?.Width != width || _old.Height != height;
            _texture = fresh ? new(device, width, height) : _old;
            _made |= fresh;
        }

        /// <summary>Whether a texture was made since the last asking.</summary>
        public bool TakeMade()
        {
            var made = _made;
            _made = false;
            return made;
        }

        public void Take(int top, int rows, byte[] rgba) =>
            _texture!.SetData(0, new Rectangle(0, top, _texture.Width, rows), rgba, 0, _texture.Width * rows * 4);

        public Texture2D Finish()
        {
            var texture = _texture ?? throw new InvalidOperationException("A surface handed over no rows.");
            if (texture != _old)
                _old?.Dispose();
            (_old, _texture) = (null, null);
            return texture;
        }

        public void Abandon()
        {
            if (_texture != _old)
                _texture?.Dispose();
            (_old, _texture) = (null, null);
        }
    }

    readonly record struct Upload(Texture2D Texture, int Version, bool HighDetail, long LastUsed)
    {
        /// <summary>The bytes of the picture at the low detail, whose pages are half as wide and half as high.</summary>
        public long LowDetailBytes => 4L * Texture.Width * Texture.Height / (HighDetail ? 4 : 1);
    }
}
