using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

public sealed partial class Map
{
    /// <summary>After this many steps every signal shows its first colour again.</summary>
    const int SignalColours = 3;

    /// <summary>
    /// Recounts the board and answers a move, or null. A tile that acts alone is answered twice.
    /// Where only a red signal stands in the way, the search steps the signals on.
    /// </summary>
    public Block[]? IsFindAvailableMatchBlock(int depth = 0)
    {
        SetBlockState();
        var free = FreeTiles.Reverse().ToList();
        var typed = free.FindAll(tile => HasNormalBlockType(tile.specialBlockId));
        var special = free.FindAll(tile => IsPairMatchableSpecialBlock(tile.specialBlockId));

        var move = FirstPair(typed, typed, (a, b) => a.blockTypeId == b.blockTypeId)
            ?? FirstPair(typed, typed, (a, b) => BlockTypeData.AreFamily(a.blockTypeId, b.blockTypeId))
            ?? FirstPair(special, special, IsSpecialPair)
            // Targets under a boss are passed over, here and by a single-use tile: the touch would land on the boss.
            ?? FirstPair(free, Tiles, (a, b) => IsMatchableSpecialBlock(a.specialBlockId, b.specialBlockId) && CanAimAt(b))
            ?? SingleUseMove(free);
        if (move is not null || depth >= SignalColours)
            return move;

        if (FirstPair(TilesOf(SPECIAL_ID.SIGNAL_R), Tiles, (a, b) => a.blockTypeId == b.blockTypeId) is null)
            return null;
        engine.ChangeSignal();
        return IsFindAvailableMatchBlock(depth + 1);
    }

    /// <summary>The toy hammer's second tile: for choice one that is hemmed in, else a free one, else a covered one.</summary>
    public Block? GetRandomBlockWithMatched(Block curSelectedBlock)
    {
        var kind = curSelectedBlock.specialBlockId;
        if (!IsNormalBlock(kind))
            return null;
        var partners = Tiles.Where(tile => tile != curSelectedBlock && IsNormalBlock(tile.specialBlockId) && IsPartner(tile)).ToList();
        return partners.Find(tile => tile.blockState == Block.STATE.NONE_CLICKABLE && IsClickableBlock_UpperCheck(tile.Cell))
            ?? partners.FindLast(tile => tile.IsFree)
            ?? partners.LastOrDefault();

        bool IsPartner(Block tile) => BlockTypeData.AreFamily(curSelectedBlock.blockTypeId, tile.blockTypeId)
            || (kind == SPECIAL_ID.INK_1 ? tile.specialBlockId == SPECIAL_ID.INK_1 : tile.blockTypeId == curSelectedBlock.blockTypeId);
    }

    /// <summary>A face-down tile, which takes any tile of its type, pairs by type; the other kinds pair with their own kind.</summary>
    static bool IsSpecialPair(Block a, Block b) => a.specialBlockId == SPECIAL_ID.QEUSTION || b.specialBlockId == SPECIAL_ID.QEUSTION
        ? a.blockTypeId == b.blockTypeId
        : a.specialBlockId == b.specialBlockId;

    static Block[]? FirstPair(IEnumerable<Block> firsts, IEnumerable<Block> seconds, Func<Block, Block, bool> fit) =>
        (from a in firsts from b in seconds where a != b && fit(a, b) select new[] { a, b }).FirstOrDefault();

    Block[]? SingleUseMove(List<Block> free)
    {
        if (free.Find(tile => IsAffectNormalBlockSpecialBlock(tile.specialBlockId)) is not { } user)
            return null;
        var targets = Tiles.Where(tile => IsClickableBlockType_BySpecialBlock(tile.specialBlockId) && CanAimAt(tile));
        return [user, targets.FirstOrDefault(user)];
    }
}
