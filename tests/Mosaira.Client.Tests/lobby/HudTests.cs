/*
 * Checks what the lobby's HUD shows and when: its countdowns and their names, coin counts that run
 * up, coins flying in from a result, and which counters stay under which popup. The tests start a
 * harness in the lobby or on the map, act on MetaGameUI.Instance or PopupManager, and run a short
 * time so that movements can finish. What is visible is judged by positions on the screen as well
 * as by active nodes, since a counter can be moved out of view.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Lobby.MetaGameUI;

namespace Mosaira.Client.Tests.Lobby;

public class HudTests
{
    /// <summary>
    /// A countdown under a counter tells what it counts down: the heart event by its name, and a sale of gems as a sale. The
    /// events are rows of the calendar: quick hearts, two gem sales, and a heart fever.
    /// </summary>
    [Theory]
    [InlineData(new[] { 102, 1, 2 }, null, "EVENT_HEART_TIME_BUFF_TITLE")]
    [InlineData(new[] { 101 }, null, "EVENT_HEART_FEVER_TIME_TITLE")]
    [InlineData(new int[0], "3:101:1", "ITEM_ENDLESS_HEARTS_NAME")]
    public void EveryCountdownUnderACounterSaysWhatItCounts(int[] events, string? rewards, string heartEvent)
    {
        using var game = new GameHarness(new() { Events = events }).Seed(new() { Stage = 32, Rewards = rewards }).ToLobby();
        // Gives the tags time to appear before they are collected.
        game.Run(2);
        var hud = Instance;
        BTN[] tags = [BTN.event_bt_heart_limit, BTN.event_bt_cash_limit, BTN.event_bt_coin_limit, BTN.event_bt_shop_limit];
        TXT[] times = [TXT.limit_time_heart, TXT.limit_time_heart_today, TXT.limit_time_cash, TXT.limit_time_cash_today,
            TXT.limit_time_coin, TXT.limit_time_coin_today, TXT.limit_time_shop, TXT.limit_time_shop_today];
        var shown = tags.Where(tag => hud.Btn(tag).Node.ActiveInHierarchy).ToList();
        Assert.Contains(BTN.event_bt_heart_limit, shown);
        // Only the first case has more than one event, and it is the one with gem sales. The other
        // two must not show a tag under the gems.
        Assert.Equal(events.Length > 1, shown.Contains(BTN.event_bt_cash_limit));
        foreach (var tag in shown)
        {
            // Collects the visible texts inside the tag except the countdown labels, so whatever
            // is left is its name. An empty list means that the tag gives a time without saying
            // for what.
            var names = GameHarness.VisibleTexts.Where(text => text.Node.IsWithin(hud.Btn(tag).Node) && text.Node.ActiveInHierarchy
                && !times.Any(time => hud.Txt(time) == text)).Select(text => text.Value).ToList();
            Assert.True(names.Count > 0, $"{tag} says only when");
            if (tag == BTN.event_bt_heart_limit)
                Assert.Contains(heartEvent.Locale(), names);
        }
    }

    [Fact]
    public void SpendingCutsARunningGainShort()
    {
        using var game = new GameHarness().OnMap();
        var coins = Instance.Txt(TXT.coin_cnt);
        Instance.isInitComplete = true;
        Instance.SetMoneyTextInfo(5, 0, 9000);
        game.Run(0.2f);
        // After 0.2 seconds the count must still be on its way to 9000, or there would be no
        // running gain to cut short. The thousands separators are removed before the text is read
        // as a number.
        Assert.InRange(coins.Value.Replace(",", "").IntValue(), 1001, 8999);

        // The lower amount arrives during the gain. If the old count went on, it would write over
        // the new one and the text would end at 9,000.
        Instance.SetMoneyTextInfo(5, 0, 1000);
        game.Run(1);
        Assert.Equal("1,000", coins.Value);
    }

    /// <summary>A stage puts the HUD away, and nothing of it runs meanwhile: a gain, or a countdown.</summary>
    [Fact]
    public void TheHudPutAwayComesBackWithTheCountsAndTimesOfNow()
    {
        using var game = new GameHarness(new() { Events = [102] }).Seed(new() { Stage = 32 }).ToLobby();
        game.Run(2);
        var coins = Instance.Txt(TXT.coin_cnt);
        string Countdown() => Instance.Txt(TXT.limit_time_heart).Value + Instance.Txt(TXT.limit_time_heart_today).Value;
        var before = Countdown();
        // Makes sure that a countdown is there at all; two empty texts would make the comparison
        // at the end say nothing.
        Assert.NotEqual("", before);

        MetaGameController.instance.HideMetaGame();
        // The amount changes while the HUD is hidden and no count can run, so the new value has to
        // appear when the HUD returns.
        Instance.SetMoneyTextInfo(5, 0, 9000);
        game.Skip(TimeSpan.FromHours(2));
        MetaGameController.instance.ShowMetaGame();
        game.Run(1.5f);

        Assert.Equal("9,000", coins.Value);
        Assert.NotEqual(before, Countdown());
    }

    [Fact]
    public void EveryCoinOfAResultFliesToTheCounterTheFirstAfterShowingItself()
    {
        using var game = new GameHarness().OnMap();
        const int coins = 8;
        ResultCoinEffect[] Flying() => [.. Instance.Node.AllBelow<ResultCoinEffect>().Where(coin => coin.Node.ActiveInHierarchy)];
        // Earlier sounds are dropped, because the coins are counted by their sounds below.
        game.Audio.Effects.Clear();

        Instance.ShowResultCoin(coins);
        game.Run(0.15f);
        // At 0.15 seconds only one coin may be out, at full size and still in its show state: the
        // flight has not begun.
        var first = Assert.Single(Flying());
        Assert.Equal(("show", false), (first.Node.Get<Animator>().State, first.m_EffectStarted));
        Assert.Equal(Vector3.One, first.Node.LocalScale);

        game.Run(3);
        // Eight coins must make eight sounds, one on each arrival. The last check also looks at
        // inactive nodes, so the coins must be removed and not merely hidden.
        Assert.Equal(coins, game.Audio.Effects.Count(effect => effect.Name == nameof(ESoundID.tile_coin_match)));
        Assert.Empty(Instance.Node.AllBelow<ResultCoinEffect>());
    }

    [Theory]
    [InlineData(PopupManager.ID.StageNewReadyPopup, true, false)]
    [InlineData(PopupManager.ID.StageNewClearPopup, false, true)]
    [InlineData(PopupManager.ID.Shop_New, true, true)]
    [InlineData(PopupManager.ID.SettingGlobal, false, false)]
    public void EachPopupGetsItsCountersAndTheLobbyGetsAllBack(PopupManager.ID popup, bool hearts, bool coins)
    {
        using var game = new GameHarness().OnMap();
        (bool, bool, bool) Shown() => (IsOnScreen(TXT.heart_cnt), IsOnScreen(TXT.coin_cnt), IsSideShown());

        // All four popups put the side buttons away, whichever counters they keep. Closing them
        // must bring back both counters and the side, with the minimap button reachable again and
        // not just visible.
        PopupManager.Instance.ShowPopup(popup);
        game.Run(1);
        Assert.Equal((hearts, coins, false), Shown());
        PopupManager.Instance.CloseAllPopup();
        game.Run(1);
        Assert.Equal((true, true, true), Shown());
        Assert.True(GameHarness.IsReachable(Instance.Btn(BTN.hud_bt_minimap).Node));
    }

    [Theory]
    [InlineData(PopupManager.ID.GiftShop, false)]
    [InlineData(PopupManager.ID.GiftViaFriend, false)]
    [InlineData(PopupManager.ID.ShopBuySuccess, false)]
    [InlineData(PopupManager.ID.ItemBuyResult, false)]
    [InlineData(PopupManager.ID.ItemBuy, false)]
    [InlineData(PopupManager.ID.UseItemHammer, false)]
    [InlineData(PopupManager.ID.NoCoin, false)]
    [InlineData(PopupManager.ID.SettingGlobal, true)]
    [InlineData(PopupManager.ID.None, true)]
    public void UnderAPurchaseTheHudIgnoresPressesWithoutASound(PopupManager.ID top, bool answers)
    {
        using var game = new GameHarness().OnMap();
        if (top != PopupManager.ID.None)
            PopupManager.Instance.ShowPopup(top);
        var presses = 0;
        // Counts the presses that get through, in place of what the button does otherwise.
        Instance.OnClickBuyCoin = () => presses++;
        // Cleared after the popup has opened, so that a sound made by the opening is not taken for
        // that of the button.
        game.Audio.Effects.Clear();

        // Calls the handler directly instead of pressing on the screen, where the popup might
        // catch the press. The refusal must therefore come from the HUD itself.
        Instance.OnButtonEvent((int)BTN.hud_bt_buy_coin);
        Assert.Equal((answers ? 1 : 0, answers), (presses, game.Audio.Effects.Exists(effect => effect.Name == nameof(ESoundID.common_bt))));
    }

    [Theory]
    [InlineData(PopupManager.ID.HeartLack, true, false, false)]
    [InlineData(PopupManager.ID.Friend, true, false, false)]
    [InlineData(PopupManager.ID.EpisodeUnlock, true, true, false)]
    [InlineData(PopupManager.ID.GiftShop, false, false, false)]
    [InlineData(PopupManager.ID.ComingSoon, false, false, false)]
    [InlineData(PopupManager.ID.MiniMap, false, false, false)]
    [InlineData(PopupManager.ID.Attend, true, true, true)]
    public void APopupOverTheWholeBarKeepsTheCountersOfItsRowAndOneWithoutARowChangesNothing(
        PopupManager.ID popup, bool hearts, bool coins, bool side)
    {
        using var game = new GameHarness().OnMap();
        game.Run(1);
        // As after a stage or the shop: the open lobby with its whole bar.
        Instance.hud_state = E_HUD_STATE.all;

        PopupManager.Instance.ShowPopup(popup);
        game.Run(1);
        Assert.Equal((hearts, coins, side), (IsOnScreen(TXT.heart_cnt), IsOnScreen(TXT.coin_cnt), IsSideShown()));
        // The state follows the counters: both give all, hearts alone heartonly, and none hideall.
        // It does not tell about the side buttons: under EpisodeUnlock the state is all while the
        // side is away, whereas Attend leaves everything in place.
        Assert.Equal(hearts ? coins ? E_HUD_STATE.all : E_HUD_STATE.heartonly : E_HUD_STATE.hideall, Instance.hud_state);
    }

    /// <summary>
    /// Goes by the centre of the label, so a counter that has slid off the screen counts as hidden
    /// even if its node is still active.
    /// </summary>
    static bool IsOnScreen(TXT counter) => Screen.Bounds.Contains(Instance.Txt(counter).Node.ScreenRect.Center);

    /// <summary>The buttons around the map, which a popup over them may cover but not put away.</summary>
    static bool IsSideShown() =>
        Instance.Btn(BTN.hud_bt_minimap).Node is { ActiveInHierarchy: true } minimap && Screen.Bounds.Contains(minimap.ScreenRect.Center);
}
