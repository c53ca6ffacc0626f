/*
 * Turns payments and packages into the rows that a tab shows. MakeItemList picks the source by
 * tab, and ShopItem flattens a Payment, an ItemPackage or a friend offer into one set of fields
 * the cells can read. A row keeps the ids of its source, and PaymentData and ItemPackageData look
 * it up in Statics at every call.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Shop;

// What each tab lists.
public sealed partial class PopupShopNew
{
    /// <summary>
    /// Tabs not named here are item tabs, whose number is passed on as the item to filter by; heart
    /// puts its two friend offers last.
    /// </summary>
    static List<ShopItem> MakeItemList(TabType tab) => tab switch
    {
        TabType.none or TabType.gift => [],
        TabType.heart => [.. Packages(ItemPackage.Category.heart), new(ShopItem.HeartType.Request), new(ShopItem.HeartType.Invite)],
        TabType.coin => [.. Packages(ItemPackage.Category.coin)],
        TabType.cash => Payment.GetAvailablePayment(Payment.Category.cash, false).ConvertAll(row => new ShopItem(row)),
        TabType.package => Payment.GetAvailablePaymentLimitedPackageList(false).ConvertAll(row => new ShopItem(row)),
        _ => [.. Packages(ItemPackage.Category.item, (int)tab)],
    };

    /// <summary>
    /// Packages without rewards are dropped because the ShopItem constructor reads rewards[0].
    /// </summary>
    static IEnumerable<ShopItem> Packages(ItemPackage.Category category, int item = 0) =>
        ItemPackage.GetAvailablePackages(category, item, false).Where(row => row.Rewards.Length > 0).Select(row => new ShopItem(row));

    /// <summary>One row: a store product, a package for gems or coins, or one of the heart tab's two ways to friends.</summary>
    public sealed class ShopItem
    {
        public enum HeartType { None, Request, Invite }

        /// <summary>
        /// Marks an id as absent. The lookups then give null, provided no table uses -1 as a key.
        /// </summary>
        const int None = -1;
        const int LimitedPaymentType = 5, StarterPaymentType = 6;

        public TabType m_TabType = TabType.heart;
        public HeartType m_HeartType;
        public int m_PaymentId = None, m_ItemPackageId = None, m_Count, m_BonusCount, m_BonusPercent;
        public string? m_Tag = CPackageItem.TAG_NORMAL, m_IconImage = "", m_IconSubImage = "";
        public DateTime m_EventEndDate;
        public RewardData[] m_RewardDataList = [];

        public ShopItem(HeartType heartType) => m_HeartType = heartType;

        public ShopItem(ItemPackage package)
        {
            m_TabType = (ItemPackage.Category)package.category switch
            {
                ItemPackage.Category.coin => TabType.coin,
                ItemPackage.Category.heart => TabType.heart,
                _ => TabType.none,
            };
            TakeTerms(package);
            // The first reward is the goods and the rest are extras: three rewards give one amount
            // and two entries in m_RewardDataList.
            var rewards = package.Rewards;
            (m_IconSubImage, m_Count, m_RewardDataList) = ($"{rewards[0].reward_sub}", rewards[0].reward_count, rewards[1..]);
        }

        public ShopItem(Payment payment)
        {
            m_TabType = payment.type is LimitedPaymentType or StarterPaymentType ? TabType.package : TabType.cash;
            (m_PaymentId, m_IconImage, m_Count, m_BonusPercent) =
                (payment.id, payment.icon_image, payment.TotalCount, payment.BonusPercent());
            m_Tag = (GameEvent.ID)payment.event_id switch
            {
                GameEvent.ID.crystal_30_bonus_event => CPackageItem.TAG_BONUS,
                GameEvent.ID.crystal_double_event => CPackageItem.TAG_X2,
                GameEvent.ID.crystal_gift_bogo_event => CPackageItem.TAG_SALE_1_1,
                _ => CPackageItem.TAG_NORMAL,
            };
            // An available package replaces the tag chosen above. Its rewards are all extras, as
            // the count comes from the payment.
            if (payment.Package is { } package && ItemPackage.IsAvailablePackage(package.id, TimeManager.GetUtcNow()))
            {
                TakeTerms(package);
                m_RewardDataList = package.Rewards;
            }
        }

        public Payment? PaymentData => Statics.Instance.payment.GetValueOrDefault(m_PaymentId);

        public ItemPackage? ItemPackageData => Statics.Instance.item_package.GetValueOrDefault(m_ItemPackageId);

        void TakeTerms(ItemPackage package)
        {
            (m_ItemPackageId, m_Tag, m_EventEndDate, m_BonusCount) = (package.id, package.tag, package.EventEnd, package.count_bonus);
            // Zero keeps the percent already set: a payment's 30 stays 30 with 0 and becomes -20
            // with -20.
            if (package.dc_percent != 0)
                m_BonusPercent = package.dc_percent;
        }
    }
}
