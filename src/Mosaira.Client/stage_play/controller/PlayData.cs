using Mosaira.Client.Networking;

namespace Mosaira.Client.StagePlay;

/// <summary>The record of the stage in play: its clock and what the player has used in it.</summary>
public sealed class PlayData
{
    /// <summary>Hint, tornado, toy hammer and golden glove.</summary>
    public const int ACTIVE_ITEM_1 = 0, ACTIVE_ITEM_2 = 1, ACTIVE_ITEM_3 = 2, ACTIVE_ITEM_4 = 3;

    public const int ACTIVE_ITEM_CNT = 4;
    public const int FREE_ITEM_CNT = 2;

    static readonly string[] ActiveItemIds = ["3", "4", "5", "6"];

    /// <summary>Uses in the whole stage, for the play log.</summary>
    public int[] logItems = new int[ACTIVE_ITEM_CNT];

    public int[] freeItems = new int[FREE_ITEM_CNT];
    public bool useFriendItem;
    public int timeEextensionCnt, undoItemCnt, shuffleItemCntInFail;

    /// <summary>Uses that the server has not heard of yet.</summary>
    readonly int[] pendingActiveItemCnts = new int[ACTIVE_ITEM_CNT];

    int _stage, _episode;
    float _playLimitTime, _playTime;

    public void SetStage(string v) => _stage = int.TryParse(v, out var stage) ? stage : _stage;

    public int GetStage() => _stage;

    public void SetEpisode(string v) => _episode = int.TryParse(v, out var episode) ? episode : _episode;

    public int GetEpisode() => _episode;

    public void SetLimitTime(float v) => _playLimitTime = v;

    public float GetLimitTime() => _playLimitTime;

    public void SetPlayTime(float v) => _playTime = v;

    public float GetPlayTime() => _playTime;

    /// <summary>Zeroes the counts for a new stage; the stage's numbers and clock stay.</summary>
    public void Clear()
    {
        logItems = new int[ACTIVE_ITEM_CNT];
        useFriendItem = false;
        timeEextensionCnt = undoItemCnt = shuffleItemCntInFail = 0;
        ClearActiveItem();
    }

    public void ClearActiveItem() => Array.Clear(pendingActiveItemCnts);

    /// <summary>Hands over the unreported uses, as they are sent.</summary>
    public int[] TakeActiveItemUseCnts()
    {
        int[] taken = [.. pendingActiveItemCnts];
        ClearActiveItem();
        return taken;
    }

    /// <summary>Takes back the uses of a report that failed.</summary>
    public void PutBackActiveItemUseCnts(int[] taken)
    {
        foreach (var (idx, count) in taken.Index())
            pendingActiveItemCnts[idx] += count;
    }

    public int GetActiveItemUseCnt(int idx) => pendingActiveItemCnts.ElementAtOrDefault(idx);

    public void IncreaseActiveItemUseCnt(int idx)
    {
        if (idx is < 0 or >= ACTIVE_ITEM_CNT)
            return;
        pendingActiveItemCnts[idx]++;
        logItems[idx]++;
    }

    /// <summary>The unreported uses by item id, as the item_use request takes them.</summary>
    public JSONClass GetActiveItemUseCntsJson()
    {
        var counts = new JSONClass();
        foreach (var (id, count) in ActiveItemIds.Zip(pendingActiveItemCnts).Where(item => item.Second > 0))
            counts.Add(id, count.ToString());
        return counts;
    }
}
