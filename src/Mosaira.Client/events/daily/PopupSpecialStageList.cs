/*
 * Runs the popup of the day's special stages, from filling it to answering its buttons. SetInfo is
 * the way in: it stores the stages, sets the texts, the event count and the prize, then has the
 * list make its lines. The cells in those lines read the stages back through
 * m_SpecialStageInfoList and report which line holds the current stage, so that SetScrollViewFocus
 * can go there. The container then slides up and OnShowEnd may start the tutorial. Clicks leave
 * through the handlers that the owner binds, while a coroutine keeps the time left current.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;
using SpecialStageInfo = Mosaira.Client.Events.MetaGameSpecialStage.SpecialStageInfo;

namespace Mosaira.Client.Events;

/// <summary>The day's special stages along a winding road, with the rules, the time left and the prize at the road's end.</summary>
public sealed partial class PopupSpecialStageList : UIPopup
{
    public enum IMG { info_bg, info_event_bg, reward_item, reward_roulette, reward_roulette_plane, reward_dimd, Max }
    public enum BTN { exit, reward, Max }

    public enum TXT
    {
        title, info_count_desc, info_count, info_count_complete, info_time_desc, info_time, guide_ht, guide_time, guide_desc, reward_title,
        reward_count_item, reward_count_roulette, reward_complete, Max,
    }

    public enum RT { info_event, info_event_count, reward, Max }

    /// <summary>
    /// The line count here, the turns of the road in SpecialStageCell and the filling of a line in
    /// SpecialStageCellGroup all rest on this number.
    /// </summary>
    public const int COLUMN_COUNT = 3;
    public const string TutorialSeenPref = "TUTORIAL_SPECIAL_STAGE";

    const int TUTORIAL_SET_NUM = 100;
    const int TUTORIAL_SET_NUM_EVENT = 101;

    public Event_ButtonClick? OnExit, OnRewardRouletteClick;
    public Event_ButtonClickWithInt? OnStageClick;
    public Event_RewardData? OnRewardInfoClick;

    public Node m_Container = null!, m_SpecialStageCell = null!, m_BGRenderTexCam = null!;
    public Image m_Vignette = null!;
    public ScrollViewController m_ScrollViewController = null!;
    public List<SpecialStageInfo> m_SpecialStageInfoList = [];

    int m_TutorialID, m_CurrentStageRowIndex;
    /// <summary>
    /// The last stage if it has a prize to show, otherwise null, in which case the prize card is
    /// hidden and its button does nothing.
    /// </summary>
    SpecialStageInfo? m_RewardStage;

    public void SetInfo(List<SpecialStageInfo> specialStageInfoList, bool isMissionEvent, int missionCompleteCount)
    {
        // Stored first, because the prize, the timer and the cells all read the stages from this
        // field.
        m_SpecialStageInfoList = specialStageInfoList;
        m_TutorialID = isMissionEvent ? TUTORIAL_SET_NUM_EVENT : TUTORIAL_SET_NUM;
        Txt(TXT.title).Value = "DAILY_STAGE_LIST_TITLE".Locale();
        Txt(TXT.guide_ht).Value = "DAILY_MISSION_LIST_DESC_HEART".Locale();
        Txt(TXT.guide_time).Value = "DAILY_MISSION_LIST_DESC_TIME_ATTACK".Locale();
        Txt(TXT.guide_desc).Value = "DAILY_MISSION_LIST_DESC_TEXT".Locale();
        SetEventInfo(isMissionEvent, missionCompleteCount);
        SetRewardInfo();
        m_Vignette.Enabled = IsOverAnotherPopup;

        // Rounds up, so a partly filled line still counts: 7 stages give (7 + 2) / 3 = 3 lines,
        // and none give 0.
        var lines = (specialStageInfoList.Count + COLUMN_COUNT - 1) / COLUMN_COUNT;
        // Reset before the lines are made, since a cell overwrites it when it holds the current
        // stage. If every stage is cleared no cell does, and the focus stays on the top line.
        m_CurrentStageRowIndex = 0;
        m_ScrollViewController.Init(lines, lines);
        m_SpecialStageCell.Active = false;
        SetScrollViewFocus();
        m_Container.SlideUp().Then(OnShowEnd);
    }

    public void SetEventInfo(bool isMissionEvent, int missionCompleteCount)
    {
        Txt(TXT.info_count_desc).Value = "DAILY_MISSION_LIST_EVENT_COMPLETE_COUNT_DESC".Locale();
        Txt(TXT.info_count).Value = $"{missionCompleteCount}";
        Txt(TXT.info_count_complete).Value = "DAILY_MISSION_LIST_EVENT_COMPLETE_COUNT".Locale();
        Txt(TXT.info_time_desc).Value = "DAILY_MISSION_LIST_TIME_LEFT".Locale();
        Txt(TXT.info_time).Value = TimeManager.GetDailyStageTime();
        (Img(IMG.info_bg).Node.Active, Rt(RT.info_event).Active) = (!isMissionEvent, isMissionEvent);
        // The number is right-aligned and grows to the left, so the group moves right to make up
        // for it: 5 leaves it in place, 42 moves it by 8 and 100 by 18.
        Rt(RT.info_event_count).LocalPosition += Vector3.UnitX * missionCompleteCount switch { < 10 => 0, < 100 => 8, _ => 18 };
        StartRoutine(Co_DecreaseEventTimer());
    }

    public void SetRewardInfo()
    {
        // A roulette stage counts even without reward data. For any other stage at least one
        // reward is required, which is why rewardDatas[0] can be read here and in OnButtonEvent
        // without a further check. An empty list gives null.
        m_RewardStage = GetMaxStage() is { isRouletteStage: true } or { rewardDatas.Length: > 0 } ? GetMaxStage() : null;
        Rt(RT.reward).Active = m_RewardStage is not null;
        if (m_RewardStage is not { } stage)
            return;
        Txt(TXT.reward_title).Value = "DAILY_MISSION_LIST_REWARD_TITLE".Locale();
        (Img(IMG.reward_item).Node.Active, Img(IMG.reward_roulette).Node.Active) = (!stage.isRouletteStage, stage.isRouletteStage);
        if (stage.isRouletteStage)
        {
            Txt(TXT.reward_count_roulette).Value = DailyStages.RouletteName;
            Img(IMG.reward_roulette_plane).Node.RotateBy(-359, 4).Eased(Ease.OutSine).Loop();
        }
        else
            ShowRewardItem(stage.rewardDatas[0]);
        // The text lies on the overlay for a received prize. Overlay and button exclude each
        // other, so a prize already received can't be clicked.
        Txt(TXT.reward_complete).Value = "DAILY_MISSION_LIST_REWARD_ACCEPTED".Locale();
        (Img(IMG.reward_dimd).Node.Active, Btn(BTN.reward).Node.Active) = (stage.isRewared, !stage.isRewared);
    }

    /// <summary>Scrolls the line of the current stage to the top.</summary>
    public void SetScrollViewFocus()
    {
        var list = m_ScrollViewController;
        // Without lines there is nothing to scroll to, and the content stays where it is.
        if (list.Views.ElementAtOrDefault(m_CurrentStageRowIndex) is not { } line)
            return;
        // Ends any scrolling under way, which could otherwise carry the content off the position
        // set below.
        list.StopMovement();
        var (y, pitch) = (-line.Node.AnchoredPosition.Y, m_SpecialStageCell.Height);
        // The last line can't go to the very top without a gap below it. With a list 200 high and
        // lines of 190, three lines make 570, so the furthest scroll is 370: the last line's 380
        // less 200 % 190 = 10.
        if (list.Node.Height < pitch * list.Views.Count && line == list.Views[^1])
            y -= list.Node.Height % pitch;
        list.Content.AnchoredPosition = list.Content.AnchoredPosition with { Y = y };
    }

    /// <summary>How far the road is cleared without a gap.</summary>
    public int GetClearedStage() => m_SpecialStageInfoList.TakeWhile(stage => stage.isCleared).LastOrDefault()?.index ?? 0;

    /// <summary>
    /// Last in list order, whatever its index says; null when the list is empty.
    /// </summary>
    public SpecialStageInfo? GetMaxStage() => m_SpecialStageInfoList.LastOrDefault();

    /// <summary>
    /// Called by the cell of the current stage while its line is being filled.
    /// </summary>
    public void SetCurrentStageRowIndex(int rowIndex) => m_CurrentStageRowIndex = rowIndex;

    public void OnShowEnd()
    {
        // Both tutorial sets share this one preference, so having seen either keeps the other from
        // showing. It is written in the callback, not when the tutorial is started.
        if (Prefs.GetInt(TutorialSeenPref, 0) == 0)
            TutorialManager.ShowTutorialBySetNum(_ => Prefs.SetInt(TutorialSeenPref, 1), m_TutorialID, 0);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            // The roulette case has to come before the general one, which would match it too and
            // then read rewardDatas[0], though a roulette stage may have none.
            case BTN.reward when m_RewardStage is { isRouletteStage: true }:
                OnRewardRouletteClick?.Invoke();
                break;
            case BTN.reward when m_RewardStage is not null:
                OnRewardInfoClick?.Invoke(m_RewardStage.rewardDatas[0]);
                break;
            // With no handler bound the popup doesn't slide out, so it is not left off screen with
            // nobody to close it.
            case BTN.exit when OnExit is not null:
                m_Container.EndSlide();
                OnExit();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Update()
    {
        // Set again on each update, so the scenery follows WorldScale when that changes while the
        // popup is open.
        if (PopupManager.Instance.IsAlive())
            m_BGRenderTexCam.LocalScale = ResultTheatre.WorldScale;
    }

    void ShowRewardItem(RewardData reward)
    {
        // Sprite and text are set before the calls that fit them, since the fitting depends on
        // what is shown. Coins appear as a grouped number, other rewards as "x 3".
        Img(IMG.reward_item).Sprite = reward.GetSprite2();
        EtcUtil.FitImageSize(Img(IMG.reward_item), fixWidth: true);
        var count = Txt(TXT.reward_count_item);
        count.Value = reward.Kind == ERewardType.COIN ? reward.reward_count.Grouped() : $"x {reward.reward_count}";
        EtcUtil.FitTextFontSize(count, fitwidth: true);
    }

    IEnumerator Co_DecreaseEventTimer()
    {
        // The day is taken from the first stage and kept for the whole run. An empty list has no
        // day to watch, so the time stays as SetEventInfo wrote it.
        if (m_SpecialStageInfoList is not [var first, ..])
            yield break;
        // Asks each second whether the event of that day still runs, and not whether the shown
        // time has reached zero; the zeros are written once it is over.
        while (GameEvent.IsSpecialStageEvent(first.day))
        {
            Txt(TXT.info_time).Value = TimeManager.GetDailyStageTime();
            yield return CoroutineStarter.WaitFor1000ms;
        }
        Txt(TXT.info_time).Value = "00:00:00";
    }
}
