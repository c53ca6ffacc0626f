/*
 * Copies a rectangle of the rendered world into a new texture and passes it to a callback. Shot
 * calls Init, which reuses the living helper or adds one to the main camera, so a main camera must
 * exist by then. The helper keeps the latest capture in m_Result.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>Captures a rectangle of what the main camera shows, that is everything below the popups.</summary>
public sealed class ScreenShotHelper : Component
{
    public static ScreenShotHelper? singleton { get; set; }

    public Texture? m_Result;

    public delegate void ReturnFunction(Texture tex);

    public static ScreenShotHelper Init() => singleton = singleton.Alive() ?? Camera.Main!.Node.Add<ScreenShotHelper>();

    public static void DeInit()
    {
        // The last capture is destroyed here, so a callback that kept the texture must be done
        // with it by now.
        singleton?.m_Result?.Destroy();
        singleton.Alive()?.Remove();
        singleton = null;
    }

    /// <summary>The callback has run when this returns.</summary>
    public static void Shot(Rect range, ReturnFunction? f)
    {
        var screen = Snapshot.OfWorld(Screen.Width, Screen.Height, Layers.PopupUnder);
        // The casts drop fractions: a width of 10.9 captures 10 columns.
        var capture = Init().m_Result = Texture.Create((int)range.Width, (int)range.Height);
        for (var y = 0; y < capture.Height; y++)
        {
            for (var x = 0; x < capture.Width; x++)
                capture.SetPixel(x, y, screen.GetPixel((int)range.X + x, (int)range.Y + y));
        }
        capture.Apply();
        screen.Destroy();
        f?.Invoke(capture);
    }

    protected override void Started() => singleton = this;
}
