using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A page of the clover race. It slides up from below, and the back key is its first button.</summary>
public abstract class CloverPopup : UIPopup
{
    Node _root = null!;

    protected static GameEvent.CloverCollect Race => GameEvent.CloverCollect.It;

    public override bool DispatchCloseEvent()
    {
        OnButtonEvent(0);
        return true;
    }

    /// <summary>Writes the time left in the calm style, or on the last day in the urgent one.</summary>
    internal static void ShowTime(TimeSpan left, Text calm, Text urgent)
    {
        calm.Value = urgent.Value = GameEvent.CommonEventRemainTimeString(left);
        (calm.Node.Active, urgent.Node.Active) = (left.Days > 0, left.Days <= 0);
    }

    protected static T Frame<T>(Node backdrop, Node panel) where T : CloverPopup, new()
    {
        var popup = Root<T>(backdrop, Group(panel.At(0, -14)).Sounding(PlayOpenPopup).Ref(out Node root));
        popup._root = root;
        return popup;
    }

    protected override void Activated()
    {
        _root.LocalPosition = new(0, -Screen.Height, 0);
        SlideTo(0);
    }

    protected void SlideTo(float y)
    {
        _root.StopTweens();
        _root.MoveLocalYTo(y, Kit.PanelSlideSeconds).Eased(Ease.InOutCubic);
    }
}
