/*
 * Writes accounts straight into the store, without requests from a client. Prepare finds or opens
 * the account, sets its stage, grants rewards, then adds friends and messages; Settle gives one
 * person an account, and Inspect reads one back. Each runs in one transaction through Transact,
 * which makes a new Call at the clock's present time. The order in Prepare matters, because the
 * later steps work from call.Account and the stage set before them.
 */
namespace Mosaira.Backend;

/// <summary>Puts accounts into states that would take hours to reach by playing.</summary>
public sealed class Seeder
{
    const string Riches = "1:0:5000,2:0:100000,3:1:50,3:2:50,3:3:50,3:4:50,3:5:50,3:6:50,3:9:50,3:11:50,4:2001:1,4:2002:1,4:2003:1";
    const int GiftPayment = 16;

    /// <summary>Friends stand this many stages from the player, in turn.</summary>
    static readonly int[] FriendLeads = [2, -1, 5, 0, -4, 9, -8];

    readonly World _world;

    internal Seeder(World world) => _world = world;

    /// <returns>The account's id.</returns>
    /// <exception cref="ArgumentException">The plan names a stage that does not exist.</exception>
    public int Prepare(SeedPlan plan) => Transact(call =>
    {
        var account = call.Account = AccountMeant(call, plan);
        account.DeviceId = plan.DeviceId;
        if (plan.Stage is { } stage)
            MoveTo(call, account, stage, plan.Locked);
        // With neither Rich nor Rewards the text is just a comma, so the parser has to accept
        // empty entries.
        Balances.Grant(call, Reward.ParseList($"{(plan.Rich ? Riches : "")},{plan.Rewards}"));
        // Set after the grant, so a number of hearts in the plan has the last word; null keeps
        // what the account has.
        account.Hearts = plan.Hearts ?? account.Hearts;
        account.HeartsChanged = call.Now;
        account.Attendance.LastDay = plan.CheckInDue ? 0 : call.Today;

        // ToList links every friend now. Left lazy, the query would run only for the first friend,
        // and not at all without Inbox.
        var friends = plan.Friends.Select((friend, index) => Befriend(call, friend, index)).ToList();
        if (plan.Inbox)
        {
            foreach (var message in SampleMessages(call, friends.FirstOrDefault()))
                Inbox.Deliver(call, account, message);
        }
        return account.Id;
    });

    /// <summary>Gives a person of the social network an account at that stage, unless they have one.</summary>
    public int Settle(SeededFriend person, int stage) => Transact(call => AccountOf(call, person, stage).Id);

    public AccountSummary Inspect(int id) => Transact(call =>
    {
        var account = call.Store.Find(id) ?? throw new ArgumentException($"There is no account {id}.");
        var stars = account.Stages.ToDictionary(stage => stage.Key, stage => stage.Value.Stars);
        var messages = Inbox.Waiting(call, account).Count;
        return new AccountSummary(
            id, account.Stage, account.Episode, account.Coins, account.Cash, account.Hearts, account.Items, stars, messages);
    });

    static Account AccountMeant(Call call, SeedPlan plan)
    {
        if (plan.SocialId is not { } person)
            return (plan.DeviceId == null ? null : call.Store.FindByDevice(plan.DeviceId)) ?? SignInRequests.Open(call);
        // The person's own account wins, then an unclaimed one of the device, and only then is a
        // new one opened.
        var account = call.Store.FindByPlatform(person)
            ?? (plan.DeviceId == null ? null : call.Store.FindUnclaimed(plan.DeviceId))
            ?? SignInRequests.Open(call);
        account.PlatformId = account.PlayerId = person;
        return account;
    }

    T Transact<T>(Func<Call, T> work) => _world.Database.Transact(store => work(new(_world, store, _world.Options.Clock.GetUtcNow())));

    /// <summary>
    /// One past the last stage, where a player stands who has cleared them all.
    /// </summary>
    static int EndOfMap(Call call) => EpisodeRequests.LastStageOf(call.Tables["episode"].Count()) + 1;

    static void MoveTo(Call call, Account account, int stage, bool locked)
    {
        if (stage < 1 || stage > EndOfMap(call))
            throw new ArgumentException($"The stage must be from 1 to {EndOfMap(call)}.");
        account.Stage = stage;
        // A locked start counts as the episode of the stage before, so the loop below opens no
        // lock for the new one. The end of the map has no stage of its own and also takes the one
        // before.
        account.Episode = EpisodeRequests.EpisodeOf(locked || stage == EndOfMap(call) ? stage - 1 : stage);

        account.Stages.Clear();
        // Stage 4 gives records for stages 1 to 3, each with a score from 40,000 to 99,999.
        for (var cleared = 1; cleared < stage; cleared++)
        {
            var score = 40_000 + call.World.Random.Next(60_000);
            account.Stages[cleared] =
                new() { Stars = 3, Score = score, BestTime = 60, Plays = 1, LastPlayed = call.Now, Rewarded = { StageRecords.Normal } };
        }
        account.Locks.Clear();
        // Locks begin at episode 2, so episode 3 gets opened locks for 2 and 3, and episode 1 gets
        // none.
        for (var episode = 2; episode <= account.Episode; episode++)
            account.Locks[episode] = new() { Started = call.Now, Opened = call.Now, OpenedBy = "time" };
    }

    static Account Befriend(Call call, SeededFriend person, int index)
    {
        // For a player at stage 10 the friends stand at 12, 9, 15, 10, 6, 19 and 2, and an eighth
        // is at 12 again.
        var friend = AccountOf(call, person, call.Account.Stage + FriendLeads[index % FriendLeads.Length]);
        Friendships.Link(call.Account, friend);
        return friend;
    }

    static Account AccountOf(Call call, SeededFriend person, int stageIfNew)
    {
        // A known person's account is returned as it stands, and the stage and name are ignored.
        if (call.Store.FindByPlayer(person.SocialId) is { } known)
            return known;
        var account = SignInRequests.Open(call);
        account.PlatformId = account.PlayerId = person.SocialId;
        account.Profile.Name = person.Name;
        // A friend four stages behind a player at stage 3 would be at -1, and is put at 1.
        MoveTo(call, account, Math.Clamp(stageIfNew, 1, EndOfMap(call)), locked: false);
        return account;
    }

    static IEnumerable<Message> SampleMessages(Call call, Account? friend)
    {
        yield return new(MessageType.Attendance) { Rewards = "2:0:300", Day = 1 };
        yield return new(MessageType.Treasure) { Rewards = "3:5:2" };
        yield return new(MessageType.CloverReward) { Rewards = "1:0:20", Rank = 3 };
        yield return new(MessageType.Text) { Body = "MSG_WELCOME_BODY" };
        const string Picture = $"{BackendHost.Address}/pictures/prize.png";
        yield return new(MessageType.PrizeWinner) { Picture = Picture, Agreement = "MSG_PRIZE_AGREEMENT", Campaign = "1" };
        if (friend == null)
            yield break;
        // Null when the friend is already in the last episode.
        var nextEpisode = call.Tables["episode"].Find(friend.Episode + 1)?.Id;
        yield return new(MessageType.Heart) { Sender = friend.Id };
        yield return new(MessageType.HeartRequest) { Sender = friend.Id };
        yield return new(MessageType.KeyRequest) { Sender = friend.Id, Episode = nextEpisode };
        yield return new(MessageType.Gift) { Sender = friend.Id, Payment = GiftPayment };
    }
}
