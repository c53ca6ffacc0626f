using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;

namespace Mosaira.Client.Shop;

/// <summary>A bundle of rewards, sold for gems or coins or coming with a store product.</summary>
public class ItemPackage
{
    public enum Type
    {
        None, NormalPack, EventPack, EventPack_timeOnly,
    }

    public enum Category
    {
        none = 0, cash = 1, coin = 2, item = 3, heart = 5, gift = 6, animalFriend = 7,
    }

    public enum BuyingStatus
    {
        Ok, NotEnoughCoin, NotEnoughCash,
    }

    public const string BestDealProductId = "PULimitedPackage1";

    public int id;
    public string? name, image_resource;
    public int type, category, order;
    public string? tag, item_ids, package_product_id;
    public int cash, coin, dc_percent, count_bonus;
    public string? country;

    /// <summary>The minutes of the player's own sale window, and the purchase limit; 0 or less for none.</summary>
    public int available_time, available_count;
    public string? started, ended;

    public bool IsNormalPack => type == (int)Type.NormalPack;

    public RewardData[] Rewards => item_ids.IsNullOrEmpty() ? [] : RewardData.ParseItemIDs(item_ids);

    /// <summary>When the player's own sale window closes.</summary>
    public DateTime WindowEnd =>
        TimeManager.GetTimeFromUnixTimeStamp(GameEvent.GetPackageEventBaseTimeStamp(id)).AddMinutes(available_time);

    /// <summary>When an event package goes off sale; the minimum date for any other.</summary>
    public DateTime EventEnd => (Type)type switch
    {
        Type.EventPack when available_time > 0 => WindowEnd,
        Type.EventPack or Type.EventPack_timeOnly => DateTimeParser.Read(ended),
        _ => DateTime.MinValue,
    };

    /// <summary>Whether the package is on sale for this player, counting what the player has bought.</summary>
    public static bool IsAvailablePackage(int packageId, DateTime now)
    {
        if (!Statics.Instance.item_package.TryGetValue(packageId, out var package))
            return false;
        var bought = Model.Instance.package_status_list.FindLast(status => status.package_id.IntValue() == packageId)?.cnt.IntValue() ?? 0;
        return package.IsOnSale(now, bought);
    }

    /// <summary>One package for each display position. Purchase limits are left to the server here.</summary>
    /// <param name="itemSub">Above 0: only packages whose first reward is that item.</param>
    public static List<ItemPackage> GetAvailablePackages(Category category, int itemSub, bool isEventItemOnly)
    {
        var now = TimeManager.GetUtcNow();
        var onSale = Statics.Instance.item_package.Values
            .Where(package => package.category == (int)category && !(isEventItemOnly && package.IsNormalPack))
            .Where(package => itemSub <= 0 || package.FirstRewardSub == itemSub)
            .Where(package => package.IsListed(now));
        return
        [
            .. onSale.GroupBy(package => package.order)
                .OrderBy(rivals => rivals.Key)
                .Select(rivals => rivals.LastOrDefault(package => !package.IsNormalPack) ?? rivals.First()),
        ];
    }

    public static ItemPackage? GetBestDealPackage()
    {
        var now = TimeManager.GetUtcNow();
        foreach (var package in Statics.Instance.item_package.Values)
        {
            if (!package.IsOnSale(now, bought: 0))
                QlmDebug.Log(package.package_product_id);
            else if (package.package_product_id == BestDealProductId)
                return package;
        }
        return null;
    }

    /// <param name="baseTime">When the player's own sale window opened, in Unix milliseconds.</param>
    public bool IsAvailableItem(DateTime now, double baseTime, int buyCnt)
    {
        if (!RowGate.IsWithin(now, started, ended) || (available_count > 0 && buyCnt >= available_count))
            return false;
        if (available_count == 0 && available_time == 0)
            return true;
        if (available_time > 0 && now - TimeManager.GetTimeFromUnixTimeStamp(baseTime) > TimeSpan.FromMinutes(available_time))
            return false;
        return Sns.IsUserInRegion(country);
    }

    /// <summary>A package without any price cannot be bought with gems or coins.</summary>
    public BuyingStatus IsBuyingAvailable(int inCash, int inCoin)
    {
        if (cash > 0 && inCash < cash)
            return BuyingStatus.NotEnoughCash;
        if (coin > 0 && inCoin < coin)
            return BuyingStatus.NotEnoughCoin;
        return cash == 0 && coin == 0 ? BuyingStatus.NotEnoughCash : BuyingStatus.Ok;
    }

    /// <summary>The second part of the first entry, read even where the entry is too short to be a whole reward.</summary>
    int? FirstRewardSub => item_ids?.Split(',')[0].Split(':') is [_, var sub, ..] ? sub.IntValue() : null;

    // The player's own window is looked up only for a package that has one: its key is hashed, and the lobby's counters ask
    // after every package at each reply.
    bool IsOnSale(DateTime now, int bought) =>
        IsAvailableItem(now, available_time > 0 ? GameEvent.GetPackageEventBaseTimeStamp(id) : 0, bought);

    bool IsListed(DateTime now) =>
        available_time <= 0 && available_count <= 0 ? RowGate.IsWithin(now, started, ended) : IsOnSale(now, bought: 0);
}
