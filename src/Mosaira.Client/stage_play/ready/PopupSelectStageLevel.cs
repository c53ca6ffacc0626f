/*
 * Lets the player pick a level of a stage and calls the matching handler once. SetInfo fills the
 * texts, drops the old handlers and opens the panels up to the given level, so handlers have to be
 * assigned after it. Arrange fits the sheet to the number of panels, and OnButtonEvent turns a
 * button id into a handler.
 */
using Mosaira.Client.Foundation;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

/// <summary>The choice of level for a stage that already has its three stars.</summary>
public sealed partial class PopupSelectStageLevel : UIPopup
{
    public enum IMG
    {
        star_dia, first_reward_box_gosu, first_reward_item_gosu, star_ruby, first_reward_box_dalin, first_reward_item_dalin, Max,
    }
    /// <summary>
    /// The order matters twice: OnButtonEvent uses these values as indexes into its handler array,
    /// and Arrange counts on from panel_normal.
    /// </summary>
    public enum BTN { exit, panel_normal, panel_gosu, panel_dalin, Max }
    public enum RT { backPanel, backPanel2, Max }

    public enum TXT
    {
        normal, gosu, first_reward_Cnt_gosu, first_reward_label_1, dalin, first_reward_Cnt_dalin, first_reward_label_2, select_intro,
        stageNum, Max,
    }

    const float PanelY = -43.5f;

    public Event_ButtonClick OnNormal = NULL_Event_UIVisible;
    public Event_ButtonClick OnGosu = NULL_Event_UIVisible;
    public Event_ButtonClick OnDalin = NULL_Event_UIVisible;
    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    /// <summary>
    /// Set by the first answered press and cleared by SetInfo, so a quick second press cannot call
    /// another handler.
    /// </summary>
    bool bClick;

    /// <param name="stageMode">The highest level that is open.</param>
    public void SetInfo(int stageNum, StageMode stageMode)
    {
        SetTexts(stageNum);
        bClick = false;
        OnNormal = OnGosu = OnDalin = OnExit = NULL_Event_UIVisible;

        // A first reward is shown while its level is the highest one open; once the next level
        // opens, a tick takes its place.
        Img(IMG.first_reward_box_gosu).Node.Active = Img(IMG.first_reward_item_gosu).Enabled = stageMode == StageMode.GOSU;
        Img(IMG.first_reward_box_dalin).Node.Active = Img(IMG.first_reward_item_dalin).Enabled = stageMode == StageMode.DALIN;
        Img(IMG.star_dia).Enabled = stageMode is StageMode.DALIN or StageMode.ALL_CLEAR;
        Img(IMG.star_ruby).Enabled = stageMode == StageMode.ALL_CLEAR;
        // All three are hidden first, since Arrange switches panels on but not off. GOSU brings
        // back two, DALIN and ALL_CLEAR three.
        for (var panel = BTN.panel_normal; panel <= BTN.panel_dalin; panel++)
            Btn(panel).Node.Active = false;
        if (stageMode == StageMode.GOSU)
            Arrange(410, -76, 76);
        else if (stageMode is StageMode.DALIN or StageMode.ALL_CLEAR)
            Arrange(550, -150, 0, 150);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Same order as BTN. An id outside the array yields null and is ignored without using up
        // the one click.
        Event_ButtonClick[] handlers = [OnExit, OnNormal, OnGosu, OnDalin];
        if (bClick || handlers.ElementAtOrDefault(buttonId) is not { } handler)
            return;
        bClick = true;
        handler();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void SetTexts(int stageNum)
    {
        Txt(TXT.normal).Value = StageLevels.Name(StageMode.NORMAL);
        Txt(TXT.gosu).Value = StageLevels.Name(StageMode.GOSU);
        Txt(TXT.dalin).Value = StageLevels.Name(StageMode.DALIN);
        Txt(TXT.first_reward_label_1).Value = Txt(TXT.first_reward_label_2).Value = "REWARD_LABEL".Locale();
        Txt(TXT.first_reward_Cnt_gosu).Value = StageLevels.FirstReward(StageMode.GOSU);
        Txt(TXT.first_reward_Cnt_dalin).Value = StageLevels.FirstReward(StageMode.DALIN);
        Txt(TXT.select_intro).Value = "STAGE_SELECT_LEVEL_DESC".Locale();
        Txt(TXT.stageNum).Value = $"{"STAGE".Locale()}  <COLOR=#E0414E>{stageNum}</COLOR>";
    }

    void Arrange(float width, params float[] panelXs)
    {
        // The other sizes follow from the width: 410 gives an inner panel of 344 and a close
        // button at x 190, 550 gives 484 and 260.
        Rt(RT.backPanel).Size = new(width, 340);
        Rt(RT.backPanel2).Size = new(width - 66, 234);
        Btn(BTN.exit).Node.AnchoredPosition = new(width / 2 - 15, 150);
        // One position per panel, from the normal level upward; panels without a position stay
        // hidden.
        foreach (var (i, x) in panelXs.Index())
            Btn(BTN.panel_normal + i).Node.At(x, PanelY).Active = true;
    }
}
