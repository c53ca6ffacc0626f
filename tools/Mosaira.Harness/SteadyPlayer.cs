using Mosaira.Client.Puzzle;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Harness;

/// <summary>
/// Chooses moves as an attentive but unhurried person would: what the mission wants first, otherwise any pair, with a liking for
/// the upper layers. It never looks ahead and never buys anything.
/// </summary>
public sealed class SteadyPlayer(int seed)
{
    readonly Random _whim = new(seed);

    /// <summary>The tiles to click in turn; none while the board offers nothing.</summary>
    public Block[] NextMove(Engine engine)
    {
        var map = engine._map;
        if (engine.isToyHammerMode)
            return map.Tiles.Where(tile => tile.IsUncovered && tile.IsPlain).MaxBy(Appeal) is { } target
                ? [target] : [.. map.FreeTiles.Take(1)];
        var free = map.Tiles.Where(tile => tile.IsFree || IsSelected(tile)).ToList();
        var move = RockBreaking(map, free) ?? (_whim.Next(4) == 0 ? ToolUse(map, free) : null) ?? BestPair(free) ?? ToolUse(map, free)
            ?? [];
        return [.. move.Where(tile => !IsSelected(tile))];
    }

    static bool IsSelected(Block tile) => tile.blockState == Block.STATE.SELECTED;

    static Block[]? RockBreaking(Map map, List<Block> free) =>
        free.Find(tile => tile.specialBlockId == SPECIAL_ID.HAMMER) is { } hammer
        && map.TilesOf(SPECIAL_ID.ROCK).FirstOrDefault(tile => tile.IsUncovered) is { } rock ? [hammer, rock] : null;

    Block[]? ToolUse(Map map, List<Block> free) =>
        free.Find(tile => Map.IsAffectNormalBlockSpecialBlock(tile.specialBlockId)) is { } tool
        && map.Tiles.Where(tile => tile.IsUncovered && Map.IsClickableBlockType_BySpecialBlock(tile.specialBlockId))
            .MinBy(tile => _whim.NextDouble() + (tile.IsFree ? 0.5 : 0)) is { } target ? [tool, target] : null;

    Block[]? BestPair(List<Block> free) => free
        .Where(tile => Map.HasNormalBlockType(tile.specialBlockId) || Map.IsPairMatchableSpecialBlock(tile.specialBlockId))
        .Select(tile => (Tile: tile, Appeal: Appeal(tile)))
        .GroupBy(choice => Map.MatchGroup(choice.Tile))
        .Select(group => group.OrderByDescending(choice => choice.Appeal).Take(2).ToList())
        .Where(pair => pair.Count == 2)
        .MaxBy(pair => pair.Sum(choice => choice.Appeal))?
        .Select(choice => choice.Tile).ToArray();

    double Appeal(Block tile) =>
        _whim.NextDouble() * 2 + 2 * tile.posRank + (tile.hasTie || !Map.IsNormalBlock(tile.specialBlockId) ? 10 : 0)
        + (IsSelected(tile) ? 100 : 0);
}
