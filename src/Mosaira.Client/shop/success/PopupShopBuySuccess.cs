/*
 * Fills the popup that follows a purchase or gift and reports the player's choice. SetInfo resets
 * the panels, lets ShowButtons decide whether the item can be used at once, and then branches into
 * package, gift or payment. Packages and payments end in ShowSingle for one good or in
 * SetPackageItemInfo for a group, which size the popup and switch on their panel. The item id kept
 * by ShowButtons is what OnButtonEvent later hands to OnUseNow.
 */
using System.Globalization;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>Shows what was just bought or given, and lets a waiting stage use it at once.</summary>
public sealed partial class PopupShopBuySuccess : UIPopup
{
    public enum IMG { goods_p1, goods_p2, Max }
    /// <summary>
    /// Max closes the range that OnButtonEvent accepts, so a new button has to stand before it.
    /// </summary>
    public enum BTN { confirm, confirm_left, useNow, Max }
    public enum TXT { title, percent_p1, goods_cnt_p1, percent_p2, goods_cnt_p2, confirm_center, confirm_left, useNow, description, Max }
    public enum RT { popup_base, pinkBox, effect, panel1, panel2, panel_gift, limited_item_sub_balloon, Max }

    /// <summary>
    /// The number of coin pictures that ShowPackage cycles through: (order + 4) % 5 + 1 gives 1 for
    /// order 1, 5 for order 5, and 1 again for order 6.
    /// </summary>
    const int CoinPiles = 5;

    /// <summary>A bonus tag stands left of the goods, further left the longer their count.</summary>
    static Vector2 TagPlace(int count, float y)
    {
        // Counts plain digits, without grouping: 50 has two and puts the tag at x = -35, while
        // 1200 has four and puts it at -25 - 20 - 2 = -47.
        var digits = count.ToString(CultureInfo.InvariantCulture).Length;
        return new(-25 - 5 * digits - (digits >= 4 ? 2 : 0), y);
    }

    public Event_ButtonClickWithBool OnConfirm = NULL_Event_UISetWithBool;
    public Event_ButtonClickWithInt OnUseNow = NULL_Event_ButtonClickWithI;

    /// <summary>
    /// Stays 0 when the first good is not an item; the use-now button is what sends it out.
    /// </summary>
    int _itemId;

    /// <param name="itemId">An item package when <paramref name="bPackageItem"/>, else a payment.</param>
    public void SetInfo(int itemId, bool bPackageItem, EItemSubType useNowItemType, bool isGift, bool isBoGo, string? friend_name)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_buy_success);
        QlmDebug.Log($"Bought {itemId}: package {bPackageItem}, wanted {useNowItemType}, gift {isGift}");
        // Both go off first because the branches below switch on just the panel they need, and a
        // gift needs neither.
        Rt(RT.panel1).Active = Rt(RT.panel2).Active = false;
        Rt(RT.panel_gift).Active = Txt(TXT.description).Enabled = isGift;
        Rt(RT.effect).Active = !isGift;
        Txt(TXT.title).Value = Title(isGift ? "ALERT_GIFT_SUCCESS_TITLE" : "ALERT_BUY_SUCCESS_TITLE");
        var package = bPackageItem ? Statics.Instance.item_package[itemId] : null;
        ShowButtons(RewardData.FirstOf(package?.item_ids), useNowItemType);

        // The package test comes first, so isGift chooses between the two ways to show a payment.
        if (package is not null)
            ShowPackage(package);
        else if (isGift)
            SetGiftItem(Statics.Instance.payment[itemId], isBoGo, friend_name);
        else
            ShowPayment(Statics.Instance.payment[itemId]);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // The two confirm buttons differ in the flag: true from the single centre button, false
        // from the one beside use now.
        if ((BTN)buttonId == BTN.useNow)
            OnUseNow(_itemId);
        else
            OnConfirm((BTN)buttonId == BTN.confirm);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.confirm);

    void ShowButtons(RewardData goods, EItemSubType wanted)
    {
        _itemId = goods.IsItem() ? goods.reward_sub : 0;
        var bought = (EItemSubType)_itemId;
        // With ALL, anything from HINT to GOLDENGLOVE in enum order will do. Otherwise the stage
        // must want TORNADO or HAMMER and that very item must have been bought: a TORNADO does not
        // serve a wanted HAMMER.
        var canUseNow = wanted == EItemSubType.ALL
            ? bought is >= EItemSubType.HINT and <= EItemSubType.GOLDENGLOVE
            : wanted is EItemSubType.TORNADO or EItemSubType.HAMMER && bought == wanted;
        Btn(BTN.confirm).Node.Active = !canUseNow;
        Btn(BTN.confirm_left).Node.Active = Btn(BTN.useNow).Node.Active = canUseNow;
        Txt(TXT.confirm_center).Value = Txt(TXT.confirm_left).Value = "BT_OK".Locale();
        Txt(TXT.useNow).Value = "BT_USE_ITEM".Locale();
    }

    void SetGiftItem(Payment gift, bool isBoGo, string? friendName)
    {
        Resize(300, 360, 170, 135);
        Txt(TXT.description).Value = (isBoGo ? "ALERT_GIFT_SUCCESS_BOGO_MSG" : "ALERT_GIFT_SUCCESS_MSG").Locale()
            .Replace("[friend_name]", friendName ?? "");
        Rt(RT.panel_gift).Get<GiftPanel>().Show(gift);
    }

    void ShowPackage(ItemPackage package)
    {
        // Exactly one reward gets the large single picture; none or several go to the grouped
        // layout.
        if (package.Rewards is not [var goods])
        {
            // The tag is placed by the first count before merging: for 10 and 2 of the same good
            // the popup shows x12, but the tag stands where 10 puts it.
            SetPackageItemInfo([.. Merged(package.Rewards)], package.dc_percent, package.Rewards.FirstOrDefault().reward_count);
            return;
        }
        // Other kinds of reward get no picture here, though their count is still shown.
        ShowSingle(goods.Kind switch
        {
            ERewardType.COIN => ShopSprite($"shop_item_3_{(package.order + CoinPiles - 1) % CoinPiles + 1}"),
            ERewardType.ITEM or ERewardType.HEART => AssetManager.GetRewardSprite(goods, true, true),
            _ => null,
        }, goods.reward_count, package.dc_percent);
    }

    /// <summary>
    /// The gems and the package's rewards are merged separately, so the payment's gems are not
    /// joined with gems inside the package. With a total of 0 the gems entry is dropped, and the
    /// first package reward becomes the main good.
    /// </summary>
    void ShowPayment(Payment payment)
    {
        // The main good counts the discount's gems as well: the server grants them, so leaving them out
        // would show the player less than they got.
        if (payment.Package is { } package)
            SetPackageItemInfo([.. Merged([RewardData.Gems(payment.TotalCount)]), .. Merged(package.Rewards)], package.dc_percent, payment.TotalCount);
        else
            ShowSingle(ShopSprite(payment.icon_image), payment.TotalCount, 0);
    }

    void ShowSingle(Sprite? picture, int count, int bonus)
    {
        Resize(275, 295, 155, 130);
        Rt(RT.panel1).Active = true;
        Img(IMG.goods_p1).Sprite = picture;
        Txt(TXT.goods_cnt_p1).Value = $"x {count.Grouped()}";
        Txt(TXT.percent_p1).ShowTag(bonus != 0, $"+{bonus}%");
        // The parent is moved rather than the text, so that the tag's background goes with it.
        Txt(TXT.percent_p1).Node.Parent!.AnchoredPosition = TagPlace(count, 4);
    }

    void SetPackageItemInfo(RewardData[] goods, int bonus, int firstCount)
    {
        Resize(300, 300, 200, 150);
        Rt(RT.panel2).Active = true;
        // The first entry is the main good on the left, and the rest fill the grid. An empty array
        // leaves a default reward with a count of 0.
        var main = goods.FirstOrDefault();
        Img(IMG.goods_p2).Sprite = main.GetSprite2();
        Txt(TXT.goods_cnt_p2).Value = $"x{main.reward_count}";
        Txt(TXT.percent_p2).ShowTag(bonus != 0, $"+{bonus}%");
        Txt(TXT.percent_p2).Node.Parent!.AnchoredPosition = TagPlace(firstCount, -4);
        Rt(RT.limited_item_sub_balloon).Get<RewardGrid>().Show(goods.Skip(1));
    }

    /// <summary>A second reward that is more of the first counts as part of it.</summary>
    static IEnumerable<RewardData> Merged(RewardData[] rewards)
    {
        // Just the first two are compared: coins 100, coins 20 and one hint become coins 120 and
        // one hint, while a third entry of coins would stay separate. Zero counts are dropped
        // after the merge.
        if (rewards is [var first, var second, .. var rest] && first.IsSameGood(second))
            rewards = [first with { reward_count = first.reward_count + second.reward_count }, .. rest];
        return rewards.Where(reward => reward.reward_count != 0);
    }

    void Resize(float width, float height, float boxWidth, float boxHeight)
    {
        Rt(RT.popup_base).Sized(width, height);
        Rt(RT.pinkBox).Sized(boxWidth, boxHeight);
    }
}
