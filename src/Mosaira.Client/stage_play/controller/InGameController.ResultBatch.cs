/*
 * Scores a finished stage, moves the local model on and packs the server calls into one array. In
 * SendToServerStageResult the order matters: the score feeds the record, the record feeds the
 * calls, and the log is ready before the request leaves. OnStageResultCallback drops the saved
 * batch only on success, but sends the log in both cases. A special stage then goes on to its
 * clear display, while other stages ask for the friends' scores.
 */
using System.Globalization;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

// A stage's result is one batch request, kept on the device until the server has confirmed it.
public sealed partial class InGameController
{
    public void SendToServerStageResult(bool isClear, bool isTimeOver, StageResult result, RewardData[] item_ids)
    {
        // Asks about the frontier, so it has to run before AddProgressCalls raises the player's
        // stage.
        if (isClear)
            AnnounceClear();
        // Taken first, since scoring caps the runs.
        var maxCombo = result.ComboHistory.DefaultIfEmpty().Max();
        // Must be set before ClearRecord and ResultLog, which both read _successScore; a fail
        // scores 0.
        _totalScore = _successScore = isClear
            ? CalculateScore(result.Stars, result.ComboHistory, result.Matches, result.TilesLeft, result.PlayTimer, result.LimitTime)
            : 0;
        var record = isClear ? ClearRecord(result) : FailRecord();
        // The stage's whole fail count with this fail included, and only on the frontier stage; a
        // clear or a replay of an older stage logs 0.
        var failPoints = !isClear && IsFrontier(currentStage) ? record.fail_cnt.IntValue() : 0;
        GetCoinHeartFromRewardData(item_ids, out var coinGain);

        var batch = new JSONArray();
        AddProgressCalls(batch, isClear, result.Stars, record, coinGain);
        AddItemAndEventCalls(batch, isClear);
        Model.Instance.roulette_reward = null;
        // Saved before sending, so that the batch outlives an app that is closed while waiting for
        // the answer.
        Server.Instance.SaveBatchCall(batch.ToString());
        // Built before the request, because the callback sends it.
        _playedLogData = ResultLog(isClear, isTimeOver, result, maxCombo, coinGain, failPoints);
        Server.Instance.batch(OnStageResultCallback, batch);
    }

    public void OnStageResultCallback(bool isSuccess)
    {
        if (isSuccess)
            Server.Instance.CleanSavedBatchCall();
        // The play now has a result. If the provisional record stayed, the next stage would send
        // this one as abandoned.
        Prefs.SetString(ServerLog.PRV_PLAYED_LOG, "");
        SendResultLog();
        if (IsSpecialStage)
        {
            bLoadEnd_specialStage = true;
            ShowSpecialStageClearWhenDue();
        }
        else
            Server.Instance.stage_friend_score(OnServerCallback_StageScore, currentStage);
    }

    /// <summary>The answer has been merged into the model, which is all that it is asked for.</summary>
    public void OnServerCallback_StageScore(bool isSuccess) { }

    void AnnounceClear()
    {
        FirebaseAnalyticsManager.Instance.Level_N_Clear(currentStage);
        // Only a clear of the frontier stage can start a package event, and only if the event
        // accepts this stage.
        if (!IsFrontier(currentStage) || !GameEvent.SetPackageEventBaseTime_StageClear(currentStage))
            return;
        GameMain.Instance.ShowEventPackageIcon();
        GameMain.Instance.readyPopupEventPackageItem = true;
    }

    /// <remarks>
    /// The stored time is kept only when it is a real, faster time. Compared as whole numbers, a time with a fraction would read
    /// as 0 and a fail's "0" would stand for ever, so a slower time or none at all would replace the best one.
    /// </remarks>
    ServerData.Stage ClearRecord(StageResult result)
    {
        var best = RecordOf(currentStage)?.play_time;
        // With 41.5 stored, a time of 50 keeps 41.5 and a time of 40.2 replaces it. Only the time
        // is kept as a best: score and stars are those of this play, even when lower than before.
        var keepsBest = best.FloatValue() > 0 && best.FloatValue() < result.PlayTime;
        // The invariant culture keeps the decimal point; a device set to a comma would otherwise
        // write 40,2.
        var playTime = keepsBest ? best : result.PlayTime.ToString("G7", CultureInfo.InvariantCulture);
        return NextRecord(_successScore, playTime, result.Stars, addedFails: 0);
    }

    /// <summary>
    /// A fail on the frontier stage weighs more. With an episode weight of 2, a count of 3 becomes
    /// 6 there, but 4 on any other stage.
    /// </summary>
    ServerData.Stage FailRecord() => NextRecord(0, "0", 0, addedFails: 1 + (IsFrontier(currentStage) ? FailWeightOfEpisode() : 0));

    /// <summary>
    /// Raises the play count by one for clears and fails alike; a stage without a record starts
    /// from a blank one.
    /// </summary>
    ServerData.Stage NextRecord(int score, string? playTime, int stars, int addedFails)
    {
        var stored = RecordOf(currentStage) ?? new();
        return new()
        {
            score = score.ToString(),
            play_time = playTime,
            star_cnt = stars.ToString(),
            play_cnt = (stored.play_cnt.IntValue() + 1).ToString(),
            fail_cnt = (stored.fail_cnt.IntValue() + addedFails).ToString(),
            last_played_time = TimeManager.GetUnixTimeStampNow().ToString(),
        };
    }

    void AddProgressCalls(JSONArray batch, bool isClear, int stars, ServerData.Stage record, int coinGain)
    {
        var (server, progress) = (Server.Instance, Model.Instance.stage_info);
        var clearsMapStage = isClear && !IsSpecialStage;
        // Sends the new balance, not the gain: 500 coins and a gain of 40 go out as 540.
        batch.AddCall(server.userAttr_sync(null, Model.Instance.user_attr.GetCoin() + coinGain, isBatch: true));
        // Depends on the stored record to tell whether this level was paid, so it is asked before
        // the new record is handed over below.
        if (clearsMapStage && FirstClearSetting(stars) is not null)
        {
            var difficulty = currentStageMode switch { StageMode.DALIN => "very_hard", StageMode.GOSU => "hard", _ => "normal" };
            var heartsAreFree = GameEvent.IsHeartFeverEvent_Schedule() is not null;
            batch.AddCall(server.stage_reward_clear(null, currentStage, difficulty, heartsAreFree, isBatch: true));
        }
        batch.AddCall(server.stage_attr_set(null, currentStage, record.EncodeToJsonClass(), isBatch: true));
        // Progress moves only when the player's furthest stage is cleared. At stage 12, clearing
        // 12 sends 13, while a replay of 8 sends nothing. The model is raised first so that
        // GetEpisode is read after the step, and it does not wait for the server.
        if (clearsMapStage && progress.GetStage() <= currentStage)
        {
            progress.IncreaseStage(1);
            batch.AddCall(server.stage_info_set(null, currentStage + 1, progress.GetEpisode(), force: false, isBatch: true));
        }
    }

    void AddItemAndEventCalls(JSONArray batch, bool isClear)
    {
        var server = Server.Instance;
        // A null or empty list adds no call.
        if (_playData.GetActiveItemUseCntsJson() is { Count: > 0 } itemsUsed)
            batch.AddCall(server.item_use(null, currentStage, itemsUsed, isBatch: true));
        if (CollectionCounter.GetSyncJson() is { Count: > 0 } album)
            batch.AddCall(server.collection_sync(null, album, "changed", isBatch: true));

        // Sent after a fail too. Clovers take precedence over the collection event and report this
        // stage's count alone, while the collection event reports a running total: 7 from this
        // stage and 30 stored give 37.
        var collected = CollectingEventCounter.GetCollectionCnt();
        if (GameEvent.CloverCollect.It.IsActiveSelected(false))
            batch.AddCall(server.clovercollect_set(null, GameEvent.CloverCollect.It.GetCampaignVersion(), collected, isBatch: true));
        else if (GameEvent.IsCollectionEvent())
        {
            var campaign = Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION);
            var total = collected + Model.Instance.collection_event_count.IntValue();
            batch.AddCall(server.collectionevent_collection_sync(null, campaign, total, isBatch: true));
        }

        // Only the first daily clear is reported, and the flag records that this was the one.
        if (IsSpecialStage && isClear && GameMain.Instance.isFirstDailyStage)
        {
            batch.AddCall(server.dailystage_stage(null, cur_dailyList_id, isBatch: true));
            bFirstClear_specialStage = true;
        }
    }
}
