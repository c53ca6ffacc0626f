/*
 * Shows the stage run beside a stage popup and offers the gift when the run is complete. SetInfo
 * stores the stage's result in the run and draws one of three panels; OnShowEnd then checks for a
 * gift and opens PopupStageClearEventReward if one is due. From Reset until that check is settled,
 * IsCheckingReward answers true, so SetInfo has to run before OnShowEnd for the check to see the
 * new result.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The run of stages beside a stage popup. It offers the gift when the run is complete.</summary>
public sealed class StageClearEventBanner_New : EventBannerBase_New
{
    public enum TXT { reward_daily_desc_1, reward_daily_desc_2, coming_soon_desc, banner_title, Max }
    public enum RT { stage_info, reward_daily, coming_soon, Max }

    /// <summary>
    /// Kept for the reward popup, which needs both values to update the run after a claim.
    /// </summary>
    int m_CurrStageNum;
    /// <summary>
    /// m_CheckingReward turns false when the check finds no gift, or when the gift popup closes.
    /// </summary>
    bool m_IsStageCleared, m_CheckingReward;

    public override void Reset() => m_CheckingReward = true;

    public override GameEvent.ID GetBannerEventID() => GameEvent.ID.stage_clear_event;

    public override void SetInfo(int currStageNum, bool isStageCleared)
    {
        (m_CurrStageNum, m_IsStageCleared) = (currStageNum, isStageCleared);
        // The result is passed on so that a stage just cleared is ticked even while the player's
        // current stage has not moved: 12 cleared at current stage 12 still counts. A replayed
        // stage outside the run changes nothing.
        GameEvent.UpdateStageClearEventInfoList(false, currStageNum, isStageCleared);
        SetUIInfo();
    }

    public override void OnShowEnd() => CheckClearReward();

    public override bool IsCheckingReward() => m_CheckingReward;

    void SetUIInfo()
    {
        var (isDayDone, isMapDone) = (GameEvent.IsStageClearEventDailyRewarded(), GameEvent.IsStageClearEventAllCleared());
        var title = Txt(TXT.banner_title);
        title.Value = "EVENT_STAGE_CLEAR_BN_TITLE".Locale();
        title.Node.SetSizeDelta(MathF.Ceiling(title.GetBestFitWidth()));
        Txt(TXT.reward_daily_desc_1).Value = "EVENT_STAGE_CLEAR_BN_LAST_STAGE_DESC_1".Locale();
        Txt(TXT.reward_daily_desc_2).Value = "EVENT_STAGE_CLEAR_BN_LAST_STAGE_DESC_2".Locale();
        Txt(TXT.coming_soon_desc).Value = "EVENT_STAGE_CLEAR_BN_CHALLENGE_DESC".Locale();
        // Exactly one panel is on: the end of the map goes first, then the day's limit, then the
        // run.
        Rt(RT.stage_info).Active = !isDayDone && !isMapDone;
        Rt(RT.reward_daily).Active = isDayDone && !isMapDone;
        Rt(RT.coming_soon).Active = isMapDone;
        if (Rt(RT.stage_info).Active)
            Rt(RT.stage_info).Get<StageRunRow>().SetStageItemInfo(GameEvent.GetStageClearEventInfoList(false));
        PrintDebug();
    }

    void CheckClearReward()
    {
        m_CheckingReward = GameEvent.IsStageClearEventReward();
        if (m_CheckingReward)
            ShowRewardPopup();
    }

    void ShowRewardPopup() => PopupStageClearEventReward.Open(m_CurrStageNum, m_IsStageCleared, isReceived =>
    {
        // Cleared whether or not the gift was received, or IsCheckingReward would stay true. The
        // panels need redrawing just after a claim, which changes the run and the day's count.
        m_CheckingReward = false;
        if (isReceived)
            SetUIInfo();
    });

    /// <summary>
    /// Logs the run as read back from the preferences, with entries such as "Stage: 11[True], ".
    /// </summary>
    static void PrintDebug() => QlmDebug.Log(
        $"Stage Left Count: {GameEvent.GetStageClearEventStageLeftCount()}, Stage Cleared Count: {GameEvent.GetStageClearEventClearCount()}"
        + $", Daily Reward Count: {GameEvent.GetStageClearEventDailyRewardCount()}"
        + $", Daily Rewarded Count: {GameEvent.GetStageClearEventDailyRewardedCount()}\n"
        + string.Concat(GameEvent.GetStageClearEventInfoList(false).Select(entry => $"Stage: {entry.StageNum}[{entry.IsCleared}], ")));

    [Template("Prefabs/Prefab_StageClearEventBanner_New")]
    static StageClearEventBanner_New Build() => Group(EventWidgets.StageBanner(TXT.banner_title,
        StageRunRow.Build(36, 32).Node.At(-1, -23).Slot(RT.stage_info),
        Group(
            Icon(54, "Events/gift_taken").At(-84, -8).With(Icon(32, "UI/tick").At(10, -12)),
            Paragraph(15, 164, 36).Tint(Theme.Accent).At(28, 14).Slot(TXT.reward_daily_desc_1),
            Paragraph(13, 164, 38).At(28, -26).Slot(TXT.reward_daily_desc_2)).Slot(RT.reward_daily),
        Group(Icon(54, "Events/flag").At(-84, -8), Paragraph(14, 164, 70).At(28, -8).Slot(TXT.coming_soon_desc)).Slot(RT.coming_soon)))
        .Bind<StageClearEventBanner_New>();
}
