/*
 * Flattens two kinds of static row, a store product or an item package, into the one shape that
 * the shop's cells read. Each constructor fills the fields its source has and leaves the others at
 * their defaults. Both take the package's id, tag, discount and sale limits through TakeTerms, and
 * its rewards land in rewardDataList.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;

namespace Mosaira.Client.Shop;

/// <summary>One row of the classic shop, made from a store product or from an item package.</summary>
public class ShopItem
{
    public enum Currency
    {
        None, Won, Dollar,
    }

    /// <summary>
    /// Stays in max_cnt unless TakeTerms meets a package that is not a normal pack.
    /// </summary>
    const int NoLimit = -1;
    const int GiftPaymentType = 2;
    const int LimitedPaymentType = 5;

    public float money;
    public int cash, coin;
    public PopupShop.ItemType type;
    public string? iconImage, tag;
    public int payment_id, itemPackage_id, max_cnt = NoLimit, available_time, count, bonus_percent, package_type;
    public Currency currency;
    public string? endDate;
    public RewardData[]? rewardDataList;

    public ShopItem(Payment payment)
    {
        // The tab follows the product's type number, not its category; an unlisted type goes to
        // the cash tab.
        type = payment.type switch
        {
            GiftPaymentType => PopupShop.ItemType.gift,
            LimitedPaymentType => PopupShop.ItemType.limited,
            _ => PopupShop.ItemType.cash,
        };
        (currency, money) = Sns.IsUserInKorea ? (Currency.Won, payment.price) : (Currency.Dollar, payment.price_US);
        iconImage = payment.icon_image;
        payment_id = payment.id;
        count = payment.TotalCount;
        bonus_percent = payment.RoundedBonusPercent;
        // Set before the package is read, because TakeTerms replaces the event's tag with the
        // package's own.
        tag = TagOfEvent((GameEvent.ID)payment.event_id);

        // A product whose package is not available now keeps the event's tag and its own bonus
        // percent, and has no reward list.
        if (payment.item_package_id > 0 && ItemPackage.IsAvailablePackage(payment.item_package_id, TimeManager.GetUtcNow()))
        {
            var package = Statics.Instance.item_package[payment.item_package_id];
            TakeTerms(package);
            SetRewardList(package.item_ids);
        }
    }

    /// <summary>
    /// Made from a package, the row keeps payment_id 0 and no currency, so a cell has to take the
    /// price from the package.
    /// </summary>
    public ShopItem(ItemPackage package)
    {
        TakeTerms(package);
        type = (ItemPackage.Category)package.category switch
        {
            ItemPackage.Category.coin => PopupShop.ItemType.coin,
            ItemPackage.Category.heart => PopupShop.ItemType.heart,
            _ => PopupShop.ItemType.none,
        };
        cash = package.cash;
        coin = package.coin;

        // A missing list becomes an empty text, which still parses to one empty reward, so
        // rewards[0] exists.
        var rewards = RewardData.ParseItemIDs(package.item_ids ?? "");
        // The first reward sets the main kind. With counts 500 and 50 of that kind and 20 of
        // another, count becomes 550 and the 20 goes to the extras.
        var byMainKind = rewards.ToLookup(reward => reward.reward_type == rewards[0].reward_type);
        count = byMainKind[true].Sum(reward => reward.reward_count);
        if (rewards.Length > 1)
        {
            // Sized for all rewards but the first, so when several share the main kind the end of
            // the array holds empty rewards. In the example above it has two places and the second
            // stays empty; ClassicCell.ShowGoods skips such entries.
            rewardDataList = new RewardData[rewards.Length - 1];
            byMainKind[false].ToArray().CopyTo(rewardDataList, 0);
        }
    }

    /// <summary>
    /// A null text gives a null list, while an empty text gives a list with one empty reward.
    /// </summary>
    public void SetRewardList(string? itemIds) => rewardDataList = RewardData.ParseItemIDs(itemIds);

    static string TagOfEvent(GameEvent.ID id) => id switch
    {
        GameEvent.ID.crystal_30_bonus_event => CPackageItem.TAG_SALE_30,
        GameEvent.ID.crystal_gift_bogo_event => CPackageItem.TAG_SALE_1_1,
        GameEvent.ID.crystal_double_event => CPackageItem.TAG_X2,
        _ => CPackageItem.TAG_NORMAL,
    };

    void TakeTerms(ItemPackage package)
    {
        itemPackage_id = package.id;
        package_type = package.type;
        tag = package.tag;
        // A discount of 0 leaves the percent that the product's own bonus gave.
        if (package.dc_percent != 0)
            bonus_percent = package.dc_percent;
        if (!package.IsNormalPack)
            (endDate, max_cnt, available_time) = (package.ended, package.available_count, package.available_time);
    }
}
