/*
 * Presents a package of two goods side by side with one price and a discount tag. SetInfo looks
 * the package up, remembers its id and fills both sides, and OnButtonEvent sends that id to OnBuy
 * or calls OnExit.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Two goods together at a discount.</summary>
public sealed class PopupItemOffer : UIPopup
{
    public enum IMG { item_l, item_r, Max }
    public enum TXT { percent, item_l, item_r, itemoffer_intro, title, Max }
    public enum BTN { exit, buy, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt OnBuy = NULL_Event_ButtonClickWithI;

    int _package_id;

    /// <summary>
    /// Both handlers are reset here, so that none is left from an earlier offer. Callers have to
    /// attach theirs after this call, as those attached before it are lost.
    /// </summary>
    public void SetInfo(int pid)
    {
        var package = Statics.Instance.item_package[_package_id = pid];
        (OnExit, OnBuy) = (NULL_Event_UIVisible, NULL_Event_ButtonClickWithI);
        Txt(TXT.itemoffer_intro).Value = "ITEM_OFFER_READY_POPUP_DESC".Locale();
        Txt(TXT.title).Value = Title("ITEM_OFFER_READY_POPUP_TITLE");
        // The index 0 or 1 is added to item_l, so item_r must directly follow it in both enums.
        // Rewards after the second are not shown, and with a single reward the right side is left
        // as it was.
        foreach (var (side, reward) in package.Rewards.Take(2).Index())
        {
            Img(IMG.item_l + side).ShowNative(AssetManager.GetRewardSprite(reward, true, true));
            Txt(TXT.item_l + side).Value = $"{reward.name.Locale()}\nx{reward.reward_count}";
        }
        // A dc_percent of 20 reads "-20%".
        Txt(TXT.percent).ShowTag(package.dc_percent > 0, $"-{package.dc_percent}%");
        Btn(BTN.buy).Price().Show(package);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.exit)
            OnExit();
        else
            OnBuy(_package_id);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    static Node Goods(IMG picture, TXT name) =>
        Card(134, 136, Icon(64).At(0, 24).Slot(picture), Paragraph(15, 120, 44).At(0, -34).Slot(name));

    [Template("Prefabs/Popup_ItemOffer")]
    static PopupItemOffer Build() => Dialog<PopupItemOffer>(400, 340,
        Ribbon(TXT.title),
        Paragraph(16, 340, 44).At(0, 102).Slot(TXT.itemoffer_intro),
        Row(6, Goods(IMG.item_l, TXT.item_l), Glyph("plus", 36), Goods(IMG.item_r, TXT.item_r)).At(0, 4),
        BuyButton(BTN.buy).At(0, -110).With(SaleTag(TXT.percent).At(76, 22)),
        CloseButton(BTN.exit));
}
