using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>Fills a texture band by band, in the one it had if the size is the same, and else in a new one.</summary>
sealed class TextureFiller(GraphicsDevice device) : IRowSink
{
    Texture2D? _old, _texture;

    public void Start(Texture2D? old) => (_old, _texture) = (old, null);

    public void Begin(int width, int height) =>
        _texture = _old?.Width == width && _old.Height == height ? _old : new(device, width, height);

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
