/*
 * Picks the icon of a reward by turning its kind, id and count into a sprite name for GetSprite.
 * GetRewardSprite lets the count choose the picture of a currency, while GetSprite_HeartRoulette
 * shows one fixed picture for each; both answer null for a kind they don't list. Pile numbers its
 * pictures from 1 and adds one for each limit that the count exceeds: 500 coins pass 299 and 499
 * and give "shop_item_3_3", but exactly 499 gives "shop_item_3_2".
 */
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

public static partial class AssetManager
{
    const string HiddenTreasure = "treasure";
    const string RouletteHeart = "roulette_ht";

    /// <summary>The icon of a reward; currencies grow into larger piles with their count.</summary>
    public static Sprite? GetRewardSprite(RewardData rewardItem, bool bTreasureHide = false, bool bAnimalFriendLarge = false) =>
        rewardItem.Kind switch
        {
            ERewardType.HEART => Pile(1, rewardItem.reward_count, 2, 5),
            ERewardType.CASH => Pile(2, rewardItem.reward_count, 1, 3, 5, 7, 9),
            ERewardType.COIN => Pile(3, rewardItem.reward_count, 299, 499, 899, 1199),
            ERewardType.ITEM => GetSprite(TYPE.ITEM, $"{rewardItem.reward_sub}"),
            ERewardType.ANIMAL_FRIEND => GetSprite(TYPE.ITEM, rewardItem.reward_sub + (bAnimalFriendLarge ? "_re" : "")),
            ERewardType.TREASURE when bTreasureHide => HiddenTreasureSprite(rewardItem),
            ERewardType.TREASURE => GetSprite(TYPE.ITEM, $"{ServerStatic.TreasureList.GetTreasureResourceId(rewardItem.reward_sub)}"),
            _ => null,
        };

    /// <summary>
    /// Cash and coins pass no limits to Pile, so they get the first picture of their series
    /// whatever the reward's count.
    /// </summary>
    public static Sprite? GetSprite_HeartRoulette(RewardData rewardItem) => rewardItem.Kind switch
    {
        ERewardType.CASH => Pile(2, 0),
        ERewardType.COIN => Pile(3, 0),
        ERewardType.ITEM => GetSprite(TYPE.ITEM, rewardItem.IsInfiniteHeart() ? RouletteHeart : $"{rewardItem.reward_sub}"),
        ERewardType.HEART => GetSprite(TYPE.ITEM, RouletteHeart),
        ERewardType.TREASURE => HiddenTreasureSprite(rewardItem),
        _ => null,
    };

    /// <summary>
    /// Kept out of the automatic clean-up, so the sprite survives Clean and goes only with
    /// ReleaseSprite or UnloadAll.
    /// </summary>
    public static Sprite? GetRewardSprite_InviteCampaign(int campaignID) =>
        GetSprite(TYPE.INVITE_CAMPAIGN_REWARD, $"InviteReward_Campaign_{campaignID}", inAutoDestroy: false);

    /// <param name="upTo">The largest count that each picture but the last stands for.</param>
    static Sprite? Pile(int series, int count, params int[] upTo) =>
        GetSprite(TYPE.ITEM_SHOP, $"shop_item_{series}_{1 + upTo.Count(limit => count > limit)}");

    /// <summary>
    /// Gives the same picture for each treasure, so that it doesn't reveal which one it is. An id
    /// that is missing from the item table, or belongs to another type, gives null.
    /// </summary>
    static Sprite? HiddenTreasureSprite(RewardData reward) =>
        Statics.Instance.item.GetValueOrDefault(reward.reward_sub)?.type == (int)EItemType.TREASURE
            ? GetSprite(TYPE.ITEM, HiddenTreasure)
            : null;
}
