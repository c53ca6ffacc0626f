/*
 * Plays dealt boards with the in-game HUD switched on and checks what a player would read from it,
 * such as gauges, clock, combo counter, toasts and item buttons. Shown holds the common rules, a
 * stage of 90 seconds, and a test varies them with a "with" expression before Deal. Some tests
 * then set values on Hud directly, while others play pairs with MatchRow and let the engine drive
 * the display. Waits in game time separate the steps, and their lengths are part of what is
 * tested.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Tests.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGameView.InGameUI;

namespace Mosaira.Client.Tests.InGameView;

public class HudTests : BoardTest
{
    /// <summary>
    /// Holds eight pairs in seven rows. Matching the first six rows leaves the last one, so a combo
    /// test does not finish the stage by clearing the board.
    /// </summary>
    const string SevenPairs = "1 1 / 2 2 / 3 3 / 4 4 / 5 5 / 6 6 / 7 7 8 8";

    static readonly BoardRules Shown = new() { WithHud = true, Seconds = 90, Stars = [20, 40, 60] };

    /// <summary>
    /// Read from the singleton at each use, so it gives the HUD that is current after a Deal.
    /// </summary>
    static InGameUI Hud => InGameUI.Instance;

    [Theory]
    [InlineData(EMissionType.DESTROY_ALL)]
    [InlineData(EMissionType.INFINITY_TIME)]
    public void NothingOfTheHudLiesOnAFullBoard(EMissionType mission)
    {
        var row = string.Join(' ', Enumerable.Repeat("1", MAP_WIDTH));
        var layer = string.Join('/', Enumerable.Repeat(row, MAP_HEIGHT));
        Deal(Shown with { Mission = mission }, layer, layer);
        // Ten seconds left, a combo and a toast bring out widgets that a quiet stage would not
        // show, so that they are measured too.
        Engine.playTimer = Engine.playLimitTime - 10;
        Hud.ShowComboEffectAnimation(3);
        Hud.ShowIndicator(IndicatorTxt.INGAME_INDICATOR_SIGNAL);
        Game.Run(1);

        // Leaves out the soft lights along the screen's edges, and the corner art, whose rectangle is mostly clear.
        var widgets = Hud.Node.AllBelow<Image>().Where(image => image is { IsRunning: true, Sprite: not null, Node.Opacity: > 0 }
            && image.Sprite.Name is not ("vignette" or "edge_light" or "rays" or "glow") && image != Hud.Img(IMG.tree_TL)
                && image != Hud.Img(IMG.tree_TR));
        // A face is a rectangle of one block's size around the tile's position moved by
        // EFFECT_OFFSET, to be compared with the widgets' world rectangles.
        var faces = Board.Map.Tiles.Select(tile => (tile.Node.Position + EFFECT_OFFSET).XY())
            .Select(middle => new Rect(middle.X - BLOCK_WIDTH / 2, middle.Y - BLOCK_HEIGHT / 2, BLOCK_WIDTH, BLOCK_HEIGHT)).ToList();
        // Both sides of the overlap must be above zero, so a widget that merely touches a tile's
        // edge is allowed.
        Assert.Empty(widgets.Where(image => faces.Exists(face => face.Intersect(image.Node.WorldRect) is { Width: > 0, Height: > 0 }))
            .Select(image => image.Sprite!.Name));
    }

    [Theory]
    [InlineData(EMissionType.DESTROY_ALL, 1)]
    [InlineData(EMissionType.COLLECT_TIE_BLOCK, 1)]
    [InlineData(EMissionType.TIME_ATTACK_10, 0)]
    public void TheMissionPlaqueHoldsAtMostOnePictureOverItsCount(EMissionType mission, int pictures)
    {
        Deal(Shown with { Mission = mission }, SevenPairs);
        // Counting below the shared parent finds a second picture left on as well as a missing
        // one.
        var icons = Hud.Img(IMG.mission_pae).Node.Parent!;
        Assert.Equal(pictures, icons.AllBelow<Image>().Count(image => image is { IsRunning: true, Sprite: not null }));
    }

    [Fact]
    public void ButtonsRestAfterAPressAndDuringReadyGoAndWhenNotAllowed()
    {
        Deal(Shown, SevenPairs);
        List<string> heard = [];
        Hud.OnUseActiveItem_Hint = () => heard.Add("hint");
        Hud.OnUseActiveItem_Tornado = () => heard.Add("tornado");
        Hud.OnReadyEnd = () => heard.Add("go");
        Hud.SetItemEnable(true, false, true, true);

        // Of the four presses two count. The second follows the first by 0.2 seconds and falls
        // into the button's rest, and item_2 was disallowed above. The last comes after enough
        // time and is heard.
        foreach (var (button, thenWait) in new[] { (BTN.item_1, 0.2f), (BTN.item_1, 0.5f), (BTN.item_2, 0.6f), (BTN.item_1, 0.6f) })
        {
            Game.Click(Hud.Btn(button).Node.ScreenRect.Center);
            Game.Run(thenWait);
        }
        // Shown twice in a row, yet OnReadyEnd must be reported once. The press made meanwhile
        // adds no third hint.
        Hud.ShowReadyGoEffect();
        Hud.ShowReadyGoEffect();
        Game.Press(BTN.item_1);
        Settle();

        Assert.Equal(["hint", "hint", "go"], heard);
    }

    [Theory]
    [InlineData(0.4f, "01:30")]
    [InlineData(30.5f, "01:00")]
    [InlineData(89.6f, "00:01")]
    [InlineData(91.5f, "00:00")]
    public void TheClockRoundsUpAndTheGaugeNeverVanishes(float played, string clock)
    {
        Deal(Shown, SevenPairs);
        Hud.SetTimerProgress(0, 0);
        var full = Hud.Rt(RT.ui_high_gage).Width;
        Hud.SetTimerProgress(played, 0);
        // The seconds left are rounded up: 30.5 played of 90 leaves 59.5, shown as 01:00, and 89.6
        // leaves 0.4, shown as 00:01. Past the limit the clock stays at 00:00.
        Assert.Equal(clock, Hud.Txt(TXT.time).Value);
        // Five units of width always remain and the rest shrinks with the time left. After 45 of
        // 90 seconds the width would be 5 plus half of the rest. Max keeps the share from going
        // below zero when 91.5 seconds are played.
        Assert.Equal(5 + (full - 5) * Math.Max(0, 1 - played / 90), Hud.Rt(RT.ui_high_gage).Width, 0.01f);
    }

    [Fact]
    public void AHurryUpTakenDownByAPauseStaysDownUntilTimeGivenBackLiftsIt()
    {
        Deal(Shown with { Seconds = 12 }, SevenPairs);
        var hurry = "STAGE_HURRY".Locale();
        Game.RunUntil(() => GameHarness.Shows(hurry));
        Engine.PauseTimer();
        Game.Run(1);
        Assert.False(GameHarness.Shows(hurry));
        Engine.ResumeTimer();
        Game.Run(0.5f);
        Assert.False(GameHarness.Shows(hurry));
        // The warning outlives its hidden notice, and so resuming does not raise the notice again.
        Assert.True(Engine.isWarning);

        Engine.AddTime(20, isExtensionTime: false, skipCheckClear: true);
        Game.Run(0.5f);
        Assert.False(Engine.isWarning);
        // Added time has ended the warning, so bringing the clock down to five seconds starts a
        // new one, and that one shows its notice.
        Engine.playTimer = Engine.playLimitTime - 5;
        Game.Run(0.5f);
        Assert.True(GameHarness.Shows(hurry));
    }

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 2f)]
    public void TheExtraGaugeGrowsWithTheExtraSecondsLeftAndTenFillTheClocksWidth(float secondsLeft, float widths)
    {
        Deal(Shown, SevenPairs);
        Hud.SetTimerProgress(0, 0);
        var full = Hud.Rt(RT.ui_high_gage).Width;
        Hud.SetExtraTimerProgress(secondsLeft);
        // Ten extra seconds are worth the full width of the clock's gauge, and 0.1 is added on
        // top. So 5 seconds give half the width plus 0.1, and 20 give twice the width, with no cap
        // at the clock's size.
        Assert.Equal(widths * full + 0.1f, Hud.Rt(RT.ui_extra_high_gage).Width, 0.01f);
    }

    [Fact]
    public void ABossGaugeStays70UnitsAboveItsBossWhereverTheBossIs()
    {
        Deal(Shown, SevenPairs);
        var boss = new Node("boss") { Position = new(40, 260, 0) };
        Hud.StartTrackBoss(boss, 0);
        Game.Step();
        // The boss stands at 260, so 260 + 70 = 330.
        Assert.Equal(330, Hud.Rt(RT.BossHP).Position.Y, 0.01f);
    }

    [Fact]
    public void ABossGaugeFadesOnlyAfterItsLastReport()
    {
        Deal(Shown, SevenPairs);
        Hud.showBossHpGauge(1, 1);
        Game.Run(1);
        Hud.SetBossHP(0.2f, 1);
        Hud.showBossHpGauge(0.2f, 1);
        Game.Run(1.4f);
        // By now 2.4 seconds have passed since the first report but 1.4 since the last, and the
        // gauge is still fully opaque, so the later report must have restarted the wait. At a
        // fifth of its health the low gauge stands in for the normal one.
        Assert.Equal((1, true, false), (Hud.Rt(RT.BossHP2).Opacity, Hud.Rt(RT.BossGauge2_low).Active, Hud.Rt(RT.BossGauge2).Active));
        Game.RunUntil(() => !Hud.Rt(RT.BossHP2).Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryComboRunThatEndsIsShownToBreak(int matches)
    {
        Deal(Shown, SevenPairs);
        for (var row = 0; row < matches; row++)
            MatchRow(row);
        Engine._mono.StopComboTimer();
        Assert.Contains(Hud.Node.AllBelow<Image>(), image => image is { IsRunning: true, Sprite.Name: "num_0_disable" });
    }

    [Fact]
    public void AToastRaisedJustBeforeTheTimeOutPlaysOnOverTheNotice()
    {
        Deal(Shown, SevenPairs);
        Hud.ShowIndicator(IndicatorTxt.INGAME_INDICATOR_ROCK_TOUCH);
        Game.Run(0.2f);
        Hud.ShowStageResultNoti(false);
        Game.Run(0.2f);
        // The toast is 0.4 seconds old and the notice 0.2. Full opacity shows that the notice did
        // not cut the toast short.
        Assert.Equal(1, Hud.Rt(RT.Indicator).Opacity, 0.01f);
    }

    [Fact]
    public void ABrokenComboStaysOnTheCounterAsAGreyNought()
    {
        Deal(Shown, SevenPairs);
        MatchRow(0);
        MatchRow(1);
        Engine._mono.StopComboTimer();
        Game.Run(2);
        var nought = Hud.Node.AllBelow<Image>().First(image => image is { IsRunning: true, Sprite.Name: "num_0_disable" });
        var opacity = 1f;
        // A parent's opacity dims all that lies below it, so the product up to the root tells
        // whether the nought can really be seen. Its own value could be 1 under a faded parent.
        for (var node = nought.Node; node is not null; node = node.Parent)
            opacity *= node.Opacity;
        Assert.Equal(1, opacity, 0.01f);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void TheFifthComboEarnsAHammerOrTime(string hammerMode)
    {
        // Set before Deal, so that the stage is started with this mode already in place.
        Statics.Instance.systems[CSystemID.FIVE_COMBO_HAMMER_MODE].value = hammerMode;
        Deal(Shown, SevenPairs);
        var timeBonuses = 0;
        Engine.ShowComboTimeUpEffect = _ => timeBonuses++;
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        Game.Run(1);
        // The two rewards exclude each other: mode "1" arms the hammer and gives no time, mode "0"
        // gives time exactly once and arms nothing.
        Assert.Equal(hammerMode == "1" ? (true, 0) : (false, 1), (Engine.isToyHammerMode, timeBonuses));
    }

    [Fact]
    public void TheTimeBonusOfTheFifthComboLandsOnTheTimeBar()
    {
        Statics.Instance.systems[CSystemID.FIVE_COMBO_HAMMER_MODE].value = "0";
        Deal(Shown, SevenPairs);
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        Vector3? landed = null;
        Game.RunUntil(() =>
        {
            var flyer = Node.FindAll<EffectComboPlus>().FirstOrDefault();
            // Keeps the last position seen, because the flyer is gone by the time the wait ends.
            // There is none before the launch either, so the wait also demands that one was seen.
            landed = flyer?.Node.Position ?? landed;
            return landed is not null && flyer is null;
        });
        var bar = Hud.Rt(RT.ui_high_bar_base).WorldRect;
        Assert.True(bar.Contains(new(landed!.Value.X, landed.Value.Y)), $"{landed} for a bar over {bar}");
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    [InlineData(88, 40)]
    public void TheLastBonusPopsATileForEveryTwoSecondsAndThenReports(int secondsLeft, int tiles)
    {
        Deal(Shown, "1 1 . wall");
        var reports = 0;
        Engine.ShowSuccess = (_, _, _, _, _, _, _, _, _) => reports++;
        // The time left has to be set before the match, which takes the only pair and so starts
        // the bonus.
        Engine.playTimer = Engine.playLimitTime - secondsLeft;
        MatchRow(0);
        Game.Run(10);

        // Half the seconds, rounded down: 4 give 2 and 7 give 3. For 88 the half would be 44, but
        // 40 are expected, so the number of tiles has a ceiling.
        Assert.Equal(tiles, Game.Audio.Effects.Count(sound => sound.Name.EndsWith(nameof(ESoundID.last_bonus_tile_bomb))));
        Assert.Equal((1, "00:00"), (reports, Hud.Txt(TXT.time).Value));
        Assert.Empty(Node.FindAll<BlockEffectLastBonus>());
    }

    [Fact]
    public void UndoTakesBackAPairAndSaysWhyItRefusesTheRest()
    {
        Deal(Shown with { Mission = EMissionType.INFINITY_TIME }, "1 1 / coin coin / 3 3");
        MatchRow(0);
        // An empty text means that the undo was not refused.
        Assert.Equal("", PressUndo());
        Assert.Equal("1 1", Board.Row(0));
        // The one pair played has been taken back, so there is nothing left to undo.
        Assert.Equal("INGAME_INDICATOR_INFINITE_UNDO_EMPTY_STACK".Locale(), PressUndo());
        MatchRow(1);
        Assert.Equal("INGAME_INDICATOR_INFINITE_UNDO_COIN_TILE".Locale(), PressUndo());

        // Waits half a second before the press, to keep it apart from the match or press before
        // it, and returns the toast's text as it stands right afterwards.
        string PressUndo()
        {
            Game.Run(0.5f);
            Game.Press(IngameSpecialStageUI.BTN.Undo);
            return Hud.Txt(TXT.indicator).Value;
        }
    }
    [Theory]
    [InlineData(new[] { 0 }, false, false, "buy")]
    [InlineData(new[] { 0 }, false, true, "")]
    [InlineData(new[] { 7 }, false, false, "buy badge 7")]
    [InlineData(new[] { 0 }, true, false, "")]
    [InlineData(new[] { 0, 3 }, false, false, "buy badge 3")]
    [InlineData(new[] { 0, 3 }, false, true, "badge 3")]
    public void AnItemButtonShowsItsCountOrOffersToBuy(int[] counts, bool isTutorial, bool isLimitReached, string drawn)
    {
        Deal(Shown, SevenPairs);
        Hud.SetItemEnable(true, true, true, true);
        // Counts uses until the engine refuses another, whatever the limit is. The loop is skipped
        // when the case does not ask for the limit, and the assertion in it stops an endless run.
        for (var uses = 0; isLimitReached && Engine.IsPossibleUseItemUtilizeLimitCnt("6"); uses++)
        {
            Assert.True(uses < 100, "the golden glove has no limit to reach");
            Engine.IncreaseItemUseCnt("6");
        }
        // Counts are set one after another on the same button, so 0 followed by 3 shows that the
        // badge comes back after an empty stock.
        foreach (var count in counts)
            Hud.SetItem4Cnt(count, isTutorial);
        // Joins the marks that are switched on into one string. A stock of 3 reads "buy badge 3",
        // and once the limit is reached "buy" goes but the badge stays.
        string[] marks = [Hud.Img(IMG.item_4_count_buy).Enabled ? "buy" : "", Hud.Img(IMG.icon_badge_4).Enabled ? "badge" : "",
            Hud.Txt(TXT.item_4_count) is { Enabled: true } text ? text.Value : ""];
        Assert.Equal(drawn, string.Join(' ', marks.Where(mark => mark != "")));
    }

    [Fact]
    public void AHudUsedAgainKeepsItsUndoBarForASpecialStageAndShowsTheClockForATimedOne()
    {
        Deal(Shown, SevenPairs);
        // Init runs on a HUD already in use, with true for a special stage. The repeat below must
        // keep the same undo bar and not build a second.
        Hud.Init(Engine._mono.canvasT, true);
        Hud.HideTimeGauge();
        var bar = Hud.m_SpecialStageUI;
        Hud.Init(Engine._mono.canvasT, true);
        Assert.Same(bar, Hud.m_SpecialStageUI);
        Assert.Equal(-160, Hud.Btn(BTN.item_1).Node.AnchoredPosition.X);
        Assert.False(Hud.Img(IMG.Equip_bg).Node.Active);

        Hud.Init(Engine._mono.canvasT, false);
        Game.Step();
        Assert.Null(Hud.m_SpecialStageUI);
        Assert.False(bar.IsAlive());
        // HideTimeGauge had taken the bar down earlier, so Init for a timed stage has to bring it
        // back.
        Assert.True(Hud.Rt(RT.ui_high_bar_base).IsActive());
        Assert.Equal((-120, true), (Hud.Btn(BTN.item_1).Node.AnchoredPosition.X, Hud.Img(IMG.Equip_bg).Node.Active));
    }
}
