/*
 * Fetches the state of the day's stages, opens the list and answers its buttons.
 * ShowPopupSpecialStageList sends the request; the reply records the day in _today, sorts the
 * rows, opens the list and runs the caller's callback. Later steps call CheckDay, which tests
 * _today and opens a notice when it no longer holds; confirming that notice closes all popups and
 * resets the state. The single Instance carries the chosen row from the ready popup through the
 * stage to its result.
 */
using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Events;

/// <summary>
/// Leads the player through the daily special stages: the day's list, and above it one window for the ready, clear and fail popups.
/// Every way onward first checks that the day has not turned.
/// </summary>
public sealed partial class MetaGameSpecialStage
{
    /// <summary>The wheel whose prizes are advertised.</summary>
    const int DailyRouletteEvent = 4;

    /// <summary>The list is open.</summary>
    public bool isAlive;

    /// <summary>
    /// Held while the request is under way. There is one slot, so a second call before the reply
    /// replaces the first callback; a failed reply or an empty list leaves it uncalled.
    /// </summary>
    CallbackSpecialStageList? _callback_sp;
    /// <summary>
    /// The first two are set when the ready popup opens, and _today when the list opens.
    /// </summary>
    int daily_list_stage_num, daily_list_id, _today;

    public delegate void CallbackSpecialStageList();

    public static MetaGameSpecialStage Instance => field ??= new();

    /// <summary>
    /// Set from the opening of the ready popup until it is hidden or the day's notice is confirmed,
    /// and null otherwise.
    /// </summary>
    public PopupInfiniteStageReady? sp_ready { get; private set; }

    static PopupManager Popups => PopupManager.Instance;

    /// <param name="callback">Runs once the list is open.</param>
    public void ShowPopupSpecialStageList(CallbackSpecialStageList? callback)
    {
        _callback_sp = callback;
        LoadingShort.Show(false);
        Server.Instance.dailystage_stage_get(OnServerCallback_GetDailyStageStatus);
    }

    public void OnServerCallback_GetDailyStageStatus(bool isSuccess)
    {
        // Comes before the checks so that the loading sign goes away on failure too.
        LoadingShort.Hide();
        if (!isSuccess)
        {
            QlmDebug.LogWarning("call extevent_stage_get failed.");
            return;
        }
        // The pattern needs at least one element, so a null list and an empty one both end here.
        if (Statics.Instance.GetDailyStageList() is not [_, ..] rows)
        {
            QlmDebug.LogWarning("daily stage list is null");
            return;
        }
        (isAlive, _today) = (true, Prefs.GetInt(GameEvent.DailyStageDayPref, 0));
        // Undone by RevertSnap, both when the list is hidden and when the day's notice is
        // confirmed.
        WorldMapController.Instance.Snap(false);
        // Each row is captured as it stands now, including whether it is cleared; later changes
        // need the list to be built again.
        OpenList([.. rows.Select(row => new SpecialStageInfo(row)).Order()]);
        _callback_sp?.Invoke();
    }

    public void HidePopupSpecialStageList()
    {
        Popups.ClosePopup(ID.SpecialStageList);
        isAlive = false;
        WorldMapController.Instance.RevertSnap();
    }

    public void OnClose_PopupSpecialStageList()
    {
        // On a turned day the list stays open under the notice, and confirming the notice closes
        // both.
        if (CheckDay())
            HidePopupSpecialStageList();
    }

    /// <param name="stageId">The id of a row of the list.</param>
    public void OnStageStart_PopupSpecialStageList(int stageId) => ShowPopupInfiniteReady(stageId, false, false);

    /// <summary>
    /// Only advertises the prize. ShowFirstClearPrize opens the same popup with isGetMode true.
    /// </summary>
    public void OnRewardInfo_PopupSpecialStageList(RewardData rewardData) => ShowReward(rewardData, isGetMode: false);

    public void OnRewardRoulette_PopupSpecialStageList()
    {
        // Takes one prize, the first, from each row of the advertised wheel; if the wheel has no
        // rows, no popup opens.
        RewardData[] prizes = [.. Statics.Instance.roulette_reward.Values
            .Where(row => row.event_id == DailyRouletteEvent).Select(row => RewardData.FirstOf(row.item_ids))];
        if (prizes.Length == 0)
            return;
        var guide = Popups.ShowPopup<PopupClearRewardGuide>(ID.ClearRewardGuide);
        guide.SetInfo(prizes);
        guide.OnConfirm = OnClose_PopupClearRewardGuide;
    }

    public void OnClose_PopupClearRewardGuide() => Popups.ClosePopup(ID.ClearRewardGuide);

    /// <summary>
    /// Serves both uses of the reward popup. After a first clear it starts the show that
    /// ShowPopupInfiniteClear held back; when the prize was opened from the list or the ready
    /// popup, there is no clear popup and only the closing happens.
    /// </summary>
    public void OnClose_PopupSpecialStageReward()
    {
        HidePopupSpecialStageReward();
        Popups.GetPopup<PopupInfiniteStageClear>(ID.InfiniteStageClear)?.PlayAllActions();
    }

    public void HidePopupSpecialStageReward() => Popups.ClosePopup(ID.SpecialStageReward);

    public void ShowPopupSpecialStageEventOver()
    {
        var notice = Popups.ShowPopup<PopupSpeicalStageEventOver>(ID.SpeicalStageEventOver);
        notice.SetInfo();
        notice.OnConfirm = OnClose_PopupEventOver;
    }

    /// <summary>
    /// Closes everything at once instead of going through the Hide methods, so what those would
    /// reset has to be reset here: the open flag, sp_ready, the map's snap and the music's volume.
    /// </summary>
    public void OnClose_PopupEventOver()
    {
        Popups.CloseAllPopup();
        (isAlive, sp_ready) = (false, null);
        WorldMapController.Instance.RevertSnap();
        PlayMainMusic();
        SoundManager.SetBgmVolume(1);
    }

    static void PlayMainMusic() => SoundManager.PlaySound(ESoundID.bgm_main, true);

    /// <summary>False once the day has turned; the notice that says so is then open.</summary>
    bool CheckDay()
    {
        // Judged by the day stored when the list opened, not by one read afresh, so a list left
        // open over the change of day is noticed.
        if (GameEvent.IsSpecialStageEvent(_today))
            return true;
        ShowPopupSpecialStageEventOver();
        return false;
    }

    void OpenList(List<SpecialStageInfo> rows)
    {
        var list = Popups.ShowPopup<PopupSpecialStageList>(ID.SpecialStageList);
        list.m_Container.PlaceBelowScreen();
        // The handlers are in place before SetInfo fills the rows.
        list.OnExit = OnClose_PopupSpecialStageList;
        list.OnStageClick = OnStageStart_PopupSpecialStageList;
        list.OnRewardInfoClick = OnRewardInfo_PopupSpecialStageList;
        list.OnRewardRouletteClick = OnRewardRoulette_PopupSpecialStageList;
        var isMissionEvent = GameEvent.CheckEvent(TimeManager.GetUtcNow(), (int)GameEvent.ID.daily_mission_stage_event, 0);
        list.SetInfo(rows, isMissionEvent, Model.Instance.daily_stage_event_complete.IntValue());
    }

    void ShowReward(RewardData reward, bool isGetMode)
    {
        var popup = Popups.ShowPopup<PopupSpecialStageReward>(ID.SpecialStageReward);
        popup.OnExit = OnClose_PopupSpecialStageReward;
        popup.SetInfo(reward, isGetMode);
    }

    /// <summary>One row of the day, as the list shows it.</summary>
    [SuppressMessage("Design", "CA1036", Justification = "Ordered only to sort the day's list. Two rows of one place in it are still "
        + "two rows, so equality stays that of the object.")]
    public sealed class SpecialStageInfo(ServerStatic.DailyStageList row) : IComparable<SpecialStageInfo>
    {
        /// <summary>
        /// rouletteId is 0 when the row's stage is unknown or has no wheel, which is why
        /// isRouletteStage asks for more than 0.
        /// </summary>
        public readonly int id = row.id, index = row.order, day = row.day, rouletteId = row.RouletteId();
        public readonly string stageId = row.stage.ToString();
        /// <summary>
        /// Null when the player has no record of this stage.
        /// </summary>
        public readonly ServerData.Stage? stageInfo = Model.Instance.stage_set.GetValueOrDefault(row.stage.ToString());
        public readonly RewardData[] rewardDatas = row.ShownRewards();
        public readonly bool isCleared = DailyStages.IsClearedToday(row.id);

        public bool isRewared => isCleared;

        public bool isRouletteStage => rouletteId > 0;

        /// <summary>
        /// Sorts by place in the day's list, so 2 comes before 5; null comes before any row.
        /// </summary>
        public int CompareTo(SpecialStageInfo? other) => other is null ? 1 : index.CompareTo(other.index);
    }
}
