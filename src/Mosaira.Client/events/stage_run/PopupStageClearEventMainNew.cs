/*
 * Shows the run of stages, the gifts taken today and the time to midnight, and offers the gift
 * once the run is complete. SetInfo brings the stored run up to date, draws the page and starts
 * the slide; when the slide ends, OnShowEnd checks the run and may open
 * PopupStageClearEventReward. That popup counts the claim and starts the next run before it calls
 * back, so the page can then redraw from the changed preferences.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The page of the stage run: its stages, today's gifts and the time left in the day.</summary>
public sealed class PopupStageClearEventMainNew : EventMainPopup
{
    public enum IMG { reward_time, Max }
    public enum TXT { reward_time, reward_description, reward_comingsoon, game_start, title, Max }

    public enum RT
    {
        stage_button_area, stage_comingsoon, reward_time, reward_description, reward_button_area, reward_button, reward_comingsoon, Max,
    }

    /// <summary>
    /// The cloned gift boxes, owned by this page; StageRunRow clears its stage clones itself.
    /// </summary>
    readonly List<Node> m_CreatedGameObjList = [];

    static int CurrentStage => Model.Instance.stage_info.GetStage();

    public void SetInfo()
    {
        // Must come before the drawing and the reward check, which both read the stored run. It
        // ticks the stages below the current one: at stage 13, a run of 11 to 15 has 11 and 12
        // cleared.
        GameEvent.UpdateStageClearEventInfoList(false, CurrentStage, false);
        ResetUIInfo();
        SlideIn();
    }

    public override void OnShowEnd()
    {
        // A run that reaches past the map's end is complete sooner: 18 to 22 on a map of 20 stages
        // needs 5 - 2 = 3 clears.
        if (GameEvent.IsStageClearEventReward())
            ShowRewardPopup();
    }

    protected override void Activated() => RestartTimer();

    void ShowRewardPopup() => PopupStageClearEventReward.Open(CurrentStage, false, isReceived =>
    {
        // The page may be gone by the time the gift is confirmed.
        if (isReceived && this.IsAlive())
            ResetUIInfo();
    });

    void ResetUIInfo()
    {
        m_CreatedGameObjList.ForEach(item => item.Destroy());
        m_CreatedGameObjList.Clear();
        SetUIInfo();
    }

    void SetUIInfo()
    {
        var (isDayDone, isMapDone) = (GameEvent.IsStageClearEventDailyRewarded(), GameEvent.IsStageClearEventAllCleared());
        Txt(TXT.title).Value = "EVENT_STAGE_CLEAR_BN_TITLE".Locale();
        Txt(TXT.game_start).Value = "BT_START_STAGE".Locale();
        Txt(TXT.reward_comingsoon).Value = "EVENT_STAGE_CLEAR_POPUP_COMINGSOON_DESC".Locale();
        Txt(TXT.reward_description).Value = "EVENT_STAGE_CLEAR_BN_LAST_STAGE_DESC_2".Locale();
        Rt(RT.stage_button_area).Active = Rt(RT.reward_button_area).Active = !isMapDone;
        Rt(RT.stage_comingsoon).Active = Rt(RT.reward_comingsoon).Active = isMapDone;
        // The clock and the text take the same place in the layout, so at most one of them is on.
        Rt(RT.reward_time).Active = !isMapDone && !isDayDone;
        Rt(RT.reward_description).Active = !isMapDone && isDayDone;
        if (isMapDone)
            return;
        SetStageItemInfo(isDayDone);
        SetRewardItemInfo();
        RestartTimer();
    }

    void SetStageItemInfo(bool isDailyRewarded)
    {
        // On a finished day, a stored run of 5 from stage 11 is drawn as 6 to 10, all ticked;
        // storage is not touched.
        var run = GameEvent.GetStageClearEventInfoList(false);
        // With the day's gifts taken, the stored run is tomorrow's; the page shows the one just finished.
        if (isDailyRewarded)
            run = run.ConvertAll(entry => new GameEvent.StageClearEventInfo(entry.StageNum - run.Count, true));
        Rt(RT.stage_button_area).Get<StageRunRow>().SetStageItemInfo(run);
    }

    void SetRewardItemInfo()
    {
        var (allowed, taken) = (GameEvent.GetStageClearEventDailyRewardCount(), GameEvent.GetStageClearEventDailyRewardedCount());
        var template = Rt(RT.reward_button);
        for (var i = 0; i < allowed; i++)
        {
            var box = template.Clone(template.Parent);
            box.Active = true;
            // Centres the boxes: three lie at -1, 0 and 1 widths, two at -0.5 and 0.5. Dividing by
            // 2f keeps the half.
            box.Get<StageClearEventRewardItem>().SetInfo(template.Width * (i - (allowed - 1) / 2f), i < taken, i == allowed - 1);
            m_CreatedGameObjList.Add(box);
        }
    }

    /// <summary>
    /// The event's end drives the countdown and closes the page, while ShowTime writes the time to
    /// the device's midnight.
    /// </summary>
    void RestartTimer() => this.CountDown(GameEvent.GetStageClearEventRemainTimeSpan, ShowTime, () => CloseBy(BTN.exit));

    void ShowTime()
    {
        Txt(TXT.reward_time).Value = GameEvent.GetStageClearEventDailyRemainTimeString();
        EtcUtil.FitIconTextPositionX(Img(IMG.reward_time), Txt(TXT.reward_time), 0, 3);
    }

    [Template("Prefabs/Popup_StageClearEventMain_New")]
    static PopupStageClearEventMainNew Build() => Frame<PopupStageClearEventMainNew>(520, 410, TXT.game_start,
        EventWidgets.Scene(470, "Cast/Blue", Paragraph(15, 310, 52).Localized("EVENT_STAGE_CLEAR_POPUP_DESC")).At(0, 122),
        Ribbon(TXT.title),
        StageRunRow.Build(76, 50).Node.At(0, -12).Slot(RT.stage_button_area),
        Group(Glow(130), Icon(90, "Events/flag")).At(0, 8).Slot(RT.stage_comingsoon),
        Well(470, 62,
            Group(
                Paragraph(14, 104, 44).At(-62, 0).Localized("EVENT_STAGE_CLEAR_TODAY"),
                Group(Prototype(StageClearEventRewardItem.Build).Node.Slot(RT.reward_button)).At(72, 0))
                .At(-112, 0).Slot(RT.reward_button_area),
            Pill(150, 32, Glyph("clock", 22).Slot(IMG.reward_time), Label(17, 110).Slot(TXT.reward_time)).At(144, 0).Slot(RT.reward_time),
            Paragraph(14, 170, 52).At(142, 0).Slot(RT.reward_description).Slot(TXT.reward_description),
            Paragraph(15, 430, 52).Slot(RT.reward_comingsoon).Slot(TXT.reward_comingsoon)).At(0, -86));
}
