/*
 * Shows the starter offer's remaining time on a map banner, hands its payment to OnBanner on a tap
 * and calls OnExit when the countdown ends.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>Keeps the open starter offer within reach on the world map.</summary>
public sealed class WorldMapBannerFirstCash : UIPopup
{
    public enum BTN { banner, Max }
    public enum TXT { remainTime, Max }
    public enum RT { newPos, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_FirstCash";

    public Action<Payment>? OnBanner;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    readonly SaleCountdown _countdown = new();
    Payment _payment = null!;

    /// <summary>
    /// May be called again on a banner in use. It drops the previous OnExit, so the caller has to
    /// connect that handler afterwards.
    /// </summary>
    public void SetInfo(bool isNew, Payment payment)
    {
        (_payment, OnExit) = (payment, NULL_Event_UIVisible);
        Rt(RT.newPos).Active = isNew;
        Activated();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            OnBanner?.Invoke(_payment);
    }

    /// <summary>
    /// SetInfo also calls this directly, so a reused banner gets its countdown started again.
    /// OnExit is looked up when the time ends, which lets the caller set it later.
    /// </summary>
    protected override void Activated() => _countdown.StartForStarterOffer(this, Txt(TXT.remainTime), () => OnExit());

    [Template(TemplatePath)]
    static WorldMapBannerFirstCash Build() => Cell<WorldMapBannerFirstCash>(76, 76,
        MapBanner(BTN.banner, Icon(56, ShopKit.ShopArt + "gift_2"), TagText(TXT.remainTime)),
        NewMark(RT.newPos));
}
