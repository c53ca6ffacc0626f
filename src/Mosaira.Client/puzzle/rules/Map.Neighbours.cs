using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// Two tiles of one layer are neighbours when they share a stretch of edge.
public sealed partial class Map
{
    static readonly (int Rows, int Columns)[] Around = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    public bool IsClosedBlock(Block a, Block b)
    {
        if (Offset(a.Cell, b.Cell) is not var (x, y))
            return false;
        var (across, down) = (Math.Abs(x), Math.Abs(y));
        return Math.Max(across, down) == WholeTile && across != down;
    }

    public Block[] GetClosedBlocks(Block root) =>
        [.. Around.Select(step => TileAt(root.Cell.Moved(step.Rows, step.Columns))).OfType<Block>()
            .Where(tile => IsClosedBlock(root, tile))];

    /// <summary>Whether at least that many neighbours could be removed, and so thaw the tile if it froze.</summary>
    public bool HasMatchableBlock_ArroundCheck(Block root, int cnt) =>
        GetClosedBlocks(root).Count(tile => tile.specialBlockId is not (WALL or ICE or FROST)) >= cnt;

    public List<Block> GetArroundWoodBlocks(Block root) => CrackGroup(root, WOOD, tile => tile.SetSpecialTypeWoodCrack(), []);

    public List<Block> GetArroundGravelBlocks(Block root) => CrackGroup(root, GRAVEL, tile => tile.SetSpecialTypeGravelCrack(), []);

    public List<Block> GetArroundFrostBlocks(Block root) => CrackGroup(root, FROST, tile => tile.SetSpecialTypeFrostCrack(), []);

    /// <summary>Sweeps a layer away if it holds nothing but walls.</summary>
    public bool SwipeWallBlock(int topLayerIndex, float delayTime)
    {
        var layer = Tiles.Where(tile => tile.posRank == topLayerIndex).Reverse().ToList();
        if (layer.Any(tile => tile.specialBlockId != WALL))
            return false;
        foreach (var wall in layer)
        {
            wall.StartFadeout();
            engine.ClearBlock(wall, delayTime, isSkipFx: true, clearCollectionPae: true);
        }
        return true;
    }

    // Depth first. A cracked tile is no longer of the kind, so none is taken twice.
    List<Block> CrackGroup(Block root, SPECIAL_ID kind, Action<Block> crack, List<Block> group)
    {
        foreach (var tile in GetClosedBlocks(root).Where(tile => tile.specialBlockId == kind))
        {
            crack(tile);
            group.Add(tile);
            CrackGroup(tile, kind, crack, group);
        }
        return group;
    }
}
