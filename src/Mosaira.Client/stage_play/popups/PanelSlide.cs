using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>The entrance of the popups that interrupt play: up from below the screen.</summary>
static class PanelSlide
{
    public static Tween SlideUp(this Node panel, float seconds)
    {
        panel.StopTweens();
        panel.AnchoredPosition = new(0, -Screen.Height);
        return panel.MoveLocalYTo(0, seconds).Eased(Ease.InOutCubic);
    }

    /// <summary>Puts the panel in its place at once, since its popup may stay open after the press that ends the slide.</summary>
    public static void EndSlide(this Node panel)
    {
        panel.StopTweens();
        panel.AnchoredPosition = default;
    }
}
