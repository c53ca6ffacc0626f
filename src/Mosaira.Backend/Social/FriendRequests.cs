/*
 * Keeps the caller's friend list and shows how far those friends have come. Links are stored on
 * both accounts, so additions and removals touch both sides, while notes are kept on the caller's
 * side only. Handlers that need the friends read them through Friendships.Of, which leaves out
 * erased accounts and those without a PlayerId.
 */
namespace Mosaira.Backend;

/// <summary>The friend list, and how far the friends are.</summary>
static class FriendRequests
{
    /// <summary>All else in a friend record is the server's to say, and is ignored when the client echoes it.</summary>
    static readonly string[] ClientNotes =
    [
        "heart_snd_tm", "heart_rqt_tm", "social_key_rqt_tm", "helper_snd_tm", "invite_snd_tm", "episode_invite_tm",
        "invite_cnt", "inv_cv", "closeness_pt",
    ];

    [Request("friend/list")]
    static void List(Call call) => Friendships.Report(call);

    [Request("friend/list/update")]
    static void Update(Call call)
    {
        foreach (var friend in Named(call, "friend_added"))
            Friendships.Link(call.Account, friend);
        // Removals run after additions, so an id named in both lists ends up unlinked.
        foreach (var friend in Named(call, "friend_removed"))
        {
            call.Account.Friends.Remove(friend.Id);
            friend.Friends.Remove(call.Account.Id);
        }
        Friendships.Report(call);
    }

    [Request("friend/attr/update")]
    static void KeepNotes(Call call)
    {
        var records = call.Args.Object("friend_set");
        foreach (var friend in Friendships.Of(call))
        {
            var record = records.Object(friend.PlayerId!);
            // Only notes present in the client's record are written; an absent one keeps its
            // stored value.
            foreach (var note in ClientNotes.Where(record.Has))
                call.Account.Friends[friend.Id].Notes[note] = (long)record.Decimal(note);
        }
        Friendships.Report(call);
    }

    [Request("stage/friend/stage")]
    static void ListProgress(Call call) =>
        call.Reply.AddAll("friend_stage_set", Friendships.Of(call).ToDictionary(friend => friend.PlayerId!), (socialId, friend) =>
        {
            var progress = StageRecords.Progress(call, friend);
            progress["user_id"] = friend.Id;
            progress["platform_id"] = socialId;
            return progress;
        });

    [Request("stage/friend/score")]
    static void ListScores(Call call)
    {
        var stage = call.Args.Number("stage");
        var scores = new Dictionary<string, object>();
        foreach (var player in Friendships.Of(call).Append(call.Account))
        {
            // A stage never played, or played with a score of 0, is left out. The caller is keyed
            // by PlatformId, friends by PlayerId.
            if (player.Stages.GetValueOrDefault(stage) is { Score: > 0 } record)
                scores[player == call.Account ? player.PlatformId! : player.PlayerId!] = StageRecords.Score(player, record);
        }
        call.Reply.Add("friend_score_set_set", stage, scores);
    }

    /// <summary>
    /// Ids that match no account drop out at OfType, and the caller's own id is filtered out, so
    /// nobody can befriend themselves.
    /// </summary>
    static IEnumerable<Account> Named(Call call, string list) =>
        call.Args.List(list).Select(call.Store.FindByPlayer).OfType<Account>().Where(friend => friend != call.Account);
}
