using System.Numerics;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// Setting a stage up, and what it asks of the player.
public sealed partial class Engine
{
    /// <summary>Just longer than the board takes to slide over for a new layer step.</summary>
    const float LayerStepSeconds = 0.51f;

    public EMissionType missionType { get; private set; }

    /// <summary>Tiles or pieces to collect; for a time attack, seconds.</summary>
    public int missionValue { get; private set; }

    /// <summary>On a boss stage, the id of the boss data.</summary>
    public int missionCondition { get; private set; }

    public int missionCounter { get; set; }
    public int remaindMissionCount => missionValue - missionCounter;
    public bool isInfiniteMission => missionType == EMissionType.INFINITY_TIME;

    /// <summary>The mission's counter is the number of tiles gone.</summary>
    public bool CountsRemovedTiles => missionType is EMissionType.DESTROY_ALL or EMissionType.INFINITY_TIME;

    /// <summary>How a flip stage turns half of its pictures; zero on other stages.</summary>
    public Vector3 BLOCK_ROTATE { get; private set; }

    /// <summary>The shade of the tiles that are not free.</summary>
    public Color LOW_DARK { get; private set; } = Color.White;

    public bool highLightClickableBlock { get; private set; }
    public bool isUsedHelperItem { get; private set; }
    public bool isHardMode { get; private set; }

    public void SetStage(int missionType, int missionCondition, int missionValue, int inPlayLimitTime, int[] starCntRange, int layerType,
        int[]? layerSequence, int[]? repeatLayer, int[,,] inMapDisplayData, Dictionary<string, int>? specialBlockData, int[] inBlockIdList,
        bool isNormalStage, Dictionary<string, int>? inHelperInfo, int extraTimeValue, bool inIsFlipMode, float inDarkenValue,
        string bgName, bool inIsUsedHelerItem)
    {
        blockHistory.Clear();
        useNowItemType = EItemSubType.NONE;
        eventCollectPaeCnt = 0;
        SetCollectionCnt(0);
        Clear();
        itemMode = inputBlock = false;
        RevertBlockSpeedForkMode();
        bPauseTime = true;

        LOW_DARK = new(inDarkenValue, inDarkenValue, inDarkenValue);
        BLOCK_ROTATE = inIsFlipMode ? new(0, 0, 180) : Vector3.Zero;
        isUsedHelperItem = inIsUsedHelerItem;
        highLightClickableBlock = isNormalStage || inIsUsedHelerItem;
        isHardMode = !isNormalStage;
        BeginMission((EMissionType)missionType, missionCondition, missionValue);
        SetClock(this.missionType == EMissionType.TIME_ATTACK_10 ? missionValue : inPlayLimitTime, extraTimeValue, starCntRange);

        // A stage that names no tile types would have none to deal and fail at its first deal.
        var types = inBlockIdList is [] ? [BlockTypeData.Fallback] : inBlockIdList;
        var tieCnt = this.missionType == EMissionType.COLLECT_TIE_BLOCK ? missionValue : 0;
        total_collection_event_pae = GetCollectionEventPae();
        _map.InitData((LayerType)layerType, layerSequence, repeatLayer, inMapDisplayData, specialBlockData, types, inHelperInfo, tieCnt);
        _mono.GenerateSprite(TileTextures.For(inMapDisplayData, types, this.missionType, BossRow));
        _mono.SetBG(bgName);
        _mono.isMouseDown = false;
        DealOpening();
        if (this.missionType == EMissionType.FIND_TOBBLE)
            PlaceTobbles();
    }

    public void ReportMissionCount() => SetMissionCnt($"x{Math.Max(remaindMissionCount, 0)}", null);

    /// <summary>The board is about to replace its tiles, so nothing may go on pointing at them.</summary>
    public void OnLayerStep()
    {
        RevertSelect(false);
        RevertUseHint(false);
    }

    /// <summary>A layer step has come to rest.</summary>
    public void OnCreateDummyEnd()
    {
        _mono.createBlocks = false;
        foreach (var boss in bossList ?? [])
            JumpBoss(boss, forceJump: true);
        bPauseTime = false;
    }

    void BeginMission(EMissionType type, int condition, int value)
    {
        (missionType, missionCondition, missionValue) = (type, condition, value);
        missionCounter = matchCount = 0;
        comboHistroy.Clear();
        CreateBoss();

        if (type == EMissionType.ELECTRIC_CHARGE)
            SetBatteryCount(missionCounter, missionValue);
        else if (bossList is null)
            ReportMissionCount();
        else
            ReportBosses(bossList);
    }

    void DealOpening()
    {
        _map.replaceCnt = 0;
        if (_map.CreateBlocks(isInit: true))
            _mono.DelayCall(LayerStepSeconds, OnCreateDummyEnd);
        _map.PlaceBonusBlocks();
        // The first deal promises no pair. Without one the board would ask for an offer before the stage has begun, under the
        // drop-in and before the HUD that such an offer plays on exists; a board that has not been played is dealt again instead.
        if (_map.pairCnt == 0)
            _map.LastShuffle(stageInitShuffle: false, Map.ShuffleFreeTiles, skipItemUsePopup: true, snapNormalToOutSide: false);
        _map.RefreshNormalBlockCount();
    }
}
