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

    /// <summary>Shades each end of a list beyond which there is more to see. The position is 0 at the low end and 1 at the high.</summary>
    protected static void ShowCovers(ScrollRect list, Image low, Image high, float position)
    {
        var overflows = ScrollEnds.Overflows(list);
        low.Node.Active = overflows && ScrollEnds.HasMoreAtLowEnd(position);
        high.Node.Active = overflows && ScrollEnds.HasMoreAtHighEnd(position);
    }
}
