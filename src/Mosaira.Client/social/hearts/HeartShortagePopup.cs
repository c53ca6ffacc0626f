using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>What the two out-of-hearts popups share: the time to the next heart, and a heart that fills as it passes.</summary>
/// <remarks>A subclass lists the four gauge pictures first among its images, and the time first among its texts.</remarks>
public abstract class HeartShortagePopup : SlidingPopup
{
    const int GaugeSteps = 4;
    const int MinutesPerStep = 4;

    public bool timer = true;

    public void SetHeartIMG()
    {
        var minutes = HeartManager.GetRemaindTime().Split(':')[0].IntValue();
        var shown = Math.Max(0, GaugeSteps - 1 - minutes / MinutesPerStep);
        for (var step = 0; step < GaugeSteps; step++)
            m_Img[step].Show(step == shown);
    }

    protected static Node BuildGauge(params Enum[] steps) =>
        Kit.Group([.. steps.Select((slot, step) => Kit.Icon(96, $"Social/heart_gauge_{step + 1}").Slot(slot))]).Pulsing();

    protected static void ShowStarterOffer()
    {
        if (Payment.GetAvailablePaymentStarterPackage(Payment.StarterPackageExposureType.heart, 0) is { } offer)
            MetaGameController.instance.ShowPopupEventPaymentItem(offer, false);
    }

    protected void StartTimer()
    {
        timer = true;
        RestartRoutine(Co_HeartTimer());
    }

    protected void Leave(Event_ButtonClick? choice)
    {
        if (choice is null)
            return;
        timer = false;
        StopRoutines(nameof(Co_HeartTimer));
        StopSlide();
        choice();
    }

    IEnumerator Co_HeartTimer()
    {
        while (timer)
        {
            m_Txt[0].Value = HeartManager.GetRemaindTime();
            SetHeartIMG();
            yield return Wait.Seconds(1);
        }
    }
}
