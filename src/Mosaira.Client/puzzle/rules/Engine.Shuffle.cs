using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// A shuffle runs: the request, an offer perhaps, the animation, the final deal, and the hammer offer if that leaves no move.
public sealed partial class Engine
{
    /// <summary>So few tiles are dealt without the animation.</summary>
    const int FewTiles = 2;

    const int MostDealsWithoutPress = 51;

    /// <summary>The present request has begun its deal.</summary>
    bool isReturnedTornadoCount;

    /// <summary>Final deals since the player last pressed the screen.</summary>
    public int shuffleCnt { get; set; }

    /// <param name="isFree">The board has no move. Unless free shuffles are unlimited, the shuffle is only offered.</param>
    /// <param name="noMatchByShuffle">Keep the shuffle out of the undo history.</param>
    public void DoShuffle(bool isFree, bool noMatchByShuffle)
    {
        _mono.isMouseDown = false;
        inputBlock = true;
        RevertSelect(false);
        isReturnedTornadoCount = false;
        if (isFree && GetAvailableFreeShuffle?.Invoke() >= 0)
        {
            ShowPopupUseItemShuffle?.Invoke();
            return;
        }
        OnShuffleCountEnd();
        if (!isFree && !noMatchByShuffle)
            TrackBlockMatch(null, null, CItem.ITEM_TORNADO);
    }

    public void OnShuffleCountEnd()
    {
        if (isReturnedTornadoCount)
            return;
        isReturnedTornadoCount = true;
        Block[] tiles = [.. _map.Tiles.Where(tile => Map.IsShuffleable(tile.specialBlockId))];
        if (tiles.Length <= FewTiles)
        {
            LastShuffle();
            return;
        }
        _mono.Shuffle(tiles);
        ShowTornadoShuffle();
    }

    /// <summary>One swap of the animation. It changes the tiles and not the grid; the final deal brings the two together again.</summary>
    public bool ShuffleTypeOnly(Block[] tiles)
    {
        // Only the tiles that a deal moves swap values: a value handed to or from any other tile, or one that has left the
        // board, would be dealt into the grid by the final deal, doubling one tile and losing another.
        var moving = tiles.Where(tile => _map.Holds(tile) && Map.IsShuffleable(tile.specialBlockId)).ToList();
        if (moving.Count < tiles.Length)
            QlmDebug.LogWarning("[SHUFFLE TARGET ERROR]");
        var values = moving.ConvertAll(tile => tile.blockData);
        this.ShuffleIntList(ref values);
        foreach (var (tile, value) in moving.Zip(values))
        {
            tile.blockData = value;
            if (tile.blockTypeId != 0 || tile.specialBlockId == SPECIAL_ID.INK_1)
                _map.Draw(tile);
        }
        return tiles.Length > FewTiles;
    }

    public void LastShuffle()
    {
        bPauseTime = inputBlock = false;
        QlmDebug.Log($"last shuffle Cnt : {shuffleCnt}");
        if (shuffleCnt >= MostDealsWithoutPress)
        {
            QlmDebug.Log("Shuffle loop");
            // The board goes back to its grid, which the animation's swaps had left behind, and the player is offered a
            // way on: with no move and no deal left the stage could otherwise only wait for its clock.
            _map.ReloadTiles();
            CheckHammerUse();
            return;
        }

        shuffleCnt++;
        LiftBosses();
        _map.LastShuffle(stageInitShuffle: false, Map.ShuffleFreeTiles, skipItemUsePopup: false, snapNormalToOutSide: false);
        if (_totalBossCnt > 0 && _map.pairCnt == 0 && !_mono._bossAttackLock)
            CheckHammerUse();
        ReJumpBossAll();
    }
}
