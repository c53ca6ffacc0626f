using Mosaira.Client.Shop;

namespace Mosaira.Client.ServerStatic;

/// <summary>The base of static rows that carry a reward list.</summary>
public class Reward
{
    RewardData[]? _rewardData;

    /// <summary>Parses the row's list once; later calls ignore their argument.</summary>
    public RewardData[] GetRewardData(string? itemIds) => _rewardData ??= RewardData.ParseItemIDs(itemIds ?? "");
}
