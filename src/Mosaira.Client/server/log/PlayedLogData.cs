namespace Mosaira.Client.Networking;

/// <summary>How a stage ended. The counts of an item array that is null are left out.</summary>
public class PlayedLogData(
    PlayedLogData.TAG tag, int stage, int stageID, int mapID, bool win, PlayedLogData.FaileType failCzTime,
    ServerStatic.StageData.StageMode mode,
    bool useFriendItem, int[]? passiveItemUseCnts, int starCnt, int maxCombo, int comboHammer, int remaindBlockCnt, float remaindTm,
    int gainCoin, int gainCash, int totalScore, int[]? activeItemUseCnts, int[]? freeItemUseCnts, int addTimeCnt, int rouletteRewardID,
    int scoreRank, int failePoint, float originPlayTime, int undoItemCnt, int shuffleItemInFail) : ILogData
{
    public enum TAG { Normal, Quit }

    public enum FaileType { Quit, Time, NoMatch }

    public string LOGTYPE = "PLAYEND";
    public string L_TAG = tag.ToString();
    public string L_STG = stage.ToString();
    public string L_PWIN = win ? "WIN" : "FAIL";
    public string L_PFAIL = win ? "" : failCzTime.ToString();
    public string L_GMOD = mode.ToString();
    public string L_STG_ID = stageID.ToString();
    public string L_MAP_ID = mapID.ToString();
    public string L_RMD_TM = new JSONData(remaindTm).Value;
    public string L_TOTAL_SCR = totalScore.ToString();
    public string? L_BONUS_SCR;
    public string L_STAR_CNT = starCnt.ToString();
    public string L_SCR_RANK = scoreRank.ToString();
    public string? L_A_ITEM_1_CNT = activeItemUseCnts?[0].ToString();
    public string? L_A_ITEM_2_CNT = activeItemUseCnts?[1].ToString();
    public string? L_A_ITEM_3_CNT = activeItemUseCnts?[2].ToString();
    public string? L_A_ITEM_4_CNT = activeItemUseCnts?[3].ToString();
    public string? L_P_ITEM_1_CNT = passiveItemUseCnts?[0].ToString();
    public string? L_P_ITEM_2_CNT = passiveItemUseCnts?[1].ToString();
    public string? L_F_ITEM_2_CNT = freeItemUseCnts?[0].ToString();
    public string? L_F_ITEM_3_CNT = freeItemUseCnts?[1].ToString();
    public string L_UNDO_ITEM_CNT = undoItemCnt.ToString();
    public string L_A_ITEM_2_CNT_FAIL = shuffleItemInFail.ToString();
    public string L_FR_ITEM = useFriendItem ? "1" : "0";
    public string L_ADD_TM_CNT = addTimeCnt.ToString();
    public string L_RMD_BLCK_CNT = remaindBlockCnt.ToString();
    public string L_FAIL_PNT = failePoint.ToString();
    public string L_MAX_COMBO = maxCombo.ToString();
    public string L_COMBO_HAMMER = comboHammer.ToString();
    public string L_CASH_G = gainCash.ToString();
    public string L_COIN_G = gainCoin.ToString();
    public string L_RLTT_G = rouletteRewardID.ToString();
    public string L_PLAYED_TM = new JSONData(originPlayTime).Value;
    public string L_CDT = LogStamp.Now;
}
