using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// The tiles on which the bosses stand.
public sealed partial class Map
{
    readonly Dictionary<int, List<Block>> _bossMarkBlocks = [];

    /// <summary>Covers the tiles of every layer whose faces rest inside a range: left, right, bottom, top, in the board's space.</summary>
    public List<Block> SetBossMark(int bossId, float[] range)
    {
        var covered = _bossMarkBlocks[bossId] = [.. Tiles.Where(IsInside)];
        covered.ForEach(tile => tile.bossMark = bossId);
        SetBlockState();
        return covered;

        bool IsInside(Block tile)
        {
            var face = tile.initPosition + EFFECT_OFFSET;
            return face.X > range[0] && face.X < range[1] && face.Y > range[2] && face.Y < range[3];
        }
    }

    /// <summary>Uncovers a boss's tiles, but for those that another boss covers too.</summary>
    public void RevertBossMark(int bossId)
    {
        if (_bossMarkBlocks.Remove(bossId, out var covered))
            Uncover(covered.Except(_bossMarkBlocks.Values.SelectMany(others => others)));
        SetBlockState();
    }

    /// <summary>Uncovers a boss's tiles, shared or not.</summary>
    public void RevertBossMarkAll(int bossId)
    {
        if (!_bossMarkBlocks.Remove(bossId, out var covered))
            return;
        Uncover(covered);
        SetBlockState();
    }

    public void CleanBossMarkAll()
    {
        Uncover(_bossMarkBlocks.Values.SelectMany(covered => covered));
        _bossMarkBlocks.Clear();
    }

    /// <summary>False when a tile under the boss has left the board.</summary>
    public bool CheckBossBlockStatus(int bossId) =>
        _bossMarkBlocks.GetValueOrDefault(bossId)?.TrueForAll(tile => tile.blockState != Block.STATE.NONE) ?? true;

    public int GetBossAttackBlock() => TilesOf(SPECIAL_ID.BOSS_ATTACK).Count();

    static void Uncover(IEnumerable<Block> tiles)
    {
        foreach (var tile in tiles)
            tile.bossMark = Block.NoBoss;
    }
}
