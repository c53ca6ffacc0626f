using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// The board's side of bombs, keys, ink, balloons and magnets.
public sealed partial class Map
{
    const int BalloonLift = 2;

    /// <summary>The tiles that a bomb takes: up to three partners, the easiest to reach first, and then its target.</summary>
    public Block[] RemoveBlockCzBomb(Block target)
    {
        var isInk = target.specialBlockId == INK_1;
        var partners = Tiles
            .Where(tile => tile != target && (isInk ? tile.specialBlockId == INK_1 : HasBlockType(tile.specialBlockId)))
            .Where(tile => BlockTypeData.Match(target.blockTypeId, tile.blockTypeId))
            .Reverse()
            .OrderBy(tile => !isInk && !tile.IsPlain ? 3 : tile.IsFree ? 0 : tile.IsUncovered ? 1 : 2);
        return [.. partners.Take(GameConfig.BOMB_REMOVE_CNT), target];
    }

    /// <summary>The locks that a key opens. They leave the board when the key reaches them.</summary>
    public Block[] DestroyAllLock(SPECIAL_ID key) => IsKey(key) ? [.. TilesOf(LOCK_A + (key - KEY_A))] : [];

    /// <summary>The tiles that ink on this one will turn face down.</summary>
    public Block[] ChangeArroundBlockToQeustion(Block root) =>
        [.. GetClosedBlocks(root).Where(tile => tile.IsPlain && tile.blockTypeId != COLLECTING_EVENT_BLOCK_TYPE)];

    /// <summary>A tile whose place up there is taken stays where it is.</summary>
    public void MoveBlockUpward(Block tile)
    {
        tile.SetState(Block.STATE.CLICKABLE);
        var to = tile.Cell with { Layer = Math.Min(tile.posRank + BalloonLift, MAP_RANK - 1) };
        if (to.Layer != tile.posRank + BalloonLift)
            engine.Indicate(Indicator.BalloonAtTop);
        if (TileAt(to) is not null)
            return;

        var value = tile.Cell.In(mapDisplayData);
        RemoveBlocks(tile);
        to.In(mapDisplayData) = tile.blockData = value;
        Settle(tile, to);
        tile.Node.LocalPosition = tile.initPosition;
        AddToBlockTypeList(tile);
    }

    /// <summary>A magnet becomes the tile that it pulled.</summary>
    /// <remarks>Drawn by its kind first, like a dealt tile: a pulled ink tile that carries a type must not look plain.</remarks>
    public void MoveBlockToward(int value, Block tile)
    {
        // Out of the index under the magnet's type first, so that the tile is never listed twice.
        RemoveFromBlockTypeList(tile);
        Write(tile, value);
        AddToBlockTypeList(tile);
        Draw(tile);
    }
}
