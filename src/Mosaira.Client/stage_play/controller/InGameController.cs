using System.Numerics;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

/// <summary>
/// Runs one stage after another: builds the puzzle from the stage's tables, connects it to the HUD, and owns the popups
/// around it. There is one for the whole run. This piece enters and leaves a stage.
/// </summary>
public sealed partial class InGameController
{
    const float NoStarLine = -1;

    static readonly Vector3 BoardPosition = new(10, 0, 400);

    /// <summary>In the order of <see cref="_selectedItemStatus"/>.</summary>
    static readonly string[] ReadyItemIds = [CItem.ITEM_EASYMODE, CItem.ITEM_ADDTIME, CItem.ITEM_HELPER];

    public int cur_dailyList_id;

    /// <summary>The ready items chosen for this stage, by the PASSIVE_ITEM indexes of <see cref="CItem"/>.</summary>
    readonly bool[] _selectedItemStatus = new bool[ReadyItemIds.Length];

    Node _mainCanvasRT = null!, _eventCanvasRT = null!;

    /// <summary>True from the start of a stage until it is left.</summary>
    public bool isPlaying { get; set; }

    static Engine Core => Engine.Instance;

    static InGameUI Hud => InGameUI.Instance;

    bool IsSpecialStage => currentMissionType == EMissionType.INFINITY_TIME;

    bool IsNormalMode => currentStageMode == StageMode.NORMAL;

    /// <summary>
    /// The count beside a popup's mission icon. The puzzle's own is in seconds on a time attack, which beside the icon of tiles
    /// would tell the player of that many tiles left.
    /// </summary>
    int MissionLeft => currentMissionType == EMissionType.TIME_ATTACK_10 ? Core._map.RefreshNormalBlockCount() : Core.remaindMissionCount;

    public void Init(Node inCanvasRt, Node inEventCanvasRt)
    {
        instance = this;
        (_mainCanvasRT, _eventCanvasRT) = (inCanvasRt, inEventCanvasRt);
    }

    /// <param name="inEp">The episode, or the id of the day's list on a special stage.</param>
    /// <param name="inSelectedItemList">The ids of the ready items bought for this play.</param>
    public void StartInGame(int inEp, int inStage, StageMode inStageMode, string[]? inSelectedItemList, string? helperPhotoUrl = null)
    {
        Config.SetupEngine(Config.INGAME_FPS, multiTouchOnOff: true);
        useTutorialHammer = false;
        isPlaying = true;
        MetaGameUI.Instance.Alive()?.Node.Active = true;
        foreach (var (index, id) in ReadyItemIds.Index())
            _selectedItemStatus[index] = inSelectedItemList?.Contains(id) == true;
        (currentStage, currentStageMode, currentEpisode) = (inStage, inStageMode, inEp);
        WeighFailsOfAnEarlierDay(inStage);

        var stage = Statics.Instance.stage[inStage];
        var variant = CurrentVariant();
        freeShuffleCnt = variant.GetFreeShuffleCnt();
        currentMissionType = (EMissionType)variant.mission_type;
        if (IsSpecialStage)
            cur_dailyList_id = inEp;
        bLoadEnd_specialStage = bAnimationEnd_specialStage = bFirstClear_specialStage = false;

        CreateCoreAndHud();
        var limitTime = DealBoard(variant);
        DressHud(stage, variant, limitTime);
        Core.PrepareDropDown();
        if (currentMissionType == EMissionType.FIND_TOBBLE)
            Hud.SetTobbleMission();
        _playData.Clear();
        ResetIncreaseCoinValue();
        StartReadySequence(variant);
    }

    /// <summary>Returns to the lobby. The callback runs once that is on screen.</summary>
    public void ExitInGame(GameMain.ShowMetaGameCallback? callback)
    {
        if (Engine.Instance?.IsAlive() == true && Core.missionType == EMissionType.FIND_TOBBLE)
            Core.ClearTobbleAll();
        Hud.Alive()?.Dispose();
        isPlaying = false;
        GameMain.Instance.ShowMetaGame(callback);

        MetaGameController.instance.RefreshProfileMark();
    }

    static ServerData.Stage? RecordOf(int stage) => Model.Instance.stage_set.GetValueOrDefault(stage.ToString());

    static bool IsFrontier(int stage) => stage == Model.Instance.stage_info.GetStage();

    static int ItemValue(string itemId) => Statics.Instance.item[itemId.IntValue()].value;

    ServerStatic.StageData CurrentVariant() =>
        Statics.GetStageData(currentStage, currentStageMode == StageMode.ALL_CLEAR ? StageMode.DALIN : currentStageMode)
        ?? throw new InvalidOperationException($"Stage {currentStage} has no level {currentStageMode}.");

    void CreateCoreAndHud()
    {
        Engine.CreateInstance().Init(_mainCanvasRT, _eventCanvasRT);
        BindCore();
        InGameUI.CreateInstance().Node.Active = true;
        Hud.Init(_mainCanvasRT, IsSpecialStage);
        BindHud();
    }

    /// <summary>Answers the time limit, support included.</summary>
    int DealBoard(ServerStatic.StageData variant)
    {
        var easyModeFactor = _selectedItemStatus[CItem.PASSIVE_ITEM_EASY_MODE] ? 1 - ItemValue(CItem.ITEM_EASYMODE) / 100f : 0;
        var extraSeconds = _selectedItemStatus[CItem.PASSIVE_ITEM_ADDTIME] ? ItemValue(CItem.ITEM_ADDTIME) : 0;
        var targetTiles = Statics.Instance.map_data[variant.map_id].GenerateMapDisplayData(out var grid);
        var layerSequence = variant.GetLayerSequenceList(out var repeatLayer);
        var missionValue = currentMissionType == EMissionType.DESTROY_ALL ? targetTiles : variant.mission_value;

        var support = IsSpecialStage ? null : GetSupportersData(currentStage);
        int Eased(string key) => IsNormalMode ? support?.GetValueOrDefault(key) ?? 0 : 0;
        var limitTime = variant.play_time + Eased(SupportSeconds);
        var tileTypes = variant.GetBlockTypeList(easyModeFactor, Eased(SupportTileTypes));
        var background = IsSpecialStage ? "ingame_bg_sp" : $"ingame_bg{ServerStatic.Episode.GetIngameBgEpisodeNum(currentEpisode)}";

        CollectingEventCounter.ResetCollectingCount();
        Core.SetStage(variant.mission_type, variant.mission_condition, missionValue, limitTime,
            [variant.star_1_time_sec, variant.star_2_time_sec, variant.star_3_time_sec],
            variant.stage_layer_type, layerSequence, repeatLayer, grid, null, tileTypes, IsNormalMode, support,
            extraSeconds, variant.IsFlipMode(), variant.GetDarkenValue(), background, _selectedItemStatus[CItem.PASSIVE_ITEM_HELPER]);
        Core.mTransform.Position = BoardPosition;
        Core.mTransform.LocalScale = Vector3.One;
        return limitTime;
    }

    void DressHud(ServerStatic.Stage stage, ServerStatic.StageData variant, float limitTime)
    {
        Hud.SetMissionImage(currentMissionType);
        if (!IsSpecialStage)
            Hud.ShowTimeLimit(limitTime);
        if (IsSpecialStage)
            Hud.HideTimeGauge();
        else if (currentMissionType == EMissionType.TIME_ATTACK_10 || !IsNormalMode)
            Hud.SetStarPosition(NoStarLine, NoStarLine, NoStarLine);
        else
            Hud.SetStarPosition(
                variant.star_1_time_sec / limitTime, variant.star_2_time_sec / limitTime, variant.star_3_time_sec / limitTime);

        QlmDebug.Log(stage.item_opt);
        var allowed = (stage.item_opt ?? "").Split('[', ']', ',').Select(part => (EItemSubType)part.IntValue()).ToHashSet();
        Hud.SetItemEnable(allowed.Contains(EItemSubType.HINT), allowed.Contains(EItemSubType.TORNADO),
            allowed.Contains(EItemSubType.HAMMER), allowed.Contains(EItemSubType.GOLDENGLOVE));
        RefreshItemCnt();
        Hud.Node.SetParent(GameMain.Instance.m_MainCanvasRT);
    }
}
