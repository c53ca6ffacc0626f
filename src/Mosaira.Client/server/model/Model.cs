using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;

namespace Mosaira.Client.Networking;

/// <summary>The player's state as the whole game reads it. Every boot starts with a fresh one.</summary>
public partial class Model : QLMServerModel
{
    static readonly string[] CountedItems =
    [
        CItem.ITEM_EASYMODE, CItem.ITEM_ADDTIME, CItem.ITEM_HINT, CItem.ITEM_TORNADO,
        CItem.ITEM_HAMMER, CItem.ITEM_GOLDENGLOVE, CItem.ITEM_HELPER,
    ];

    static Model? _instance;

    /// <summary>Where damaged saves were moved to, as the sign-in tells it once, until the player has read it.</summary>
    public List<string> damaged_save_list = [];

    /// <summary>Saves that came back from a copy after damage, as the sign-in tells it once: where the damaged one was kept, and
    /// the time of the copy, until the player has read it.</summary>
    public List<(string File, DateTime CopiedAt)> mended_saves = [];

    /// <summary>The records of <c>friend_set</c> whom the social platform lists as players, by game user id.</summary>
    public Dictionary<string, ServerData.Friend> friend_set_by_id = [];

    readonly string[] _infinityHeartItemList = [CItem.ITEM_INFINITY_HEART_10, CItem.ITEM_INFINITY_HEART_30, CItem.ITEM_INFINITY_HEART_60];
    int prevStarCount;

    public static Model Instance => _instance ??= new();

    public bool IsExistVipCoupon => vip_coupon?.IsExist == true;

    public static void Dispose() => _instance = null;

    /// <summary>Counts of easy mode, added time, hint, tornado, hammer, golden glove and helper, in this order.</summary>
    public static int[] GetUserItemCntList() => [.. CountedItems.Select(CountOf)];

    public static int CountOf(string itemId) => Instance.item_set.GetValueOrDefault(itemId)?.GetItemCount() ?? 0;

    public void Init() { }

    /// <summary>Remembers the stars that the stage just cleared had before this play.</summary>
    public void setPrevStageStar(int strCount) => prevStarCount = strCount;

    public int getPrevStageStar() => prevStarCount;

    /// <summary>The running infinite-heart item with the most time left.</summary>
    public ServerData.Item? GetInfinityHeartItem()
    {
        ServerData.Item? longest = null;
        foreach (var id in _infinityHeartItemList)
        {
            if (!item_set.TryGetValue(id, out var item) || item.count.IntValue() <= 0)
                continue;
            if (item.IsExpired())
                QlmDebug.Log("Expired!! " + id);
            else if (longest == null || longest.GetExpiredTime() < item.GetExpiredTime())
                longest = item;
        }
        return longest;
    }

    /// <summary>Drops the friends whom the social platform does not list as players, and indexes the rest by user id.</summary>
    public void RefreshFriendsData()
    {
        RemoveWhere(friend_set, (_, friend) => Sns.FindAppFriend(friend.player_id) == null);
        IndexFriends();
    }

    /// <summary>Leaves the set as it is: a record that the platform does not list is kept, but not indexed.</summary>
    void IndexFriends()
    {
        friend_set_by_id.Clear();
        foreach (var (platformId, friend) in friend_set)
        {
            if (string.IsNullOrEmpty(friend.platform_id))
                friend.platform_id = platformId;
            if (friend.user_id != null && Sns.FindAppFriend(friend.player_id) != null)
                friend_set_by_id[friend.user_id] = friend;
        }
    }

    static void RemoveWhere<T>(Dictionary<string, T> set, Func<string, T, bool> unwanted)
    {
        foreach (var (key, _) in set.Where(entry => unwanted(entry.Key, entry.Value)).ToList())
            set.Remove(key);
    }
}
