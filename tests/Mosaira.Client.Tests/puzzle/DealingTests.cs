/*
 * Deals small boards written as text and checks dealing, shuffling, drawing, marks, bonus tiles
 * and undo. Deal or a TextBoard sets up the layers, Click and MatchRow play pairs, and Row gives a
 * row back as text to compare. In a layout, 0 is a tile whose type is still to be dealt, another
 * number is a fixed type, a dot is an empty cell and an empty string an empty layer. The base
 * class checks afterwards that grid and tiles agree.
 */
using System.Numerics;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

public class DealingTests : BoardTest
{
    static readonly BoardRules Untimed = new() { Mission = EMissionType.INFINITY_TIME };

    [Theory]
    [InlineData(new[] { 11, 12, 13 }, "11 11 11 11 12 12 13 13")]
    [InlineData(new int[0], "1 1 1 1 1 1 1 1")]
    public void TypesAreDealtInPairsTakenInTurn(int[] types, string dealt)
    {
        // Eight tiles make four pairs. Three types are handed out in turn and the fourth pair
        // starts over with 11, hence four tiles of it; without a list all get type 1. Tiles under
        // ice or a question mark take part, and sorting leaves their places out of the comparison.
        Deal(Endless with { Types = types }, "0 0 0 0 / 0 0 ice:0 qeustion:0");
        Assert.Equal(dealt, string.Join(' ', Board.Map.Tiles.Select(tile => tile.blockTypeId).Order()));
    }

    [Fact]
    public void ValuesAreSortedIntoPairsWithTheOddOnesLast()
    {
        // Here 40 occurs four times, 10 three times, 20 twice and 30 once. The whole pairs come
        // first, and the single 30 and the third 10 are left for the end.
        List<int> values = [10, 20, 30, 40, 10, 10, 20, 40, 40, 40];
        Map.SortByCnt(ref values);
        Assert.Equal([40, 40, 40, 40, 20, 20, 10, 10, 30, 10], values);

        // In this variant the single values 630 and 610 go ahead of the pair, while the single 20
        // still comes last.
        values = [1_020_010, 610, 1_020_010, 20, 630];
        Map.SortByCntWithoutAbnormal(ref values);
        Assert.Equal([630, 610, 1_020_010, 1_020_010, 20], values);
    }

    [Fact]
    public void AKindWithoutPicturesOfItsOwnKeepsTheOnesTheTileShows()
    {
        Deal("wood 1 1");
        var tile = Board[0, 0];
        var shown = (tile.m_SpriteRendererBase.Sprite, tile.m_SpriteRendererUpper.Sprite);
        // Without this check two missing pictures would compare as equal and the test would pass
        // for nothing.
        Assert.NotNull(shown.Item1);
        tile.SetSpecialTypeWoodCrack();
        Map.Draw(tile, onInfiniteBase: false);
        Assert.Equal(shown, (tile.m_SpriteRendererBase.Sprite, tile.m_SpriteRendererUpper.Sprite));
        Engine.ClearBlock(tile, 0, isSkipFx: true, clearCollectionPae: false);
    }

    [Fact]
    public void AnOpeningWithoutAPairIsDealtAgainForFree()
    {
        // This row offers no pair. With no free shuffles the game must still deal again on its
        // own, without charging or making an offer.
        Deal(Endless with { FreeShuffles = 0 }, "1 2 1 2");
        Game.Run(1);
        Assert.Equal(1, Board.Map.pairCnt);
        Assert.Empty(Board.Offers);
    }

    [Fact]
    public void ABoardThatRunsOutOfPairsMakesOneOffer()
    {
        Deal(Endless with { FreeShuffles = 0 }, "1 2 1 2 / 3 3");
        Engine.ShowPopupUseItemShuffle = () => Board.Offers.Add("shuffle");
        // Taking the 3s leaves a row without a pair, which brings the offer. The further
        // CheckClear finds the same state and must not add a second one.
        MatchRow(1);
        Engine.CheckClear(false);
        Assert.Equal(["shuffle"], Board.Offers);
    }

    [Fact]
    public void TheSwapsOfAShuffleLeaveATileThatDoesNotMoveAsItIs()
    {
        Deal("lock_a . 1 . 2 . 3 3");
        Block[] tiles = [Board[0, 0], Board[0, 2], Board[0, 4], Board[0, 6]];
        var lockValue = tiles[0].blockData;
        // Twenty rounds make it unlikely that the locked tile keeps its value by luck.
        for (var swap = 0; swap < 20; swap++)
        {
            Assert.True(Engine.ShuffleTypeOnly(tiles));
            Assert.Equal(lockValue, tiles[0].blockData);
        }
        // Reloading gives the row as it was dealt in spite of the swaps, so they change the tiles
        // but not the grid that the tiles are reloaded from.
        Board.Map.ReloadTiles();
        Assert.Equal("lock_a . 1 . 2 . 3 3", Board.Row());
    }

    [Fact]
    public void TwoStackedTilesLeadToTheHammerWhichFinishesTheStage()
    {
        // The only two tiles lie on top of each other and cannot be matched. Once the hammer is
        // offered and armed, a click on the upper one clears the stage, and no second offer may
        // follow.
        Deal(new BoardRules(), "1", "1");
        Game.RunUntil(() => Board.Offers is ["hammer"]);
        Engine.ResumeTimer();
        Board.ArmToyHammer();
        Game.Run(1);
        Board.Click(Board[0, 0, 1]);
        Assert.Equal((true, 1), (Board.IsCleared, Board.Offers.Count));
    }

    /// <summary>Two pairs in one row, each pair's tiles apart.</summary>
    static readonly int[] PairsApart = [1, 2, 1, 2];

    [Fact]
    public void TooManyDealsWithoutAPressEndInTheHammerOfferOnAnUnchangedBoard()
    {
        Deal("1 2 1 2 / 3 3");
        Engine.DestroyAllBlocks();
        // The tiles are placed directly, past the dealing that would have given the row a pair.
        // Multiplying by the mask puts the type in its place within the cell's value.
        foreach (var (column, type) in PairsApart.Index())
            Board.Map.CreateAndPlaceBlockWidthDisplayData(new(0, 0, column), type * Block.TYPE_MASK);
        // A count this high makes LastShuffle give up. The row must then read as before, even
        // though the types were swapped in between.
        Engine.shuffleCnt = 51;
        Engine.ShuffleTypeOnly([.. Board.Map.Tiles]);
        Engine.LastShuffle();
        Assert.Equal("1 2 1 2", Board.Row());
        Assert.Equal(["hammer"], Board.Offers);
    }

    [Fact]
    public void TiesFillTheLowerLayersFirstShowAfterAShuffleAndKeepEventMarksOff()
    {
        var layout = BoardText.Parse("1 1 1 1", "2 2 2 2", "3 3 3 3");
        var board = new TextBoard(Game, new() { Mission = EMissionType.COLLECT_TIE_BLOCK, Value = 4 }, layout);
        // Twelve tiles lie in three layers and four ties are wanted. Two go to rank 0 and two to
        // rank 1, so the top layer gets none.
        Assert.Equal([0, 0, 1, 1], board.Map.Tiles.Where(tile => tile.hasTie).Select(tile => tile.posRank));

        board.Engine.LastShuffle();
        Assert.Equal(4, board.Map.Tiles.Count(tile => tile.hasTie && tile.m_SpriteRendererUpper is { Enabled: true, Sprite: not null }));

        board.Map.PlaceEventCollectionBlock(12);
        // The board works on the layout array itself, so the marks can be read from it. A tie cell
        // that also took an event mark would no longer divide to 1, so four hits show that the
        // ties were left alone although twelve marks were asked for.
        Assert.Equal(4, layout.Cast<int>().Count(value => value / Block.TIE_MASK == 1));
        Assert.Contains(layout.Cast<int>(), value => value >= Block.EVENT_COLLECTION_MASK);
    }

    [Fact]
    public void OnAFlipStageEachOverlayLiesOnItsFaceWhicheverWayUpItsTileIs()
    {
        Deal(Endless with { Flip = true, Mission = EMissionType.COLLECT_TIE_BLOCK, Value = 8 },
            "0 0 0 0 / ice:0 ice:0 frost:0 frost:0 / ice:0 ice:0 frost:0 frost:0 / 0 0 0 0");
        var overlaid = Board.Map.Tiles.Where(tile => tile.m_SpriteRendererUpper.Enabled).ToList();
        foreach (var tile in overlaid)
        {
            // The same offset is carried through the tile's node and the overlay's node. If both
            // end at one point in the world, the overlay lies on the face, turned or not.
            var (face, drawn) = (tile.Node.LocalToWorld(EFFECT_OFFSET), tile.m_SpriteRendererUpper.Node.LocalToWorld(EFFECT_OFFSET));
            Assert.True(Vector2.Distance(new(face.X, face.Y), new(drawn.X, drawn.Y)) < 0.01f, $"{tile.Cell.Key}: {drawn} for a face at {face}");
        }
        // Both rotations have to occur, or the loop above would have proved nothing about turned
        // tiles.
        Assert.Equal([0f, 180f], overlaid.Select(tile => tile.m_SpriteRendererUpper.Node.Parent!.Rotation).Distinct().Order());
        Assert.Contains(overlaid, tile => tile.hasTie);
    }

    [Fact]
    public void EveryCellThatHoldsAValueCastsAShadowMascotCellsToo()
    {
        Deal(Endless with { Mission = EMissionType.FIND_TOBBLE, Value = 1 },
            "mission_find_tobble tobble_size_check 1 1 / tobble_size_check tobble_size_check 2 2", ". . 3 3");
        // Makes sure that the mascot was placed, since the check on all tiles would pass without
        // one.
        Assert.Contains(Board.Map.Tiles, tile => tile.specialBlockId is SPECIAL_ID.MISSION_FIND_TOBBLE);
        Assert.All(Board.Map.Tiles, tile => Assert.Equal(tile.blockData > 0, tile.m_SpriteRendererShadow.Enabled));
    }

    [Fact]
    public void EventMarksOfALaterStepShowOnceTheirTilesAreDrawnAgain()
    {
        var layout = BoardText.Parse("1 1", "2 2", "3 3");
        // The mark goes into the layout before the board is built. Once the pair above is gone the
        // tile knows of its mark, but it shows only after Draw; the neighbour without a mark stays
        // plain even then.
        layout[0, 0, 0] += Block.EVENT_COLLECTION_MASK;
        var board = new TextBoard(Game, Endless with { Layers = LayerType.SEQUENCE_STABILIZE, Sequence = [2] }, layout);
        board.Click(board[0, 0, 1], board[0, 1, 1]);
        Assert.True(board[0, 0].isEventCollectionPae);
        Assert.DoesNotContain(board.Map.Tiles, tile => tile.m_SpriteRendererUpper.Enabled);

        board.Map.Draw(board[0, 0]);
        board.Map.Draw(board[0, 1]);
        Assert.Equal((true, false), (board[0, 0].m_SpriteRendererUpper.Enabled, board[0, 1].m_SpriteRendererUpper.Enabled));
    }

    [Fact]
    public void HelperTilesComeInWholePairsAsFarAsFreeTilesLast()
    {
        Deal(Endless with { Helpers = new() { ["3"] = 4 } }, "0 0 0 0 0 0 0 / 0");
        // Four helpers are asked for among eight tiles, but only two are placed. The other six
        // must still make three whole pairs, or the board could not be finished.
        Assert.Equal(2, Board.Map.TilesOf(SPECIAL_ID.ITEM_ACTIVE_1).Count(tile => tile.IsFree));
        Assert.Equal([2, 2, 2], Board.Map.TilesOf(SPECIAL_ID.NONE).CountBy(tile => tile.blockTypeId).Select(type => type.Value));
    }

    [Fact]
    public void ASampledPlayersStepWithStackedTwinsStartsTheLayoutAgainAsOftenAsAllowed()
    {
        Model.Instance.user_info = new() { id = "13" };
        Statics.Instance.systems[CSystemID.USER_ID_SAMPLING_FACTOR] = new() { value = "3" };
        Statics.Instance.systems[CSystemID.REPLACE_LIMIT_CNT] = new() { value = "0" };
        Deal(Untimed, "1 1", "1 1");
        // One new start is made here even with the limit at 0. On the second board the count must
        // stay at 1, although a later step brings stacked twins again.
        Assert.Equal(1, Board.Map.replaceCnt);

        Deal(Untimed with { Sequence = [1, 2] }, "1 1", "1 1", "2 2");
        MatchRow(0);
        Game.Run(0.6f);
        Assert.Equal((1, "2 2", ""), (Board.Map.replaceCnt, Board.Row(), Board.Row(layer: 1)));
        MatchRow(0);
        Game.Run(0.6f);
        Assert.Equal((1, "1 1"), (Board.Map.replaceCnt, Board.Row(layer: 1)));
    }

    [Fact]
    public void BonusPlacesAreDistinctAndBonusTilesStandOnPlainCells()
    {
        Deal("1 1 rock");
        // Sixty places are asked for, but only 51 different ones come back, so callers cannot
        // count on getting as many as they want.
        Assert.Equal(51, Engine.GetLastBonusBlockPos(60).Distinct().Count());
        Engine.DestroyAllBlocks();
        Assert.Equal(40, Engine.CreateBonusBlock().Length);
        // The cell of the rock gets no bonus tile, even though the rock itself has been destroyed
        // by then.
        Assert.Equal("last_block last_block", Board.Row());
    }

    [Fact]
    public void TheHistoryKeepsTheLastFiveMovesAndGivesThemBackLastFirst()
    {
        Deal(Endless, "1 1 / 2 2 / 3 3 / 4 4 / 1 1 / 2 2");
        for (var row = 0; row < 6; row++)
            MatchRow(row);
        // Six moves were made, so the first has dropped out and the 10 in this list is row 4. Two
        // undos bring back rows 5 and 4 and leave three entries, with row 3 still empty.
        Assert.Equal(["20", "30", "40", "10", "20"], Engine.GetUndoInfoList());

        Engine.UndoBlockMatches();
        Engine.UndoBlockMatches();
        Assert.Equal(("1 1", "2 2", "", 3), (Board.Row(4), Board.Row(5), Board.Row(3), Engine.GetUndoInfoList().Length));
    }

    [Fact]
    public void UndoLeavesAPairWhoseCellATileHasTakenSince()
    {
        Deal("balloon . 1 . 1", "", ". . 2 2");
        Board.Click(Board[0, 2, 2], Board[0, 3, 2]);
        Click(0, 2);
        Settle();
        // After the balloon is used, a 1 lies where one of the 2s had been. Undo must not put the
        // pair on top of it, and its entry stays in the history.
        Assert.Equal(". . 1", Board.Row(layer: 2));

        Engine.UndoBlockMatches();
        Assert.Equal((". . 1", "20"), (Board.Row(layer: 2), string.Join(' ', Engine.GetUndoInfoList())));
    }

    [Fact]
    public void UndoBringsPairsBackDrawnAndPlayableUntilAnItemIsInTheWay()
    {
        Deal(Untimed, "coin coin / 1 1 / 2 2 / 3 3");
        MatchRow(0);
        MatchRow(1);
        MatchRow(2);
        Assert.Equal(["#coin", "10", "20"], Engine.GetUndoInfoList());

        // The first two undos bring back rows 2 and 1. The third meets the coins and stops, so row
        // 0 stays empty and six of the eight tiles are left to clear.
        for (var undo = 0; undo < 3; undo++)
            Engine.UndoBlockMatches();
        Assert.Equal(("", "1 1", "2 2", 6), (Board.Row(0), Board.Row(1), Board.Row(2), Engine.remaindMissionCount));
        Assert.NotNull(Board[1, 0].m_SpriteRendererType.Sprite);
        // Exactly two entries show that the returned tiles were listed once each, and the match
        // after this shows that they can be played again.
        Assert.Equal(2, Board.Map.stageBlockListByType[1].Count);
        MatchRow(1);
        Assert.Equal("", Board.Row(1));
    }
}
