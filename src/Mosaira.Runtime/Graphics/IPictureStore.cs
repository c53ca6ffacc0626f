namespace Mosaira.Runtime.Graphics;

/// <summary>What the host's renderer has ready to draw. See <see cref="World.Pictures"/>.</summary>
public interface IPictureStore
{
    /// <summary>Whether drawing the surface now would cost no decoding on the drawing thread.</summary>
    bool IsReady(Surface surface);

    /// <summary>Starts making the surface ready, away from the drawing thread.</summary>
    void Prepare(Surface surface);
}
