/*
 * Maps points both ways between window pixels and the game's screen, using one scale about the two
 * centres.
 */
using System.Numerics;
using Mosaira.Runtime;

namespace Mosaira.Desktop.Window;

/// <summary>Where the game's screen lies in a window of some size. Window pixels count from the top left.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    /// <summary>
    /// The smaller ratio fits the whole screen in; the floor keeps ToScreen from dividing by zero
    /// when the window has no size.
    /// </summary>
    public float Scale => MathF.Max(0.01f, MathF.Min((float)WindowWidth / Screen.Width, (float)WindowHeight / Screen.Height));

    Vector2 Centre => new Vector2(WindowWidth, WindowHeight) / 2;
    /// <summary>
    /// Y is negated because screen heights grow upwards.
    /// </summary>
    Vector2 Axes => new(Scale, -Scale);

    public Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Centre) / Axes + Screen.Center;

    public Vector2 ToWindow(Vector2 screenPoint) => (screenPoint - Screen.Center) * Axes + Centre;

    public Microsoft.Xna.Framework.Rectangle ToWindow(Rect area)
    {
        var topLeft = Vector2.Round(ToWindow(new Vector2(area.X, area.YMax)));
        var bottomRight = Vector2.Round(ToWindow(new Vector2(area.XMax, area.Y)));
        // Subtracting rounded corners lets areas that share an edge meet exactly: edges 10.4 and
        // 20.6 give 10 and width 11.
        return new((int)topLeft.X, (int)topLeft.Y, (int)(bottomRight.X - topLeft.X), (int)(bottomRight.Y - topLeft.Y));
    }
}
