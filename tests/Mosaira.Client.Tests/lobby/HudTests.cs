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

    static bool IsOnScreen(TXT counter) => Screen.Bounds.Contains(Instance.Txt(counter).Node.ScreenRect.Center);
}
