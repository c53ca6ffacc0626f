using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;
using Screen = Mosaira.Runtime.Screen;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Draws a frame's triangles, keeping a GPU texture for each surface that has been in use lately. What the last frames
/// drew always stays; of the rest only a few of the latest stay for a while, so that a place left behind gives its pictures
/// back while a popup that comes and goes does not decode its page each time. The packed pictures that a frame brings in are
/// decoded ahead on another thread, while the frame uploads and draws what it has; one that is only faint in it, as a popup is
/// in the first frames of its fade, is left out until it is ready rather than holding the frame up.
/// </summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisposable
{
    const float HighDetailFromScale = 1.2f;

    /// <summary>About a minute, after which nothing unused is kept.</summary>
    const int FramesKeptUnused = 4000;

    /// <summary>About two seconds, after which a texture is kept only while the ones put aside fit in <see cref="SpareBytes"/>.</summary>
    const int FramesInUse = 120;

    const long SpareBytes = 16 << 20;

    /// <summary>How often the spare textures are counted.</summary>
    const int FramesBetweenSweeps = 30;

    /// <summary>
    /// Pages decoded ahead at one time. Two side by side opened a page-heavy popup sooner, but raised the peak memory in a stage
    /// by about 25 MB, which one does not.
    /// </summary>
    const int DecodingsAtOnce = 1;

    /// <summary>A decoded picture that has not been drawn by then is dropped.</summary>
    const int FramesDecodingKept = 30;

    /// <summary>Under this share of full strength in every corner, a picture that is not ready yet may be left out.</summary>
    const float Faint = 0.5f;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly Dictionary<Surface, Upload> _uploads = [];
    readonly List<(Surface Surface, Upload Upload)> _spare = [];
    readonly Dictionary<Surface, Decoding> _decodings = [];
    readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect _effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        Projection = Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1),
    };

    long _frame;
    long _lastUpload;
    byte[] _decoded = [];

    /// <summary>The buffer of the decoding ahead, which only one at a time has.</summary>
    byte[] _decodedAhead = [];

    public void Draw(DrawList list, Letterbox box) => Draw(list, box, waitForAll: false);

    void Draw(DrawList list, Letterbox box, bool waitForAll)
    {
        device.Viewport = new(0, 0, box.WindowWidth, box.WindowHeight);
        device.Clear(new Color(list.Background.Pack()));
        device.Viewport = new(box.ToWindow(Screen.Bounds));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        var highDetail = box.Scale > HighDetailFromScale;
        var ahead = 0;
        for (var i = 0; i < list.Batches.Length; i++)
        {
            var batch = list.Batches[i];
            ahead = DecodeAhead(list, Math.Max(ahead, i), highDetail);
            if (batch.Surface.IsDestroyed || batch.IndexCount == 0)
                continue;
            if (!waitForAll && _decodings.TryGetValue(batch.Surface, out var decoding) && !decoding.Pixels.IsCompleted &&
                IsFaint(list, batch))
                continue;
            _effect.Texture = TextureOf(batch.Surface, highDetail && batch.Surface.HasDetailLevels);
            _effect.CurrentTechnique.Passes[0].Apply();
            device.ScissorRectangle = box.ToWindow(batch.Clip);
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, list.Vertices, 0, list.VertexCount,
                list.Indices, batch.FirstIndex, batch.IndexCount / 3, Layout);
        }
        ReleaseUnused();
    }

    /// <summary>Draws into a picture instead of the window.</summary>
    public Pixels Capture(DrawList list, int width, int height)
    {
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        Draw(list, new(width, height), waitForAll: true);
        device.SetRenderTarget(null);
        var rgba = new byte[width * height * 4];
        target.GetData(rgba);
        return new(width, height, rgba);
    }

    public void Dispose()
    {
        foreach (var upload in _uploads.Values)
            upload.Texture.Dispose();
        _effect.Dispose();
        _clipping.Dispose();
    }

    bool IsUploaded(Surface surface, bool highDetail) =>
        _uploads.TryGetValue(surface, out var upload) && upload.Version == surface.Version && upload.HighDetail == highDetail;

    /// <summary>
    /// Starts decoding, on another thread, the packed pictures that the batches from <paramref name="first"/> on lack, as many
    /// as may be decoded at once, and answers where it stopped looking.
    /// </summary>
    int DecodeAhead(DrawList list, int first, bool highDetail)
    {
        var batches = list.Batches;
        var next = first;
        for (; next < batches.Length && _decodings.Count < DecodingsAtOnce; next++)
        {
            var surface = batches[next].Surface;
            var wanted = highDetail && surface.HasDetailLevels;
            if (surface.DecodesOnRead && !surface.IsDestroyed && !IsUploaded(surface, wanted) &&
                !(_decodings.TryGetValue(surface, out var decoding) && decoding.HighDetail == wanted))
                _decodings[surface] = Decode(surface, wanted);
        }
        return next;
    }

    Decoding Decode(Surface surface, bool highDetail)
    {
        var buffer = _decodedAhead;
        _decodedAhead = [];
        return new(Task.Run(() => surface.Read(highDetail, ref buffer)), highDetail, _frame);
    }

    /// <summary>Takes a decoding ahead, if there is one for this density; its buffer serves the next.</summary>
    Pixels Read(Surface surface, bool highDetail)
    {
        if (!_decodings.Remove(surface, out var decoding))
            return surface.Read(highDetail, ref _decoded);
        var pixels = decoding.Pixels.GetAwaiter().GetResult();
        _decodedAhead = pixels.Rgba;
        return decoding.HighDetail == highDetail ? pixels : surface.Read(highDetail, ref _decoded);
    }

    static bool IsFaint(DrawList list, DrawBatch batch)
    {
        const uint faintest = (uint)(Faint * 255);
        foreach (var index in list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount))
        {
            var color = list.Vertices[index].Color;
            if ((color & 0xff) > faintest || (color >> 8 & 0xff) > faintest || (color >> 16 & 0xff) > faintest || color >> 24 > faintest)
                return false;
        }
        return true;
    }

    Texture2D TextureOf(Surface surface, bool highDetail)
    {
        if (!_uploads.TryGetValue(surface, out var upload) || upload.Version != surface.Version || upload.HighDetail != highDetail)
        {
            var pixels = Read(surface, highDetail);
            var texture = upload.Texture;
            if (texture?.Width != pixels.Width || texture.Height != pixels.Height)
            {
                texture?.Dispose();
                texture = new(device, pixels.Width, pixels.Height);
            }
            texture.SetData(pixels.Rgba, 0, pixels.Width * pixels.Height * 4);
            upload = new(texture, surface.Version, highDetail, _frame);
            _lastUpload = _frame;
        }
        _uploads[surface] = upload with { LastUsed = _frame };
        return upload.Texture;
    }

    void ReleaseUnused()
    {
        _frame++;
        foreach (var (surface, upload) in _uploads)
        {
            if ((surface.IsDestroyed || _frame - upload.LastUsed > FramesKeptUnused) && _uploads.Remove(surface))
                upload.Texture.Dispose();
        }
        if (_frame % FramesBetweenSweeps == 0)
            ReleaseSpare();
        // The buffer is as large as the largest page, so it goes once a place has all its pictures.
        if (_frame - _lastUpload > FramesInUse)
            (_decoded, _decodedAhead) = ([], []);
        // A picture that went away before it was ready is not kept decoded.
        foreach (var (surface, decoding) in _decodings)
        {
            if (_frame - decoding.Frame <= FramesDecodingKept || !decoding.Pixels.IsCompleted)
                continue;
            _decodings.Remove(surface);
            if (decoding.Pixels.IsCompletedSuccessfully)
                _decodedAhead = decoding.Pixels.Result.Rgba;
        }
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
            kept += upload.Bytes;
            if (kept > SpareBytes && _uploads.Remove(surface))
                upload.Texture.Dispose();
        }
        _spare.Clear();
    }

    readonly record struct Upload(Texture2D Texture, int Version, bool HighDetail, long LastUsed)
    {
        public long Bytes => 4L * Texture.Width * Texture.Height;
    }

    readonly record struct Decoding(Task<Pixels> Pixels, bool HighDetail, long Frame);
}
