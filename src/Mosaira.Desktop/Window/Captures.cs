using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>
/// Pictures painted apart from the window: captures, whose pixels are read back, and the stills that the window's frames
/// draw. Each paints at the detail that its own size calls for or finer, and leaves the window's detail, and the detail and
/// age of each texture it keeps, as they were.
/// </summary>
sealed class Captures(FrameRenderer renderer, GraphicsDevice device, KeptTextures textures, StillTargets stills)
{
    public static RenderTarget2D NewTarget(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <summary>
    /// Draws into a picture instead of the window. A picture smaller than the window samples the window's textures at the
    /// detail they have, so that a still of the map as a popup covers it decodes nothing that the window shows. Only a page
    /// that the window lacks is decoded: where the window wants the same detail of it, into the window's own textures,
    /// among those put aside, and else for the picture alone, as is a page that the window keeps coarser than the picture
    /// wants.
    /// </summary>
    public Pixels Capture(DrawList list, int width, int height)
    {
        // A still in the picture is painted first, since painting it takes the device's target.
        foreach (var batch in list.Batches)
        {
            if (batch.Surface is PaintedSurface { IsDestroyed: false } still && !textures.Contains(still))
                textures.Set(still, new(PaintStill(still), still.Version, false, textures.PutAside));
        }
        using var target = PaintTarget(list, width, height, null);
        var rgba = new byte[width * height * 4];
        target.GetData(rgba);
        return new(width, height, rgba);
    }

    /// <summary>Paints a still into a target kept for one of its size, or a new one.</summary>
    public RenderTarget2D PaintStill(PaintedSurface still)
    {
        var target = PaintTarget(still.List, still.Width, still.Height, stills.Take(still.Width, still.Height));
        stills.Hold(still, target);
        return target;
    }

    /// <summary>
    /// For a capture: the window's texture of the surface where it has one at the detail that the capture wants or a finer
    /// one; else, where the window would keep it at that detail, a new one of the window's, put aside as unused; else one
    /// for the capture alone. The ages of the window's textures stay as they were, and so does the detail of each.
    /// </summary>
    /// <param name="ownPages">The textures that went up for this picture alone.</param>
    public Texture2D TextureOf(Surface surface, bool highDetail, Dictionary<Surface, Texture2D> ownPages)
    {
        if (textures.TryGet(surface, out var upload) && (upload.HighDetail || !highDetail))
        {
            if (upload.Version == surface.Version)
                return upload.Texture;
            // A surface made in memory that has changed since: only what changed goes up, as in the window's next frame.
            if (!surface.IsEncoded && upload.HighDetail == renderer.HighDetail(surface))
            {
                var brought = renderer.Filled(surface, upload.Texture, upload.HighDetail, since: upload.Version);
                textures.Set(surface, brought with { LastUsed = upload.LastUsed });
                return brought.Texture;
            }
        }
        else if (upload.Texture is null && highDetail == renderer.HighDetail(surface))
        {
            var windows = renderer.TextureOf(surface, highDetail);
            // Not drawn by the window yet, it is put aside at once, the first to go when the budget runs out.
            textures.TryGet(surface, out var made);
            textures.Set(surface, made with { LastUsed = textures.PutAside });
            return windows;
        }
        if (ownPages.TryGetValue(surface, out var texture))
            return texture;
        if (surface.IsEncoded)
        {
            using var page = renderer.ReadNow(surface, highDetail);
            texture = renderer.Filled(page, null).Texture;
        }
        else
            texture = renderer.Filled(surface, null, highDetail).Texture;
        return ownPages[surface] = texture;
    }

    /// <summary>Paints the triangles into a texture of their own, as <see cref="Capture"/> describes.</summary>
    /// <param name="target">One to paint into, all of which the picture covers, or none to make one.</param>
    RenderTarget2D PaintTarget(DrawList list, int width, int height, RenderTarget2D? target)
    {
        Letterbox box = new(width, height);
        var highDetail = box.Scale > FrameRenderer.HighDetailFromScale;
        Dictionary<Surface, Texture2D> ownPages = [];
        target ??= NewTarget(device, width, height);
        try
        {
            // What the picture draws with goes up before its first triangle, for the same reason as a frame's.
            foreach (var batch in list.Batches)
            {
                if (batch.Surface is { IsDestroyed: false } surface and not PaintedSurface && batch.IndexCount > 0)
                    TextureOf(surface, highDetail && surface.HasDetailLevels, ownPages);
            }
            device.SetRenderTarget(target);
            renderer.Paint(list, box, (ownPages, highDetail));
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
}
