/*
 * Shows the time left of the running heart event on a small map banner and tells its owner of a
 * press or of the end. SetInfo resets the handlers, picks the icon by type and starts the
 * countdown; each activation starts it again. The time comes from GameEvent at every tick, so
 * nothing about the end is stored here.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A banner for the map that counts the live heart event down.</summary>
public sealed class WorldMapBannerHeartEvent : UIPopup
{
    public enum EHeartEventType { fever_time, decrease_charge_time }
    public enum IMG { buff, fever, Max }
    public enum BTN { showpopup, Max }
    public enum TXT { remainTime, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_HeartEvent";

    public Event_ButtonClickWithInt OnShowPopup = NULL_Event_ButtonClickWithI;
    public Event_UIVisible OnExit = NULL_Event_UIVisible;

    EHeartEventType _type;

    /// <param name="endTime">Not used: the live row tells the end.</param>
    public void SetInfo(EHeartEventType type, DateTime endTime)
    {
        (OnShowPopup, OnExit, _type) = (NULL_Event_ButtonClickWithI, NULL_Event_UIVisible, type);
        (Img(IMG.fever).Enabled, Img(IMG.buff).Enabled) =
            (type == EHeartEventType.fever_time, type == EHeartEventType.decrease_charge_time);
        RestartTimer();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Hands over the type as a number: 0 for fever_time, 1 for decrease_charge_time.
        if (buttonId == (int)BTN.showpopup)
            OnShowPopup((int)_type);
    }

    protected override void Activated() => RestartTimer();

    /// <summary>
    /// Both the countdown and the text it writes ask this method, so they follow the same source. A
    /// type outside the two named ones yields GameEvent.Over.
    /// </summary>
    TimeSpan TimeLeft() => _type switch
    {
        EHeartEventType.fever_time => GameEvent.GetHeartFeverEvent_TimeSpan(),
        EHeartEventType.decrease_charge_time => GameEvent.GetHeartChargeTimeEvent_TimeSpan(),
        _ => GameEvent.Over,
    };

    /// <summary>
    /// The lambda reads OnExit when the countdown ends, so a handler assigned after SetInfo still
    /// counts.
    /// </summary>
    void RestartTimer() =>
        this.CountDown(TimeLeft, () => Txt(TXT.remainTime).Value = GameEvent.CommonEventRemainTimeString(TimeLeft()), () => OnExit());

    [Template(TemplatePath)]
    static WorldMapBannerHeartEvent Build() => Cell<WorldMapBannerHeartEvent>(76, 76, MapBanner(BTN.showpopup,
        Group(Icon(48, "Events/heart_quick").Slot(IMG.buff), Icon(48, "Events/heart_fever").Slot(IMG.fever)), TagText(TXT.remainTime)));
}
