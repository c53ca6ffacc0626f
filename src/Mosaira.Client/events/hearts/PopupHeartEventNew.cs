/*
 * Shows a heart event's page in one of two forms, picked by the type number: 0 for fever, 1 for
 * quick charge with its usual and shortened intervals. SetInfo does the whole set-up: it clears
 * the handlers, fills the texts, turns on the matching group, starts the countdown and slides the
 * page in. Co_DecreaseTime then rewrites the time left once a second through GameEvent. Assign
 * OnExit and OnGameStart after SetInfo, because it resets both.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The page of a heart event: stages for free, or hearts that come back sooner.</summary>
public sealed class PopupHeartEventNew : EventMainPopup
{
    public new enum BTN { exit, gameStart, Max }
    public enum TXT { remainTime, title_buff, preTime, buffDCpercent, buffTime, title, gameStart, Max }
    public enum RT { buff, fever, Max }

    public const int Fever = 0;
    public const int QuickCharge = 1;

    DateTime _endTime;
    int _eventType;

    public void SetInfo(int type, DateTime endTime, DateTime startTime)
    {
        OnExit = OnGameStart = NULL_Event_UIVisible;
        (_eventType, _endTime) = (type, endTime);
        Txt(TXT.gameStart).Value = "BT_START_STAGE".Locale();
        Txt(TXT.title).Value = "EVENT_HEART_FEVER_TIME_TITLE".Locale();
        Txt(TXT.title_buff).Value = "EVENT_HEART_TIME_BUFF_TITLE".Locale();
        (Rt(RT.fever).Active, Rt(RT.buff).Active) = (type == Fever, type == QuickCharge);
        if (type == QuickCharge)
            ShowIntervals(Statics.SystemFloat(CSystemID.HEART_TIME), Statics.SystemFloat(CSystemID.HEART_TIME_EVENT));
        RestartRoutine(Co_DecreaseTime());
        SlideIn();
    }

    /// <summary>
    /// Both arguments are in seconds, and usual must be above zero because it is the divisor. With
    /// 1800 and 1200 the labels read 30 and 20 minutes, and 600 * 100 / 1800 = 33.3 is cut to
    /// "-33%".
    /// </summary>
    void ShowIntervals(float usual, float quick)
    {
        Txt(TXT.preTime).Value = $"{usual / 60}{"TIME_MIN".Locale()}";
        Txt(TXT.buffTime).Value = $"{quick / 60}{"TIME_MIN".Locale()}";
        Txt(TXT.buffDCpercent).Value = $"-{(int)((usual - quick) * 100 / usual)}%";
    }

    IEnumerator Co_DecreaseTime()
    {
        // An event that is already over closes the page by itself. OnExit is read only after the
        // wait, so a handler assigned just after SetInfo is the one that gets called.
        if (_endTime < TimeManager.GetUtcNow())
        {
            yield return CoroutineStarter.WaitFor1000ms;
            yield return null;
            OnExit();
            yield break;
        }
        // A type other than 0 or 1 ends the routine at once and leaves the label unwritten.
        while (_eventType is Fever or QuickCharge)
        {
            Txt(TXT.remainTime).Value =
                _eventType == Fever ? GameEvent.GetHeartFeverEventRemainTimeString() : GameEvent.GetHeartChargeTimeEventRemainTimeString();
            yield return CoroutineStarter.WaitFor1000ms;
        }
    }

    [Template("Prefabs/Popup_HeartEvent_New")]
    static PopupHeartEventNew Build() => Frame<PopupHeartEventNew>(400, 350, (BTN.exit, BTN.gameStart), TXT.gameStart,
        Rays(210).At(0, 66).Spinning(14),
        Group(
            Icon(110, "Events/heart_fever").At(0, 72).Pulsing(),
            Paragraph(17, 330, 52).At(0, -18).Localized("EVENT_HEART_FEVER_TIME_DESC"),
            Ribbon(TXT.title)).Stretch().Slot(RT.fever),
        Group(
            Icon(110, "Events/heart_quick").At(0, 72).Pulsing(),
            Caption(24, 80).Tint(Theme.Gold).Turned(10).At(92, 92).Slot(TXT.buffDCpercent),
            Well(300, 48, Label(20, 110).Tint(Theme.SoftInk).At(-80, 0).Slot(TXT.preTime), Glyph("right", 28),
                Label(24, 110).Tint(Theme.Accent).At(80, 0).Slot(TXT.buffTime)).At(0, -18),
            Ribbon(TXT.title_buff)).Stretch().Slot(RT.buff),
        EventWidgets.Timer(170, Label(16, 130).Slot(TXT.remainTime)).At(0, -70));
}
