/*
 * Drives the client through GameHarness from a map banner to the reward for the stage run, the
 * tile collection, the clover race and the heart events, and also checks single banners and popups
 * for presses on buttons they lack. Journeys that need the lobby begin with On, which picks the
 * weekday and hour and so decides which events are live. Collect and clovercollect_set then put
 * progress on the server, Play carries a stage through to the popup the caller expects, and
 * OpenGift takes a gift that is already on screen. Time moves in two ways: Run and RunUntil let
 * the game proceed so that requests and animations finish, while Skip jumps the calendar. Results
 * are read from shared singletons such as Model.Instance and PopupManager.Instance as well as from
 * the harness's account, so the harness has to be created before they are touched.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Client.Tests.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Events;

/// <summary>The events from their banners to their rewards, on the real calendar. The harness starts on a Monday at nine.</summary>
public class EventJourneys
{
    /// <summary>
    /// The player is seeded at this stage and runs of the stage event are laid around it. Starting
    /// at Stage - 4 gives 27 to 31, which ends on the stage still to be played; starting at Stage -
    /// 5 gives 26 to 30, which lies wholly behind the player.
    /// </summary>
    const int Stage = 31;
    /// <summary>
    /// Days to add to the harness's Monday start: On(Saturday) begins five days later, at nine
    /// unless an hour is given.
    /// </summary>
    const int Monday = 0, Wednesday = 2, Thursday = 3, Saturday = 5, Sunday = 6;
    /// <summary>
    /// An error answer put in place of the server's own. To a clover claim, code 2001 is final and
    /// closes the race, while code 2002 leaves the prize open for another try.
    /// </summary>
    const string Refused = """{"error":{"code":2001}}""";

    static GameEvent.CloverCollect Race => GameEvent.CloverCollect.It;

    /// <summary>
    /// Follows one reward through a refused claim, a successful one and the start of the next run.
    /// The refusal must neither use up the day's reward nor lose it.
    /// </summary>
    [Fact]
    public void A_finished_run_pays_once_and_begins_anew()
    {
        using var game = On(Saturday);
        // The run covers 27 to 31, so the one stage played below is its last and brings up the
        // reward popup.
        GameEvent.SaveStageClearEventInfoList(
            [.. Enumerable.Range(Stage - 4, 5).Select(stage => new GameEvent.StageClearEventInfo(stage, false))]);
        game.Press(game.Await<WorldMapBannerStageClear>().Btn(WorldMapBanner.BTN.banner));
        game.Press(EventMainPopup.BTN.game_start);
        Play(game, until: ID.StageClearEventReward);

        // The refusal has to be set before the press that sends the claim. It serves one request
        // only: the second claim, in OpenGift, relies on the server's real answer.
        game.AnswerData("roulette", Refused);
        game.Press(GiftBoxPopup.BTN.accept);
        var clear = game.Popup<PopupStageNewClearPopup>(ID.StageNewClearPopup);
        // After the refusal no daily reward is counted and the reward is still due.
        Assert.Equal((0, true), (GameEvent.GetStageClearEventDailyRewardedCount(), GameEvent.IsStageClearEventReward()));

        var before = Wealth(game);
        // Asking the stage clear popup to look at its event banner again is what brings the unpaid
        // gift back.
        clear.CheckEventBanner();
        Assert.True(clear.IsCheckingStageEventReward());
        OpenGift(game);
        Assert.NotEqual(before, Wealth(game));
        // Once paid, the count goes from 0 to 1 and the next run begins at the stage after the
        // finished one, 32.
        Assert.Equal((1, Stage + 1), (GameEvent.GetStageClearEventDailyRewardedCount(), GameEvent.GetStageClearEventStageMinNum()));
        // With nothing due any more, the same call must not start another reward check.
        clear.CheckEventBanner();
        Assert.False(clear.IsCheckingStageEventReward());
    }

    [Fact]
    public void A_gift_taken_on_the_run_page_leaves_no_new_mark_on_the_banner()
    {
        using var game = On(Saturday);
        // All five stages, 26 to 30, are already marked, so the reward waits without a stage being
        // played.
        GameEvent.SaveStageClearEventInfoList(
            [.. Enumerable.Range(Stage - 5, 5).Select(stage => new GameEvent.StageClearEventInfo(stage, true))]);
        // The list was saved after the lobby had been built, so the banner needs a refresh before
        // its mark can show the waiting gift.
        MetaGameController.instance.RefreshWorldMapBanner();
        var newMark = game.Await<WorldMapBannerStageClear>().Rt(WorldMapBannerStageClear.RT.newPos);
        Assert.True(newMark.Active);

        game.Press(game.Await<WorldMapBannerStageClear>().Btn(WorldMapBanner.BTN.banner));
        game.Popup<PopupStageClearEventReward>(ID.StageClearEventReward);
        OpenGift(game);
        game.Press(EventMainPopup.BTN.exit);
        // The banner is judged only once the whole popup stack is empty, when the map is in front
        // again.
        game.RunUntil(() => PopupManager.Instance.GetPopupStackCount() == 0);

        Assert.False(GameEvent.IsStageClearEventReward());
        Assert.False(game.Await<WorldMapBannerStageClear>().Rt(WorldMapBannerStageClear.RT.newPos).Active);
    }

    /// <summary>
    /// Covers two refusals with different outcomes: the collection page simply does not open, while
    /// the invitation campaign is replaced by the ordinary invite list.
    /// </summary>
    [Fact]
    public void A_refused_look_up_opens_no_event_page_and_the_invitations_fall_back_to_the_invite_list()
    {
        using var game = On(Thursday);
        game.AnswerData("collectionevent/collection/get", Refused);
        game.Press(game.Await<WorldMapBannerCollectPae>().Btn(WorldMapBanner.BTN.banner));
        // Both conditions are needed: the request must have gone out, and the loading screen must
        // be gone, which shows that the refusal has been handled.
        game.RunUntil(() => game.Sent("collectionevent/collection/get") == 1 && !LoadingShort.isLoading);
        // Gives a page that opens late the time to appear; without it the negative check below
        // could pass too early.
        game.Run(2);
        Assert.False(PopupManager.Instance.ContainInStack(ID.PaeCollectionEventMain_New));

        game.AnswerData("reward/invite/campaign/status", Refused);
        MetaGameController.instance.ShowPopupEventInviteFriends();
        Assert.Equal(PopupSocialActionGlobal.Mode.Invite, game.Popup<PopupSocialActionGlobal>(ID.SocialActionGlobal).m_Mode);
        Assert.False(PopupManager.Instance.ContainInStack(ID.EventInviteFriends));
    }

    /// <summary>
    /// Starts one tile short of ten, so that a single stage carries the count over the first step.
    /// </summary>
    [Fact]
    public void Tiles_from_a_stage_reach_a_step_that_pays_once()
    {
        using var game = On(Thursday);
        Collect(game, 9);
        game.Press(game.Await<WorldMapBannerCollectPae>().Btn(WorldMapBanner.BTN.banner));
        game.Press(EventMainPopup.BTN.game_start);
        Play(game, until: ID.PaeCollectionRewardInfo);

        var coins = game.Account.Coins;
        OpenGift(game);
        Assert.Equal(coins + 300, game.Account.Coins);
        // The relaunch makes the last two checks speak for what outlives the session, not for what
        // the page left in memory.
        game.Launch().Boot().FinishStart();
        // The stage adds between one and four tiles to the nine collected before, hence 10 to 13.
        Assert.InRange(GameEvent.GetCollectionEventCollectingCount(), 10, 13);
        Assert.False(GameEvent.HasCollectionEventCurrReward());
    }

    /// <summary>
    /// Seventy tiles reach every step at once, so the rewards can be taken one after another
    /// without playing a stage.
    /// </summary>
    [Fact]
    public void Taking_the_last_step_on_the_page_completes_the_collection()
    {
        using var game = On(Thursday);
        Collect(game, 70);
        game.Press(game.Await<WorldMapBannerCollectPae>().Btn(WorldMapBanner.BTN.banner));
        foreach (var _ in GameEvent.GetCollectionEventRewardDataList())
        {
            game.Press(PaeCollectionEventUnfocusItem.BTN.get_reward);
            // The confirm button is pressed only after the box has finished opening, with half a
            // second to spare.
            game.Run(GiftBoxPopup.GIFT_BOX_ANIM_TIME + 0.5f);
            game.Press(GiftBoxPopup.BTN.confirm);
        }
        Assert.True(GameHarness.Shows("EVENT_TILE_COLLECT_POPUP_DESC_2".Locale()));
        // With everything taken, three of the four steps are left as narrow items.
        Assert.Equal(3, Node.FindAll<PaeCollectionEventUnfocusItem>().Count());
        game.Escape();
        game.RunUntil(() => GameHarness.Shows("Done!"));
    }

    /// <summary>
    /// Measures the row in its two layouts. With 12 tiles the first step is passed and the second
    /// is in hand, so the wide item stands at index 1; with 70 tiles and the first reward taken
    /// there is no wide item, which FindIndex reports as -1.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(70, true)]
    public void The_collection_page_spreads_its_steps_evenly_over_its_row(int tiles, bool takeTheFirst)
    {
        const float RowStart = 5, RowEnd = 465;
        using var game = On(Thursday);
        Collect(game, tiles);
        // The first reward is claimed by a direct request before the page opens, so the page is
        // built with that step already taken.
        if (takeTheFirst)
            game.Request(done => Server.Instance.collectionevent_collection_reward(done,
                Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION), GameEvent.GetCollectionEventRewardDataList()[0].id));
        game.Press(game.Await<WorldMapBannerCollectPae>().Btn(WorldMapBanner.BTN.banner));
        var page = game.Await<PopupPaeCollectionEventMainNew>();
        var wide = page.Rt(PopupPaeCollectionEventMainNew.RT.current_reward_bg);
        var narrow = Node.FindAll<PaeCollectionEventUnfocusItem>().Select(item => item.Node).ToList();

        // Four steps: the narrow ones shrink to 0.8. Still collecting, the step in hand is the wide one; with every step
        // reached and some still to take, all are narrow and the bar stays empty.
        Assert.All(narrow, item => Assert.Equal(0.8f, item.LocalScale.X));
        // Width is the unscaled size, so it is multiplied by the scale to get the space an item
        // really fills. X is taken as the left edge, which makes X plus Width the right edge.
        var row = narrow.Select(item => (X: item.LocalPosition.X, Width: item.Width * item.LocalScale.X, IsWide: false)).ToList();
        if (wide.ActiveInHierarchy)
            row.Add((wide.LocalPosition.X, wide.Width, true));
        // Items are found in no promised order and the wide one is appended last, so they are
        // sorted by position before neighbours are compared.
        row.Sort((left, right) => left.X.CompareTo(right.X));
        Assert.Equal(4, row.Count);
        Assert.Equal(takeTheFirst ? -1 : 1, row.FindIndex(item => item.IsWide));
        Assert.Equal(RowStart, row[0].X, 3);
        Assert.Equal(RowEnd, row[^1].X + row[^1].Width, 3);
        // Pairs each item with its right neighbour: four items give three gaps, each measured from
        // a right edge to the next left edge.
        var gaps = row.Zip(row.Skip(1), (left, right) => right.X - (left.X + left.Width)).ToList();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 3));
        // While collecting, the bar reaches exactly to the left edge of the wide item; without a
        // wide item its width is 0.
        Assert.Equal(takeTheFirst ? 0 : wide.LocalPosition.X, page.Rt(PopupPaeCollectionEventMainNew.RT.event_gauge_fg).Width, 3);
    }

    /// <summary>
    /// The item list decides the layout: three rewards stand as one centred above two, while five
    /// fill a two by two grid and the fifth is hidden. The places are written as rounded "x,y"
    /// pairs.
    /// </summary>
    [Theory]
    [InlineData("2:0:1,2:0:2,2:0:3", "0,20 -40,-20 50,-20")]
    [InlineData("2:0:1,2:0:2,2:0:3,2:0:4,2:0:5", "-40,20 50,20 -40,-20 50,-20 hidden")]
    public void A_taken_step_lays_out_the_rewards_of_its_table_row(string rewards, string places)
    {
        using var game = On(Thursday);
        // Ten tiles reach the first step, so the claim that the popup sends by itself can be
        // granted.
        Collect(game, 10);
        var row = GameEvent.GetCollectionEventRewardDataList()[0];
        // Keeps the id, level and value of a real step, which the claim refers to, and replaces
        // only the rewards to be laid out.
        var step = new ServerStatic.EventPaeCollectReward { id = row.id, level = row.level, value = row.value, item_ids = rewards };
        PopupPaeCollectionRewardInfo.Open(step, bAutoReceive: true, _ => { });
        var popup = game.Await<PopupPaeCollectionRewardInfo>();
        game.RunUntil(() => popup.Rt(GiftBoxPopup.RT.reward_info).Active);
        game.Run(0.5f);

        // The template sits among the items made from it, so it is left out before positions are
        // read.
        var template = popup.Rt(GiftBoxPopup.RT.reward_item);
        var items = template.Parent!.Children.Where(item => item != template).ToList();
        var shown = items.Select(item => item.Active ? $"{item.LocalPosition.X:0},{item.LocalPosition.Y:0}" : "hidden");
        Assert.Equal(places, string.Join(" ", shown));
        Assert.All(items.Where(item => item.Active), item => Assert.Equal(0.75f, item.LocalScale.X, 3));
        // The last number of an entry is its count: the third entry, 2:0:3, is shown as x3.
        Assert.Equal("x3", items[2].Get<PaeCollectionGuideRewardItem>().Txt(PaeCollectionGuideRewardItem.TXT.guide_reward_count).Value);
    }

    /// <summary>
    /// Runs a whole race: a look at the ranking before joining, clovers from a stage, the end of
    /// the race, a failed claim and a paid one.
    /// </summary>
    [Fact]
    public void Clovers_from_a_stage_win_a_prize_that_survives_a_failed_claim_and_is_paid_once()
    {
        using var game = On(Monday);
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Await<CloverCollectRewardTable>();
        game.Press(PopupCloverCollect.BTN.ranking);
        // The player has no clovers yet, so this press must neither confirm a rank nor raise a
        // notice, even after time to answer.
        game.Run(3);
        Assert.False(Race.IsConfirmRank());
        Assert.Empty(Node.FindAll<PopupCommonNotice>());
        game.Press(PopupCloverCollect.BTN.gameStart);
        Play(game, until: ID.StageNewClearPopup);
        game.RunUntil(() => Model.Instance.clover_info.clover_cnt.IntValue() > 0);
        game.RunUntil(() => Node.FindAll<CloverRunner>().Count() == 2);
        // The name must be one unbroken, non-empty word of letters, digits or underscores, so a
        // blank or a leftover placeholder in braces would fail.
        Assert.All(Node.FindAll<CloverRunner>(), runner => Assert.Matches(@"^\w+$", runner.Txt(CloverRunner.TXT.name).Value));

        // Monday plus three days is Thursday, when the race is over and its banner leads to the
        // prize.
        game.Skip(TimeSpan.FromDays(3));
        game.Launch().Boot().FinishStart();
        var messages = game.Account.Messages;
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        // This failure shows a notice and leaves the rank unconfirmed, so the reward page stays
        // open for the second press below.
        game.AnswerData("clovercollect/reward", """{"error":{"code":2002}}""");
        game.Press(PopupCloverCollectReward.BTN.confirm);
        game.Press(PopupCommonNotice.BTN.center);
        game.Run(1);
        Assert.False(Race.IsConfirmRank());
        game.Press(PopupCloverCollectReward.BTN.confirm);
        game.RunUntil(() => Race.IsConfirmRank() && !Node.FindAll<WorldMapBannerCloverCollect>().Any());
        // The prize arrives as a message in the account, and exactly one, although the claim was
        // pressed twice.
        Assert.Equal(messages + 1, game.Account.Messages);
    }

    /// <summary>
    /// Shows the other kind of refusal: the client takes code 2001 as the last word, confirms the
    /// rank, closes the reward page and tells the player in a message popup.
    /// </summary>
    [Fact]
    public void A_prize_the_server_has_already_paid_ends_the_race_at_the_first_claim()
    {
        using var game = On(Wednesday);
        // Enters the player with five clovers directly on the server, so no stage has to be
        // played.
        game.Request(done => Server.Instance.clovercollect_set(done, Race.GetCampaignVersion(), 5));
        game.Skip(TimeSpan.FromDays(1));
        game.Launch().Boot().FinishStart();
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.AnswerData("clovercollect/reward", Refused);
        game.Press(PopupCloverCollectReward.BTN.confirm);
        game.RunUntil(() => Race.IsConfirmRank() && PopupManager.Instance.GetPopup(ID.CloverCollectReward) is null);
        Assert.NotNull(PopupManager.Instance.GetPopup(ID.Message));
    }

    /// <summary>
    /// Sends button 7, which none of the three pages handles. The detail and reward pages are
    /// reached through the race page, as a player would reach them.
    /// </summary>
    [Theory]
    [InlineData(ID.CloverCollect)]
    [InlineData(ID.CloverCollectDetail)]
    [InlineData(ID.CloverCollectReward)]
    public void A_clover_page_pressed_on_a_button_it_lacks_stays_as_it_was(ID id)
    {
        using var game = On(Wednesday);
        game.Request(done => Server.Instance.clovercollect_set(done, Race.GetCampaignVersion(), 5));
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Await<CloverCollectUserCell>();
        if (id == ID.CloverCollectDetail)
            game.Press(PopupCloverCollect.BTN.detail);
        if (id == ID.CloverCollectReward)
            game.Press(PopupCloverCollect.BTN.ranking);
        var popup = game.Popup<UIPopup>(id);
        // These are the traces a wrongly handled press could leave: the photo choice kept in the
        // profile text, and a claim sent to the server.
        var (etc, sent) = (Model.Instance.user_profile.etc, game.Sent("clovercollect/reward"));
        popup.OnButtonEvent(7);
        game.Run(3);
        Assert.Same(popup, PopupManager.Instance.GetPopup(id));
        Assert.Equal((etc, sent), (Model.Instance.user_profile.etc, game.Sent("clovercollect/reward")));
    }

    [Fact]
    public void An_event_page_pressed_on_a_button_it_lacks_stays_as_it_was()
    {
        using var game = On(Saturday);
        game.Press(game.Await<WorldMapBannerStageClear>().Btn(WorldMapBanner.BTN.banner));
        var page = game.Await<EventMainPopup>();
        // The first stray press must land while the page is still moving; the second comes when it
        // rests at 0. The slide has to finish in spite of the first.
        Assert.True(page.m_Container.AnchoredPosition.Y < 0, "the page is still sliding in");
        page.OnButtonEvent(9);
        game.Run(2);
        Assert.Equal(0, page.m_Container.AnchoredPosition.Y);
        var popups = PopupManager.Instance.GetPopupStackCount();
        page.OnButtonEvent(9);
        game.Run(2);
        Assert.Equal((popups, true), (PopupManager.Instance.GetPopupStackCount(), page.IsAlive() && page.Node.ActiveInHierarchy));
    }

    [Fact]
    public void The_clover_banner_opens_the_race_only_from_its_own_button()
    {
        using var game = On(Monday);
        var banner = game.Await<WorldMapBannerCloverCollect>();
        banner.OnButtonEvent(3);
        game.Run(2);
        Assert.Null(PopupManager.Instance.GetPopup(ID.CloverCollect));
        banner.OnButtonEvent((int)WorldMapBannerCloverCollect.BTN.banner);
        game.Popup<PopupCloverCollect>(ID.CloverCollect);
    }

    [Fact]
    public void The_clover_banner_beside_a_stage_stays_empty_while_no_ranking_has_ever_come()
    {
        // The lobby may already have fetched a ranking, so both stored copies are emptied and the
        // next fetch is refused.
        using var game = On(Monday);
        (Model.Instance.clover_info, Model.Instance.clover_info_list) = (new(), []);
        game.AnswerData("clovercollect/rank", Refused);
        var asked = game.Sent("clovercollect/rank");
        var banner = (CloverCollectViewBanner)EventBannerBase_New.CreateBannerInstance(PopupManager.Instance.m_PopupCanvasT)!;
        banner.SetInfo(Stage, isStageCleared: false);
        game.Run(2);
        // One request went out and, as it was refused, neither the invitation nor the race is
        // shown. SetInfo is then called again and gets a real answer.
        Assert.Equal((asked + 1, false, false), (game.Sent("clovercollect/rank"), Places(banner).Invitation, Places(banner).Race));

        // Once a ranking has come, the banner invites a player who has not joined.
        banner.SetInfo(Stage, isStageCleared: false);
        game.Run(2);
        Assert.Equal((true, false), Places(banner));

        static (bool Invitation, bool Race) Places(CloverCollectViewBanner banner) =>
            (banner.Rt(CloverCollectViewBanner.RT.bubble).Active, banner.Rt(CloverCollectViewBanner.RT.playing).Active);
    }

    /// <summary>
    /// The two popups differ in button 1: the single one treats it as an exit too, the pair as a
    /// confirm. So button 0 gives "exit,exit", button 1 gives "exit,confirm", and button 7 gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(7, "")]
    [InlineData(0, "exit")]
    [InlineData(1, "confirm")]
    public void A_cross_promotion_reward_popup_answers_its_own_buttons_only(int button, string heard)
    {
        using var game = new GameHarness().SignedIn();
        var calls = new List<string>();
        var single = PopupManager.Instance.ShowPopup<PopupXPromotionReward>(ID.XPromotionReward);
        single.OnExit = () => calls.Add("exit");
        single.OnButtonEvent(button);
        var pair = PopupManager.Instance.ShowPopup<PopupXPromotionReward2>(ID.XPromotionReward2);
        pair.OnExit = () => calls.Add("exit");
        pair.OnConfirm = (_, _) => calls.Add("confirm");
        pair.OnButtonEvent(button);
        Assert.Equal(button == 7 ? "" : $"exit,{heard}", string.Join(",", calls));
    }

    /// <summary>
    /// The same button serves two purposes: during the race it only closes the standing, without a
    /// request or a confirmed rank, and after the race it claims the prize.
    /// </summary>
    [Fact]
    public void A_look_at_the_standing_while_the_race_runs_leaves_the_prize_for_its_end()
    {
        using var game = On(Wednesday);
        game.Request(done => Server.Instance.clovercollect_set(done, Race.GetCampaignVersion(), 5));
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Await<CloverCollectUserCell>();
        game.Press(PopupCloverCollect.BTN.ranking);
        var page = game.Await<PopupCloverCollectReward>();
        Assert.Equal("CLOVER_STANDING_TITLE".Locale(), page.Txt(PopupCloverCollectReward.TXT.title).Value);
        var asked = game.Sent("clovercollect/reward");
        game.Press(PopupCloverCollectReward.BTN.confirm);
        game.Run(1);
        Assert.Equal((asked, false), (game.Sent("clovercollect/reward"), Race.IsConfirmRank()));

        game.Skip(TimeSpan.FromDays(1));
        game.Launch().Boot().FinishStart();
        var messages = game.Account.Messages;
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Press(PopupCloverCollectReward.BTN.confirm);
        game.RunUntil(() => Race.IsConfirmRank());
        Assert.Equal(messages + 1, game.Account.Messages);
    }

    /// <summary>
    /// A full day still counts as a clock, 24:00:00, and only more than that is written in days and
    /// hours: 30 hours become 1D 6H. The two forms also use different font sizes.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "1D 6H", 14)]
    [InlineData(24 * 3600, "24:00:00", 13)]
    public void A_heart_event_banner_counts_only_its_last_day_down(int seconds, string shown, float fontSize)
    {
        using var game = new GameHarness().SignedIn();
        var banner = Templates.Instantiate<PrefabHeartEventBanner>(PrefabHeartEventBanner.TemplatePath, PopupManager.Instance.m_PopupCanvasT);
        banner.SetInfo(PrefabHeartEventBanner.EHeartEventType.fever_time, TimeManager.GetUtcNow().AddSeconds(seconds));
        var time = banner.Txt(PrefabHeartEventBanner.TXT.remainTime);
        Assert.Equal((shown, fontSize), (time.Value, time.FontSize));
    }

    /// <summary>
    /// The player never joined, so there is no prize to claim. An answered request confirms the
    /// rank and removes the banner; a refused one must change neither, or a passing failure would
    /// end the race for good.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_race_without_a_prize_is_forgotten_only_on_the_servers_word(bool isAnswered)
    {
        using var game = On(Monday);
        var asked = game.Sent("clovercollect/rank");
        // Set before the jump in time, because the jump is what makes the client ask for the
        // ranking again.
        if (!isAnswered)
            game.AnswerData("clovercollect/rank", Refused);
        game.Skip(TimeSpan.FromDays(3));
        game.RunUntil(() => game.Sent("clovercollect/rank") > asked, 3);
        game.Run(3);
        Assert.Equal((isAnswered, isAnswered), (Race.IsConfirmRank(), !Node.FindAll<WorldMapBannerCloverCollect>().Any()));
    }

    /// <summary>The choice goes into the profile's free text as a bare number, and the text is written without quotes around
    /// 0 or 1 and without blanks.</summary>
    [Theory]
    [InlineData("", """{"clover_visible":0}""")]
    [InlineData("""{"lucky":"1", "clover_visible":1}""", """{"lucky":1,"clover_visible":0}""")]
    public void Hiding_the_photo_stores_the_choice_in_the_profile(string before, string after)
    {
        using var game = On(Monday);
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Press(PopupCloverCollect.BTN.detail);
        // Replaced once the detail page is open, so the press works on exactly this text. Both
        // cases end at 0, whether a 1 was stored or no choice at all.
        Model.Instance.user_profile.etc = before;
        game.Press(PopupCloverCollectDetail.BTN.profile_photo);
        game.Run(1);
        Assert.Equal(after, Model.Instance.user_profile.etc);
    }

    [Fact]
    public void A_rank_beyond_the_prizes_shows_none()
    {
        using var game = On(Wednesday);
        game.Request(done => Server.Instance.clovercollect_set(done, Race.GetCampaignVersion(), 0));
        // Taking out a row of the prize table leaves a rank without a prize, which both the
        // ranking cell and the player's own page must show as empty.
        Statics.Instance.clover_collect_event_reward.Remove(5);
        game.Press(WorldMapBannerCloverCollect.BTN.banner);
        game.Await<CloverCollectUserCell>();
        Assert.False(
            Node.FindAll<CloverCollectUserCell>().Single(cell => cell.indexInTotalViews == 9).Rt(CloverCollectUserCell.RT.right).Active);
        game.Press(PopupCloverCollect.BTN.ranking);
        Assert.False(game.Await<PopupCloverCollectReward>().Img(PopupCloverCollectReward.IMG.reward).Node.Active);
    }

    [Fact]
    public void Banners_stand_in_order_and_leave_with_their_events()
    {
        using var game = On(Saturday);
        MetaGameController.instance.RefreshUserInfo();
        var (hud, invite) = (MetaGameUI.Instance, game.Await<WorldMapBannerInvite>().Node);
        Assert.Same(hud.GetBannerPosL0(), game.Await<WorldMapBannerStageClear>().Node.Parent);
        Assert.Same(hud.GetBannerPosL1(), game.Await<WorldMapBannerCollectPae>().Node.Parent);
        Assert.Same(hud.GetBannerPosL2(), invite.Parent);
        // Saturday plus two days is Monday. The stage and collection banners have left by then,
        // and the invitation moves from the third place to the first.
        game.Skip(TimeSpan.FromDays(2));
        game.RunUntil(() => invite.Parent == hud.GetBannerPosL0(), 3);
    }

    [Fact]
    public void Map_banners_answer_their_own_button_only()
    {
        using var game = new GameHarness().Bare();
        var parent = PopupManager.Instance.m_PopupCanvasT;
        var pressed = 0;
        var invite = Templates.Instantiate<WorldMapBannerInvite>(WorldMapBannerInvite.TemplatePath, parent);
        var firstCash = Templates.Instantiate<WorldMapBannerFirstCash>(WorldMapBannerFirstCash.TemplatePath, parent);
        (invite.OnBanner, firstCash.OnBanner) = (() => pressed++, _ => pressed++);

        // Max is no button of either banner, so neither handler may run.
        invite.OnButtonEvent((int)WorldMapBannerInvite.BTN.Max);
        firstCash.OnButtonEvent((int)WorldMapBannerFirstCash.BTN.Max);
        Assert.Equal(0, pressed);
        invite.OnButtonEvent((int)WorldMapBannerInvite.BTN.Banner);
        firstCash.OnButtonEvent((int)WorldMapBannerFirstCash.BTN.banner);
        Assert.Equal(2, pressed);
    }

    /// <summary>
    /// Checks each event on both edges. The start is set one hour early: for Wednesday at 0 that is
    /// an hour of -1, which On turns into Tuesday at 23.
    /// </summary>
    [Theory]
    [InlineData(Sunday, 18, 4, MetaGameUI.HEART_EVENT_TYPE.infinite, WorldMapBannerHeartEvent.EHeartEventType.fever_time)]
    [InlineData(Wednesday, 0, 24, MetaGameUI.HEART_EVENT_TYPE.charge_time, WorldMapBannerHeartEvent.EHeartEventType.decrease_charge_time)]
    public void Heart_events_begin_and_end(
        int day, int hour, int hours, MetaGameUI.HEART_EVENT_TYPE shown, WorldMapBannerHeartEvent.EHeartEventType kind)
    {
        using var game = On(day, hour - 1);
        var hud = MetaGameUI.Instance;
        Assert.Equal(MetaGameUI.HEART_EVENT_TYPE.none, hud._heart_event_type);
        game.Skip(TimeSpan.FromHours(1));
        MetaGameController.instance.RefreshUserInfo();
        Assert.Equal(shown, hud._heart_event_type);

        var hasEnded = false;
        // A second banner is built by hand to watch OnExit, which must stay silent while the event
        // runs and fire once its hours have passed.
        var banner = Templates.Instantiate<WorldMapBannerHeartEvent>(WorldMapBannerHeartEvent.TemplatePath, hud.GetBannerPosTemp());
        banner.SetInfo(kind, default);
        banner.OnExit = () => hasEnded = true;
        game.Run(2);
        Assert.False(hasEnded);
        game.Skip(TimeSpan.FromHours(hours));
        game.RunUntil(() => hasEnded && hud._heart_event_type == MetaGameUI.HEART_EVENT_TYPE.none, 3);
    }

    /// <summary>
    /// Enters the lobby at the given day and hour. The hour is taken relative to the harness's nine
    /// o'clock, so 9 adds nothing and 18 adds nine hours.
    /// </summary>
    static GameHarness On(int day, int hour = 9)
    {
        var start = new HarnessOptions().Start.AddDays(day).AddHours(hour - 9);
        return new GameHarness(new() { Events = null, Start = start }).Seed(new() { Stage = Stage, Rich = true }).ToLobby();
    }

    /// <summary>
    /// Reports the tiles straight to the server under the current campaign version, in place of
    /// playing stages for them.
    /// </summary>
    static void Collect(GameHarness game, int tiles) => game.Request(done =>
        Server.Instance.collectionevent_collection_sync(done, Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION), tiles));

    /// <summary>
    /// The caller must already have pressed a start button, since this begins by waiting for the
    /// ready popup. It returns with the popup named by until on screen, left for the caller to
    /// handle.
    /// </summary>
    static void Play(GameHarness game, ID until)
    {
        game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        game.Run(2);
        game.Press(PopupStageNewReadyPopup.BTN.GameStart);
        Assert.True(game.AwaitPlay().PlayToEnd());
        game.Popup<UIPopup>(until, 90);
    }

    /// <summary>
    /// Needs a gift box on screen. Confirm is pressed only once the rewards are shown, because the
    /// opening comes first.
    /// </summary>
    static void OpenGift(GameHarness game)
    {
        game.Press(GiftBoxPopup.BTN.accept);
        game.RunUntil(() => game.Await<GiftBoxPopup>().Rt(GiftBoxPopup.RT.reward_info).Active);
        game.Press(GiftBoxPopup.BTN.confirm);
    }

    /// <summary>
    /// The roulette may pay in different goods, so everything it could change is gathered in one
    /// tuple and compared as a whole.
    /// </summary>
    static (int Coins, int Cash, int Hearts, int Items) Wealth(GameHarness game) =>
        (game.Account.Coins, game.Account.Cash, game.Account.Hearts, game.Account.Items.Values.Sum());
}
