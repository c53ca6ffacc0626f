using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;
using Screen = Mosaira.Runtime.Screen;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Draws a frame's triangles, keeping a GPU texture for each surface that has been in use lately (<see cref="KeptTextures"/>).
/// </summary>
/// <remarks>
/// Pages that the world asks to have ready are decoded on another thread, and go up one at a time over the frames that
/// follow (<see cref="RisingPages"/>): a page of up to 1 MB whole in the frame that makes its texture, and of a larger one a
/// band of rows there and 8 MB in each frame after.
/// A page that a frame needs and that nobody prepared is decoded there and then, as it is for a capture, into the same one
/// page buffer. Pictures made in memory, as glyph pages, go up a band of rows at a time through a much smaller one.
/// </remarks>
public sealed class FrameRenderer : IDisposable, IPictureStore, ISnapshotPainter
{
    internal const float HighDetailFromScale = 1.2f;

    /// <summary>The buffer through which pictures go up a band at a time: 64 rows of a glyph page.</summary>
    const int BandBytes = 256 << 10;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly GraphicsDevice _device;
    readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect _effect;
    readonly TextureFiller _filler;
    readonly StillTargets _stills;
    readonly KeptTextures _textures;
    readonly RisingPages _pages;
    readonly Captures _captures;
    readonly DriverPrograms _programs = new();
    byte[] _band = new byte[BandBytes];
    bool _highDetail;

    public FrameRenderer(GraphicsDevice device)
    {
        _device = device;
        _effect = new(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            Projection = Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1),
        };
        _filler = new(device);
        _stills = new(device);
        _textures = new(_stills);
        _pages = new(device, _textures, Wanted);
        _captures = new(this, device, _textures, _stills);
    }

    // Like the decoder's, its thread starts with the renderer, so that no frame waits for one to be made.
    public GlyphRasterizer Glyphs { get; } = new GlyphRasterizer().Start();

    public bool IsReady(Surface surface) => !surface.IsEncoded || surface.IsDestroyed
        || _textures.TryGet(surface, out var upload) && upload.HighDetail == HighDetail(surface);

    public void Prepare(Surface surface)
    {
        if (!IsReady(surface))
            _pages.Request(surface, HighDetail(surface));
    }

    public void Draw(DrawList list, Letterbox box)
    {
        _highDetail = box.Scale > HighDetailFromScale;
        _stills.FollowWindow(box.WindowWidth, box.WindowHeight);
        _pages.Step(ref _band);
        BringUpToDate(list);
        var busy = _textures.LastUpload == _textures.Frame || _pages.IsRising;
        _stills.MakeAhead(busy);
        Paint(list, box);
        _programs.DrawAhead(_device, _effect, Layout, busy);
        _textures.EndFrame();
        // The decoder's buffer is as large as a page, so it goes once a place has all its pictures.
        if (_textures.Frame - _textures.LastUpload > KeptTextures.FramesInUse)
            _pages.ReleaseBuffer();
    }

    /// <summary>Draws into a picture instead of the window, as <see cref="Captures.Capture"/> describes.</summary>
    public Pixels Capture(DrawList list, int width, int height) => _captures.Capture(list, width, height);

    /// <summary>
    /// Says what size the next still will have, so that its target is made in a frame that makes nothing else, before the
    /// frame that first shows the still.
    /// </summary>
    public void PrepareStill(int width, int height) => _stills.Prepare(width, height);

    /// <summary>How many render targets have been made for stills, ahead or in the frame that first shows one; for checks.</summary>
    public int StillTargetsMade => _stills.Made;

    /// <summary>How many times a kind of picture has been drawn ahead, the way it had yet to be drawn; for checks.</summary>
    public int ProgramsDrawnAhead => _programs.DrawnAhead;

    Pixels ISnapshotPainter.Paint(DrawList list, int width, int height) => Capture(list, width, height);

    /// <summary>It does, in the frame that first draws one, as <see cref="TextureOf(PaintedSurface)"/> says.</summary>
    bool ISnapshotPainter.PaintsStills => true;

    public void Dispose()
    {
        _pages.Dispose();
        Glyphs.Dispose();
        _textures.Dispose();
        _stills.Dispose();
        _effect.Dispose();
        _clipping.Dispose();
    }

    internal bool HighDetail(Surface surface) => _highDetail && surface.HasDetailLevels;

    /// <param name="capture">For a capture: the pages that went up for it alone, and whether it wants the high detail.</param>
    internal void Paint(DrawList list, Letterbox box, (Dictionary<Surface, Texture2D> OwnPages, bool HighDetail)? capture = null)
    {
        _device.Viewport = new(0, 0, box.WindowWidth, box.WindowHeight);
        _device.Clear(new Color(list.Background.Pack()));
        _device.Viewport = new(box.ToWindow(Screen.Bounds));
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _clipping;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        // A texture made since the last frame (a page that went up, a capture's target) was left bound behind the device's
        // back, and the device believes that the texture it bound last still is: a first batch on that one would draw with
        // the new one instead. Forgetting it makes the device bind it again.
        _device.Textures[0] = null;

        foreach (var batch in list.Batches)
        {
            if (batch.Surface.IsDestroyed || batch.IndexCount == 0)
                continue;
            var surface = batch.Surface;
            _effect.Texture = capture is ({ } ownPages, var highDetail)
                ? _captures.TextureOf(surface, highDetail && surface.HasDetailLevels, ownPages)
                : TextureOf(surface, HighDetail(surface));
            // Opaque triangles overwrite what lies under them, which blending would do as well, more slowly; the software
            // renderer then also drops what it had yet to paint under them.
            _device.BlendState = batch.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            if (capture is null)
                _programs.Drawn(_effect.Texture, batch.Opaque);
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.ScissorRectangle = box.ToWindow(batch.Clip);
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, list.Vertices, 0, list.VertexCount,
                list.Indices, batch.FirstIndex, batch.IndexCount / 3, Layout);
        }
    }

    /// <summary>The window's texture of the surface at that detail, sent up first if it lacks one or what changed.</summary>
    internal Texture2D TextureOf(Surface surface, bool highDetail)
    {
        if (surface is PaintedSurface still)
            return TextureOf(still);
        if (!_textures.TryGet(surface, out var upload) || upload.Version != surface.Version || upload.HighDetail != highDetail)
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
        _textures.Set(surface, upload with { LastUsed = _textures.Frame });
        return upload.Texture;
    }

    internal Upload Filled(SurfaceDecoder.Page page, Texture2D? texture) => Filled(page.Surface, texture, page.HighDetail, page);

    /// <summary>Fills the texture with the decoded page, if one is given, and else with what the surface reads.</summary>
    internal Upload Filled(Surface surface, Texture2D? texture, bool highDetail, SurfaceDecoder.Page? page = null, int since = Surface.Unread)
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
        _textures.Uploaded();
        return new(_filler.Finish(), surface.Version, highDetail, _textures.Frame);
    }

    /// <summary>A page that the frame must read itself, decoded there and then.</summary>
    internal SurfaceDecoder.Page ReadNow(Surface surface, bool highDetail) =>
        _pages.ReadNow(ref _band, surface, highDetail, takeFirst: UploadPrepared);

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

    /// <summary>
    /// A still that is only drawn is painted as the first frame that shows it begins, straight into the texture that frame
    /// draws with: nothing is read back from the device, nor sent up to it again.
    /// </summary>
    Texture2D TextureOf(PaintedSurface still)
    {
        if (!_textures.TryGet(still, out var upload))
            upload = new(_captures.PaintStill(still), still.Version, false, _textures.Frame);
        _textures.Set(still, upload with { LastUsed = _textures.Frame });
        return upload.Texture;
    }

    bool Wanted(SurfaceDecoder.Page page) => page.HighDetail == HighDetail(page.Surface)
        && (!_textures.TryGet(page.Surface, out var upload) || upload.HighDetail != page.HighDetail);

    /// <summary>For a page that the decoder had waiting when the frame had to read another one: all of it goes up at once.</summary>
    void UploadPrepared(SurfaceDecoder.Page page)
    {
        var surface = page.Surface;
        _textures.TryGet(surface, out var upload);
        if (Wanted(page))
            _textures.Set(surface, Filled(page, upload.Texture));
    }
}
