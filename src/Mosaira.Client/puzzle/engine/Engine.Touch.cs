/*
 * Turns a point on the screen into at most one tile, and looks tiles up by place or by kind and
 * state. GetTouchedBlock gathers the uncovered or selected tiles under the point and folds them
 * down to one with a comparison. The current selection and item mode decide what that comparison
 * prefers, so the same touch can mean different tiles at different moments.
 */
using System.Numerics;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// Which tile a touch means. Touch boxes overlap, and the player gets the benefit of the doubt.
public sealed partial class Engine
{
    public static int CompareOnlyDistance(Block left, Block right) =>
        left.posRank != right.posRank ? First(left.posRank > right.posRank) : First(left.inputDistance < right.inputDistance);

    /// <param name="pos">On the screen.</param>
    public Block? GetTouchedBlock(Vector2 pos)
    {
        if (Camera.Main?.ScreenToWorld(pos) is not { } point)
            return null;
        if (_map.Tiles.Any(tile => tile.CheckIsBossMarkTouched(point, extended: false)))
            ShowBossHp();
        Comparison<Block> order = Map.IsAvailableNonClickableBlock(prvSelectedBlock) ? CompareOnlyDistance : Compare;
        // The extended boxes count only when no plain box was hit, so a near miss cannot beat a
        // direct touch.
        return Best(extended: false) ?? Best(extended: true);

        Block? Best(bool extended) => _map.Tiles
            .Where(tile => (tile.IsUncovered || tile.blockState == Block.STATE.SELECTED) && tile.Checkintersact(point, extended))
            .Aggregate((Block?)null, (best, tile) => best is not null && order(best, tile) < 0 ? best : tile);
    }

    /// <summary>-1 when the left tile is the likelier meant, else 1.</summary>
    public int Compare(Block left, Block right)
    {
        if (left.IsFree != right.IsFree)
            return First(left.IsFree);
        if (left.IsFree && prvSelectedBlock is { IsPlain: true } selected)
        {
            // The selected tile gives way to its rival. This has to come before the twin test,
            // where the selected tile would pass as a twin of itself.
            if (left == selected || right == selected)
                return First(right == selected);
            if (IsTwin(left) || IsTwin(right))
                return First(IsTwin(left));
        }
        return prvSelectedBlock is null && !itemMode ? CompareOnlyDistance(left, right) : First(left.inputDistance < right.inputDistance);

        bool IsTwin(Block tile) => tile.IsPlain && tile.blockTypeId == selected.blockTypeId;
    }

    public Block? GetBlockByKey(int layer, int row, int column) => _map.TileAt(new(layer, row, column));

    public Block? GetBlockByCondition(Block.STATE state, SPECIAL_ID kind) =>
        _map.TilesOf(kind).FirstOrDefault(tile => tile.blockState == state);

    /// <summary>
    /// Never 0: at equal rank and distance the answer is 1, and Best then takes the later tile.
    /// </summary>
    static int First(bool isLeftFirst) => isLeftFirst ? -1 : 1;
}
