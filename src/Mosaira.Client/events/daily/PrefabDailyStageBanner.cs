/*
 * Shows the weekday of the running special stages on a banner and tells its owner when that day is
 * over. SetInfo takes the day from the list, picks the pictures and starts a timer. The timer is a
 * coroutine that checks the event once a second and calls OnExit at its end. Activated starts it
 * again when the banner comes back into view, and RestartTimer sees to it that a single one runs.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A map banner for the day's special stages: the heroes take turns to hold up the weekday. It ends with the day.</summary>
public sealed class PrefabDailyStageBanner : UIPopup
{
    /// <summary>
    /// The weekday pictures must stay in one unbroken run, because SetInfo counts from daily1 and
    /// Build passes only the first of them to Weekdays.
    /// </summary>
    public enum IMG { base_bexo, base_blue, daily1, daily2, daily3, daily4, daily5, daily6, daily7, bexo_hand, blue_hand, Max }
    public enum BTN { banner, Max }
    public enum RT { bexo_face, blue_face, new_badge, Max }

    public const string TemplatePath = "Prefabs/Prefab_DailyStageBanner";

    public Event_ButtonClick? OnBanner, OnExit;

    /// <summary>
    /// Zero until SetInfo has run, which Activated takes as the sign that there is no day to watch
    /// yet.
    /// </summary>
    int today;

    /// <summary>Drops the handlers, so the owner binds its own afterwards.</summary>
    public void SetInfo(ServerStatic.DailyStageList[] list, bool isNew, bool isAllClear)
    {
        // The list must hold at least one entry; the day of the first stands for all.
        today = list[0].day;
        // Clears the weekday of an earlier call, since the code below only switches one on. A day
        // outside 1 to 7 shows none; day 3 gives daily1 + 2, which is daily3.
        HideAllImages();
        if (today is >= 1 and <= 7)
            Img(IMG.daily1 + today - 1).Enabled = true;
        // Odd day counts are Bexo's and even ones Blue's. Comparing with 0 also works for a
        // negative odd count, whose remainder is -1.
        var bexosTurn = Statics.DaysSinceDailyStageStart() % 2 != 0;
        Img(IMG.base_bexo).Enabled = Img(IMG.bexo_hand).Enabled = Rt(RT.bexo_face).Active = bexosTurn;
        Img(IMG.base_blue).Enabled = Img(IMG.blue_hand).Enabled = Rt(RT.blue_face).Active = !bexosTurn;
        Rt(RT.new_badge).Active = isNew;
        OnBanner = OnExit = NULL_Event_UIVisible;
        RestartTimer();
    }

    public void HideAllImages()
    {
        foreach (var image in m_Img)
            image.Enabled = false;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            OnBanner?.Invoke();
    }

    protected override void Activated()
    {
        if (today != 0)
            RestartTimer();
    }

    [Template(TemplatePath)]
    static PrefabDailyStageBanner Build() => Cell<PrefabDailyStageBanner>(76, 76, Group(
        Icon(68, "UI/round_gold").Slot(IMG.base_bexo),
        Icon(68, "UI/round_quiet").Slot(IMG.base_blue),
        Actor("Cast/Bexo", "IDLE", 0.4f).At(0, -30).Slot(RT.bexo_face),
        Actor("Cast/Blue", "IDLE", 0.4f).At(0, -30).Slot(RT.blue_face),
        DailyWidgets.Weekdays(IMG.daily1, 36).At(0, -20),
        Picture("Daily/paws_bexo").At(0, -16).Slot(IMG.bexo_hand),
        Picture("Daily/paws_blue").At(0, -16).Slot(IMG.blue_hand),
        EventWidgets.NewMark(RT.new_badge)).Sized(76, 76).Pressable(BTN.banner));

    void RestartTimer()
    {
        // Stopping first keeps a second call from leaving two timers that would both call OnExit.
        // A hidden banner starts none and leaves that to Activated.
        StopRoutines(nameof(Co_DecreaseEventTimer));
        if (Node.ActiveInHierarchy)
            StartRoutine(Co_DecreaseEventTimer());
    }

    IEnumerator Co_DecreaseEventTimer()
    {
        while (GameEvent.IsSpecialStageEvent(today))
            yield return CoroutineStarter.WaitFor1000ms;
        OnExit?.Invoke();
    }
}
