using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using static Mosaira.Client.Lobby.MetaGameUI;

namespace Mosaira.Client.Tests.Lobby;

public class HudTests
{
    [Fact]
    public void SpendingCutsARunningGainShort()
    {
        using var game = new GameHarness().OnMap();
        var coins = Instance.Txt(TXT.coin_cnt);
        Instance.isInitComplete = true;
        Instance.SetMoneyTextInfo(5, 0, 9000);
        game.Run(0.2f);
        Assert.InRange(coins.Value.Replace(",", "").IntValue(), 1001, 8999);

        Instance.SetMoneyTextInfo(5, 0, 1000);
        game.Run(1);
        Assert.Equal("1,000", coins.Value);
    }

    [Theory]
    [InlineData(PopupManager.ID.StageNewReadyPopup, true, false)]
    [InlineData(PopupManager.ID.StageNewClearPopup, false, true)]
    [InlineData(PopupManager.ID.Shop_New, true, true)]
    [InlineData(PopupManager.ID.SettingGlobal, false, false)]
    public void EachPopupGetsItsCountersAndTheLobbyGetsAllBack(PopupManager.ID popup, bool hearts, bool coins)
    {
        using var game = new GameHarness().OnMap();
        var stack = (List<PopupManager.ID>)typeof(PopupManager)
            .GetField("_callStack", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(PopupManager.Instance)!;
        (bool, bool, bool) Shown() =>
            (IsOnScreen(TXT.heart_cnt), IsOnScreen(TXT.coin_cnt), GameHarness.IsReachable(Instance.Btn(BTN.hud_bt_minimap).Node));

        stack.Add(popup);
        game.Run(1);
        Assert.Equal((hearts, coins, false), Shown());
        stack.Clear();
        game.Run(1);
        Assert.Equal((true, true, true), Shown());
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
        var stack = (List<PopupManager.ID>)typeof(PopupManager)
            .GetField("_callStack", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(PopupManager.Instance)!;
        game.Run(1);
        // As after a stage or the shop: the open lobby with its whole bar.
        Instance.hud_state = E_HUD_STATE.all;

        stack.Add(popup);
        game.Run(1);
        Assert.Equal((hearts, coins, side),
            (IsOnScreen(TXT.heart_cnt), IsOnScreen(TXT.coin_cnt), GameHarness.IsReachable(Instance.Btn(BTN.hud_bt_minimap).Node)));
        Assert.Equal(hearts ? coins ? E_HUD_STATE.all : E_HUD_STATE.heartonly : E_HUD_STATE.hideall, Instance.hud_state);
    }

    static bool IsOnScreen(TXT counter) => Screen.Bounds.Contains(Instance.Txt(counter).Node.ScreenRect.Center);
}
