/*
 * Drives the heads-up display of a running stage through one shared instance. CreateInstance
 * returns the living HUD or builds one from its template, Init puts it back to a stage's starting
 * state, and callers then assign the event fields, because Init overwrites several of them.
 * Presses arrive in OnButtonEvent, which filters them and passes them to those fields. Started
 * measures the time gauge, and the star marks wait for that measurement. Dispose ends a stage's
 * effects but keeps the HUD for the next one.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.InGameView;

/// <summary>The heads-up display of a stage. It only shows what it is told, and reports presses through its event fields.</summary>
public sealed partial class InGameUI : UIMono
{
    public const string TemplatePath = "prefabs/InGameUI2";

    const float ButtonRestSeconds = 0.5f;
    const string NoTime = "00:00";

    /// <summary>
    /// The non-nullable fields start with a do-nothing delegate, so they can be called without a
    /// null test. The nullable ones mean "no listener" by null and must be tested before a call.
    /// </summary>
    public Event_UIVisible OnPauseInGame = NULL_Event_UIVisible;
    public Event_UIVisible OnUseActiveItem_Hint = NULL_Event_UIVisible;
    public Event_UIVisible OnUseActiveItem_Tornado = NULL_Event_UIVisible;
    public Event_UISetWithBool OnUseActiveItem_SqueakyHammer = NULL_Event_UISetWithBool;
    public Event_UIVisible OnUseActiveItem_GoldFoot = NULL_Event_UIVisible;
    public Event_UIVisible? OnUseActiveItem_Undo;
    public Event_UIVisible OnReadyEnd = NULL_Event_UIVisible;
    public Event_UIVisible? OnEndLastFwipEffect;

    /// <summary>Readouts for developers, drawn only below the service level.</summary>
    public Text m_ComboTimer = null!, m_ComboCurTimer = null!, m_SignalCnt = null!;

    public Animator m_GetCollect_Ani = null!, m_ArriveClover_Ani = null!;

    Node _canvasT = null!;
    /// <summary>
    /// One flag for all the buttons: a press on pause also holds back the items until the rest is
    /// over.
    /// </summary>
    bool _bntBlock;

    public enum IMG
    {
        tree_TL, tree_TR, plus_time_light, plus_time, hurryupSign, eft_warning_light, bg_low, HimtIcon,
        icon_badge_1, item_1_count_buy, item_1_dimd, icon_badge_2, item_2_count_buy, item_2_dimd,
        icon_badge_3, item_3_count_buy, item_3_dimd, icon_badge_4, item_4_count_buy, item_4_dimd,
        base_mission, baseMissionLight, mission_tie, mission_boss, mission_mission, mission_pae, mission_piece_pae, mission_tobble,
        mission_find_tobble, mission_complete, battery, battery_bg, battery_fg, indicator_box_base, collectPae, cloverCollect,
        Equip_bg, item_easy_mode, item_easy_mode_highlight, item_add_time, item_add_time_highlight, item_helper, item_helper_highlight,
        bottomBlack, Max,
    }

    public enum TXT
    {
        time, addTime, item_1_count, item_2_count, item_3_count, item_4_count, possible_count, mission_count, mission_lable,
        mission_count2, indicator, currentCollectPae, currentCloverCollect, eventRemain, eventStageNum, Max,
    }

    public enum RT
    {
        root, ui_high_bar_base, ui_high_gage, ui_extra_high_gage, ui_high_star_line_1, ui_high_star_line_2, ui_high_star_line_3,
        BonusStartPos, targetPos, src, dst, ice_left_src, ice_right_src, gagePos_right, gagePos_left, ice_left, ice_right,
        hurryup_red_top, hurryup_red_bottom, BossHP2, BossGauge2, BossGauge2_low, BossHP, BossGauge, BossGauge_low, mission_electric,
        Indicator, comboPos, ComboBlue, ComboBexo, mirrorBallPos, LastDancePos, cloverPosition, IngameComboHammerIcon, eventIcon,
        collectionInitThrowPos, Max,
    }

    /// <summary>
    /// OnButtonEvent casts the incoming button id to this enum, so the order carries meaning: id 0
    /// is pause and id 3 is item_3. A member put in the middle would send later ids to the wrong
    /// handler.
    /// </summary>
    public enum BTN { pause, item_1, item_2, item_3, item_4, Max }

    /// <summary>
    /// This can still refer to a destroyed HUD, since Destroyed does not clear it. Hence the tests
    /// with IsAlive in CreateInstance and Created.
    /// </summary>
    public static InGameUI Instance { get; set; } = null!;

    /// <summary>Set during ready-go and from the result notice on. The buttons rest meanwhile.</summary>
    public bool isInReady { get; set; }

    static Engine engine => Engine.Instance;

    public static InGameUI CreateInstance()
    {
        if (!Instance.IsAlive())
            Instance = Templates.Instantiate<InGameUI>(TemplatePath);
        // A reused HUD may have been switched off, so it is switched on here in both cases. Its
        // contents are still those of the last stage until Init runs.
        Instance.Node.Active = true;
        return Instance;
    }

    /// <summary>
    /// Works on a fresh HUD and on one that has already served a stage, so it must undo whatever a
    /// stage can leave behind. New per-stage state belongs here too.
    /// </summary>
    public void Init(Node canvasT, bool createSpecialStageUI)
    {
        ShowEventMark(createSpecialStageUI);
        ResetReadouts();
        // The glow's animator goes from "show" to "hide" while this flag is true, so a flag left
        // over from the last stage would end the next glow.
        m_ComboHammerEffectAnimation.SetBool("hide", false);
        HidePassiveHighlights();
        _canvasT = canvasT;
        // Handlers from the last stage are dropped here. Assign new ones after Init; those
        // assigned before it are lost.
        OnPauseInGame = OnUseActiveItem_Hint = OnUseActiveItem_Tornado = OnUseActiveItem_GoldFoot = OnReadyEnd = NULL_Event_UIVisible;
        OnUseActiveItem_SqueakyHammer = NULL_Event_UISetWithBool;
        comboCountFx.Node.Active = false;
        FillTimeGauge();
        // This also sets the music's pitch back to 1, so a stage that follows a time warning does
        // not start with the music at 1.2.
        HideTimeWarning();
        ResetClockAndStars();
        isInReady = false;
        ArrangeItems(createSpecialStageUI);
        PrepareUndoBar(createSpecialStageUI);
    }

    /// <summary>Ends the stage's effects. The HUD itself stays.</summary>
    public void Dispose()
    {
        m_HurryUp_Ani.Active = false;
        if (m_StageResultAni.Node.IsActive())
        {
            // Lowering the flags sends the friends back to "Enter". While "bClear" is up, Cue
            // ignores every request, so the friends would not react in the next stage.
            m_StageResultAni.SetBool("bClear", false);
            m_StageResultAni.SetBool("bFail", false);
        }
        DestroyItemEffects();
    }

    /// <summary>
    /// An accepted press starts a rest of half a second. With presses at 0, 0.3 and 0.6 seconds,
    /// the first and third are reported and the second is dropped. A dropped press returns before
    /// the timer is set, so it does not lengthen the rest.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        if (_bntBlock || isInReady)
            return;
        _bntBlock = true;
        CallLater(() => _bntBlock = false, ButtonRestSeconds);
        base.OnButtonEvent(buttonId);
        // The hammer's delegate takes a bool, so it is wrapped to fit the others. An id without a
        // case gives null and reports nothing, though it has already started the rest.
        Event_UIVisible? report = (BTN)buttonId switch
        {
            BTN.pause => OnPauseInGame,
            BTN.item_1 => OnUseActiveItem_Hint,
            BTN.item_2 => OnUseActiveItem_Tornado,
            BTN.item_3 => () => OnUseActiveItem_SqueakyHammer(false),
            BTN.item_4 => OnUseActiveItem_GoldFoot,
            _ => null,
        };
        report?.Invoke();
    }

    public void ShowDebugText(string text) => m_SignalCnt.Value = text;

    public void ShowComboReadouts(float window, float left)
    {
        // ResetReadouts switches both timers together, so testing one is enough, and no text is
        // formatted while they are off.
        if (m_ComboTimer.Enabled)
            (m_ComboTimer.Value, m_ComboCurTimer.Value) = ($"{window:F4}", $"{left:F4}");
    }

    public Vector3 GetMissionPaePosition() => PositionOf(IMG.mission_pae);

    public Vector3 GetCloverCollectionPosition() => Rt(RT.cloverPosition).Position;

    public Vector3 GetElectricPaePosition() => PositionOf(IMG.battery_fg);

    public Vector3 GetEventCollectionPaePosition() => PositionOf(IMG.collectPae);

    public Node GetCollectionInitThrowTr() => Rt(RT.collectionInitThrowPos);

    public Vector3 GetCollectionInitThrowPos() => GetCollectionInitThrowTr().Position + new Vector3(-80, 20, 0);

    /// <summary>
    /// A point 30 units below the clock text's own y. The combo effect receives it as its ePos.
    /// </summary>
    public Vector3 GetTimePosition() => Txt(TXT.time).Node.Position - 30 * Vector3.UnitY;

    protected override void Created()
    {
        base.Created();
        // A second HUD created while one is alive removes itself and leaves Instance as it was.
        if (Instance.IsAlive())
            Node.Destroy();
        else
            Instance = this;
    }

    protected override void Started()
    {
        // Co_SetStarPosition waits until this has given the gauge a width other than zero. Without
        // it the star marks would stay at the gauge's empty end.
        MeasureTimeGauge();
        Txt(TXT.mission_lable).Value = "MISSION_REMAIND_LABEL".Locale();
    }

    protected override void Activated()
    {
        if (App.Platform == AppPlatform.IOS && Screen.Size == NotchedScreen)
            KeepClearOfNotch();
    }

    /// <summary>
    /// Undoes the popup camera's part of KeepClearOfNotch, since popups can outlast the HUD.
    /// Without a living popup manager nothing happens.
    /// </summary>
    protected override void Deactivated() => PopupManager.Instance.Alive()?.m_PopupCamera.Size = Camera.DefaultSize;

    // These hang outside the HUD, so they would outlive it.
    protected override void Destroyed()
    {
        DestroyItemEffects();
        _readyEffect?.Destroy();
    }

    static Vector2 NotchedScreen => new(2436, 1125);

    static void Play(ESoundID sound) => SoundManager.PlaySoundOneshot(sound);

    void KeepClearOfNotch()
    {
        // Bottom is used three times and must stay one value: it lifts the root, gives the black
        // strip its height and ends the combo glow above that strip.
        const float Side = 30, Bottom = 28, CameraSize = 358;
        Rt(RT.root).Stretch(Side, 0, Side, Bottom);
        Img(IMG.bottomBlack).Node.SetSizeHeight(Bottom);
        m_ComboHammerEffectAnimation.Node.Stretch(0, 0, 0, Bottom);
        Camera.Main?.Size = CameraSize;
        PopupManager.Instance.Alive()?.m_PopupCamera.Size = CameraSize;
    }

    Vector3 PositionOf(IMG image) => Img(image).Node.Position;

    void Show(bool shown, params IMG[] images)
    {
        foreach (var image in images)
            Img(image).Node.Active = shown;
    }

    void ResetReadouts()
    {
        m_ComboTimer.Enabled = m_ComboCurTimer.Enabled = m_SignalCnt.Enabled = Config.Deploy != Config.DEPLOY.SERVICE;
        m_ComboTimer.Value = m_ComboCurTimer.Value = "0.0000";
        m_SignalCnt.Value = "0";
    }
}
