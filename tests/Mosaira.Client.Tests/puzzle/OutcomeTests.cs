/*
 * Checks how a stage ends and what it reports: the clear rule of each mission, the dealing of
 * layer steps, the cost of mistakes, the stars and the clock. Tests deal a board with a BoardRules
 * record, since mission, layer order and time limit have to be known before play starts. They then
 * match rows or set Engine state directly, and let Game.Run pass the time that clears and new
 * steps need. The outcome is read from Board.IsCleared, Board.Offers and Board.Result.
 * SetStateFail serves to close a stage where a test needs the result of an unfinished board.
 */
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

public class OutcomeTests : BoardTest
{
    /// <summary>
    /// One match of columns 0 and 2 must be enough. Several rows keep a playable pair, so those
    /// missions clear by their own count and not by an empty board.
    /// </summary>
    [Theory]
    [InlineData(EMissionType.DESTROY_ALL, 2, "1 . 1 . rock")]
    [InlineData(EMissionType.DESTROY_ALL, 3, "1 . 1 / wall 2 wall")]
    [InlineData(EMissionType.INFINITY_TIME, 2, "1 . 1")]
    [InlineData(EMissionType.TIME_ATTACK_10, 10, "1 . 1")]
    [InlineData(EMissionType.MISSION_BLOCK, 2, "misson_block . misson_block . 1 1")]
    [InlineData(EMissionType.ELECTRIC_CHARGE, 2, "electric_block . electric_block . 1 1")]
    [InlineData(EMissionType.COLLECT_PIECE_PAE, 2, "mission_piece_block_3 . mission_piece_block_3 . 1 1")]
    [InlineData(EMissionType.COLLECT_TIE_BLOCK, 2, "1 . 1 . 2 2")]
    [InlineData(EMissionType.BOSS, 0, "boss_attack . boss_attack . 1 1")]
    public void EachMissionClearsByItsOwnRule(EMissionType mission, int value, string row)
    {
        Deal(new BoardRules { Mission = mission, Value = value }, row);
        // Half a second of play first shows that the stage does not clear before the match is
        // made.
        Game.Run(0.5f);
        Assert.False(Board.IsCleared);
        Click(0, 2);
        Assert.True(Board.IsCleared);
        Assert.Equal(1, Board.Result!.Matches);
    }

    /// <summary>
    /// The figure fills two by two cells under two pairs. Taking the upper pair uncovers half of it
    /// and counts nothing; taking the second pair brings the counter to 1 and wins.
    /// </summary>
    [Fact]
    public void AFigureIsFoundWhenItsLastCellIsUncovered()
    {
        Deal(new BoardRules { Mission = EMissionType.FIND_TOBBLE, Value = 1 },
            "mission_find_tobble tobble_size_check / tobble_size_check tobble_size_check", "1 1 / 2 2");
        MatchRow(0, layer: 1);
        Assert.Equal(0, Engine.missionCounter);
        MatchRow(1, layer: 1);
        Assert.Equal((1, true), (Engine.missionCounter, Board.IsCleared));
    }

    [Fact]
    public void AStageFinishedDuringAPauseClearsWhenPlayResumesAndCannotFailThen()
    {
        Deal(new BoardRules(), "1 1");
        Game.Run(0.5f);
        // CheckClear is called while paused on an emptied board and must not make an offer. The
        // clear comes once the state is PLAY again and time runs, and the later SetStateFail must
        // not undo it.
        Engine.gameState = STATE.UI_PAUSE;
        Engine.DestroyAllBlocks();
        Engine.CheckClear(false);
        Assert.Empty(Board.Offers);
        Engine.gameState = STATE.PLAY;
        Game.Run(0.5f);
        Engine.SetStateFail(true);
        Assert.True(Board.IsCleared);
    }

    /// <summary>
    /// The walls stay as long as the pair of ones shares their layer. Once it is matched they go
    /// too, which uncovers the twos beneath, and the pair count of 1 shows that these were counted
    /// again.
    /// </summary>
    [Fact]
    public void ALayerOfWallsAloneIsSweptAway()
    {
        Deal("2 2", "wall wall . 1 1");
        Game.Run(0.5f);
        Assert.Equal("wall wall . 1 1", Board.Row(layer: 1));
        Board.Click(Board[0, 3, 1], Board[0, 4, 1]);
        Assert.Equal(("", 1), (Board.Row(layer: 1), Board.Map.pairCnt));
    }

    /// <summary>
    /// Layers are numbered from 1 at the bottom, so Repeat = [2] brings back the pair of twos. The
    /// three layers come one at a time from the top, each as layer 0 of the board, and layer 2
    /// follows for as long as play goes on.
    /// </summary>
    [Fact]
    public void StepsShowTheLayoutFromTheTopDownAndThenRepeat()
    {
        Deal(Endless with { Sequence = [1], Repeat = [2] }, "1 1", "2 2", "3 3");
        foreach (var row in new[] { "3 3", "2 2", "1 1", "2 2", "2 2" })
        {
            Assert.Equal(row, Board.Row());
            MatchRow(0);
            // The next step is dealt only after some time, so the following round would otherwise
            // read an empty row.
            Game.Run(0.6f);
        }
        // The history runs on through the steps.
        Assert.Equal(["30", "20", "10", "20", "20"], Engine.GetUndoInfoList());
    }

    /// <summary>
    /// Layer 0 is none, layer 1 holds only a wall, and layer 5 lies beyond the two that were dealt.
    /// In each case the stage must be won, as waiting for a playable layer would never end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void ARepeatedLayerWithNothingToPlayEndsTheSteps(int layer)
    {
        Deal(new BoardRules { Sequence = [1], Repeat = [layer] }, "wall", "1 1");
        MatchRow(0);
        Assert.True(Board.IsCleared);
    }

    /// <summary>
    /// Two layers are in play at a time. Taking the threes lets the twos rise to layer 1 with the
    /// ones below them. Taking the twos leaves no layer to bring in, so the ones keep their place
    /// and the stage goes on.
    /// </summary>
    [Fact]
    public void AStabilisedBoardRisesWhileLayersLastAndThenKeepsItsTiles()
    {
        Deal(new BoardRules { Layers = LayerType.SEQUENCE_STABILIZE, Sequence = [2] }, "1 1", "2 2", "3 3");
        MatchRow(0, layer: 1);
        Game.Run(0.6f);
        Assert.Equal(("1 1", "2 2"), (Board.Row(), Board.Row(layer: 1)));
        MatchRow(0, layer: 1);
        Assert.Equal(("1 1", false), (Board.Row(), Board.IsCleared));
    }

    /// <summary>
    /// The 0 in the sequence must not leave the player before an empty board: the twos follow the
    /// threes without another move. The sequence is then used up, and the stage clears with the
    /// second match although the ones were not played.
    /// </summary>
    [Fact]
    public void AStepOfNoLayersIsPassedOver()
    {
        Deal(new BoardRules { Sequence = [1, 0, 1] }, "1 1", "2 2", "3 3");
        Assert.Equal("3 3", Board.Row());
        MatchRow(0);
        Game.Run(2);
        Assert.Equal("2 2", Board.Row());
        MatchRow(0);
        Assert.True(Board.IsCleared);
    }

    [Fact]
    public void ARisingBoardTakesARepeatedLayerOfNoneAsAnEmptyBottomLayer()
    {
        // The two rounds take the threes and the twos. By then the first repeated entry, 0, has
        // entered below the ones as an empty layer.
        Deal(new BoardRules { Layers = LayerType.SEQUENCE_STABILIZE, Sequence = [2], Repeat = [0, 1] }, "1 1", "2 2", "3 3");
        for (var step = 0; step < 2; step++)
        {
            MatchRow(0, layer: 1);
            Game.Run(0.6f);
        }
        Assert.Equal(("", "1 1"), (Board.Row(), Board.Row(layer: 1)));
        // The board rises past the empty layer and on through the repeated layers.
        MatchRow(0, layer: 1);
        Game.Run(2);
        Assert.Equal(("", "1 1", false), (Board.Row(), Board.Row(layer: 1), Board.IsCleared));
    }

    [Fact]
    public void AStepDealtByALateCheckDropsTheSelectionAndTheHint()
    {
        // The 3 on top has no partner, so ClearBlock removes it directly, and the CheckClear after
        // it deals the next step. The selected 4 and the hint belong to the board before that step
        // and must not outlive it.
        Deal(Endless with { Layers = LayerType.SEQUENCE_STABILIZE, Sequence = [2] }, "1 1", "2 2 . 4 4", "3");
        Engine.ShowHintBlocks(false);
        Click(3);
        Engine.ClearBlock(Board[0, 0, 1], 0, true, true);
        Engine.CheckClear(false);
        Assert.Null(Engine.prvSelectedBlock);
        Assert.False(Engine.IsHintMode());
    }

    /// <summary>
    /// The three matches in a row end as one combo of 2, because the first match does not count
    /// towards it. Two clicks past the allowance cost two seconds, and the untouched top row gives
    /// the three tiles left.
    /// </summary>
    [Fact]
    public void MistakesPastTheAllowanceCostTimeAndEndTheCombo()
    {
        Deal(new BoardRules(), "1 2 1 / 3 3 / 4 4 / 5 5");
        for (var row = 1; row <= 3; row++)
            MatchRow(row);
        Click([.. Enumerable.Repeat(1, MISTAKE_START_COMBO + 2)]);
        Engine.SetStateFail(czNoMatch: true);
        Assert.Equivalent(new StageResult(Stars: 0, Combos: [2], Matches: 3, TilesLeft: 3, SecondsLost: 2), Board.Result, strict: true);
    }

    /// <summary>
    /// The cap holds for a single mistake and not for the sum: in the second row two mistakes past
    /// 25 cost 2 seconds each, 4 in all, under a cap of 2. A frozen timer loses nothing, yet each
    /// mistake is still reported.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5, false, 2)]
    [InlineData(25, 2, 27, false, 4)]
    [InlineData(3, 2, 5, true, 0)]
    public void EachMistakePastTheAllowanceCostsTheSameSecondsUpToTheCap(int allowance, int cap, int mistakes, bool frozen, float lost)
    {
        Statics.Instance.systems[CSystemID.MISTAKE_START_COMBO].value = $"{allowance}";
        Statics.Instance.systems[CSystemID.MISTAKE_DECREASE_TIME_MAX].value = $"{cap}";
        Deal(new BoardRules(), "1 2 1");
        Engine.freezeTimer = frozen;
        Click([.. Enumerable.Repeat(1, mistakes)]);
        Engine.SetStateFail(czNoMatch: true);
        Assert.Equal(lost, Board.Result!.SecondsLost);
        Assert.Equal(mistakes, Board.Indicators.Count(reason => reason == Indicator.TileNotFree));
    }

    /// <summary>
    /// Against a limit of 120 these leave 95, 90, 60 and 25 seconds. Exactly three quarters left
    /// already gives two stars, and exactly half gives one.
    /// </summary>
    static readonly int[] SecondsPlayed = [25, 30, 60, 95];

    [Fact]
    public void StarsFollowTheTimeLeft()
    {
        Deal(Endless with { Seconds = 120 }, "1 1");
        Assert.Equal([3, 2, 1, 0], SecondsPlayed.Select(played =>
        {
            Engine.playTimer = played;
            return Engine.GetStarCnt();
        }));
    }

    /// <summary>
    /// Of the first 3 seconds, 2 come from the extra time, so playTimer stands at 1 while
    /// originPlayTime counts all 3. The 20 paused seconds are added to neither.
    /// </summary>
    [Fact]
    public void ExtraTimeRunsFirstAPauseIsFreeAndAnExtensionLeavesItsSeconds()
    {
        Deal(Endless with { Seconds = 12, ExtraSeconds = 2 }, "1 1");
        Game.Run(3);
        Engine.PauseTimer();
        Game.Run(20);
        Engine.ResumeTimer();
        Assert.Equal(1, Engine.playTimer, 0.2f);
        Assert.Equal(3, Engine.originPlayTime, 0.2f);
        Assert.False(Engine.isWarning);

        Game.RunUntil(() => Board.Offers is ["time"]);
        Assert.True(Engine.isWarning);
        // The state is set back to PLAY before the extension. One second later 29 of the 30
        // seconds are left, so the extension starts from a clock that had run out.
        Engine.gameState = STATE.PLAY;
        Engine.AddTime(30, isExtensionTime: true, skipCheckClear: false);
        Game.Run(1);
        Assert.Equal(29, Engine.SecondsLeft, 0.2f);
    }

    /// <summary>
    /// Play lifts the pause in both cases, but after a paused start the idle hint does not come
    /// even when its full interval has passed.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheIdleHintIsArmedOnlyWhenPlayStartsUnpaused(bool isPaused, int hints)
    {
        Deal("1 . 1 / 2 . 2");
        var shown = 0;
        Engine.ShowHintAnimation = () => shown++;
        Engine.bPauseTime = isPaused;
        Engine.Play();
        Game.Run(GameConfig.FREE_HINT_INTERVAL + 1);
        Assert.False(Engine.bPauseTime);
        Assert.Equal(hints, shown);
    }

    /// <summary>
    /// Without the restart only about 2 of the 10 seconds would be left after the match.
    /// </summary>
    [Fact]
    public void EveryMatchRestartsATimeAttack()
    {
        Deal(new BoardRules { Mission = EMissionType.TIME_ATTACK_10, Value = 10 }, "1 1 / 2 2");
        Game.Run(8);
        MatchRow(0);
        Assert.Equal(10, Engine.SecondsLeft, 0.2f);
    }

    /// <summary>
    /// In the first row each match takes 0.5 off the 3 seconds. The fifth window would be 1, the
    /// middle number, and goes back to 3 instead. A step of 0 or none keeps the first number, and
    /// null gives 3 throughout.
    /// </summary>
    [Theory]
    [InlineData("3:1:0.5", new[] { 3, 2.5f, 2, 1.5f, 3 })]
    [InlineData("4:1:0", new[] { 4f, 4, 4, 4, 4 })]
    [InlineData("4:1", new[] { 4f, 4, 4, 4, 4 })]
    [InlineData(null, new[] { 3f, 3, 3, 3, 3 })]
    public void TheComboWindowShrinksAndStartsOver(string? comboTime, float[] windows) =>
        Assert.Equal(windows, Enumerable.Range(1, 5).Select(count => ComboWindow.Seconds(comboTime, count)));
}
