/*
 * Shows a deal's rewards through the shared OfferContents panel and passes the buttons on to
 * handlers that its opener sets, without making a purchase itself.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>Announces the deal that a store purchase has put on the shop's heart tab.</summary>
public sealed class PopupEventBestDeal : UIPopup
{
    public enum BTN { exit, buy, Max }
    public enum TXT { shopGo, subTitle, title, Max }
    public enum RT { panel, Max }

    /// <summary>
    /// Both start with a placeholder, so a button can call them without a null check before the
    /// opener has connected its own.
    /// </summary>
    public Event_ButtonClick OnBuy = NULL_Event_UIVisible, OnExit = NULL_Event_UIVisible;

    public void SetInfo(RewardData[] item_ids)
    {
        Txt(TXT.shopGo).Value = "BT_GO_TO_HEART_SHOP".Locale();
        Txt(TXT.subTitle).Value = "SHOP_BEST_DEAL_POPUP_CONTENT".Locale();
        Txt(TXT.title).Value = "SHOP_BEST_DEAL_POPUP_TITLE".Locale();
        // The panel slot holds the node from OfferContents.Build, which is why the component can
        // be fetched from it.
        Rt(RT.panel).Get<OfferContents>().Show(item_ids);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // After this check buy and exit are the two ids left, so whatever is not buy must be exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.buy ? OnBuy : OnExit)();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_EventBestDeal")]
    static PopupEventBestDeal Build() => Dialog<PopupEventBestDeal>(510, 350,
        Ribbon(TXT.title, 340),
        Paragraph(17, 440, 48).At(0, 106).Slot(TXT.subTitle),
        OfferContents.Build().At(0, 0).Slot(RT.panel),
        TextButton(BTN.buy, TXT.shopGo, Tone.Go, 240).At(0, -118),
        CloseButton(BTN.exit));
}
