/*
 * Fills the side panel of the fail popup with either one paid offer or the three shop shortcuts.
 * RefreshRecommendedItem picks the offer and its package, which SetPriceInfo and
 * SetPackageItemInfo then read, so both fields must be set before those calls. SetPackageItemInfo
 * can still fall back to the shortcuts if the offer holds nothing to show.
 * Co_CheckPaymentStarterPackage is separate: it runs at the end of the opening show and puts a
 * starter offer in a popup of its own.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// The side panel: one paid offer, or else the ways into the shop.
public sealed partial class PopupStageNewFailPopup
{
    const int MostExtras = 4;
    const int LimitedCategory = 5;

    Payment? m_PaymentData;
    ItemPackage? m_ItemPackageData;

    public void RefreshRecommendedItem()
    {
        Txt(TXT.recommended_title).Value = "SHOP_RECOMMENDED_ITEM".Locale();
        Txt(TXT.itemShop).Value = "GO_ITEM_SHOP_IN_FAIL_POPUP".Locale();
        Txt(TXT.rubyShop).Value = "GO_RUBY_SHOP_IN_FAIL_POPUP".Locale();
        Txt(TXT.heartShop).Value = "GO_HEART_SHOP_IN_FAIL_POPUP".Locale();

        // The starter package goes first, and a limited package is looked up only if there is
        // none.
        m_PaymentData = Payment.GetCurrExposureStarterPackage() ?? Payment.GetAvailablePaymentLimitedPackage(false);
        ShowOffer(m_PaymentData is not null);
        if (m_PaymentData is not { } offer)
            return;
        m_ItemPackageData = Statics.Instance.item_package.GetValueOrDefault(offer.item_package_id);
        Txt(TXT.limited_item_title).Value = m_ItemPackageData?.name.Locale();
        Txt(TXT.limited_item_desc).Value = offer.category == LimitedCategory ? "SHOP_PACKAGE_LIMITED_NOTI".Locale() : "";
        SetPriceInfo(offer);
        SetPackageItemInfo(offer);
    }

    /// <summary>
    /// Ends at once without an offer; otherwise it holds the calling routine until the payment
    /// popup has left the stack.
    /// </summary>
    static IEnumerator Co_CheckPaymentStarterPackage()
    {
        if (Payment.GetAvailablePaymentStarterPackage(Payment.StarterPackageExposureType.stage_fail, 0) is not { } offer)
            yield break;
        Lobby.MetaGameController.instance.ShowPopupEventPaymentItem(offer, false);
        yield return Wait.While(() => PopupManager.Instance.ContainInStack(ID.EventPaymentItem));
    }

    void ShowOffer(bool shown)
    {
        Rt(RT.normalSet).Active = !shown;
        Rt(RT.limited_item).Active = Btn(BTN.inapp).Node.Active = Txt(TXT.inappGuide).Enabled = shown;
    }

    /// <summary>
    /// A missing package counts as a sale of 0, which hides the balloon, while 30 reads -30%.
    /// Dollar prices keep two decimals, so 4.5 becomes 4.50.
    /// </summary>
    void SetPriceInfo(Payment offer)
    {
        var sale = m_ItemPackageData?.dc_percent ?? 0;
        Txt(TXT.limited_item_sale_balloon).Value = $"-{sale}%";
        Rt(RT.limited_item_sale_balloon).Active = sale != 0;

        var inWon = Sns.IsUserInKorea;
        (Img(IMG.limited_icon_won).Node.Active, Img(IMG.limited_icon_dollar).Node.Active) = (inWon, !inWon);
        Txt(TXT.limited_item_price).Value = inWon ? offer.price.Grouped() : $"{offer.price_US:0.00}";
        EtcUtil.FitIconTextPositionX(Img(inWon ? IMG.limited_icon_won : IMG.limited_icon_dollar), Txt(TXT.limited_item_price), 0, 5);
    }

    void SetPackageItemInfo(Payment offer)
    {
        List<RewardData> rewards = [.. RewardData.ParseItemIDs(m_ItemPackageData?.item_ids) ?? []];
        // The offer's own count goes to the front as cash, which makes it the main picture ahead
        // of the package items.
        if (offer.TotalCount > 0)
            rewards.Insert(0, new RewardData { reward_type = (int)ERewardType.CASH, reward_count = offer.TotalCount });
        if (rewards.Count == 0)
        {
            ShowOffer(false);
            return;
        }
        Img(IMG.limited_item_main).Sprite = rewards[0].GetSprite2();
        EtcUtil.FitImageSize(Img(IMG.limited_item_main), fixWidth: true);
        Txt(TXT.limited_item_main_count).Value = $"x{rewards[0].reward_count}";

        // The first reward is the main one and the others are extras, up to MostExtras: 4 rewards
        // give 3 extras and a balloon of 90, while 7 rewards give 4 extras and leave the last 2
        // out.
        var extras = Math.Min(rewards.Count - 1, MostExtras);
        Rt(RT.limited_item_main_bg).SetPosition(bLocal: true, extras > 0 ? -25 : 0);
        Rt(RT.limited_item_sub_balloon).Active = extras > 0;
        Rt(RT.limited_item_sub_balloon).SetSizeDelta(extras <= 2 ? 60 : 90);
        var specimen = Rt(RT.limited_item_sub);
        // Clears the clones of an earlier refresh, which were activated. The specimen has to stay
        // inactive to survive this and be cloned again.
        specimen.Parent!.DestroyChildren(onlyActivated: true);
        for (var i = 0; i < extras; i++)
        {
            var extra = specimen.Get<ItemLimitedPackageItem>().Clone(specimen.Parent);
            (extra.Node.Active, extra.Node.LocalPosition) = (true, specimen.LocalPosition);
            extra.SetInfo(rewards[i + 1], i);
        }
    }
}
