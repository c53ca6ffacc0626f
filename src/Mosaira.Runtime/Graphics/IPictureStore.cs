using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Graphics;

/// <summary>What the host's renderer has ready to draw. See <see cref="World.Pictures"/>.</summary>
public interface IPictureStore
{
    /// <summary>Whether drawing the surface now would cost no decoding on the drawing thread.</summary>
    bool IsReady(Surface surface);

    /// <summary>Starts making the surface ready, away from the drawing thread.</summary>
    void Prepare(Surface surface);

    /// <summary>Draws the glyphs that text coming into view lacks, away from the drawing thread. The store owns it.</summary>
    GlyphRasterizer Glyphs { get; }
}
