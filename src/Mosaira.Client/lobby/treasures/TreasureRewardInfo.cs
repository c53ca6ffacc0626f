using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Lobby;

/// <summary>A set of four treasures: which of them the player has, where they lie, and what the set pays.</summary>
public sealed class TreasureRewardInfo
{
    public const int Pieces = 4;

    /// <summary>Items of this type are had once, so their names go without a count.</summary>
    const int UniqueItemType = 5;

    public int id;
    public bool[] userItems;
    public int[] treasureItemList, treasureItemStageList;
    public int reward_type, reward_count, reward_sub;
    public string reward_desc, reward_name;
    public bool rewared;
    public RewardData reward_data;

    public TreasureRewardInfo(ServerStatic.TreasureReward tr)
    {
        id = tr.id;
        var pairs = (tr.treasure_item_condition ?? "").Split(',');
        treasureItemList = [.. Enumerable.Range(0, Pieces).Select(i => (pairs.ElementAtOrDefault(i)?.Split(':')[0]).IntValue())];
        userItems = [.. treasureItemList.Select(TreasurePiece.IsOwned)];
        treasureItemStageList = [.. treasureItemList.Select(TreasurePiece.StageOf)];
        rewared = Model.Instance.treasure_reward_status_set.ContainsKey(id.ToString());

        reward_data = RewardData.FirstOf(tr.item_ids);
        (reward_type, reward_count, reward_sub) = (reward_data.reward_type, reward_data.reward_count, reward_data.reward_sub);
        reward_name = RewardName("\n<color=#197C7F>");
        reward_desc = reward_data.Kind is ERewardType.CASH or ERewardType.COIN or ERewardType.HEART or ERewardType.ITEM or ERewardType.ANIMAL_FRIEND
            ? (reward_data.IsInfiniteHeart() ? "ITEM_INFINITE_HEARTS_USAGE_DESC_SHORT" : reward_data.GetDescription()).Locale()
            : "";
    }

    public bool IsWaiting => !rewared && userItems.All(owned => owned);

    /// <param name="beforeCount">What parts the count from the name, with the tag that opens the count's colour.</param>
    public string RewardName(string beforeCount) => reward_data.Kind switch
    {
        ERewardType.CASH or ERewardType.COIN or ERewardType.HEART =>
            $"{reward_data.name.Locale()}{beforeCount}x{reward_count.Grouped()}</color>",
        not (ERewardType.ITEM or ERewardType.ANIMAL_FRIEND) => "",
        _ when reward_data.IsInfiniteHeart() || Statics.Instance.item.GetValueOrDefault(reward_sub)?.type == UniqueItemType =>
            reward_data.name,
        _ => $"{reward_data.name}{beforeCount}x{reward_count}</color>",
    };
}
