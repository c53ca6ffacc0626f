/*
 * Plays out the rules of special tiles on small boards written as text, where "." is an empty
 * cell, "/" starts a new row and "ice:2" is an ice tile of type 2. A case deals its board, clicks
 * or matches tiles, lets the game run until the effects land, and reads the board back in the same
 * notation. Deal's second text is a layer lying over the first. Reading before Settle would show
 * effects that are still under way.
 */
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Harness;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

/// <summary>The rules that run through an effect of the host and finish when it lands.</summary>
public class SpecialTileTests : BoardTest
{
    /// <summary>
    /// The clicks take columns 0 and 2. A bomb clears the open tiles of its target's type but
    /// spares qeustion:1; a hammer or a match reaches along touching gravel or wood and stops at a
    /// gap; a magnet draws its target into column 0, yet leaves a coin alone. An ink pair turns the
    /// nearest plain tile into a qeustion tile, keys open locks of their own letter, and mission
    /// pieces merge into the next one on the second cell.
    /// </summary>
    [Theory]
    [InlineData("bomb . 1 . 1 . 1 2 . 1 . qeustion:1", ". . . . . . . 2 . . . qeustion:1")]
    [InlineData("bomb . ink_1 . ink_1 2", ". . . . . qeustion:2")]
    [InlineData("magnetic . 1", "1")]
    [InlineData("magnetic . coin", "magnetic . coin")]
    [InlineData("hammer . rock gravel gravel . gravel", ". . . . . . gravel")]
    [InlineData("key_a . key_a lock_a lock_b lock_a", ". . . . lock_b")]
    [InlineData("ink_1 . ink_1 1 2", ". . . qeustion:1 2")]
    [InlineData("1 . 1 wood wood ice:2 . wood", ". . . . . 2 . wood")]
    [InlineData("mission_piece_block_1 . mission_piece_block_1", ". . mission_piece_block_2")]
    [InlineData("mission_piece_block_2 . mission_piece_block_2", ". . mission_piece_block_3")]
    public void TheFirstTileActsOnTheSecond(string row, string left)
    {
        Deal($"{row} / / 9 9");
        Click(0, 2);
        Settle();
        Assert.Equal(left, Board.Row());
        // A finished effect has to drop both flags, since either one left up would mean the board
        // is still busy.
        Assert.False(Engine.IsEffectRunning || Engine.bPauseTime);
    }

    /// <summary>
    /// The pair 1 . 1 must still lie there, because a hint points at tiles without removing them.
    /// Hint mode is already off, and asking for another hint still finds one.
    /// </summary>
    [Fact]
    public void TheHintThatAHintPairGivesIsTakenDownByItsOwnPick()
    {
        Deal("item_active_1 . item_active_1 / 1 . 1 / / 9 9");
        Click(0, 2);
        Game.Run(0.5f);
        Assert.Equal(("", "1 . 1", false), (Board.Row(), Board.Row(1), Engine.IsHintMode()));
        Assert.NotNull(Engine.ShowHintBlocks(false));
    }

    [Fact]
    public void ACoveredSignalChangesAtOnceAndOneInSightThroughItsFrames()
    {
        // The upper layer's 2 lies over the right signal. That one has its new picture as soon as
        // ChangeSignal returns, while the open one keeps the old picture until its frames have
        // run.
        Deal("signal_r:1 . signal_r:1 / 3 . 3", ". . 2");
        var (inSight, covered) = (Board[0, 0], Board[0, 2]);
        Engine.ChangeSignal();
        Assert.Equal(("pae_base_signal_r", "pae_base_signal_y"), (Base(inSight), Base(covered)));
        Game.Run(0.5f);
        Assert.Equal(("pae_base_signal_y", SPECIAL_ID.SIGNAL_Y), (Base(inSight), inSight.specialBlockId));

        static string? Base(Block tile) => tile.m_SpriteRendererBase.Sprite?.Name;
    }

    [Fact]
    public void AMagnetThatPullsAnInkTileOfATypeLooksLikeInkAfterwards()
    {
        // Both id and picture are compared, because a tile could take over the ink's id and still
        // show the magnet's sprite.
        Deal("magnetic . ink_1:3 / / 9 9");
        Click(0, 2);
        Settle();
        var magnet = Board[0, 0];
        Assert.Equal((SPECIAL_ID.INK_1, "pae_base_ink_1"), (magnet.specialBlockId, magnet.m_SpriteRendererBase.Sprite?.Name));
    }

    [Fact]
    public void ABalloonLiftsAHemmedTileTwoLayers()
    {
        // The 2 is shut in by 1 and the ice. Lifting it to layer 2 also breaks the ice beside it,
        // so ice:3 is read back as plain 3.
        Deal("balloon . 1 2 ice:3 / / 9 9");
        Click(0, 3);
        Settle();
        Assert.Equal((". . 1 . 3", ". . . 2"), (Board.Row(), Board.Row(layer: 2)));
        // The drawn node must have come to rest at the tile's new home, not just the entry in the
        // grid.
        Assert.Equal(Board[0, 3, 2].initPosition, Board[0, 3, 2].Node.LocalPosition);
    }

    /// <summary>
    /// Coins are no target for these three, so a single click spends the tile and the two coins are
    /// all that remains.
    /// </summary>
    [Theory]
    [InlineData("bomb")]
    [InlineData("balloon")]
    [InlineData("magnetic")]
    public void ATileWithNothingToActOnIsUsedUpAlone(string kind)
    {
        Deal($"{kind} / / coin coin");
        Click(0);
        Settle();
        Assert.Equal(2, Board.Map.stageBlockList.Count);
    }

    [Fact]
    public void KeysWithoutALockDoNotHoldUpTheClear()
    {
        // No lock is on the board, so the key pair has to go like an ordinary match for the stage
        // to count as cleared.
        Deal(new BoardRules(), "key_a key_a / 1 1");
        MatchRow(0);
        MatchRow(1);
        Assert.True(Board.IsCleared);
    }

    [Fact]
    public void AHammerWhoseRockHasGoneStillEnds()
    {
        Deal("hammer . rock / / 9 9");
        Click(0, 2);
        // Removing the rock between the click and Settle takes the target away while the hammer is
        // still on its way. The effect must end all the same, or the game would stay paused.
        Engine.ClearBlock(Board[0, 2], 0, isSkipFx: true, clearCollectionPae: true);
        Settle();
        Assert.False(Engine.IsEffectRunning || Engine.bPauseTime);
    }

    [Fact]
    public void ACoinPairThatWinsTheStageIsInItsResult()
    {
        Deal(new BoardRules(), "coin . coin / wall 1 wall");
        // Starting at -1 tells "the clear was never sent" apart from "sent with no coins". A
        // result of 1 shows that the coin was added before the clear was reported.
        var (coins, coinsAtClear) = (0, -1);
        Engine.IncreaseCoinValue = () => coins++;
        Engine.SendToServerStageClearPreCall = (_, _, _, _, _, _, _, _, _) => coinsAtClear = coins;
        Click(0, 2);
        Assert.Equal((true, 1), (Board.IsCleared, coinsAtClear));
    }

    [Fact]
    public void APulledTieMovesAndIsNotCounted()
    {
        // With a goal of one tie, a single wrong count would already meet the mission. The magnet
        // moves the tile with its tie to column 0, which is not a collection.
        Deal(new BoardRules { Mission = EMissionType.COLLECT_TIE_BLOCK, Value = 1 }, "magnetic . 1 . 1");
        Click(0, 2);
        Settle();
        Assert.Equal((0, true), (Engine.missionCounter, Board[0, 0].hasTie));
    }

    [Fact]
    public void ABoardOutOfPairsIsShuffledAroundItsIce()
    {
        // Once the 3s are gone, 1 2 1 2 offers no open match, so the tiles are dealt anew until
        // one pair exists. The ice tile keeps both its cell and its type.
        Deal("1 2 1 2 . ice:4 / / 3 3");
        MatchRow(2);
        Settle();
        Assert.Equal((1, "ice:4"), (Board.Map.pairCnt, BoardText.Describe(Board[0, 5])));
        Assert.Empty(Board.Offers);
    }

    [Fact]
    public void TheGoldenGloveGildsAtMostFivePairs()
    {
        // Fourteen tiles make seven pairs. Five pairs become ten coins and two stay plain, so the
        // pair count is still seven.
        Deal("0 0 / 0 0 / 0 0 / 0 0 / 0 0 / 0 0 / 0 0");
        Assert.True(Engine.CanUseGoldFoot() && Engine.UseGoldFoot());
        Settle();
        Assert.Equal(10, Board.Map.TilesOf(SPECIAL_ID.COIN).Count());
        Assert.Equal(7, Board.Map.pairCnt);
    }

    [Fact]
    public void APickedTileThatTurnsToACoinStaysPickedAndPairsWithTheNextCoin()
    {
        Deal("1 . 1 . 2 . 2");
        Click(0);
        // The first tile changes while it is picked, and the selection must follow it. The click
        // on column 4 then matches two coins, leaving one 1 and one 2.
        Engine.ChangeBlockToCoin(Board[0, 0]);
        Engine.ChangeBlockToCoin(Board[0, 4]);
        Assert.Equal(Board[0, 0], Engine.prvSelectedBlock);
        Click(4);
        Settle();
        Assert.Equal((0, 2), (Board.Map.TilesOf(SPECIAL_ID.COIN).Count(), Board.Map.Tiles.Count()));
    }

    /// <summary>
    /// 61 goes with 62 and 65 with 68, but 61 does not go with 65. Plain types 1 and 2 are refused
    /// even when both share block_type 30. In the last case the rock covers one of the two 1s, so
    /// too few plain tiles are free.
    /// </summary>
    [Theory]
    [InlineData("61 . 62", "", 0, true)]
    [InlineData("65 . 68", "", 0, true)]
    [InlineData("61 . 65", "", 0, false)]
    [InlineData("1 . 2", "", 0, false)]
    [InlineData("1 . 2", "", 30, false)]
    [InlineData("1 . 1", "rock", 0, false)]
    public void TheGoldenGloveWantsAPairAndTwoFreePlainTiles(string bottom, string top, int familyOfOneAndTwo, bool canUse)
    {
        Statics.Instance.block_type_data[1].block_type = Statics.Instance.block_type_data[2].block_type = familyOfOneAndTwo;
        Deal(bottom, top);
        Assert.Equal(canUse, Engine.CanUseGoldFoot());
    }

    [Fact]
    public void FlamesFellTheSecondBossFirstAndThenWinTheStage()
    {
        // A count of 2 with hp 1 gives two bosses that each fall to one hit. The first match must
        // lower the second entry, giving [1, 0], and the stage is won after the next match removes
        // the other.
        var bosses = new BossData { resource_id = "Boss_001", cnt = 2, hp = 1, move_damage = 9, size_range = CBossRange.RANGE_3X1 };
        Deal(new BoardRules { Mission = EMissionType.BOSS, Boss = bosses },
            string.Join('/', Enumerable.Repeat("boss_attack boss_attack", 7)));
        Settle();
        Engine.AutoMatch(null);
        Game.Run(4);
        Assert.Equal([1, 0], Engine.bossList!.Select(boss => boss.hp));
        Engine.AutoMatch(null);
        Game.RunUntil(() => Board.IsCleared);
    }
}
