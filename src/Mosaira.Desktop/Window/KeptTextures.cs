using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>
/// The renderer's texture of each surface that has been in use lately, and the frame that last drew it. What the last frames
/// drew always stays; of the rest only a few of the latest stay for a while, so that a place left behind gives its pictures
/// back while a popup that comes and goes does not decode its page each time, nor a place that a popup covered when it shows
/// again. A still's target goes back to the <see cref="StillTargets"/>, which may keep it for the next still.
/// </summary>
sealed class KeptTextures(StillTargets stills) : IDisposable
{
    // Ages are counted in frames drawn, not in time: at a lower frame rate a texture stays for longer.

    /// <summary>After these many frames unused, some 45 seconds at the game's 90 frames a second, a texture goes.</summary>
    const int FramesKeptUnused = 4000;

    /// <summary>
    /// Some 1.3 seconds at 90 frames a second, after which a texture is kept only while the ones put aside fit in
    /// <see cref="SpareBytes"/>.
    /// </summary>
    public const int FramesInUse = 120;

    /// <summary>
    /// What the textures put aside may take, counted at the low detail so that a large window keeps the same pictures as a
    /// small one. The lobby's own pages, which its map and HUD leave unused while a popup covers them, come to some 20 to 23 MB.
    /// </summary>
    const long SpareBytes = 32 << 20;

    /// <summary>How often the spare textures are counted.</summary>
    const int FramesBetweenSweeps = 30;

    readonly Dictionary<Surface, Upload> _uploads = [];
    readonly List<(Surface Surface, Upload Upload)> _spare = [];

    /// <summary>The frames drawn so far, which is the number of the one being drawn.</summary>
    public long Frame { get; private set; }

    /// <summary>The frame that last sent a picture up.</summary>
    public long LastUpload { get; private set; }

    /// <summary>An age that puts a texture aside at once, the first to go when the budget runs out.</summary>
    public long PutAside => Frame - FramesInUse - 1;

    public bool TryGet(Surface surface, out Upload upload) => _uploads.TryGetValue(surface, out upload);

    public bool Contains(Surface surface) => _uploads.ContainsKey(surface);

    public void Set(Surface surface, Upload upload) => _uploads[surface] = upload;

    /// <summary>Notes that a picture went up in this frame.</summary>
    public void Uploaded() => LastUpload = Frame;

    /// <summary>Counts the frame as drawn, and lets go of what is gone, what has long been unused and what is over the budget.</summary>
    public void EndFrame()
    {
        Frame++;
        foreach (var (surface, upload) in _uploads)
        {
            if ((surface.IsDestroyed || Frame - upload.LastUsed > FramesKeptUnused) && _uploads.Remove(surface))
                Release(surface, upload.Texture);
        }
        if (Frame % FramesBetweenSweeps == 0)
            ReleaseSpare();
    }

    public void Dispose()
    {
        // The stills' targets are the still targets' to let go.
        foreach (var (surface, upload) in _uploads)
        {
            if (surface is not PaintedSurface)
                upload.Texture.Dispose();
        }
    }

    void ReleaseSpare()
    {
        foreach (var (surface, upload) in _uploads)
        {
            if (Frame - upload.LastUsed > FramesInUse)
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
        if (surface is PaintedSurface still)
            stills.LetGo(still);
        else
            texture.Dispose();
    }
}

/// <summary>A surface's texture: the surface's version and the detail it holds, and the frame that last drew it.</summary>
readonly record struct Upload(Texture2D Texture, int Version, bool HighDetail, long LastUsed)
{
    /// <summary>The bytes of the picture at the low detail, whose pages are half as wide and half as high.</summary>
    public long LowDetailBytes => 4L * Texture.Width * Texture.Height / (HighDetail ? 4 : 1);
}
