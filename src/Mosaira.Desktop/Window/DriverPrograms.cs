using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Has the driver make ahead, in a quiet frame, a program that the window's frames are likely to draw with soon. A driver
/// that draws in software makes one for each way of blending and each kind of picture sampled, told apart by whether its
/// width and its height are powers of two, and makes it in the frame that first draws with it: a few tenths of a millisecond
/// where it finds the program on disk, tens of milliseconds where it does not. A kind of picture that the window has drawn
/// one way only is drawn the other way too, with a triangle of no area, which paints nothing: the pages that the map draws
/// blended are those whose panels a popup draws opaque, in the frame that opens it.
/// </summary>
sealed class DriverPrograms
{
    const int Opaque = 4;

    static readonly Vertex[] Point = [default];
    static readonly int[] NoArea = [0, 0, 0];

    // For each kind and way (see Way), a picture of that kind drawn the other way only, to draw this way.
    readonly Texture2D?[] _wanted = new Texture2D?[2 * Opaque];
    // A bit for each kind and way that has been drawn.
    int _drawn;
    bool _drewNew;

    /// <summary>How many times a kind has been drawn ahead.</summary>
    public int DrawnAhead { get; private set; }

    /// <summary>Notes what a batch of the window's frame draws with.</summary>
    public void Drawn(Texture2D texture, bool opaque)
    {
        var way = Way(texture, opaque);
        if ((_drawn & 1 << way) == 0)
        {
            _drawn |= 1 << way;
            _drewNew = true;
            _wanted[way] = null;
        }
        // The latest picture of the kind, which is the likeliest to be still there in the next quiet frame.
        if ((_drawn & 1 << (way ^ Opaque)) == 0)
            _wanted[way ^ Opaque] = texture;
    }

    /// <summary>
    /// At the end of a window's frame that sent nothing up: draws one kind the way it has yet to be drawn, unless the frame drew
    /// some kind or way for the first time, which made a program already.
    /// </summary>
    public void DrawAhead(GraphicsDevice device, BasicEffect effect, VertexDeclaration layout, bool busy)
    {
        var drewNew = _drewNew;
        _drewNew = false;
        if (busy || drewNew)
            return;
        for (var way = 0; way < _wanted.Length; way++)
        {
            if (_wanted[way] is not { } texture)
                continue;
            _wanted[way] = null;
            if (texture.IsDisposed)
                continue;
            _drawn |= 1 << way;
            effect.Texture = texture;
            device.BlendState = (way & Opaque) != 0 ? BlendState.Opaque : BlendState.AlphaBlend;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, Point, 0, 1, NoArea, 0, 1, layout);
            DrawnAhead++;
            return;
        }
    }

    static int Way(Texture2D texture, bool opaque) =>
        (IsPowerOfTwo(texture.Width) ? 1 : 0) | (IsPowerOfTwo(texture.Height) ? 2 : 0) | (opaque ? Opaque : 0);

    static bool IsPowerOfTwo(int size) => (size & (size - 1)) == 0;
}
