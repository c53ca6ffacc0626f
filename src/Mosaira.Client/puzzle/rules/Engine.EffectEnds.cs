/*
 * Carries out on the board what a special tile began. The code that starts a balloon, magnet,
 * hammer, bomb, key or ink effect passes one of these methods as its callback. The board can
 * change while an effect runs, so lifts, pulls, bomb hits and changes of kind first ask whether
 * the map still holds the tile. Callbacks other than the ink one finish through EndEffect, which
 * requests a clear check and tells the host that the animation is over.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// The host calls these when a special tile's effect has landed.
public sealed partial class Engine
{
    /// <summary>
    /// The delay UseOnTarget gives to the clearing of a pulled tile, counted from the start of the
    /// pull.
    /// </summary>
    const float MagnetPullSeconds = 0.5f;

    public void OnEndBallonEffect(Block target)
    {
        bPauseTime = false;
        if (_map.Holds(target))
        {
            target.Node.SetParent(mTransform);
            target.Node.LocalScale = Vector3.One;
            // Runs before the move: the neighbours to thaw or break are those of the cell being
            // left, not of the new one.
            CheckSpecialBlockEffectAroundBlock(target);
            _map.MoveBlockUpward(target);
        }
        EndEffect();
    }

    /// <summary>
    /// UsedUpAlone names the balloon as its own target, so it is lifted like one and then cleared.
    /// </summary>
    public void OnEndBallonEffectDestroy(Block balloon)
    {
        OnEndBallonEffect(balloon);
        ClearBlock(balloon, 0, isSkipFx: false, clearCollectionPae: true);
    }

    public void OnEndHammerEffect(Block target)
    {
        bPauseTime = false;
        QlmDebug.Log($"targetBlock state : {target.specialBlockId}");
        if (target.specialBlockId == ROCK)
        {
            _mono.ShowStoneEffect(target.Node.Position + EFFECT_OFFSET, 0);
            // The gravel is found from the rock's place, so this precedes the clearing of the
            // rock.
            CheckHammerEffectAroundGravel(target);
            ClearBlock(target, 0, isSkipFx: true, clearCollectionPae: true);
        }
        // Ended even where the rock has gone meanwhile: an effect left running would hold off every later clear check,
        // and with it the shuffle of a board without a move.
        EndEffect();
    }

    /// <param name="value">The packed value of the pulled tile.</param>
    public void OnEndMagnetEffect(int value, Block magnet)
    {
        bPauseTime = false;
        if (_map.Holds(magnet))
            _map.MoveBlockToward(value, magnet);
        EndEffect();
    }

    public void OnEndMagnetEffectDestroy(int value, Block magnet)
    {
        OnEndMagnetEffect(value, magnet);
        ClearBlock(magnet, 0, isSkipFx: false, clearCollectionPae: true);
    }

    public void OnEndBombEffect(Block[] tiles)
    {
        _isBombAnimation = false;
        // ToList fixes the survivors now; a lazy filter would ask the map again in the loop, after
        // some tiles had been cleared.
        var hit = tiles.Where(_map.Holds).ToList();
        // The ink looks up its surroundings at once, so it must spread before the loop clears the
        // ink tiles.
        Splash(hit.Where(tile => tile.specialBlockId == BOMB_CRACK_TO_INK), delay: 0);
        foreach (var tile in hit)
        {
            if (tile.blockTypeId == COLLECTING_EVENT_BLOCK_TYPE)
                _mono.ShowCollectionMatchEffect(tile.Node.Position, 0);
            CollectBlock?.Invoke(tile.blockTypeId);
            ClearBlock(tile, 0, isSkipFx: true, clearCollectionPae: true);
        }
        EndEffect();
    }

    /// <summary>Once for every lock.</summary>
    public void OnEndKeyEffect(Block lockTile)
    {
        ClearBlock(lockTile, 0, isSkipFx: false, clearCollectionPae: true);
        _isKeyAnimation = false;
        EndEffect();
    }

    public void OnEndInkEffect(Block[]? tiles)
    {
        if (tiles is null or [])
            return;
        foreach (var tile in tiles)
            ChangeBlockToSecret(tile);
        _mono.PlaySoundChangeBlockToSecret(tiles.Length);
    }

    public void ChangeBlockToSecret(Block tile)
    {
        // A tile that is covered by another kind, has left the board or has a type missing from
        // the table keeps its look.
        if (!IsPlainOnBoard(tile) || tile.blockTypeId == COLLECTING_EVENT_BLOCK_TYPE)
            return;
        Deselect(tile);
        _mono.ShowSecretEffect(tile, BlockEffectSecret.STATE.Close);
        ChangeKind(tile, QEUSTION);
    }

    public void ChangeBlockToCoin(Block tile)
    {
        if (!_map.Holds(tile))
            return;
        // The type is zeroed in a copy and written first; ChangeKind comes last because it also
        // draws.
        var value = tile.blockData;
        Block.ReplaceBlockTypeId(ref value, 0);
        _map.Write(tile, value);
        ChangeKind(tile, COIN);
    }

    bool IsPlainOnBoard(Block tile) => tile.IsPlain && _map.Holds(tile) && BlockTypeData.Find(tile.blockTypeId) is not null;

    void ChangeKind(Block tile, SPECIAL_ID kind)
    {
        _map.WriteKind(tile, kind);
        _map.Draw(tile);
    }

    void EndEffect()
    {
        CheckClearSoon();
        _mono.EndAnimationEffect();
    }
}
