using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// Re-dealing. Contents move between cells with their marks; whole pairs go onto the free tiles first.
public sealed partial class Map
{
    /// <summary>How many free tiles an ordinary shuffle fills with pairs.</summary>
    public const int ShuffleFreeTiles = 6;

    const int DefaultReplaceLimit = 10;

    /// <summary>How often this stage's opening has been dealt anew for a sampled player.</summary>
    public int replaceCnt { get; set; }

    /// <summary>Puts whole pairs of one type at the front and the odd ones out at the end.</summary>
    public static void SortByCnt(ref List<int> list)
    {
        var groups = GroupByType(list, _ => true);
        list = [];
        DrawPairs(groups, list, pairsFamilies: false);
    }

    /// <summary>As <see cref="SortByCnt"/>, with the plain pairs, which may be pairs by family, ahead of the special ones.</summary>
    public static void SortByCntWithoutAbnormal(ref List<int> list)
    {
        var plain = GroupByType(list, value => Block.GetSpecialID(value) == SPECIAL_ID.NONE);
        var abnormal = GroupByType(list, value => Block.GetSpecialID(value) != SPECIAL_ID.NONE);
        list = [];
        DrawPairs(abnormal, list, pairsFamilies: false);
        DrawPairs(plain, list, pairsFamilies: true);
    }

    /// <param name="stageInitShuffle">Move plain tiles only.</param>
    /// <param name="pareCnt">How many tiles, free ones first, are given pairs.</param>
    /// <param name="skipItemUsePopup">Make no hammer offer when there is still no move.</param>
    /// <param name="snapNormalToOutSide">Prefer plain pairs for the free tiles.</param>
    public void LastShuffle(bool stageInitShuffle, int pareCnt, bool skipItemUsePopup, bool snapNormalToOutSide)
    {
        if (stageBlockList.Count == 0)
            return;
        List<string> keys = [.. stageBlockList.Keys];
        if (!stageInitShuffle && !snapNormalToOutSide)
            this.ShuffleStringList(ref keys);
        var tiles = keys.ConvertAll(key => stageBlockList[key]);
        var taken = tiles.FindAll(Moves);
        var kept = tiles.FindAll(tile => !Moves(tile) && HasBlockType(tile.specialBlockId));

        var values = taken.ConvertAll(tile => tile.blockData);
        if (snapNormalToOutSide)
            SortByCntWithoutAbnormal(ref values);
        else
            SortByCnt(ref values);
        Redeal(taken, values, pareCnt);
        kept.ForEach(AddToBlockTypeList);

        for (var step = 0; step < SignalColours && pairCnt == 0; step++)
        {
            engine.ChangeSignal();
            SetBlockState();
        }
        if (pairCnt == 0 && !skipItemUsePopup)
            engine.CheckHammerUse();

        bool Moves(Block tile) => stageInitShuffle ? IsInitShuffleable(tile.specialBlockId) : IsShuffleable(tile.specialBlockId);
    }

    /// <summary>Takes back the swaps of a shuffle animation that no deal follows.</summary>
    public void ReloadTiles()
    {
        foreach (var tile in Tiles.Where(tile => IsShuffleable(tile.specialBlockId)))
        {
            tile.blockData = tile.Cell.In(mapDisplayData);
            Draw(tile);
        }
        SetBlockState();
    }

    /// <summary>
    /// Whether a sampled player's untimed stage has just dealt a tile on or beside its own twin, and may be dealt again.
    /// If so, the layout is wound back to its start, whichever step it had reached.
    /// </summary>
    public bool IsReplaceBlock_UpDownSameType()
    {
        var isChecked = engine.isInfiniteMission && Model.Instance.user_info?.IsSamplingUser() == true;
        if (!isChecked || replaceCnt > Statics.Instance.systems.Get(CSystemID.REPLACE_LIMIT_CNT, DefaultReplaceLimit))
            return false;
        var layers = Tiles.Where(tile => tile.specialBlockId is SPECIAL_ID.NONE or SPECIAL_ID.QEUSTION).ToLookup(tile => tile.posRank);
        if (FirstPair(layers[0], layers[1], AreStackedTwins) is null)
            return false;
        _layerSequenceIndex = 0;
        replaceCnt++;
        return true;

        static bool AreStackedTwins(Block a, Block b) =>
            a.posHeight == b.posHeight && Math.Abs(a.posWidth - b.posWidth) <= 1 && a.blockTypeId == b.blockTypeId;
    }

    /// <summary>One stack for every type of the list, in order of appearance, whether or not it takes any value.</summary>
    static List<Stack<int>> GroupByType(List<int> values, Func<int, bool> takes) =>
        [.. values.GroupBy(Block.GetBlockTypeId).Select(group => new Stack<int>(group.Where(takes)))];

    static void DrawPairs(List<Stack<int>> groups, List<int> into, bool pairsFamilies)
    {
        while (groups.Exists(group => group.Count > 0))
        {
            foreach (var group in groups.Where(group => group.Count > 0))
            {
                var value = group.Pop();
                var partners = group.Count > 0 ? group : pairsFamilies ? groups.Find(other => HoldsRelativeOf(other, value)) : null;
                if (partners is null)
                    into.Add(value);
                else
                    into.InsertRange(0, [partners.Pop(), value]);
            }
        }

        static bool HoldsRelativeOf(Stack<int> group, int value) =>
            group.TryPeek(out var top) && BlockTypeData.AreFamily(Block.GetBlockTypeId(value), Block.GetBlockTypeId(top));
    }

    /// <summary>Lays the leading values in order and the rest at random, on the free tiles first, and recounts.</summary>
    void Redeal(List<Block> tiles, List<int> values, int leading)
    {
        var rest = values.Skip(leading).ToList();
        this.ShuffleIntList(ref rest);
        stageBlockListByType.Clear();
        var freeFirst = Enumerable.Reverse(tiles).OrderByDescending(tile => tile.IsFree);
        foreach (var (tile, value) in freeFirst.Zip(values.Take(leading).Concat(rest)))
        {
            Write(tile, value);
            Draw(tile);
            AddToBlockTypeList(tile);
        }
        SetBlockState();
    }
}
