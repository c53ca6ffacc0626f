/*
 * Plays hammers, helper pairs and item limits on small dealt boards and checks what they leave
 * behind. A test first deals a board from text, then arms or earns a hammer, clicks, and reads the
 * result from Board, Engine and the HUD toast. In that text a space parts columns, a slash parts
 * rows, a dot is an empty cell, and further strings are higher layers. Board.Row gives one row
 * back in the same form without its trailing empty cells. Effects, toasts and offers take game
 * time, so Game.Run or Settle comes before they are asserted.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

public class ItemTests : BoardTest
{
    /// <summary>
    /// Column 1 is struck while hemmed on both sides. The partner may be of the same family (61
    /// with 62) or under ink, and in the last row the hemmed 2 in column 3 goes while the free one
    /// in column 6 stays.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 . 2", "1 . 3")]
    [InlineData("1 ice:61 3 . 62", "1 . 3")]
    [InlineData("1 2 3 . ink_1:2", "1 . 3")]
    [InlineData("1 2 3 2 4 . 2", "1 . 3 . 4 . 2")]
    public void TheToyHammerTakesAHemmedTileAndItsPartner(string row, string left)
    {
        // The pair of nines two rows below keeps the stage from being won by the blow, so the row
        // can still be read.
        Deal($"{row} / / 9 9");
        Board.ArmToyHammer();
        Click(1);
        Assert.Equal((left, false, 0), (Board.Row(), Engine.isToyHammerMode, Engine.comboCnt));
        Assert.Equal(["#5"], Engine.GetUndoInfoList());
    }

    /// <summary>
    /// With ink on both tiles the spill turns the rest of the row into qeustion tiles that keep
    /// their types. With 62 as a plain partner the row only loses the pair.
    /// </summary>
    [Theory]
    [InlineData("1 ink_1:2 3 . ink_1:2 4", "qeustion:1 . qeustion:3 . . qeustion:4")]
    [InlineData("1 ink_1:61 3 . 62 4", "1 . 3 . . 4")]
    public void AnInkTileStruckByTheToyHammerSpillsOnlyWhenItsPartnerIsInkToo(string row, string left)
    {
        Deal($"{row} / / 9 9");
        Board.ArmToyHammer();
        Click(1);
        Settle();
        Assert.Equal(left, Board.Row());
    }

    /// <summary>
    /// Three clicks on the rock, the single 1 and a coin give one refusal between them. Nothing is
    /// removed or selected, and the hammer is still armed for a further try.
    /// </summary>
    [Fact]
    public void ABoughtHammerSaysNoToAWrongTargetPassesOverATileWithoutAPartnerAndStaysArmed()
    {
        Deal("rock . 1 coin . coin / / 9 9");
        Board.ArmToyHammer();
        Click(0, 2, 3);
        Assert.Equal([Indicator.ToyHammerCannotStrike], Board.Indicators);
        Assert.Equal(("rock . 1 coin . coin", true, null), (Board.Row(), Engine.isToyHammerMode, Engine.prvSelectedBlock));
    }

    /// <summary>
    /// The flag is checked before each match, so five matches must not be enough. The seventh pair
    /// stays on the board to keep the sixth match from winning the stage.
    /// </summary>
    [Fact]
    public void TheSixthMatchOfARunEarnsAHammer()
    {
        Deal("1 1 / 2 2 / 3 3 / 4 4 / 5 5 / 6 6 / 7 7");
        for (var row = 0; row < 6; row++)
        {
            Assert.False(Engine.isComboFreeHammer);
            MatchRow(row);
        }
        Assert.True(Engine.isComboFreeHammer);
    }

    /// <summary>
    /// After six matches only 7 and 8 are left, which do not pair, and there is no free shuffle.
    /// The earned hammer can still be used, so no offer may appear, even though without a HUD the
    /// hammer mode itself stays off.
    /// </summary>
    [Fact]
    public void AnEarnedHammerHoldsOffTheDealOfABoardWithoutPairsAlsoWhereNoHudArmsIt()
    {
        Deal(Endless with { FreeShuffles = 0 }, "1 1 / 2 2 / 3 3 / 4 4 / 5 5 / 6 6 / 7 8");
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        Game.Run(1);
        Assert.Equal((true, false), (Engine.isComboFreeHammer, Engine.isToyHammerMode));
        Assert.Empty(Board.Offers);
    }

    /// <summary>
    /// Unlike a bought hammer, an earned one is put away by the refused click on the coin in column
    /// 3. The 30 seconds before it show that waiting alone does not take it away.
    /// </summary>
    [Fact]
    public void AnEarnedHammerOutlastsAnyPauseAndIsLostOnACoinWithAWord()
    {
        Deal(Endless with { WithHud = true }, "1 1 / 2 2 / 3 3 / 4 4 / 5 5 / 6 6 / 7 7 . coin coin");
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        Game.Run(30);
        Assert.Equal((true, 1), (Engine.isToyHammerMode, Engine.comboHammerCnt));
        Board.Click(Board[6, 3]);
        Assert.Equal([Indicator.ToyHammerCannotStrike], Board.Indicators);
        Assert.Equal(("7 7 . coin coin", false), (Board.Row(6), Engine.isToyHammerMode));
        // Putting the hammer away leaves the word of why it went.
        Game.Run(0.5f);
        Assert.Equal("INGAME_INDICATOR_COMBO_HAMMER_CANCEL".Locale(), GameHarness.HudToast);
    }

    [Fact]
    public void AfterTheHammerStrikesACoveredTileIsAMistakeAgain()
    {
        // Row 6 holds a pair of sevens for the hammer and a 9 hemmed between two eights. That 9
        // has a partner in column 7, so a hammer still armed would take it and change the row.
        Deal(Endless with { WithHud = true }, "1 1 / 2 2 / 3 3 / 4 4 / 5 5 / 6 6 / 7 7 . 8 9 8 . 9");
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        Game.Run(0.3f);
        Assert.Equal("INGAME_INDICATOR_HAMMER_ON".Locale(), GameHarness.HudToast);

        // The prompt runs its time out over the blow.
        Board.Click(Board[6, 0]);
        Game.Run(0.5f);
        Assert.Equal((". . . 8 9 8 . 9", false, "INGAME_INDICATOR_HAMMER_ON".Locale()),
            (Board.Row(6), Engine.isToyHammerMode, GameHarness.HudToast));

        // The tap now meets the ordinary rule, and the toast says so.
        Board.Click(Board[6, 4]);
        Game.Run(0.2f);
        Assert.Equal(("INGAME_INDICATOR_ENABLE_TILE".Locale(), ". . . 8 9 8 . 9"), (GameHarness.HudToast, Board.Row(6)));
    }

    /// <summary>A hammer pair over the last figure wins the stage with its match, and does its work all the same.</summary>
    [Fact]
    public void AHelperPairWhoseMatchWinsTheStageStillActs()
    {
        // The figure covers two by two cells, and the item pair lies on its upper two. Matching
        // that pair uncovers the last of it, so the win and the hammer come from one and the same
        // match.
        Deal(new BoardRules { WithHud = true, Mission = EMissionType.FIND_TOBBLE, Value = 1 },
            "mission_find_tobble tobble_size_check . 2 2 / tobble_size_check tobble_size_check", "item_active_3 item_active_3");
        MatchRow(0, layer: 1);
        // The hammer is armed although the state is already SUCCESS. The result is read only after
        // a long run, which gives the hammer time to act first.
        Assert.Equal((STATE.SUCCESS, true), (Engine.gameState, Engine.isToyHammerMode));
        Game.Run(15);
        Assert.True(Board.IsCleared);
        Assert.NotNull(Board.Result);
    }

    [Fact]
    public void ATornadoPairThatWinsTheStageMakesNoOffer()
    {
        // Once the pair is gone only a rock is left, with no hammer to break it. The win has to
        // count before the lack of moves does, or an offer would be made.
        Deal(new BoardRules { Mission = EMissionType.COLLECT_TIE_BLOCK, Value = 2, Helpers = new() { ["4"] = 2 } }, "1 1 / rock");
        MatchRow(0);
        Settle();
        Assert.True(Board.IsCleared);
        Assert.Empty(Board.Offers);
    }

    /// <summary>
    /// A limit of 0 still allows one use and a limit of 2 allows two. With -1 the count stops at 9
    /// only because the loop does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(-1, 9)]
    public void AnItemIsLimitedInEachStageButAlwaysAllowedOnce(int limit, int allowed)
    {
        Statics.Instance.item[3].use_limit_count = limit;
        Deal("1 1");
        var uses = 0;
        // The question is asked before each use is booked, so uses ends as the number of times the
        // answer was yes.
        for (; uses < 9 && Engine.IsPossibleUseItemUtilizeLimitCnt("3"); uses++)
            Engine.IncreaseItemUseCnt("3");
        Assert.Equal(allowed, uses);
    }
}
