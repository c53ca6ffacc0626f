/*
 * Plays the campaign against a running test server and checks what it grants, refuses and
 * remembers. Each test signs in a player from a seed plan, sends the game's requests through `Ok`
 * or `Refused`, and moves the test clock with `Wait`. Results are read from the replies or, where
 * a total matters, from the stored account through `StateOf`. Refused calls sit between accepted
 * ones on purpose, so their order is part of each test.
 */
namespace Mosaira.Backend.Tests;

public class CampaignTests : ServerTest
{
    static readonly SeedPlan AtFirstLock = new() { Stage = 26, Locked = true };

    [Fact]
    public void The_best_result_is_kept_and_the_first_clear_pays_once()
    {
        // Each part of the record keeps its own best: the score 950 comes from the second clear,
        // the 3 stars and 30.5 seconds from the first. The failed try with zeros lowers none of
        // them and only adds to the failures.
        var ann = SignIn(plan: new() { Hearts = 2 });
        ann.Ok("batch", ann.Clear(1, score: 900, stars: 3, seconds: 30.5));
        ann.Ok("batch", ann.Clear(1, score: 950, stars: 1, seconds: 45));
        var failed = ann.Ok(
            "stage/attr/set", new { stage = 1, attr_set = new { score = 0, star_cnt = 0, play_time = 0, play_cnt = 3, fail_cnt = 1 } });

        var record = failed.At("stage_set.1")!;
        Assert.Equal(
            (950, 3, "30.5", 1), (record.Number("score"), record.Number("star_cnt"), record.Text("play_time"), record.Number("fail_cnt")));
        // From 2 hearts the three results leave 3, a net gain of one; a second payment for the
        // repeated clear would show here.
        Assert.Equal((3, 1), (failed.Number("user_attr.heart"), failed.Number("stage_info.star3_cnt")));
        ann.Refused(ErrorCode.StageLocked, "stage/info/set", new { stage = 3, episode = 1 });
    }

    [Fact]
    public void A_treasure_and_a_wheel_come_with_the_first_clear_only()
    {
        var ann = SignIn(plan: new() { Stage = FixtureContent.TreasureStage });
        // The treasure stage goes first because the plan places the player there; the wheel stage
        // is played next and must be open by then. The wheel's prize is drawn, so only its id
        // range is checked.
        Assert.Equal("6:1001:1", ann.Ok("batch", ann.Clear(FixtureContent.TreasureStage)).Text("roulette_reward.item_ids"));
        Assert.InRange(ann.Ok("batch", ann.Clear(FixtureContent.WheelStage)).Number("roulette_reward.id"), 101, 199);
        Assert.Null(ann.Ok("batch", ann.Clear(FixtureContent.TreasureStage, score: 1))["roulette_reward"]);
        Assert.Null(ann.Ok("batch", ann.Clear(FixtureContent.WheelStage, score: 1))["roulette_reward"]);
    }

    [Fact]
    public void Hearts_return_only_with_time()
    {
        var ann = SignIn(plan: new() { Hearts = 0 });
        // The game claims 5 hearts at once, but the server goes by its own count and clock and
        // answers 0.
        Assert.Equal(0, ann.Ok("userattr/sync", new { heart = 5, heart_tm = 0 }).Number("user_attr.heart"));
        Wait(minutes: 2);
        Assert.Equal(1, ann.Ok("userattr/sync", new { heart = 5, heart_tm = 0 }).Number("user_attr.heart"));
        // The same claim with no time passed adds nothing, so asking often does not speed up the
        // return.
        Assert.Equal(1, ann.Ok("userattr/sync", new { heart = 5, heart_tm = 0 }).Number("user_attr.heart"));
        Wait(minutes: 60);
        // After an hour the count stops at 5, although the game claims 9.
        Assert.Equal(5, ann.Ok("userattr/sync", new { heart = 9, heart_tm = Now }).Number("user_attr.heart"));
    }

    [Fact]
    public void A_lock_bars_the_next_episode_for_five_minutes_and_then_brings_its_events()
    {
        var ann = SignIn(plan: AtFirstLock);
        var enter = new { stage = 26, episode = 2 };
        Assert.DoesNotContain(ann.Welcome.Rows("game_event"), row => row.Number("id") == EventId.FirstPurchase);
        ann.Refused(ErrorCode.EpisodeLocked, "episode", new { episode = 3 });
        ann.Ok("episode", new { episode = 2 });
        // The waits add up to 4.9 + 0.1 = 5 minutes, so the lock is tried just before its end and
        // exactly at it. Five full minutes are already enough.
        Wait(minutes: 4.9);
        ann.Refused(ErrorCode.KeysMissing, "episode/unlock", new { episode = 2, type = "time" });
        ann.Refused(ErrorCode.EventOver, "episode/unlock", new { episode = 2, type = "event" });
        ann.Refused(ErrorCode.EpisodeLocked, "stage/info/set", enter);
        ann.Refused(ErrorCode.StageLocked, "batch", ann.Clear(26));

        Wait(minutes: 0.1);
        Assert.Equal("true", ann.Ok("episode/unlock", new { episode = 2, type = "time" }).Text("episode_set.2.complete"));
        // The same `enter` request that was refused above now passes, and its reply brings the
        // event that was absent from the welcome.
        Assert.Contains(ann.Ok("stage/info/set", enter).Rows("game_event"), row => row.Number("id") == EventId.FirstPurchase);
        ann.Ok("batch", ann.Clear(26));
    }

    [Fact]
    public void Paying_for_a_lock_charges_once_and_invitations_count_once_each()
    {
        var (ann, bob) = (SignIn("ann", AtFirstLock), SignIn("bob", AtFirstLock));
        var gems = StateOf(ann).Cash;
        ann.Ok("episode/unlock", new { episode = 2, type = "cash" });
        // The second payment is accepted rather than refused, yet the gems are down by one price
        // only, measured from before the first.
        Assert.Equal(gems - FixtureContent.LockPrice, ann.Ok("episode/unlock", new { episode = 2, type = "cash" })
            .Number("user_attr.cash"));

        // The friend "b" is invited twice but counts once, so these three calls make two
        // invitations and the unlock is refused; "c" is the third and opens the lock.
        foreach (var invited in new[] { "a", "b", "b" })
            bob.Ok("friend/invite", new { friend_platform_id = invited, episode = 2 });
        bob.Refused(ErrorCode.KeysMissing, "episode/unlock", new { episode = 2, type = "invite" });
        bob.Ok("friend/invite", new { friend_platform_id = "c", episode = 2 });
        bob.Ok("episode/unlock", new { episode = 2, type = "invite" });
    }

    [Fact]
    public void Earned_rewards_pay_once_and_unearned_ones_not_at_all()
    {
        var (ann, _) = TwoFriends(new() { Rewards = "6:1001:1,6:1002:1,6:1003:1,6:1004:1" });
        // A count of 9999 earns collection 1 and a count of 1 leaves collection 2 unearned. The
        // `rwd` of 1 sent for the first does not stop its reward from being paid below.
        ann.Ok("collection/sync", new { collection_set = """{"1":{"count":"9999","rwd":"1"},"2":{"count":"1","rwd":"0"}}""" });
        (string Path, object Earned, object? Unearned)[] rewards =
        [
            ("reward/tutorial", new { tutorial_id = 1 }, null),
            ("reward/facebooklogin", new { }, null),
            ("collection/reward", new { collection_id = 1 }, new { collection_id = 2 }),
            ("reward/treasure", new { treasure_set_id = 1, to_message = false }, new { treasure_set_id = 2, to_message = true }),
            ("reward/invite/campaign", new { invite_reward_id = 1 }, new { invite_reward_id = 2 }),
        ];
        foreach (var (path, earned, unearned) in rewards)
        {
            var before = StateOf(ann);
            ann.Ok(path, earned);
            var after = StateOf(ann);
            // Rewards differ in kind, so coins, gems and items are summed and the sum must grow.
            // The path is the failure message, which tells the loop's rounds apart.
            Assert.True(after.Coins + after.Cash + after.Items.Values.Sum() > before.Coins + before.Cash + before.Items.Values.Sum(), path);
            ann.Refused(ErrorCode.AlreadyTaken, path, earned);
            // The first two rewards have no unearned counterpart to ask for.
            if (unearned != null)
                ann.Refused(ErrorCode.NotEarned, path, unearned);
        }
    }

    [Fact]
    public void An_animal_friend_pays_when_done_and_its_product_spoils()
    {
        var ann = SignIn(plan: new() { Rewards = "4:2002:1" });
        var biscuit = new { slot_num = 1, animal_friends_id = 2002 };
        // Only friend 2002 was given by the plan, and only slot 1 can be used, so either a wrong
        // friend or a wrong slot is refused.
        ann.Refused(ErrorCode.NotEarned, "animalfriend/slot/equip", new { slot_num = 1, animal_friends_id = 2001 });
        ann.Refused(ErrorCode.NotEarned, "animalfriend/slot/equip", new { slot_num = 2, animal_friends_id = 2002 });
        ann.Ok("animalfriend/slot/equip", biscuit);
        Wait(minutes: 29);
        ann.Refused(ErrorCode.NotEarned, "animalfriend/slot/extract", biscuit);
        Wait(minutes: 1);
        Assert.Equal("false", ann.Ok("animalfriend/slot/extract", biscuit).Text("reward_destroyed"));
        // The second product comes without another equip, so the slot went on by itself after the
        // first. Left for three days it is spoilt, and item 3 stays at the one paid before.
        Wait(days: 3);
        Assert.Equal("true", ann.Ok("animalfriend/slot/extract", biscuit).Text("reward_destroyed"));
        Assert.Equal(1, StateOf(ann).Items[3]);
    }

    [Fact]
    public void A_check_in_pays_once_a_day_and_the_series_moves_on_after_seven()
    {
        var ann = SignIn(plan: new() { Stage = 2, CheckInDue = true });
        // The clock moves after the body, so the first check-in falls on the day of the first
        // sign-in.
        for (var day = 0; day < 8; day++, Wait(days: 1))
        {
            Assert.Equal("true", ann.SignIn().Text("attend_checkin"));
            ann.Ok("attend/checkin", new { to_message = true });
            var repeat = ann.Ok("attend/checkin", new { to_message = true });
            // Day 6 gives 6 % 7 + 1 = 7, still in series 10; day 7 gives 1 again, in series 1. A
            // repeat on the same day is answered but does not advance the count, hence 8 messages
            // from 16 requests.
            Assert.Equal((day % 7 + 1, day < 7 ? 10 : 1), (repeat.Number("attend.times"), repeat.Number("user_data.attend_type")));
        }
        Assert.Equal(8, StateOf(ann).Messages);
    }
}
