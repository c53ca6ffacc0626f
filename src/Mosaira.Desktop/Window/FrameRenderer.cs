using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;
using Screen = Mosaira.Runtime.Screen;

namespace Mosaira.Desktop.Window;

/// <summary>Draws a frame's triangles, keeping a GPU texture for each surface that has been in use lately.</summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisposable
{
    const float HighDetailFromScale = 1.2f;

    /// <summary>About a minute, after which a place that the player has left gives its memory back.</summary>
    const int FramesKeptUnused = 4000;

    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly Dictionary<Surface, Upload> _uploads = [];
    readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BasicEffect _effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        Projection = Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1),
    };

    long _frame;

    public void Draw(DrawList list, Letterbox box)
    {
        device.Viewport = new(0, 0, box.WindowWidth, box.WindowHeight);
        device.Clear(new Color(list.Background.Pack()));
        device.Viewport = new(box.ToWindow(Screen.Bounds));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        foreach (var batch in list.Batches)
        {
            if (batch.Surface.IsDestroyed || batch.IndexCount == 0)
                continue;
            _effect.Texture = TextureOf(batch.Surface, box.Scale > HighDetailFromScale && batch.Surface.HasDetailLevels);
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
        Draw(list, new(width, height));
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

    Texture2D TextureOf(Surface surface, bool highDetail)
    {
        if (!_uploads.TryGetValue(surface, out var upload) || upload.Version != surface.Version || upload.HighDetail != highDetail)
        {
            var pixels = surface.Read(highDetail);
            var texture = upload.Texture;
            if (texture?.Width != pixels.Width || texture.Height != pixels.Height)
            {
                texture?.Dispose();
                texture = new(device, pixels.Width, pixels.Height);
            }
            texture.SetData(pixels.Rgba);
            upload = new(texture, surface.Version, highDetail, _frame);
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
    }

    readonly record struct Upload(Texture2D Texture, int Version, bool HighDetail, long LastUsed);
}
