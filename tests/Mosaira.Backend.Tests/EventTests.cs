/*
 * Checks which timed events run when, and what they pay. The first test asks the calendar
 * directly, without a server; the others sign in, play an event over days of the test clock and
 * read replies or the stored account. Two of them force an event through `Options` before signing
 * in, and the rest rely on what the calendar has running at that time.
 */
namespace Mosaira.Backend.Tests;

public class EventTests : ServerTest
{
    static readonly SeedPlan InSecondEpisode = new() { Stage = 30 };

    [Theory]
    [InlineData("2019-06-05 03:00:00")]
    [InlineData("2071-12-24 17:30:00")]
    public void Every_event_comes_round_within_two_weeks_and_clovers_or_tiles_always_run(string start)
    {
        var tables = Catalog.Load(FixtureContent.Folder);
        var calendar = new Calendar(tables, forced: null);
        // Samples the 14 * 24 = 336 hours from the start, for an account in the second episode.
        var hours = Enumerable.Range(0, 14 * 24)
            .Select(hour => calendar.LiveAt(new() { Episode = 2 }, Millis.FromDate(start) + hour * Millis.Hour).ToList())
            .ToList();
        Assert.Equal(tables["calendar"].Count(), hours.SelectMany(live => live).DistinctBy(period => period.Event.Id).Count());
        // Exactly one of the two kinds runs in each sampled hour: a gap fails this check, and so
        // does an overlap.
        Assert.All(hours, live => Assert.Single(live, period => period.Kind is Period.CloverKind or EventId.TileCollection));
    }

    [Fact]
    public void A_clover_race_adds_up_and_pays_by_rank_once_it_is_over()
    {
        var ann = SignIn(plan: InSecondEpisode);
        // A clover race is told apart by its `condition`, which for the one wanted here equals the
        // current day's number; `Single` fails if none or several match.
        var campaign = ann.Welcome.Rows("game_event").Where(row => row.Number("event_static_id") == Period.CloverKind)
            .Select(row => row.Number("condition")).Single(day => day == Now / Millis.Day);
        Assert.Empty(ann.Ok("clovercollect/rank", new { campaign })["clover_info_list"]!.AsArray());
        ann.Ok("clovercollect/set", new { campaign, clover_cnt = 150 });
        ann.Ok("clovercollect/set", new { campaign, clover_cnt = 150 });
        ann.Refused(ErrorCode.NotEarned, "clovercollect/reward", new { campaign });

        Wait(days: 8);
        // Clovers add up while the race runs, 150 + 150 = 300. The 5 sent after its end are
        // answered without an error but not counted.
        Assert.Equal(300, ann.Ok("clovercollect/set", new { campaign, clover_cnt = 5 }).Number("clover_info.clover_cnt"));
        var standings = ann.Ok("clovercollect/reward", new { campaign })["clover_info_list"]!.AsArray();
        Assert.Equal(10, standings.Count);
        // The residents who run are named by texts that the game shows in the player's language; the player by their own name.
        var pip = Assert.Single(standings, entry => (string?)entry!["name"] == "Pip");
        Assert.Equal("RESIDENCE_NAME_EP1", (string?)pip!["name_key"]);
        // Only the player's own entry lacks a text key.
        Assert.Single(standings, entry => entry!["name_key"] is null);
        ann.Refused(ErrorCode.AlreadyTaken, "clovercollect/reward", new { campaign });
        Assert.Equal(1, ann.Ok("message/list", new { reset_stat = true }).Entries("message_set").Single().Number("rank"));
    }

    [Fact]
    public void Each_run_of_the_tile_event_starts_afresh()
    {
        var ann = SignIn(plan: InSecondEpisode);
        // At the starting time a clover race is on; three days later the tile event has taken its
        // place.
        Wait(days: 3);
        for (var week = 0; week < 2; week++, Wait(days: 7))
        {
            var welcome = ann.SignIn();
            // The campaign number is read afresh in each round, since claims are made for one run.
            var campaign = welcome.Rows("systems").Single(row => row.Text("key") == "event_pae_collecting_campaign_version")
                .Number("value");
            var claim = new { campaign, reward_id = welcome.Rows("event_pae_collect_reward")[0].Number("id") };
            // In the second round this refusal also shows that the 12 tiles of the week before are
            // not carried over.
            ann.Refused(ErrorCode.NotEarned, "collectionevent/collection/reward", claim);
            ann.Ok("collectionevent/collection/sync", new { campaign, count = 6 });
            // Here the game sends its total, unlike the clovers: 6 and then 12 make 12, not 18.
            Assert.Equal(12, ann.Ok("collectionevent/collection/sync", new { campaign, count = 12 }).Number("collection_event_count"));
            ann.Ok("collectionevent/collection/reward", claim);
            ann.Refused(ErrorCode.AlreadyTaken, "collectionevent/collection/reward", claim);
        }
        Assert.Equal(500 + 2 * 300, StateOf(ann).Coins);
    }

    [Fact]
    public void The_stage_run_wheel_has_a_daily_limit_and_other_wheels_cannot_be_asked_for()
    {
        Options = Options with { Events = [EventId.StageClear] };
        var ann = SignIn();
        ann.Refused(ErrorCode.EventOver, "roulette", new { event_id = 1 });
        for (var claim = 0; claim < 3; claim++)
            ann.Ok("roulette", new { event_id = 3 });
        ann.Refused(ErrorCode.DailyLimit, "roulette", new { event_id = 3 });
        Wait(days: 1);
        ann.Ok("roulette", new { event_id = 3 });
    }

    [Fact]
    public void A_daily_stage_pays_once_on_its_weekday()
    {
        Options = Options with { Events = [EventId.DailyMission] };
        var ann = SignIn(plan: new() { Stage = 6 });
        // The waits add up to days 0, 0, 1 and 7: a repeat on the same day, another weekday, and
        // the first weekday again. All four calls are answered, so only the item count tells which
        // of them paid.
        foreach (var days in new[] { 0, 0, 1, 6 })
        {
            Wait(days: days);
            ann.Ok("dailystage/stage", new { id = 1 });
        }
        Assert.Equal(4, StateOf(ann).Items[3]);

        var last = ann.Ok("dailystage/stage", new { id = 2 });
        Assert.InRange(last.Number("roulette_reward.id"), 401, 499);
        // The daily stage is applied, but the campaign stays at stage 6.
        Assert.Equal((1, 6), (last.Number("daily_stage_event_applied"), last.Number("stage_info.current_stage")));
    }
}
