using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>A social popup whose body comes up from below the screen.</summary>
public abstract class SlidingPopup : UIPopup
{
    public Node m_Container = null!;

    protected Tween SlideIn() => m_Container.SlideUp();

    protected void StopSlide() => m_Container.EndSlide();

    /// <summary>
    /// Shades each end of a list that it is not at, by its position alone: 0 at the low end and 1 at the high. A list too
    /// short to scroll stands at its first end, and shades the other.
    /// </summary>
    protected static void ShowCovers(Image low, Image high, float position)
    {
        low.Node.Active = ScrollEnds.HasMoreAtLowEnd(position);
        high.Node.Active = ScrollEnds.HasMoreAtHighEnd(position);
    }
}
