using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>A button in a list that still fires when the list moved a little during the press.</summary>
public sealed class ScrollableButton : Button, IDropHandler
{
    public float distance = 50;
    public bool horizontal;
    public bool vertical;

    float prvPos;

    /// <summary>Set until a press begins here, so that a drag which merely ends on the button does nothing.</summary>
    bool invoked = true;

    float AxisPosition => vertical ? Node.Position.Y : Node.Position.X;

    public override void OnPointerDown(PointerEvent pointer) => (invoked, prvPos) = (false, AxisPosition);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!TakePress())
            return;
        Click();
        Log.Info("OnPointerClick");
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (TakePress() && pointer.Dragged is not null && (horizontal || vertical) && MathF.Abs(AxisPosition - prvPos) < distance)
            Click();
    }

    bool TakePress()
    {
        var fresh = !invoked;
        invoked = true;
        return fresh;
    }
}
