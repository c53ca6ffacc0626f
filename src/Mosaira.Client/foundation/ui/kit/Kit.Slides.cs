using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Foundation;

// The entrance of a popup's panel, whose place is its anchor.
public static partial class Kit
{
    public const float PanelSlideSeconds = 0.6f;

    public static void PlaceBelowScreen(this Node panel) => panel.RestAt(-Screen.Height);

    public static Tween SlideUp(this Node panel, float seconds = PanelSlideSeconds, Ease ease = Ease.InOutCubic) =>
        panel.SlideFrom(-Screen.Height, seconds).Eased(ease);

    public static Tween SlideDown(this Node panel) => panel.SlideFrom(Screen.Height, PanelSlideSeconds).Eased(Ease.InOutCubic);

    /// <summary>Puts the panel in its place at once, since its popup may stay open after the press that ends the slide.</summary>
    public static void EndSlide(this Node panel) => panel.RestAt(0);

    static Tween SlideFrom(this Node panel, float y, float seconds)
    {
        panel.RestAt(y);
        return panel.MoveAnchoredTo(Vector2.Zero, seconds);
    }

    static void RestAt(this Node panel, float y)
    {
        panel.StopTweens();
        panel.AnchoredPosition = new(0, y);
    }
}
