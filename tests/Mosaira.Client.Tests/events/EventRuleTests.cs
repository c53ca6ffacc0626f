/*
 * Checks the rules that decide when an event row is live and what it grants, without playing the
 * game. Each test writes just the rows, settings and player state it needs through the helpers
 * inherited from ModelWorld, then asks GameEvent or the data class directly. The Event helper
 * supplies a row that is live by default, and the test narrows it afterwards. The inherited clock
 * stands at the first instant of 2030 and moves only through Pass, which counts in minutes, so the
 * end times written here are meant relative to that instant.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests;

public class EventRuleTests : ModelWorld
{
    /// <summary>
    /// The end is inclusive: the row is live at its last instant and dead one tick later. The last
    /// argument adds minutes of grace, so 60 keeps it alive exactly one hour longer.
    /// </summary>
    [Fact]
    public void ARowIsLiveThroughItsLastInstantForItsRegionAndVersion()
    {
        var row = Event(10, end: "2030-01-01 00:00:00");
        var end = TimeManager.GetUtcNow();
        Assert.True(GameEvent.CheckEvent(end, 10, 0));
        Assert.False(GameEvent.CheckEvent(end.AddTicks(1), 10, 0));
        Assert.True(GameEvent.CheckEvent(end.AddMinutes(60), 10, 60));

        // The row is for US, so another country switches it off. With the country matched, the
        // version now stored still blocks it, until google_chk is 0 and the version no longer
        // counts.
        Platform.User.countryIso = "KR";
        Assert.False(GameEvent.IsEpisodeFreePassEvent());
        (row.country, row.google_c_ver) = ("KR", Config.CLIENT_VERSION);
        Assert.False(GameEvent.IsEpisodeFreePassEvent());
        row.google_chk = 0;
        Assert.True(GameEvent.IsEpisodeFreePassEvent());
    }

    /// <summary>
    /// The player's record holds the last campaign in which the bonus was used: 4 leaves campaign 5
    /// open, 5 means it is spent.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AFirstPurchaseBonusIsGivenOnceACampaign(int usedCampaign, bool live)
    {
        Settings(("payment_bogo_campaign_version", 5));
        Event(3).condition = (int)GameEvent.Condition.FirstPurchase;
        State.user_data.bogo_cv = $"{usedCampaign}";
        Assert.Equal(live, GameEvent.CheckEvent(TimeManager.GetUtcNow(), 3, 0));
    }

    /// <summary>
    /// A negative time is shown as zero, and a full day is still a clock. One second more switches
    /// to days and hours with the rest dropped: 191,400 seconds are 2 days, 5 hours and 10 minutes,
    /// shown as 2d 5h.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "24:00:00")]
    [InlineData(86_401, "1d 0h left")]
    [InlineData(191_400, "2d 5h left")]
    public void TimeLeftIsAClockBelowOneDay(int seconds, string text)
    {
        Texts("'TIME_DAY':'d','TIME_HOUR2':'h','TIME_LEFT':'left'");
        Assert.Equal(text, GameEvent.CommonEventRemainTimeString(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void TheTwoCloverPeriodsThatEndLastAreValid()
    {
        // An ended period stays valid for 60 more minutes. Rows 2 and 3 ended 10 and 20 minutes
        // ago, so all three qualify, and row 3 drops out because it ended earliest.
        Settings(("clover_collect_validity_time", 60));
        Event(1, kind: 20003);
        Event(2, kind: 20003, end: "2029-12-31 23:50:00").condition = 7;
        Event(3, kind: 20003, end: "2029-12-31 23:40:00");
        State.user_info.id = "12345";
        var clover = GameEvent.CloverCollect.It;

        Assert.Equal((2, 1), ((int)clover.FirstID, (int)clover.SecondID));
        // The first period has already ended, so it is active only when the validity time is
        // counted in.
        Assert.Equal((true, false), (clover.IsActiveFirst(true), clover.IsActiveFirst(false)));
        clover.SelectedID = clover.FirstID;
        clover.ConfirmRank();
        // The key carries the player's id and the condition of the chosen period, 12345 and 7, so
        // confirming one period leaves the other unconfirmed.
        Assert.Equal(1, Prefs.GetInt("clover_collect_rank_confirm_1_12345_7"));
        Assert.False(clover.IsConfirmRank(clover.SecondID));
    }

    /// <summary>
    /// Both rows share a kind, but row 49 ended in 2029, so the count down must come from row 50.
    /// </summary>
    [Fact]
    public void AProductsCountDownIsThatOfTheLivePeriod()
    {
        Tables.payment[1] = new() { market = "google", category = 1, event_id = 50 };
        Event(49, kind: 50, end: "2029-06-01 00:00:00");
        var live = Event(50, kind: 50);
        Assert.Same(live, GameEvent.GetAvailablePaymentDynamicEventData(Payment.Category.cash));
    }

    /// <summary>The stage before the offer's, the offer's, and the offer's again.</summary>
    static readonly int[] ClearsAroundTheOffersStage = [11, 12, 12];

    [Fact]
    public void OnlyTheFirstClearInASalePeriodOpensItsOffer()
    {
        var row = Event(5);
        (row.condition, row.condition_value) = ((int)GameEvent.Condition.StageClear, 12);
        Tables.payment[1] = new() { event_id = 5, item_package_id = 9 };
        Tables.item_package[9] = new() { id = 9, started = Past };

        // The calls change state and so their order matters: stage 11 misses the condition, the
        // first 12 opens the offer, and the second finds it already opened.
        Assert.Equal([false, true, false], ClearsAroundTheOffersStage.Select(GameEvent.SetPackageEventBaseTime_StageClear).ToArray());
        // A sale start at 00:01 that the clock then passes makes a new period, in which the same
        // stage opens the offer again.
        Tables.item_package[9].started = "2030-01-01 00:01:00";
        Pass(2);
        Assert.True(GameEvent.SetPackageEventBaseTime_StageClear(12));
    }

    /// <summary>
    /// The percentage is taken off the 90 minutes: 30 percent leaves 63, and 33 percent leaves
    /// 60.3, given as 60. Kind 100002 does not touch this work, so its 50 percent changes nothing.
    /// </summary>
    [Theory]
    [InlineData(102000, 30, 63)]
    [InlineData(100001, 33, 60)]
    [InlineData(100002, 50, 90)]
    public void AnEventShortensAnAnimalFriendsWork(int kind, int percent, int minutes)
    {
        Tables.animal_friends[1] = new() { make_cool_time = 90 };
        Event(30, kind).condition_value = percent;
        Assert.Equal(minutes, GameEvent.GetAnimalFriend_MakeCoolTime(TimeManager.GetUtcNow(), 1, false));
    }

    /// <summary>
    /// An episode holds 25 stages, so episode 5 ends at 125 and caps stage 126. Only ten episodes
    /// exist, so a player in episode 11 is held at 250.
    /// </summary>
    [Theory]
    [InlineData(60, 3, 60)]
    [InlineData(126, 5, 125)]
    [InlineData(260, 11, 250)]
    public void AnEventsStageIsTheFurthestThatThePlayerCanOpen(int stage, int episode, int played)
    {
        foreach (var id in Enumerable.Range(1, 10))
            Tables.episode[id] = new() { google_chk = 1 };
        Merge($"'stage_info':{{'current_stage':{stage},'current_episode':{episode}}}");
        Assert.Equal(played, MetaGameController.EventStage);
    }

    [Fact]
    public void ARunOfStagesIsCutAtTheEndOfTheMapAndClaimedOnceADay()
    {
        Settings(("event_stage_clear_daily_reward_count", 1));
        Tables.episode[1] = new() { google_chk = 1 };
        Event(22).condition = 5;
        Reach(23);
        // Unreadable saved text must not stop the next update, which has to begin a list of its
        // own.
        Prefs.SetString(GameEvent.GetStageClearEventKey(false), "{\"broken");
        GameEvent.UpdateStageClearEventInfoList(false, 23, false);

        Reach(25);
        GameEvent.UpdateStageClearEventInfoList(false, 25, false);
        // Two clears count and three stages are reported as left, yet 25 already is the reward
        // stage, because the only episode ends there.
        Assert.Equal((2, 3), (GameEvent.GetStageClearEventClearCount(), GameEvent.GetStageClearEventStageLeftCount()));
        Assert.True(GameEvent.IsStageClearEventRewardStage(25));
        Assert.False(GameEvent.IsStageClearEventReward());

        GameEvent.UpdateStageClearEventInfoList(false, 25, true);
        Assert.True(GameEvent.IsStageClearEventReward());
        GameEvent.SaveStageClearEventDailyRewarded();
        // The setting allows one reward a day, so the event rests after this one until a day has
        // passed.
        Assert.False(GameEvent.IsStageClearEventPlaying(25));
        Pass(24 * 60);
        Assert.True(GameEvent.IsStageClearEventPlaying(25));
    }

    /// <summary>
    /// The steps are 10, 30 and 60, entered out of order, and 10 is already taken. At 35 the gauge
    /// shows 5 of the 30 between 30 and 60, with 25 to go, and step 30 waits. At 99 nothing is left
    /// to fill, and the lowest untaken step is offered first.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 10, 5, null)]
    [InlineData(35, 5, 30, 25, 30)]
    [InlineData(99, 0, 0, 0, 30)]
    public void TheCollectionGaugeRunsFromStepToStep(int collected, int fill, int length, int remaining, int? waiting)
    {
        foreach (var value in (int[])[60, 10, 30])
            Tables.event_pae_collect_reward[value] = new() { id = value, value = value };
        Merge($"'collection_event_count':{collected},'collection_event_stat_set':{{'10':{{}}}}");

        Assert.Equal(fill, GameEvent.GetCollectionEventCurrCollectingCount());
        Assert.Equal(length, GameEvent.GetCollectionEventCurrRewardCount());
        Assert.Equal(remaining, GameEvent.GetCollectionEventCurrRemainingCount());
        Assert.Equal(waiting, GameEvent.GetCollectionEventCurrRewardData()?.id);
    }

    [Fact]
    public void ACrossPromotionStepRunsFromItsFirstToItsLastInstantWhileEnabled()
    {
        var step = new ServerStatic.XpromoData { enabled = 1, started = Past, ended = Future };
        var (first, last) = (DateTimeParser.Read(Past), DateTimeParser.Read(Future));
        Assert.Equal((false, true, true, false),
            (step.IsAvailable(first.AddSeconds(-1)), step.IsAvailable(first), step.IsAvailable(last), step.IsAvailable(last.AddSeconds(1))));
        step.enabled = 0;
        Assert.False(step.IsAvailable(first));
    }

    /// <summary>
    /// Check 0 ignores the version. Checks 1 and 3 accept the client's own version while 2 and 4
    /// turn it away, and check 2 admits a client below the given version. A count of 1 allows a
    /// single click, so the badge is gone after it; a count of 0 allows none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "99999.0.0", true)]
    [InlineData(1, 1, null, true)]
    [InlineData(1, 1, "99999.0.0", false)]
    [InlineData(1, 2, null, false)]
    [InlineData(1, 2, "99999.0.0", true)]
    [InlineData(1, 3, null, true)]
    [InlineData(1, 3, "0.0.1", false)]
    [InlineData(1, 4, null, false)]
    [InlineData(0, 0, null, false)]
    public void ACrossPromotionBadgeKeepsToItsClicksAndItsClientVersion(int count, int check, string? version, bool available)
    {
        var now = DateTimeParser.Read("2030-06-01 00:00:00");
        var badge = new ServerStatic.XpromoBadge
        {
            count = count, started = Past, ended = Future, a_version = version ?? Config.CLIENT_VERSION, a_version_chk_type = check,
        };
        Assert.Equal(available, badge.IsAvailable(now));
        badge.IncreaseClickCount();
        Assert.False(badge.IsAvailable(now));
    }

    /// <summary>
    /// The chance is drawn at random, so only its two ends, 100 and 0, can be asserted on every one
    /// of the 200 draws.
    /// </summary>
    [Fact]
    public void ACrossPromotionBadgeIsShownAsOftenAsItsChanceSays()
    {
        var (always, never) = (new ServerStatic.XpromoBadge { visual_probability = 100 }, new ServerStatic.XpromoBadge());
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal((true, false), (always.CheckVisible(), never.CheckVisible())));
    }

    /// <summary>
    /// Only a real package name gets the suffix of its deploy level. An empty setting and the text
    /// "null" pass through unchanged, even on DEV and STAGE.
    /// </summary>
    [Theory]
    [InlineData(Config.DEPLOY.DEV, "com.example.game", "com.example.game.dev")]
    [InlineData(Config.DEPLOY.STAGE, "com.example.game", "com.example.game.stage")]
    [InlineData(Config.DEPLOY.SERVICE, "com.example.game", "com.example.game")]
    [InlineData(Config.DEPLOY.DEV, "", "")]
    [InlineData(Config.DEPLOY.STAGE, "null", "null")]
    public void ThePromotedGamesPackageCarriesTheDeployLevel(Config.DEPLOY level, string configured, string asked)
    {
        Settings(("xpromo_tansy_rally_google_url", ""), ("xpromo_tansy_rally_apple_url", ""), ("xpromo_tansy_rally_exec_url", ""),
            ("xpromo_tansy_rally_install_url", ""), ("xpromo_tansy_rally_package_id", configured));
        // The deploy level belongs to a shared instance, so it is put back even when the assertion
        // fails; otherwise it would leak into other tests.
        var was = Config.Instance.deploy;
        Config.Instance.deploy = level;
        try
        {
            Assert.Equal(asked, new CrossPromotionManager.App().GetPackageID());
        }
        finally
        {
            Config.Instance.deploy = was;
        }
    }

    /// <summary>
    /// Stores the row under its id, replacing an earlier one, and returns that same object, so
    /// changes a test makes to it afterwards reach the table.
    /// </summary>
    static GameEvent Event(int id, int kind = 0, string end = Future) => Tables.game_event[id] =
        new() { id = id, event_static_id = kind, country = "US", start_at_google = Past, end_at_google = end, google_chk = 1 };
}
