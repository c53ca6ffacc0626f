using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Puzzle;

// The limit on each item's uses in one stage, and the golden glove.
public sealed partial class Engine
{
    const int Unlimited = -1;
    const int GloveTries = 5;
    const int GloveTiles = 10;
    const int GloveFreeTiles = 12;

    Dictionary<string, int>? _itemUseCountDic;

    /// <summary>The item whose purchase was started from the stage. Only the shop reads it.</summary>
    public EItemSubType useNowItemType { get; set; }

    /// <summary>The first use is always allowed.</summary>
    public bool IsPossibleUseItemUtilizeLimitCnt(string id) =>
        _itemUseCountDic?.GetValueOrDefault(id) is { } uses && (uses == 0 || UseLimit(id) == Unlimited || uses < UseLimit(id));

    public void IncreaseItemUseCnt(string id)
    {
        if (_itemUseCountDic is null || UseLimit(id) == Unlimited)
            return;
        _itemUseCountDic[id] = _itemUseCountDic.GetValueOrDefault(id) + 1;
        InGameUI.Instance.Alive()?.SetLimitedItemEnable(id);
    }

    /// <summary>Needs a plain pair somewhere and two free plain tiles to deal it onto.</summary>
    public bool CanUseGoldFoot() =>
        !_mono.isPaeAnimationPlaying()
        && _map.FreeTiles.Count(CanBeGilded) >= 2
        && _map.Tiles.Where(tile => CanBeGilded(tile) && IsGloveFamily(tile)).CountBy(Map.MatchGroup).Any(group => group.Value >= 2);

    /// <summary>Re-deals the board and turns up to five free pairs into coins.</summary>
    public bool UseGoldFoot()
    {
        RevertUseHint(false);
        RevertSelect(false);
        for (var tries = 0; tries < GloveTries; tries++)
        {
            _map.LastShuffle(stageInitShuffle: false, GloveFreeTiles, skipItemUsePopup: true, snapNormalToOutSide: true);
            if (FindGlovePairs() is not [_, ..] tiles)
                continue;
            InGameUI.Instance.Alive()?.ShowDebugText($"GoldFoot  : {tries}");
            tiles.ForEach(_map.RemoveFromBlockTypeList);
            Sound(ESoundID.item_goldenglove);
            _mono.ChangeBlockToCoin([.. tiles]);
            _map.RefreshNormalBlockCount();
            TrackBlockMatch(null, null, CItem.ITEM_GOLDENGLOVE);
            return true;
        }
        InGameUI.Instance.Alive()?.ShowDebugText($"GoldFoot Error : {GloveTries}");
        return false;
    }

    static int UseLimit(string id) => Statics.Instance.item.GetValueOrDefault(id.IntValue())?.use_limit_count ?? Unlimited;

    static bool CanBeGilded(Block tile) => tile.IsPlain && !tile.IsMarked;

    /// <summary>The glove looks for pairs of one type, of seasons and of cards; a tile of any other family never makes one.</summary>
    static bool IsGloveFamily(Block tile) =>
        BlockTypeData.FamilyOf(tile.blockTypeId) is 0 or BlockTypeData.Seasons or BlockTypeData.Cards;

    // The deal has put each pair on two tiles that follow one another in the list of free ones.
    List<Block> FindGlovePairs()
    {
        List<Block> pairs = [];
        Block? waiting = null;
        foreach (var tile in _map.FreeTiles.Where(CanBeGilded).TakeWhile(_ => pairs.Count < GloveTiles))
        {
            if (waiting is null || !BlockTypeData.Match(waiting.blockTypeId, tile.blockTypeId))
            {
                waiting = tile;
                continue;
            }
            pairs.AddRange(tile, waiting);
            waiting = null;
        }
        return pairs;
    }
}
