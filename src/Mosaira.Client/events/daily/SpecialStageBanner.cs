/*
 * Shows how long special stages with a fixed end still run, and calls OnExit when they are over.
 * SetInfo and Activated both go through ShowTime, which either writes days and hours once or
 * starts a coroutine that counts down each second. The two share ts, the time left.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>A badge for special stages with a fixed end. It ticks only within their last day.</summary>
public sealed class SpecialStageBanner : UIPopup
{
    public enum BTN { banner, Max }
    public enum TXT { remainTime, Max }

    public const string TemplatePath = "Prefabs/Prefab_SpecialStageBanner";

    public Event_ButtonClick? OnBanner, OnExit;

    DateTime _endTime;
    TimeSpan ts;

    /// <summary>Drops the handlers, so the owner binds its own afterwards.</summary>
    public void SetInfo(DateTime endTime)
    {
        // Compared with UTC time, so it has to be given in UTC; subtracting DateTime values does
        // not convert between zones.
        _endTime = endTime;
        OnBanner = OnExit = NULL_Event_UIVisible;
        ShowTime();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            OnBanner?.Invoke();
    }

    protected override void Activated() => ShowTime();

    [Template(TemplatePath)]
    static SpecialStageBanner Build() =>
        Cell<SpecialStageBanner>(76, 76,
            EventWidgets.MapBanner(BTN.banner, Icon(44, "Daily/layers"), EventWidgets.TagText(TXT.remainTime)));

    void ShowTime()
    {
        StopRoutines(nameof(Co_DecreaseEventTimer));
        ts = _endTime - TimeManager.GetUtcNow();
        // With 53 hours left this writes "2D 5H". Exactly one day or less goes to the coroutine,
        // and a hidden banner waits for Activated to start it.
        if (ts > TimeSpan.FromDays(1))
            Txt(TXT.remainTime).Value = $"{ts.Days}D {ts.Hours}H";
        else if (Node.ActiveInHierarchy)
            StartRoutine(Co_DecreaseEventTimer());
    }

    IEnumerator Co_DecreaseEventTimer()
    {
        // Tests the value of the previous pass, the first time the one from ShowTime. The end is
        // therefore shown for a second before OnExit is called. The cast drops fractions, so 59.9
        // seconds count as 59.
        while (ts > TimeSpan.Zero)
        {
            ts = _endTime - TimeManager.GetUtcNow();
            Txt(TXT.remainTime).Value = TimeManager.GetTimeString((int)ts.TotalSeconds);
            yield return CoroutineStarter.WaitFor1000ms;
        }
        OnExit?.Invoke();
    }
}
