using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// What moves the whole board: the drop-in, its reverse and the shuffle.
public sealed partial class InGameMono
{
    const float DropHeight = 600;
    const int ShuffleSwaps = 5;

    public void DropDownBlocks(Event_UIVisible? callback, Dictionary<string, Block> board) => StartRoutine(Co_BlockDown(callback, board));

    public void DropDownBlocks_Revert(Dictionary<string, Block> board) => StartRoutine(MoveLayers(board, DropHeight, pause: 0.15f));

    public void Shuffle(Block[] tiles)
    {
        QlmDebug.Log(nameof(Shuffle));
        RestartRoutine(Co_Shuffle(tiles));
    }

    bool IsOnBoard(Block tile) => engine._map.Holds(tile);

    /// <param name="callback">Null when the tiles come back after a time extension.</param>
    IEnumerator Co_BlockDown(Event_UIVisible? callback, Dictionary<string, Block> board)
    {
        if (engine.missionType == EMissionType.BOSS)
        {
            yield return Wait.Seconds(0.45f);
        }
        else
        {
            Play(ESoundID.stage_gen_tile);
            yield return MoveLayers(board, 0, pause: 0.2f);
            if (callback is null)
                RestTobbles();
            yield return Wait.Seconds(0.5f);
        }
        callback?.Invoke();
        engine.CheckClear(false);
        if (callback is not null && m_Tobble.Count > 0)
            StartRoutine(Co_ShowTobble());
    }

    /// <summary>Sends every tile to a height above its place, with a pause wherever the layer changes.</summary>
    IEnumerator MoveLayers(Dictionary<string, Block> board, float height, float pause)
    {
        var layer = 0;
        foreach (var tile in board.Values.ToArray().Where(IsOnBoard))
        {
            var (from, to) = (tile.Node.LocalPosition, tile.initPosition + height * Vector3.UnitY);
            tile.Node.TweenValue(0, 1, Rng.Range(0.3f, 0.5f), progress => tile.Node.LocalPosition = Snapped(Vector3.Lerp(from, to, progress)))
                .Eased(Ease.OutQuad);
            if (tile.posRank == layer)
                continue;
            layer = tile.posRank;
            yield return Wait.Seconds(pause);
        }
    }

    // The depth is left as it is: the depths that stack the tiles are fractions, and rounding them would draw tiles over
    // their neighbours while they fall.
    static Vector3 Snapped(Vector3 position) => position with { X = MathF.Round(position.X), Y = MathF.Round(position.Y) };

    IEnumerator Co_Shuffle(Block[] tiles)
    {
        isShuffling = engine.bPauseTime = true;
        for (var swap = 0; swap < ShuffleSwaps && engine.ShuffleTypeOnly(tiles); swap++)
            yield return Wait.Seconds(0.1f);
        // The last deal may find no pair and start the next shuffle.
        isShuffling = false;
        engine.LastShuffle();
    }
}
