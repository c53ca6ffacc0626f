/*
 * Counts a heart event down to a fixed end time and reports two things to its owner: a press,
 * through OnShowPopup, and the end, through OnExit. SetInfo stores the type and the end, picks the
 * icon and calls Refresh, which also runs on each activation. SetInfo resets both handlers, so
 * assign them after it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A banner for a popup or panel that counts a heart event down to the end it is given.</summary>
public sealed class PrefabHeartEventBanner : UIPopup
{
    public enum EHeartEventType { fever_time, buff_time }
    public enum IMG { buff, fever, Max }
    public enum BTN { showpopup, Max }
    public enum TXT { remainTime, remain, feverTime, Max }

    public const string TemplatePath = "Prefabs/Prefab_HeartEventBanner";

    public Event_ButtonClickWithInt OnShowPopup = NULL_Event_ButtonClickWithI;
    public Event_UIVisible OnExit = NULL_Event_UIVisible;

    EHeartEventType _type;
    DateTime _endTime;

    /// <summary>
    /// Worked out anew at each read, so it shrinks by itself and turns negative once the end has
    /// passed.
    /// </summary>
    TimeSpan ts => _endTime - TimeManager.GetUtcNow();

    public void SetInfo(EHeartEventType type, DateTime endTime)
    {
        (OnShowPopup, OnExit) = (NULL_Event_ButtonClickWithI, NULL_Event_UIVisible);
        (_type, _endTime) = (type, endTime);
        (Img(IMG.fever).Enabled, Img(IMG.buff).Enabled) = (type == EHeartEventType.fever_time, type == EHeartEventType.buff_time);
        Refresh();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.showpopup)
            OnShowPopup((int)_type);
    }

    protected override void Activated() => Refresh();

    void Refresh()
    {
        Txt(TXT.feverTime).Value = "EVENT_HEART_FEVER_TIME_BANNER_TITLE".Locale();
        Txt(TXT.remain).Value = "EVENT_HEART_FEVER_TIME_BANNER_LEFT".Locale();
        // Ends what an earlier Refresh started. The branch for more than a day begins no countdown
        // of its own, so an old one could go on writing over its text.
        StopAllRoutines();
        var time = Txt(TXT.remainTime);
        // With 1 day and 5 hours left the label reads "1D 5H" and stays so until the next Refresh.
        // At exactly one day or less the ticking countdown takes over.
        if (ts > TimeSpan.FromDays(1))
        {
            (time.FontSize, time.Value) = (14, $"{ts.Days}D {ts.Hours}H");
            return;
        }
        time.FontSize = 13;
        // The last reading stays up for a second more.
        this.CountDown(() => ts + TimeSpan.FromSeconds(1), () => time.Value = GameEvent.CommonEventRemainTimeString(ts), () => OnExit());
    }

    [Template(TemplatePath)]
    static PrefabHeartEventBanner Build() => Cell<PrefabHeartEventBanner>(190, 60, Card(190, 60,
        Icon(48, "Events/heart_quick").At(-64, 0).Slot(IMG.buff),
        Icon(48, "Events/heart_fever").At(-64, 0).Slot(IMG.fever),
        Label(16, 120).Tint(Theme.Accent).At(26, 12).Slot(TXT.feverTime),
        Label(13, 66).At(0, -12).Slot(TXT.remainTime),
        Label(13, 50).AlignLeft().Tint(Theme.SoftInk).At(60, -12).Slot(TXT.remain)).Pressable(BTN.showpopup));
}
