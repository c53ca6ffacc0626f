/*
 * Dresses the mission corner for the stage and keeps its counts, event marks and toasts current.
 * SetMissionImage picks the icon, the scenery in the top corners, and either the plain number or
 * the battery. SetMissionCnt then feeds ShowMissionCount, which swaps the number for a tick once
 * nothing remains. The animators used here are made while the template is built, and their clip
 * names must match the ones played here.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// The mission counter, the event counters and the toast.
public sealed partial class InGameUI
{
    const float BatteryWidth = 52, BatteryHeight = 8.5f, LeastCharge = 10;

    /// <summary>
    /// DESTROY_ALL and INFINITY_TIME share one icon. ELECTRIC_CHARGE has no entry, because its icon
    /// sits in the battery group.
    /// </summary>
    static readonly Dictionary<EMissionType, IMG> MissionIcons = new()
    {
        [EMissionType.DESTROY_ALL] = IMG.mission_pae,
        [EMissionType.INFINITY_TIME] = IMG.mission_pae,
        [EMissionType.MISSION_BLOCK] = IMG.mission_mission,
        [EMissionType.BOSS] = IMG.mission_boss,
        [EMissionType.COLLECT_PIECE_PAE] = IMG.mission_piece_pae,
        [EMissionType.COLLECT_TIE_BLOCK] = IMG.mission_tie,
        [EMissionType.FIND_TOBBLE] = IMG.mission_tobble,
    };

    Animator m_Indicator = null!, m_MissionUp_Ani = null!;
    EffectMissionGet m_MissionGet = null!;

    /// <summary>The toasts. Each name is the key of its text.</summary>
    public enum IndicatorTxt
    {
        INGAME_INDICATOR_ENABLE_TILE,
        INGAME_INDICATOR_HAMMER_WRONG,
        INGAME_INDICATOR_HAMMER_ON,
        INGAME_INDICATOR_BOMB_WRONG,
        INGAME_INDICATOR_BOMB_ON,
        INGAME_INDICATOR_GOLDEN_GLOVE,
        INGAME_INDICATOR_LOCK_TOUCH,
        INGAME_INDICATOR_ROCK_TOUCH,
        INGAME_INDICATOR_MAGNET_WRONG,
        INGAME_INDICATOR_BALLOON_WRONG,
        INGAME_INDICATOR_INFINITE_UNDO_EMPTY_STACK,
        INGAME_INDICATOR_INFINITE_UNDO_ITEM_USED,
        INGAME_INDICATOR_INFINITE_UNDO_COIN_TILE,
        INGAME_INDICATOR_GRAVEL_WRONG,
        INGAME_INDICATOR_COMBO_HAMMER_CANCEL,
        INGAME_INDICATOR_SIGNAL,
    }

    public void SetMissionImage(EMissionType type)
    {
        // The cheering mascot stands for no mission type, so it is added by hand; otherwise it
        // could stay lit from an earlier FindTobble.
        foreach (var icon in MissionIcons.Values.Append(IMG.mission_find_tobble))
            Img(icon).Enabled = false;
        if (MissionIcons.TryGetValue(type, out var shown))
            Img(shown).Enabled = true;
        Img(IMG.base_mission).Enabled = true;

        // An electric mission shows its charge as "3/10" in a group of its own, so the plain
        // number and the tick give way to it. For other types the tick is left to
        // ShowMissionCount.
        var isElectric = type == EMissionType.ELECTRIC_CHARGE;
        Txt(TXT.mission_count).Enabled = !isElectric;
        Rt(RT.mission_electric).Active = isElectric;
        if (isElectric)
            Show(false, IMG.mission_complete);

        if (type == EMissionType.BOSS)
            DressForBoss();
        else
            SetCorners(type == EMissionType.INFINITY_TIME ? "sp_flag" : "tree");
    }

    /// <param name="remaindCnt">As it is shown, such as "x12".</param>
    /// <param name="bossCnt">A bare number.</param>
    public void SetMissionCnt(string? remaindCnt, string? bossCnt)
    {
        // When both counts are given, the second call overwrites the first. The length passed here
        // leaves out the "x", so "123" keeps the larger type, while a ready-made "x123" gets the
        // smaller.
        if (bossCnt is not null)
            ShowMissionCount("x" + bossCnt, bossCnt.Length, bossCnt.IntValue());
        // Only the first run of digits counts as the number, so "x12" gives 12.
        if (remaindCnt is not null)
            ShowMissionCount(remaindCnt, remaindCnt.Length, Regex.Match(remaindCnt, @"\d+").Value.IntValue());
        if (!Img(IMG.base_mission).Enabled)
            m_MissionUp_Ani.Play("Play");
    }

    public void ShowMissionGetFx() => m_MissionGet.PlayAnimation("Play");

    public void SetCollectCnt(int collectCnt) => Txt(TXT.currentCollectPae).Value = Txt(TXT.currentCloverCollect).Value = $"x{collectCnt}";

    public void SetBatteryCharge(int batteryCurrent, int batteryMax)
    {
        // A charge above zero is drawn at least 10 wide so that it can be seen: 1 of 50 would be
        // about 1 wide and becomes 10, while 25 of 50 gives 26. Zero draws nothing.
        var width = BatteryWidth * Maths.InverseLerp(0, batteryMax, batteryCurrent);
        Img(IMG.battery_fg).Node.Size = new(width > 0 ? MathF.Max(width, LeastCharge) : 0, BatteryHeight);
        Txt(TXT.mission_count2).Value = $"{batteryCurrent}/{batteryMax}";
    }

    public void SetTobbleMission() => Templates.Instantiate(Prefab_StartTobble.TemplatePath, _canvasT).DestroyAfter(5);

    public void SetPossibleBlockCnt(int cnt) => Txt(TXT.possible_count).Value = cnt.ToString();

    public void ShowIndicator(IndicatorTxt text)
    {
        // In INFINITY_TIME the toast shows its text without the box.
        Img(IMG.indicator_box_base).Enabled = engine.missionType != EMissionType.INFINITY_TIME;
        Txt(TXT.indicator).Value = text.ToString().Locale();
        // The two "on" toasts use the longer, steady clip; the rest use the short one that shakes.
        m_Indicator.Play(text is IndicatorTxt.INGAME_INDICATOR_HAMMER_ON or IndicatorTxt.INGAME_INDICATOR_BOMB_ON ? "Show" : "warning");
    }

    /// <summary>The mascot icon cheers twice.</summary>
    public IEnumerator FindTobble()
    {
        // The last step waits no time; it is there to put the normal icon back after the second
        // cheer.
        foreach (var (isCheering, seconds) in new[] { (true, 0.25f), (false, 0.15f), (true, 0.25f), (false, 0) })
        {
            Img(IMG.mission_tobble).Enabled = !isCheering;
            Img(IMG.mission_find_tobble).Enabled = isCheering;
            yield return Wait.Seconds(seconds);
        }
    }

    void ShowMissionCount(string text, int length, int count)
    {
        var counter = Txt(TXT.mission_count);
        counter.Value = text;
        counter.FontSize = length < 4 ? 24 : 20;
        // This switches the node, while SetMissionImage switches the text itself. Both must be on
        // for the number to show, so a count arriving in an electric mission does not bring it
        // back.
        counter.Node.Active = count > 0;
        Show(count <= 0, IMG.mission_complete);
    }

    void DressForBoss()
    {
        var playing = InGameController.instance;
        // Without a running game the art of boss 1 is used.
        var boss = playing is null ? 1 : ServerStatic.StageData.GetBossResourceId(playing.currentEpisode, playing.currentStage,
            playing.currentStageMode);
        Img(IMG.mission_boss).Sprite = AssetManager.GetSprite(AssetManager.TYPE.MISSION_GUIDE_BOSS, $"mission_icon_boss{boss}");
        SetCorners("ingame_boss_tr", left: "ingame_boss_tl");
    }

    /// <param name="left">Without it the left corner mirrors the right one.</param>
    void SetCorners(string right, string? left = null)
    {
        foreach (var (corner, name) in new[] { (IMG.tree_TL, left ?? right), (IMG.tree_TR, right) })
        {
            Img(corner).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.INGAME_UI, name));
        }
        // Turning the picture about its left edge swings it out of the screen, so it is moved
        // right by its own width to bring it back. The width is read only now because ShowNative
        // may have changed it with the new sprite.
        var topLeft = Img(IMG.tree_TL).Node;
        topLeft.TurnY = left is null ? 180 : 0;
        topLeft.AnchoredPosition = new(left is null ? topLeft.Width : 0, 0);
    }

    void ShowEventMark(bool isSpecialStage)
    {
        // Old marks are cleared first, then at most one is shown: clover before collection before
        // stage clear. A special stage shows none.
        Show(false, IMG.cloverCollect, IMG.collectPae);
        Rt(RT.eventIcon).Active = false;
        if (isSpecialStage)
            return;
        if (GameEvent.CloverCollect.It.IsActiveSelected(false))
        {
            Show(true, IMG.cloverCollect);
        }
        else if (GameEvent.IsCollectionEventPlaying())
        {
            Show(true, IMG.collectPae);
            Img(IMG.collectPae).Sprite = AssetManager.GetSprite(AssetManager.TYPE.PAE_COLLECTION_EVENT_NEW, "pae_collection_ingame_ui_new");
        }
        else if (InGameController.instance is { } playing && GameEvent.IsStageClearEventPlaying(playing.currentStage))
        {
            Rt(RT.eventIcon).Active = true;
            Txt(TXT.eventRemain).Value = "REMAIN_STAGE".Locale();
            // What is shown is the stages the event asks for less those already cleared.
            Txt(TXT.eventStageNum).Value = (GameEvent.GetStageClearEventStageLeftCount() - GameEvent.GetStageClearEventClearCount())
                .ToString();
        }
    }
}
