/*
 * Records invitations and pays the rewards tied to friends and to the social login. Each payout is
 * guarded by a mark on the account, which is set before the reward is granted so that a repeat
 * finds it. PayForWaking uses up an entry that the message code added when a heart went to a
 * long-absent player.
 */
namespace Mosaira.Backend;

/// <summary>Invitations, and the rewards for joining the social network, gathering friends and bringing them back.</summary>
static class InviteRequests
{
    [Request("friend/invite")]
    static void Invite(Call call)
    {
        var invited = call.Args.Text("friend_platform_id");
        // The invitation counts only toward a lock that exists and is still shut; otherwise
        // nothing is stored, and the locks are reported all the same.
        if (EpisodeRequests.LockOf(call, call.Account, call.Args.Number("episode")) is { Opened: null } gate)
            gate.Invited.Add(invited);
        EpisodeRequests.ReportLocks(call);
    }

    [Request("userdata/set/invite/count")]
    static void SetCount(Call call)
    {
        // This number earns nothing in PayStep, which counts actual friends instead.
        call.Account.InvitationsSent = call.Args.Number("invite_count");
        AccountRecords.ReportUserData(call);
    }

    [Request("reward/invite/campaign/status")]
    static void Report(Call call)
    {
        call.Reply.Set("invite_reward_id_list", call.Account.InviteRewards.Select(id => new { id }).ToList());
        Friendships.Report(call);
    }

    [Request("reward/invite/campaign")]
    static void PayStep(Call call)
    {
        var step = call.Tables["invite_reward"].Require(call.Args.Number("invite_reward_id"));
        Refusal.Unless(step.Number("campaign_version") == call.Tables.Setting("invite_campaign_version"), ErrorCode.EventOver);
        Refusal.Unless(Friendships.Of(call).Count >= step.Number("invite_count"), ErrorCode.NotEarned);
        // Add both tests and sets the mark, so it comes after the other checks: a step refused for
        // too few friends can still be claimed later.
        Refusal.Unless(call.Account.InviteRewards.Add(step.Id), ErrorCode.AlreadyTaken);
        Balances.Grant(call, step.Rewards);
        Report(call);
    }

    [Request("reward/facebooklogin")]
    static void PayForJoining(Call call)
    {
        Refusal.Unless(!call.Account.TookSocialLoginReward, ErrorCode.AlreadyTaken);
        Refusal.Unless(call.Account.PlayerId != null, ErrorCode.NotEarned);
        call.Account.TookSocialLoginReward = true;
        Balances.Grant(call, call.Tables.SettingRewards("facebook_login_reward_crystal_cnt"));
    }

    // The id comes from a launch link, which anyone can write.
    [Request("reward/sleepuser", Caller.Device)]
    static void PayForWaking(Call call)
    {
        var id = call.Args.Number("reward_user_id");
        // Remove is true only for an id waiting in WokenBy, and it uses the entry up. An unknown
        // or repeated id therefore delivers nothing, without an error.
        if (call.Account.WokenBy.Remove(id) && call.Store.Find(id) is { } waker)
            Inbox.Deliver(call, waker, new(MessageType.WakeUp) { Sender = call.Account.Id });
    }
}
