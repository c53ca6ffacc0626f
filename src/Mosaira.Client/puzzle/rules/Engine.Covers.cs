using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// Ice, frost, wood and gravel give way to what happens beside them.
public sealed partial class Engine
{
    /// <summary>A tile is leaving its cell: the ice that touches it thaws, and so do whole groups of frost; groups of wood break.</summary>
    public void CheckSpecialBlockEffectAroundBlock(Block tile)
    {
        foreach (var ice in _map.GetClosedBlocks(tile).Where(neighbour => neighbour.specialBlockId == ICE))
            Thaw(ice);
        CrushFrostBlocks(tile);
        RemoveWoodBlocks(tile);
    }

    public void CrushFrostBlocks(Block tile) => _map.GetArroundFrostBlocks(tile).ForEach(Thaw);

    public void RemoveWoodBlocks(Block tile)
    {
        if (_map.GetArroundWoodBlocks(tile) is [_, ..] group)
            _mono.ShowWoodDestroyEffect(group);
    }

    /// <summary>Nothing but a hammered rock breaks gravel.</summary>
    public void CheckHammerEffectAroundGravel(Block rock) => RemoveGravelBlocks(rock);

    public void RemoveGravelBlocks(Block tile)
    {
        if (_map.GetArroundGravelBlocks(tile) is [_, ..] group)
            _mono.ShowGravelDestroyEffect(group);
    }

    /// <summary>Freezes a plain, unmarked tile, provided that a neighbour could thaw it again.</summary>
    public void ChangeBlockToIce(Block tile)
    {
        if (tile.IsPlain && _map.HasMatchableBlock_ArroundCheck(tile, 1))
        {
            if (!IsPlainOnBoard(tile))
                return;
            Deselect(tile);
            if (tile.IsMarked)
                return;
            ChangeKind(tile, ICE);
        }
        CheckClear(false);
    }

    void Thaw(Block tile)
    {
        _map.WriteKind(tile, NONE);
        Map.Draw(tile, onInfiniteBase: false);
        _mono.ShowIceEffect(tile.Node.Position + BurstOffset, 0);
    }
}
