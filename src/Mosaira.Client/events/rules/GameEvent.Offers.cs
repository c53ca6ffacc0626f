using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Events;

// Events that put something on sale.
public partial class GameEvent
{
    const int FailPointsForOffer = 5;

    static readonly ID[] LimitedOffers = [ID.limited_offer_package_1, ID.limited_offer_package_2, ID.limited_offer_package_3];

    /// <summary>A draw: the row's value is the chance in percent.</summary>
    public static bool IsSpecialItemOfferEvent(int failPt) =>
        failPt >= FailPointsForOffer && IsLive(ID.special_item_offer) && Rng.Range(0, 100) < Row(ID.special_item_offer)!.condition_value;

    /// <summary>Whether a live limited offer makes it worth asking the server what the player has bought.</summary>
    public static bool IsRequirePackageStatus() =>
        LimitedOffers.Where(IsLive).SelectMany(id => PackagesSoldBy((int)id)).Any(IsOnSaleNow);

    /// <summary>When the player's own window for a package opened, in Unix milliseconds; 0 when it never did.</summary>
    public static double GetPackageEventBaseTimeStamp(int packageId) => Prefs.GetString(BaseTimePref(packageId)).DoubleValue();

    public static void SetPackageEventBaseTimeStamp(int packageId, double time) =>
        Prefs.SetString(BaseTimePref(packageId), time.ToString());

    /// <summary>Opens the windows that clearing this stage unlocks, each once in a sale period. True when one opened.</summary>
    public static bool SetPackageEventBaseTime_StageClear(int stage)
    {
        var opened = OpenWindows(Rows
            .Where(row => row.condition == (int)Condition.StageClear && row.condition_value == stage)
            .SelectMany(row => PackagesSoldBy(row.id))
            .Where(package => TimeManager.GetTimeFromUnixTimeStamp(GetPackageEventBaseTimeStamp(package.id))
                < parsedTime.Parse(package.started)));
        QlmDebug.Log($"SetPackageEventBaseTime_StageClear({stage}): {opened}");
        return opened;
    }

    /// <summary>Every purchase opens the window of the best deal anew.</summary>
    public static bool SetPackageEventBaseTime_Payment() =>
        OpenWindows(Statics.Instance.item_package.Values.Where(package => package.package_product_id == ItemPackage.BestDealProductId));

    public static List<ItemPackage> GetAvailableDynamicEventList(ItemPackage.Category inItemCategory) =>
        [.. PackagesOnSale(inItemCategory)
            .Where(p => (ItemPackage.Type)p.type is ItemPackage.Type.EventPack or ItemPackage.Type.EventPack_timeOnly)];

    /// <summary>The event package whose sale ends soonest.</summary>
    public static ItemPackage? GetAvailableDynamicEventData(ItemPackage.Category inItemCategory) =>
        EndingSoonest(GetAvailableDynamicEventList(inItemCategory), package => parsedTime.Parse(package.ended));

    public static ItemPackage? GetAvailableDynamicEventData(ItemPackage.Category inItemCategory, int inItemSubID) => EndingSoonest(
        GetAvailableDynamicEventList(inItemCategory).Where(package => FirstItemOf(package) == inItemSubID),
        package => parsedTime.Parse(package.ended));

    /// <summary>The live period, of the events that put store products of this category on sale, that ends soonest.</summary>
    /// <remarks>Each product is timed by its own live period, not by the first row of its kind: that one may be a period long
    /// over, which would hide the count-down of a sale that runs.</remarks>
    public static GameEvent? GetAvailablePaymentDynamicEventData(Payment.Category inPaymentCategory) => EndingSoonest(
        Payment.GetAvailablePayment(inPaymentCategory, isEventItemOnly: true).SelectMany(row => LivePeriods((ScheduleEventID)row.event_id)),
        period => period.EventEndTime);

    /// <param name="type">An item id.</param>
    public static bool IsEventItem(string type) =>
        PackagesOnSale(ItemPackage.Category.item).Any(package => !package.IsNormalPack && FirstItemOf(package)?.ToString() == type);

    /// <summary>The lowest kind of stage item that an event package offers; 0 for none.</summary>
    public static int GetItemShopEvent_ItemType() => PackagesOnSale(ItemPackage.Category.item)
        .Where(package => package.type == (int)ItemPackage.Type.EventPack)
        .Select(FirstItemOf)
        .Where(kind => kind < (int)EItemSubType.ALL)
        .Min() ?? 0;

    public static bool CheckEventTime_ItemPackage(DateTime now, int itemPackageId) =>
        Statics.Instance.item_package.TryGetValue(itemPackageId, out var package) && RowGate.IsWithin(now, package.started, package.ended);

    static string BaseTimePref(int packageId) => ("pkg_" + packageId).MD5();

    static int? FirstItemOf(ItemPackage package) =>
        package.item_ids.IsNullOrEmpty() ? null : RewardData.FirstOf(package.item_ids).reward_sub;

    static bool IsOnSaleNow(ItemPackage package) => ItemPackage.IsAvailablePackage(package.id, TimeManager.GetUtcNow());

    static IEnumerable<ItemPackage> PackagesOnSale(ItemPackage.Category category) =>
        Statics.Instance.item_package.Values.Where(package => package.category == (int)category && IsOnSaleNow(package));

    static IEnumerable<ItemPackage> PackagesSoldBy(int eventId) => Statics.Instance.payment.Values
        .Where(payment => payment.event_id == eventId && payment.item_package_id != 0)
        .Select(payment => Statics.Instance.item_package.GetValueOrDefault(payment.item_package_id))
        .OfType<ItemPackage>();

    static bool OpenWindows(IEnumerable<ItemPackage> packages)
    {
        var due = packages.ToList();
        foreach (var package in due)
            SetPackageEventBaseTimeStamp(package.id, TimeManager.GetUnixTimeStampNow());
        return due.Count > 0;
    }

    static T? EndingSoonest<T>(IEnumerable<T> candidates, Func<T, DateTime> endOf) where T : class
    {
        var now = TimeManager.GetUtcNow();
        return candidates.Where(candidate => endOf(candidate) > now).MinBy(endOf);
    }
}
