/*
 * Works out the player's progress in the invitation campaign from the size of the friend set.
 * Nothing is cached: each question filters and sorts the current campaign's steps anew. Cleared
 * means that enough friends exist, rewarded that the step's id is in the player's list of taken
 * rewards, and a reward is waiting when the first holds without the second.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;

namespace Mosaira.Client.ServerStatic;

/// <summary>One step of the campaign that rewards inviting friends, and the player's standing in that campaign.</summary>
public class InviteReward : Reward
{
    const int FirstCampaign = 1;

    public int id, campaign_version, invite_count;
    public string? item_ids;

    /// <summary>The steps of the current campaign, easiest first.</summary>
    public static List<InviteReward> GetInviteRewardList()
    {
        var campaign = Statics.Instance.systems.Get(CSystemID.INVITE_CAMPAIGN_VERSION, FirstCampaign);
        return [.. Statics.Instance.invite_reward.Values
            .Where(step => step.campaign_version == campaign).OrderBy(step => step.invite_count)];
    }

    /// <summary>
    /// The steps are sorted, so the last one has the highest count; a campaign without steps gives
    /// 0.
    /// </summary>
    public static int GetInviteMaxCount() => GetInviteRewardList().LastOrDefault()?.invite_count ?? 0;

    /// <summary>Every friend counts, invited or not.</summary>
    public static int GetInvitedFriendCount() => Math.Min(Model.Instance.friend_set.Count, GetInviteMaxCount());

    /// <summary>
    /// With steps at 3, 5 and 10 and 7 friends, the current step is 10. With 12 friends the count
    /// is capped at 10, every step is cleared and the result is null.
    /// </summary>
    public static InviteReward? GetCurrInviteRewardData() => GetInviteRewardList().Find(step => !IsInviteEventCleared(step));

    public static bool IsInviteEventCleared(InviteReward step) => GetInvitedFriendCount() >= step.invite_count;

    public static bool IsInviteEventRewarded(InviteReward step) =>
        Model.Instance.invite_reward_id_list.Any(taken => taken.id.IntValue() == step.id);

    /// <summary>
    /// Also true when the campaign has no steps.
    /// </summary>
    public static bool IsAllRewarded() => GetInviteRewardList().All(IsInviteEventRewarded);

    public static bool HasInviteEventReward() =>
        GetInviteRewardList().Any(step => IsInviteEventCleared(step) && !IsInviteEventRewarded(step));

    public static RewardData GetRewardData(InviteReward step) => RewardData.FirstOf(step.item_ids);

    public static List<string> GetInvitedFriendProfileUrlList() =>
        [.. Model.Instance.friend_set.Values.Select(friend => friend.GetUserProfile())];
}
