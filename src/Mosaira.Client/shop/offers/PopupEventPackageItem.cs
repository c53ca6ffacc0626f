/*
 * Presents one event package with its price, discount, goods and remaining time. SetInfo fills the
 * view and starts the countdown, and the buttons then report to OnBuy, with the remembered payment
 * id, or to OnExit. The popup neither buys nor closes by itself: its opener does both in those
 * handlers.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>The package that is on sale for a while after a milestone stage.</summary>
public sealed class PopupEventPackageItem : UIPopup
{
    public enum IMG { title_package, Max }
    public enum BTN { exit, buy, Max }
    public enum TXT { reaminTime, dc_percent, title_package, title, label, Max }
    public enum RT { panel, Max }

    /// <summary>
    /// The position counts: it gives the number used in the sprite name and the text key, so
    /// reordering changes which art and name a product gets.
    /// </summary>
    static readonly string[] Editions = ["LimitedPackage1", "LimitedPackage2", "LimitedPackage3"];

    public Event_ButtonClickWithInt OnBuy = NULL_Event_ButtonClickWithI;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    readonly SaleCountdown _countdown = new();
    /// <summary>
    /// Kept from SetInfo, since a button event carries just the button's id.
    /// </summary>
    int _paymentId;

    public void SetInfo(string? packageProductID, int paymentId, int packageId, DateTime endTime, RewardData[] item_ids, int dc_percent)
    {
        _paymentId = paymentId;
        // IndexOf gives -1 for a null or unknown product, so 0 means no edition and leaves picture
        // and name empty. LimitedPackage2 has index 1 and becomes 2, hence title_package_2.
        var edition = Array.IndexOf(Editions, packageProductID) + 1;
        Img(IMG.title_package).Sprite = edition > 0 ? ShopSprite($"title_package_{edition}") : null;
        Txt(TXT.title_package).Value = edition > 0 ? $"LIMITED_OFFER_PACKAGE_NAME_{edition}".Locale() : "";
        Txt(TXT.title).Value = "LIMITED_OFFER_PACKAGE_TITLE".Locale();
        Txt(TXT.label).Value = "LIMITED_OFFER_PACKAGE_BONUS".Locale();
        Txt(TXT.dc_percent).Value = $"{dc_percent}%";
        Btn(BTN.buy).Price().Show(Statics.Instance.payment[paymentId]);
        Rt(RT.panel).Get<OfferContents>().Show(item_ids);
        // The lambda reads OnExit when the time is up rather than now, so a handler connected
        // after SetInfo is still the one called.
        _countdown.Start(this, endTime, left => Txt(TXT.reaminTime).Value = left.ClockText(), () => OnExit(), lingers: true);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.buy)
            OnBuy(_paymentId);
        else
            OnExit();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_EventPackageItem")]
    static PopupEventPackageItem Build() => Dialog<PopupEventPackageItem>(510, 380,
        Ribbon(TXT.title, 340),
        Icon(66).At(-186, 118).Slot(IMG.title_package),
        Label(24, 280).Tint(Theme.Accent).At(0, 118).Slot(TXT.title_package),
        OfferContents.Build().At(0, 6).Slot(RT.panel),
        Icon(84, "Shop/rosette").With(Caption(21, 60).At(0, 8).Slot(TXT.dc_percent), Caption(12, 54).At(0, -12).Slot(TXT.label))
            .At(196, 104).Turned(-10).Pulsing(),
        TimePill(120, TimeText(TXT.reaminTime, 120)).At(0, -88),
        BuyButton(BTN.buy, 190, 54).At(0, -134),
        CloseButton(BTN.exit));
}
