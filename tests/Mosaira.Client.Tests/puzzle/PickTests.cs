/*
 * Checks which tiles can be picked, which pairs match, and how touches, hints and the move search
 * choose a tile. The half shifts in the board text matter here: "<" moves a tile half a cell to
 * the left and "^" half a cell up, which changes what it touches or covers. Click goes by column
 * and Board.Click takes tiles, while the touch tests hand a screen point to GetTouchedBlock.
 * Results are read from block states, the selection in Engine.prvSelectedBlock, the refusals in
 * Board.Indicators and the pair count of Board.Map. Many boards carry a spare pair of nines so
 * that the tested match does not win the stage.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Tests.Puzzle;

public class PickTests : BoardTest
{
    /// <summary>
    /// Short names for the table below. A wall has the Covered state too, with nothing on top of
    /// it.
    /// </summary>
    const Block.STATE Free = Block.STATE.CLICKABLE, Hemmed = Block.STATE.NONE_CLICKABLE, Covered = Block.STATE.DISABLED;

    /// <summary>
    /// A tile is hemmed only when both sides are touched. Moving the left neighbour half a cell
    /// left opens a gap, while a tile from the row below, moved half a cell up, closes the side.
    /// For covering, a partial overlap is enough, as with "1&lt;^" one row down and one column to
    /// the right.
    /// </summary>
    [Theory]
    [InlineData("/ 1 1 1", "", Hemmed)]
    [InlineData("/ 1< 1 1", "", Free)]
    [InlineData("/ . 1 1 / 1^", "", Hemmed)]
    [InlineData("/ . 1 1 / 1", "", Free)]
    [InlineData("1< . 1< / . 1<^", "", Hemmed)]
    [InlineData("/ . 1", "/ . 1", Covered)]
    [InlineData("/ . 1", "/ / . 1^", Covered)]
    [InlineData("/ . 1", "/ / . . 1<^", Covered)]
    [InlineData("/ . 1", "/ / . 1", Free)]
    [InlineData("/ . 1<", "/ 1", Covered)]
    [InlineData("/ . 1<", "/ 1<", Free)]
    [InlineData("/ . wall", "", Covered)]
    public void HalfShiftsDecideWhatIsFree(string bottom, string top, Block.STATE state)
    {
        Deal(bottom, top);
        Assert.Equal(state, Board[1, 1].blockState);
    }

    /// <summary>The tile in between is taken away, and its shift must not stand in for that of the tile beneath.</summary>
    [Theory]
    [InlineData("/ . 1", "/ . 1<", true)]
    [InlineData("/ . 1<", "/ . 1", false)]
    public void WhatATileWouldBeUncoveredByDependsOnItsOwnShift(string bottom, string middle, bool isUncovered)
    {
        Deal(bottom, middle, "/ 1");
        Assert.Equal(isUncovered, Board.Map.IsUpperCheck(Board[1, 1].Cell, Board[1, 1, 1]));
    }

    [Fact]
    public void ATileRestsByItsCellAndShift()
    {
        Deal("1 1");
        var position = Board.Map.GetBlockPos(3, 1, 3, 7);
        Assert.Equal([-38.55f, 45.7f, -54.6f], [position.X, position.Y, position.Z], (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    /// <summary>
    /// The types 61 and 63 are one family, and so are 65 and 66, but 61 and 65 are not. A qeustion
    /// tile matches by the type it hides, coins match as a kind, keys need the same letter, and ice
    /// cannot be taken.
    /// </summary>
    [Theory]
    [InlineData("1 . 1", "")]
    [InlineData("61 . 63", "")]
    [InlineData("coin . coin", "")]
    [InlineData("qeustion:1 . 1", "")]
    [InlineData("qeustion:65 . qeustion:66", "")]
    [InlineData("1 . 2", "1 . 2")]
    [InlineData("61 . 65", "61 . 65")]
    [InlineData("key_a . key_b", "key_a . key_b")]
    [InlineData("1 . ice:1", "1 . ice:1")]
    public void TilesMatchByTypeFamilyOrKind(string row, string left)
    {
        Deal($"{row} / / 9 9");
        Click(0, 2);
        Assert.Equal(left, Board.Row());
    }

    [Theory]
    [InlineData("900 . 900")]
    [InlineData("900 . ink_1:900")]
    public void EveryCollectionTileOfAMatchShowsItsCollectionBurstInkOrNot(string row)
    {
        Deal($"{row} / / 9 9");
        // Sounds from before the match are dropped, so the count of 2 means one burst for each of
        // the two tiles.
        Game.Audio.Effects.Clear();
        Click(0, 2);
        Game.Run(0.1f);
        Assert.Equal("", Board.Row());
        Assert.Equal(2, Game.Audio.Effects.Count(sound => sound.Name.EndsWith(nameof(ESoundID.tile_mission_match))));
    }

    /// <summary>
    /// The click on the 2 hands the selection over from the 1, and a second click leaves the 2
    /// selected. The same double click on the key puts it down.
    /// </summary>
    [Fact]
    public void AMissSwitchesTheSelectionAndOnlyASpecialTileCanBePutDown()
    {
        Deal("1 . 2 . key_a / / 9 9");
        Click(0, 2, 2);
        Assert.Equal((Free, Block.STATE.SELECTED), (Board[0, 0].blockState, Board[0, 2].blockState));
        Click(4, 4);
        Assert.Null(Engine.prvSelectedBlock);
    }

    [Theory]
    [InlineData("rock", Indicator.RockNeedsHammer)]
    [InlineData("lock_b", Indicator.Locked)]
    [InlineData("gravel", Indicator.Gravel)]
    [InlineData("2 2 2", Indicator.TileNotFree)]
    public void ARefusedTileSaysWhyAndKeepsTheSelection(string tiles, Indicator reason)
    {
        Deal($"1 1 / / {tiles}");
        // Half the number of tiles is the index of the middle one: 0 for a single tile, 1 for the
        // three twos, whose middle tile is hemmed.
        Board.Click(Board[0, 0], Board[2, tiles.Split(' ').Length / 2]);
        Assert.Equal([reason], Board.Indicators);
        Assert.Equal(Board[0, 0], Engine.prvSelectedBlock);
    }

    /// <summary>
    /// Second clicks are not a mismatch and give no new selection: number tiles stay picked, also
    /// under ink or as qeustion, while keys, hammers, balloons and bombs go back to free.
    /// </summary>
    [Theory]
    [InlineData("1 . 1", true)]
    [InlineData("ink_1 . ink_1", true)]
    [InlineData("qeustion:1 . qeustion:1", true)]
    [InlineData("key_a . key_a", false)]
    [InlineData("hammer . rock", false)]
    [InlineData("balloon . 1 . 1", false)]
    [InlineData("bomb . 1 . 1", false)]
    public void ASecondClickKeepsATileSelectedButPutsASpecialTileDown(string row, bool staysSelected)
    {
        Deal(row);
        Click(0, 0);
        Assert.Equal(staysSelected ? Board[0, 0] : null, Engine.prvSelectedBlock);
        Assert.Equal(staysSelected ? Block.STATE.SELECTED : Free, Board[0, 0].blockState);
    }

    // The armed tile is asked first, so a bomb refuses a balloon rather than being put down for it.
    [Theory]
    [InlineData("hammer . 1 . 1", Indicator.HammerNeedsRock)]
    [InlineData("bomb . balloon . 1 . 1", Indicator.BombCannotTake)]
    public void AnArmedTileRefusesWhatItCannotTakeAndStaysArmed(string row, Indicator reason)
    {
        Deal(row);
        Click(0, 2);
        Assert.Equal([reason], Board.Indicators);
        Assert.Equal((Board[0, 0], Block.STATE.SELECTED), (Engine.prvSelectedBlock, Board[0, 0].blockState));
    }

    [Fact]
    public void ATouchNearTwoTilesPrefersTheFreeOneAndAWideMissStillCounts()
    {
        Deal("1 2 1");
        Assert.Equal(Board[0, 0], Touch(Board[0, 1], -38));
        Assert.Equal(Board[0, 0], Touch(Board[0, 0], -50));
        Assert.Null(Touch(Board[0, 0], -70));

        // Moves the point sideways from the tile in world units and turns it into the screen point
        // that GetTouchedBlock expects.
        Block? Touch(Block tile, float x) =>
            Engine.GetTouchedBlock(Camera.Main!.WorldToScreen(tile.Node.Position + new System.Numerics.Vector3(x, 0, 0)));
    }

    /// <summary>
    /// Both tiles are free and the point does not change. It goes to the 1 at first, and to the 2
    /// only once the other 2 is selected, since that completes a pair.
    /// </summary>
    [Fact]
    public void ATouchBetweenTwoFreeTilesPrefersTheTwinOfTheSelectionOverTheNearerOne()
    {
        Deal("1 2 . . 2");
        var between = Camera.Main!.WorldToScreen(Board[0, 1].Node.Position + new System.Numerics.Vector3(-38, 0, 0));
        Assert.Equal(Board[0, 0], Engine.GetTouchedBlock(between));
        Click(4);
        Assert.Equal(Board[0, 1], Engine.GetTouchedBlock(between));
    }

    /// <summary>
    /// The reach is a multiple of the half width and half height, tested at a corner so that both
    /// axes are at their limit. The edge itself still counts, at 1 normally and at 1.5 when
    /// extended.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 1.01f, false)]
    [InlineData(true, 1.5f, true)]
    [InlineData(true, 1.51f, false)]
    public void ATouchOnTheEdgeOfTheBoxHits(bool extended, float reach, bool hits)
    {
        Deal("1");
        var tile = Board[0, 0];
        var corner = new System.Numerics.Vector3(-reach * InGame.Config.BLOCK_COLLIDE_WIDTH_HALF_L, reach * InGame.Config.BLOCK_COLLIDE_HEIGHT_HALF_U, 0);
        Assert.Equal(hits, tile.Checkintersact(tile.Node.Position + corner, extended));
    }

    /// <summary>
    /// The later tile of the pair comes first in the answer, as in "63 61". A bomb needs no partner
    /// and is returned twice. Ice and unlike keys give null, written here as "none".
    /// </summary>
    [Theory]
    [InlineData("qeustion:3 . qeustion:3", "qeustion:3 qeustion:3")]
    [InlineData("qeustion:3 . ink_1:3", "ink_1:3 qeustion:3")]
    [InlineData("qeustion:3 . ice:3", "none")]
    [InlineData("key_a . key_b", "none")]
    [InlineData("key_a . key_a", "key_a key_a")]
    [InlineData("61 . 63", "63 61")]
    [InlineData("bomb . coin", "bomb bomb")]
    public void TheSearchFindsAMoveWhereThereIsOne(string row, string move)
    {
        Deal(row);
        var found = Board.Map.IsFindAvailableMatchBlock(0);
        Assert.Equal(move, found is null ? "none" : string.Join(' ', found.Select(BoardText.Describe)));
    }

    /// <summary>
    /// Three ones make one move, and 61 with 62 makes the second. Tiles under ice do not count, two
    /// hammers with one rock count once, and a bomb beside an item pair still gives a total of 1.
    /// </summary>
    [Theory]
    [InlineData("1 . 1 . 1 . 61 . 62", 2)]
    [InlineData("ice:1 . ice:1 . 2 . 2", 1)]
    [InlineData("hammer . hammer . rock", 1)]
    [InlineData("bomb . item_active_1 . item_active_1", 1)]
    public void MovesAreCounted(string row, int moves)
    {
        Deal(row);
        Assert.Equal(moves, Board.Map.pairCnt);
    }

    /// <summary>
    /// The rock lies under the left 1 and is uncovered by the match. If it were counted only later,
    /// the count would be 0 with no free shuffle left, and an offer would come up although the
    /// hammer has a target.
    /// </summary>
    [Fact]
    public void ARockCountsForAHammerInTheRecountThatUncoversIt()
    {
        Deal(Endless with { FreeShuffles = 0 }, "hammer . rock", ". . 1 . 1");
        Board.Click(Board[0, 2, 1], Board[0, 4, 1]);
        Assert.Equal(1, Board.Map.pairCnt);
        Assert.Empty(Board.Offers);
    }

    /// <summary>
    /// Only the ice right beside the removed tile thaws, while frost thaws along its whole group.
    /// Gravel is left alone, and a tile moved half a cell away no longer touches its neighbour, so
    /// that ice stays.
    /// </summary>
    [Theory]
    [InlineData("1 ice:2 ice:3 . 1", ". 2 ice:3")]
    [InlineData("1 frost:2 frost:3 . 1", ". 2 3")]
    [InlineData("1 gravel gravel . 1", ". gravel gravel")]
    [InlineData("1< ice:2 . . 1", ". ice:2")]
    public void ARemovedTileThawsIceBesideItAndWholeGroupsOfFrost(string row, string left)
    {
        Deal($"{row} / / 9 9");
        Click(0, 4);
        Assert.Equal(left, Board.Row());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickedTileStandsInFrontOfTheBoardUnlessABombWasPickedBefore(bool afterBomb)
    {
        Deal("1 1 bomb / 2 2");
        var picked = Board[0, 0];
        // SetState is called directly because it takes the tile picked before as its second
        // argument. With a bomb there the tile keeps its resting depth, and otherwise it moves to
        // -310 on the next step.
        if (afterBomb)
            picked.SetState(Block.STATE.SELECTED, Board[0, 2]);
        else
            Board.Click(picked);
        Game.Step();

        Assert.Equal(Block.STATE.SELECTED, picked.blockState);
        Assert.Equal(afterBomb ? picked.initPosition.Z : -310, picked.Node.LocalPosition.Z);
    }

    [Fact]
    public void ATilePickedWhileWoodBreaksStaysSelected()
    {
        Deal("1 . 1 wood wood wood wood wood wood / / 9 9");
        Click(0, 2);
        Board.Click(Board[2, 0]);
        // Makes sure the click came while the wood was still breaking; without a running effect
        // the test would prove nothing. When the effect ends it must not reset the new selection
        // or its mark.
        Assert.True(Engine.IsEffectRunning);
        Settle();
        Assert.Equal((Block.STATE.SELECTED, true), (Board[2, 0].blockState, Board[2, 0].m_SpriteRendererSelectMark.Enabled));
    }

    /// <summary>
    /// The hint names the picked tile as one of its two, so showing it must not overwrite that
    /// tile's selected state or mark.
    /// </summary>
    [Fact]
    public void AHintShownWhileATileIsPickedLeavesItPicked()
    {
        Deal("1 . 2 . 2 . 1");
        Click(0);
        Assert.Equal([Board[0, 6], Board[0, 0]], Engine.ShowHintBlocks(false)!);
        Assert.Equal((Block.STATE.SELECTED, true), (Board[0, 0].blockState, Board[0, 0].m_SpriteRendererSelectMark.Enabled));
    }

    /// <summary>
    /// One match moves red to yellow, yellow to green and green to red, and the numbers stay with
    /// their tiles.
    /// </summary>
    [Fact]
    public void EveryMatchStepsTheSignals()
    {
        Deal("signal_r:5 . signal_y:6 . signal_g:7 / 1 1 / 2 2");
        MatchRow(1);
        Assert.Equal("signal_y:5 . signal_g:6 . signal_r:7", Board.Row());
    }

    [Fact]
    public void ARedSignalThatHoldsTheLastMoveIsSteppedOn()
    {
        Deal("signal_r:5 . 5 / 1 1");
        // Two changes turn red to green. The match then makes it red again, which leaves no move
        // with the 5, so the signal is stepped once more and ends on yellow.
        Engine.ChangeSignal();
        Engine.ChangeSignal();
        MatchRow(1);
        Assert.Equal("signal_y:5 . 5", Board.Row());
    }
}
