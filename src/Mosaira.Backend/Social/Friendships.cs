namespace Mosaira.Backend;

/// <summary>Who is friends with whom. The client knows a friend by their id on the social network.</summary>
static class Friendships
{
    /// <summary>The caller's friends, without those who have left the game.</summary>
    public static List<Account> Of(Call call) =>
        [.. call.Account.Friends.Keys.Select(call.Store.Find).OfType<Account>()
            .Where(friend => friend is { EraseAt: null, PlayerId: not null })];

    public static Account Require(Call call, int id) => Of(call).Find(friend => friend.Id == id) ?? throw new Refusal(ErrorCode.NotFriends);

    public static void Link(Account one, Account other)
    {
        one.Friends.GetOrAdd(other.Id);
        other.Friends.GetOrAdd(one.Id);
    }

    public static void Report(Call call) =>
        call.Reply.AddAll("friend_set", Of(call).ToDictionary(friend => friend.PlayerId!), (_, friend) => Describe(call, friend));

    static Dictionary<string, object> Describe(Call call, Account friend)
    {
        var record = call.Account.Friends[friend.Id].Notes.ToDictionary(note => note.Key, note => (object)note.Value);
        record["user_id"] = friend.Id;
        record["platform_id"] = record["player_id"] = friend.PlayerId!;
        record["user_data"] = new { sess_tm = friend.LastSeen / Millis.Second, msg_blocked = friend.BlocksMessages ? 1 : 0 };
        return record;
    }
}
