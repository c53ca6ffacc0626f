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
        if (buttonId is not ((int)BTN.exit or (int)BTN.game_start))
            return;
        // Only its own buttons stop the slide: a page held half-way would stay off its place and never run its end.
        m_Container.StopTweens();
        if (buttonId == (int)BTN.exit)
            OnExit();
        else
            OnGameStart();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public virtual void OnShowEnd() { }

    protected static T Frame<T>(float width, float height, Enum startCaption, params Node[] content) where T : EventMainPopup, new() =>
        Frame<T>(width, height, (BTN.exit, BTN.game_start), startCaption, content);

    /// <param name="buttons">The slots of the two buttons, for a page that names them otherwise; their values are those of <see cref="BTN"/>.</param>
    protected static T Frame<T>(float width, float height, (Enum Exit, Enum Start) buttons, Enum startCaption, params Node[] content)
        where T : EventMainPopup, new()
    {
        var panel = Panel(width, height, content).At(0, -16)
            .With(TextButton(buttons.Start, startCaption, Tone.Go, 190).At(0, 48 - height / 2), CloseButton(buttons.Exit));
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
