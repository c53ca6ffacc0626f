using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>An event's own page, which slides up from below and leads to the next stage.</summary>
public abstract class EventMainPopup : UIPopup
{
    public enum BTN { exit, game_start, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClick OnGameStart = NULL_Event_UIVisible;
    public Node m_Container = null!;
    public Image m_Vignette = null!;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Container.StopTweens();
        if (buttonId == (int)BTN.exit)
            OnExit();
        else
            OnGameStart();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public virtual void OnShowEnd() { }

    protected static T Frame<T>(float width, float height, Enum startCaption, params Node[] content) where T : EventMainPopup, new() =>
        Frame<T>(width, height, BTN.game_start, startCaption, content);

    /// <param name="startButton">The start button's slot, for a page that names it otherwise; its value is that of <see cref="BTN.game_start"/>.</param>
    protected static T Frame<T>(float width, float height, Enum startButton, Enum startCaption, params Node[] content)
        where T : EventMainPopup, new()
    {
        var panel = Panel(width, height, content).At(0, -16)
            .With(TextButton(startButton, startCaption, Tone.Go, 190).At(0, 48 - height / 2), CloseButton(BTN.exit));
        var popup = Root<T>(Blocker(), Dimmer().Ref(out Image vignette), Group(panel).Sounding(PlayOpenPopup).Ref(out Node container));
        (popup.m_Container, popup.m_Vignette) = (container, vignette);
        return popup;
    }

    protected void SlideIn()
    {
        // Alone over the map, the popup has the map's own shaded still behind it.
        m_Vignette.Enabled = IsOverAnotherPopup;
        m_Container.SlideUp().Then(OnShowEnd);
    }
}
