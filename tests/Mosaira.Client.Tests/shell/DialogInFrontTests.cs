using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime.Bridge;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using STATE = Mosaira.Client.InGame.Config.STATE;

namespace Mosaira.Client.Tests.Shell;

/// <summary>A dialog that the popup manager does not own covers the board and the lobby as well as one of its popups does.</summary>
public class DialogInFrontTests
{
    const int StageWithoutLesson = 21;

    public enum Kind { None, MessageBox, Quit, Prompt }

    [Theory]
    [InlineData(Kind.MessageBox)]
    [InlineData(Kind.Quit)]
    [InlineData(Kind.Prompt)]
    public void APressOnADialogOverTheBoardIsTheDialogsAlone(Kind kind)
    {
        using var game = InStage();
        var tile = Engine.Instance._map.FreeTiles.First();
        Show(kind);
        game.Run(0.5f);
        game.ClickTile(tile);
        game.Run(0.2f);
        Assert.Equal(Block.STATE.CLICKABLE, tile.blockState);

        Close(game, kind);
        game.ClickTile(tile);
        game.Run(0.2f);
        Assert.Equal(Block.STATE.SELECTED, tile.blockState);
    }

    /// <summary>Closing the shop lets the stage play on, with its clock, under anything but a popup.</summary>
    [Theory]
    [InlineData(Kind.None)]
    [InlineData(Kind.MessageBox)]
    [InlineData(Kind.Quit)]
    [InlineData(Kind.Prompt)]
    public void AStageWhoseShopClosesPlaysOnUnderADialog(Kind kind)
    {
        using var game = InStage();
        InGameController.instance.ShowPopupItemBuy(CItem.ITEM_HAMMER);
        game.Run(1);
        Assert.Equal(STATE.UI_PAUSE, Engine.Instance.gameState);

        Show(kind);
        MetaGameController.instance.HidePopupShop();
        game.Run(0.5f);
        Assert.Equal((STATE.PLAY, ID.None), (Engine.Instance.gameState, PopupManager.Instance.GetCurrentPopup()));
    }

    /// <summary>
    /// Played on behind the offer that led to the shop, the clock would run out there: the fail popup would come over the
    /// offer and, once closed, leave the player before a stage with nothing to press.
    /// </summary>
    [Fact]
    public void AStageWhoseShopClosesUnderTheOfferThatLedToItWaitsForTheOffer()
    {
        using var game = InStage();
        Model.Instance.user_attr.DecreaseCash(Model.Instance.user_attr.GetCash());
        InGameController.instance.SetFreeHammerFlag();
        InGameController.instance.ShowPopupUseItemHammer(isShuffle: false);
        game.Press(PopupUseItemHammer.BTN.use);
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == ID.Shop_New);

        game.Escape();
        game.Run(1);
        Assert.Equal((STATE.UI_PAUSE, ID.UseItemHammer), (Engine.Instance.gameState, PopupManager.Instance.GetCurrentPopup()));
    }

    [Theory]
    [InlineData(Kind.MessageBox)]
    [InlineData(Kind.Quit)]
    [InlineData(Kind.Prompt)]
    public void AStageThatLostTheFocusUnderADialogStaysPaused(Kind kind)
    {
        using var game = InStage();
        Show(kind);
        game.SetFocus(false);
        game.SetFocus(true);
        game.Run(1);
        Assert.Equal(STATE.UI_PAUSE, Engine.Instance.gameState);
    }

    [Theory]
    [InlineData(Kind.MessageBox)]
    [InlineData(Kind.Quit)]
    [InlineData(Kind.Prompt)]
    public void TheHudTakesNoPressThroughADialog(Kind kind)
    {
        using var game = new GameHarness().OnMap();
        var presses = 0;
        MetaGameUI.Instance.OnClickBuyCoin = MetaGameUI.Instance.OnClickMinimapClick = () => presses++;
        Show(kind);
        game.Run(0.5f);
        game.Click(MetaGameUI.Instance.Btn(MetaGameUI.BTN.hud_bt_buy_coin).Node.ScreenRect.Center);
        game.Click(MetaGameUI.Instance.Btn(MetaGameUI.BTN.hud_bt_minimap).Node.ScreenRect.Center);
        Assert.Equal(0, presses);
    }

    /// <summary>
    /// The map's event banners are built on the popup class but stand on the HUD, and are no dialogs: with them up and nothing
    /// open, nothing is in front, so a toast keeps clear of the HUD's counters; a popup opened from a banner takes the front
    /// and gives it back when it closes.
    /// </summary>
    [Fact]
    public void TheMapsBannersAreNoDialogs()
    {
        // A Thursday, with the tile collection running on the real calendar.
        var thursday = new HarnessOptions().Start.AddDays(3);
        using var game = new GameHarness(new() { Events = null, Start = thursday }).Seed(new() { Stage = 31 }).ToLobby();
        var banner = game.Await<WorldMapBannerCollectPae>();
        Assert.Null(Dialogs.Front);

        IndicatorUI.Instance.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_TREASURE_REWARD_MSG);
        game.Run(0.5f);
        var toast = IndicatorUI.Instance.Rt(IndicatorUI.RT.Indicator).ScreenRect;
        Assert.All(new[] { MetaGameUI.BTN.hud_bt_buy_coin, MetaGameUI.BTN.hud_bt_buy_heart },
            counter => Assert.False(toast.Overlaps(MetaGameUI.Instance.Btn(counter).Node.ScreenRect), $"The toast covers {counter}."));

        game.Press(banner.Btn(WorldMapBanner.BTN.banner));
        var popup = game.Popup<UIPopup>(ID.PaeCollectionEventMain_New);
        Assert.Same(popup.Node, Dialogs.Front);
        game.Escape();
        game.RunUntil(() => PopupManager.Instance.NoPopupOpen);
        Assert.Null(Dialogs.Front);
    }

    static void Show(Kind kind)
    {
        switch (kind)
        {
            case Kind.MessageBox:
                PopupCommonNotice.Show("", "Over everything", "OK");
                break;
            case Kind.Quit:
                PopupQuit.ShowQuitPopup();
                break;
            case Kind.Prompt:
                new Prompt("Store", "Over everything") { Buttons = [new("ok", "OK", () => { })] }.Show();
                break;
        }
    }

    static void Close(GameHarness game, Kind kind)
    {
        switch (kind)
        {
            case Kind.MessageBox:
                game.Press(PopupCommonNotice.BTN.center);
                break;
            case Kind.Quit:
                PopupQuit.ShowQuitPopup();
                break;
            case Kind.Prompt:
                game.Press("ok");
                break;
        }
    }

    static GameHarness InStage()
    {
        var game = new GameHarness().Seed(new() { Stage = StageWithoutLesson }).ToLobby();
        GameMain.Instance.StartInGame(1, StageWithoutLesson, ServerStatic.StageData.StageMode.NORMAL, [], null);
        game.RunUntil(() => GameHarness.IsStageInPlay);
        return game;
    }
}
